using ArtKit.Svg;
using ArtKit.Text;
using UiArtGen.Svg;
using static ArtKit.Svg.S;

namespace UiArtGen.Look;

/// <summary>The shared look: one corner radius, soft plum shadows, glossy faces with a darker lip.</summary>
public static class Surfaces
{
    public const double Radius = 36;
    public const double ShadowOpacity = 0.26;

    /// <summary>A blurred plum copy of a shape, offset downwards.</summary>
    public static string Shadow(SvgDoc doc, Func<string, string> shape, double dy = 10, double blur = 8, double opacity = ShadowOpacity) =>
        G(Translate(0, dy) + Filter(doc.Blur(blur)), shape(Fill(Palette.Plum) + Opacity(opacity)));

    /// <summary>
    /// A raised, glossy rounded box: shadow, darker lip below, gradient face, soft top highlight.
    /// The face spans (x, y, w, h); the lip adds `lip` below it.
    /// </summary>
    public static void GlossyBox(SvgDoc doc, double x, double y, double w, double h, double r, Tone tone, double lip = 8, bool shadow = true)
    {
        if (shadow)
        {
            doc.Add(Shadow(doc, a => Rect(x + 4, y + 4, w - 8, h + lip - 2, r, a), 8, 7));
        }
        doc.Add(
            Rect(x, y + lip, w, h, r, Fill(tone.Dark)),
            Rect(x, y, w, h, r, Fill(doc.Vertical(new Stop(0, tone.Light), new Stop(0.55, tone.Base), new Stop(1, tone.Base))) + Stroke(tone.Dark, 3)),
            Rect(x + 14, y + 8, w - 28, Math.Min(h * 0.42, h - 16), Math.Max(r - 10, 8),
                Fill(doc.Vertical(new Stop(0, Palette.White, 0.65), new Stop(1, Palette.White, 0.05)))));
    }

    public static void GlossyCircle(SvgDoc doc, double cx, double cy, double r, Tone tone, double lip = 7)
    {
        doc.Add(
            Shadow(doc, a => Circle(cx, cy + 4, r - 2, a), 8, 7),
            Circle(cx, cy + lip, r, Fill(tone.Dark)),
            Circle(cx, cy, r, Fill(doc.Vertical(new Stop(0, tone.Light), new Stop(0.6, tone.Base), new Stop(1, tone.Base))) + Stroke(tone.Dark, 3)),
            Ellipse(cx, cy - r * 0.45, r * 0.68, r * 0.38, Fill(doc.Vertical(new Stop(0, Palette.White, 0.65), new Stop(1, Palette.White, 0.04)))));
    }

    /// <summary>A flat card surface: soft shadow, light gradient body and a thin outline.</summary>
    public static void Card(SvgDoc doc, double x, double y, double w, double h, double r, string top, string bottom, string outline, double outlineWidth = 4)
    {
        doc.Add(
            Shadow(doc, a => Rect(x + 6, y + 6, w - 12, h - 6, r, a), 12, 10),
            Rect(x, y, w, h, r, Fill(doc.Vertical(top, bottom)) + Stroke(outline, outlineWidth)));
    }

    /// <summary>
    /// Bold game lettering: soft shadow, thick outline, gradient fill, as outline paths.
    /// </summary>
    public static string Lettering(SvgDoc doc, string text, double x, double baseline, double size, string fill, string outline,
        double outlineWidth, Face face = Face.SansBold, Anchor anchor = Anchor.Middle, bool shadow = true)
    {
        var (d, _) = TextOutlines.Outline(text, face, size, x, baseline, anchor);
        var parts = new List<string>();
        if (shadow)
        {
            parts.Add(G(Translate(0, size * 0.07) + Filter(doc.Blur(size * 0.05)), Path(d, Fill(Palette.Plum) + Stroke(Palette.Plum, outlineWidth) + Opacity(0.35))));
        }
        if (outlineWidth > 0)
        {
            parts.Add(Path(d, Fill(outline) + Stroke(outline, outlineWidth)));
        }
        parts.Add(Path(d, Fill(fill)));
        return string.Concat(parts);
    }

    /// <summary>Plain text as a filled outline path.</summary>
    public static string Text(string text, double x, double baseline, double size, string fill, Face face = Face.SansBold, Anchor anchor = Anchor.Middle)
    {
        var (d, _) = TextOutlines.Outline(text, face, size, x, baseline, anchor);
        return Path(d, Fill(fill));
    }

    /// <summary>The soft vertical gradient used for lettering fills.</summary>
    public static string LetterFill(SvgDoc doc, Tone tone) => doc.Vertical(tone.Light, tone.Base);
}
