/*
 * Describes fabrics as a base colour plus a motif and paints them onto garment outlines given as
 * SVG path data. Fill lays shadow, gradient, motif, shading and outline over one another, and the
 * order of its calls on the shared Art is the stacking order. MotifPaint supplies the repeating
 * tile for that stack, built from small helpers that return SVG markup. Border and Beads add trims
 * along a curve. Each clip opened on the Art has to be closed with EndGroup before unclipped
 * drawing can go on.
 */
using ArtGen.Svg;

namespace ArtGen.Wardrobe;

/// <summary>
/// A new member also needs an arm in Cloth.MotifPaint; without one it reaches the default arm,
/// which returns null, and the fabric is painted plain.
/// </summary>
public enum Motif { Plain, Stripes, Polka, Floral, Sequins, Check, Butti, Lace, Denim, Hearts, Stars, Chevron }

/// <summary>A fabric: base colour, a surface motif and the colour of its trims and embroidery.</summary>
public sealed record Textile(string Base, Motif Motif = Motif.Plain, string? MotifColour = null, string? Trim = null)
{
    /// <summary>
    /// Worked out on each read, so a copy made with a different Base gets matching inks as long as
    /// MotifColour and Trim are null.
    /// </summary>
    public string MotifInk => MotifColour ?? Ink.Light(Base, 0.6);
    public string TrimInk => Trim ?? Ink.Shade(Base, 0.25);
    public string Line => Ink.LineFor(Base);
}

/// <summary>Paints garment shapes with a fabric: shadow, gradient, motif, rim shading and outline.</summary>
public static class Cloth
{
    public static void Fill(Art a, string d, Textile t, double shadow = 0.26, IEnumerable<string>? folds = null)
    {
        a.SoftShadow(d, 0, 7, 7, shadow);
        a.Path(d, a.Fabric(t.Base));
        string? motif = MotifPaint(a, t);
        if (motif is not null)
        {
            // The same outline is filled a second time, because the motif tile holds only its
            // marks and the gradient has to show between them.
            a.Path(d, motif);
        }

        if (t.Motif == Motif.Sequins)
        {
            // Diagonal white gloss over the discs: opacity falls from 0.35 to 0 at 35 percent of
            // the way, rises to 0.25 at 60 percent and fades out at the far corner.
            a.Path(d, a.Linear(0, 0, 1, 1, (0, "#FFFFFF", 0.35), (0.35, "#FFFFFF", 0), (0.6, "#FFFFFF", 0.25), (1, "#FFFFFF", 0)));
        }

        a.BeginClip(d);
        // A stroke is centred on its path, so the clip keeps only the inner 11 of these 22 units,
        // which leaves a dark band along the inside edge.
        a.Line(d, Ink.Shade(t.Base, 0.35), 22, 0.22);
        if (folds is not null)
        {
            foreach (var f in folds)
            {
                a.Line(f, Ink.Shade(t.Base, 0.3), 5, 0.28);
            }
        }

        a.EndGroup();
        // Drawn after the clip is closed; inside it, the outer half of the outline would be cut
        // away.
        a.Path(d, "none", t.Line, 3);
    }

    /// <summary>A decorated band along a curve, clipped to the garment: embroidery, lace or sequin trims.</summary>
    public static void Border(Art a, string clipShape, string curve, Textile t, double width)
    {
        a.BeginClip(clipShape);
        string trim = t.TrimInk;
        a.Line(curve, trim, width, 1);
        a.Line(curve, Ink.Light(trim, 0.45), 2.5, 0.9);
        // Zero-length dashes with round caps come out as dots as wide as the stroke. A width of 20
        // gives dots 6.8 across with centres 14 apart.
        a.Add($"<path d=\"{curve}\" fill=\"none\" stroke=\"{Ink.Light(trim, 0.7)}\" stroke-width=\"{PathKit.F(width * 0.34)}\" stroke-linecap=\"round\" stroke-dasharray=\"0 {PathKit.F(width * 0.7)}\"/>");
        a.EndGroup();
    }

    /// <summary>A row of beads or sequins along a curve (round dash caps).</summary>
    public static void Beads(Art a, string curve, string colour, double size, double gap)
    {
        // The darker row goes first and is 2 units wider with the same gap, so each bead painted
        // over it keeps a 1 unit rim. With size 6 and gap 12, the rims are 8 across and 4 apart.
        a.Add($"<path d=\"{curve}\" fill=\"none\" stroke=\"{Ink.Shade(colour, 0.3)}\" stroke-width=\"{PathKit.F(size + 2)}\" stroke-linecap=\"round\" stroke-dasharray=\"0 {PathKit.F(gap)}\"/>");
        a.Add($"<path d=\"{curve}\" fill=\"none\" stroke=\"{colour}\" stroke-width=\"{PathKit.F(size)}\" stroke-linecap=\"round\" stroke-dasharray=\"0 {PathKit.F(gap)}\"/>");
    }

    private static string? MotifPaint(Art a, Textile t)
    {
        string c = t.MotifInk;
        // Marks must stay inside their tile or meet their copies at its borders. Lace repeats its
        // ring at all four corners so that neighbouring tiles complete it, and Chevron enters and
        // leaves at y 20.
        return t.Motif switch
        {
            Motif.Plain => null,
            Motif.Stripes => a.Pattern(40, 40, $"<rect x=\"0\" y=\"0\" width=\"40\" height=\"14\" fill=\"{c}\" opacity=\"0.85\"/>"),
            Motif.Polka => a.Pattern(44, 44, $"<circle cx=\"11\" cy=\"11\" r=\"6\" fill=\"{c}\"/><circle cx=\"33\" cy=\"33\" r=\"6\" fill=\"{c}\"/>"),
            Motif.Hearts => a.Pattern(56, 56, Heart(14, 14, 8, c) + Heart(42, 42, 8, c)),
            Motif.Stars => a.Pattern(60, 60, Star(15, 15, 8, c) + Star(45, 45, 6, c)),
            Motif.Floral => a.Pattern(80, 80, Flower(20, 20, 9, c) + Flower(60, 60, 11, Ink.Mix(c, t.Base, 0.35)) +
                                              $"<ellipse cx=\"34\" cy=\"24\" rx=\"7\" ry=\"3\" fill=\"#7FB28A\" transform=\"rotate(30 34 24)\"/><ellipse cx=\"48\" cy=\"58\" rx=\"7\" ry=\"3\" fill=\"#7FB28A\" transform=\"rotate(-30 48 58)\"/>"),
            Motif.Sequins => a.Pattern(16, 14, $"<circle cx=\"4\" cy=\"4\" r=\"3.6\" fill=\"{Ink.Light(t.Base, 0.35)}\" opacity=\"0.7\"/><circle cx=\"12\" cy=\"11\" r=\"3.6\" fill=\"{Ink.Shade(t.Base, 0.1)}\" opacity=\"0.8\"/><circle cx=\"3\" cy=\"3\" r=\"1.2\" fill=\"#FFFFFF\" opacity=\"0.9\"/>"),
            Motif.Check => a.Pattern(60, 60, $"<rect x=\"0\" y=\"0\" width=\"60\" height=\"18\" fill=\"{c}\" opacity=\"0.45\"/><rect x=\"0\" y=\"0\" width=\"18\" height=\"60\" fill=\"{c}\" opacity=\"0.45\"/><rect x=\"36\" y=\"0\" width=\"3\" height=\"60\" fill=\"{Ink.Shade(t.Base, 0.3)}\" opacity=\"0.5\"/><rect x=\"0\" y=\"36\" width=\"60\" height=\"3\" fill=\"{Ink.Shade(t.Base, 0.3)}\" opacity=\"0.5\"/>"),
            Motif.Butti => a.Pattern(64, 64, Paisley(16, 18, c) + Paisley(48, 50, c) + $"<circle cx=\"48\" cy=\"16\" r=\"2.5\" fill=\"{c}\"/><circle cx=\"16\" cy=\"48\" r=\"2.5\" fill=\"{c}\"/>"),
            Motif.Lace => a.Pattern(36, 36, $"<circle cx=\"18\" cy=\"18\" r=\"9\" fill=\"none\" stroke=\"{c}\" stroke-width=\"1.6\" opacity=\"0.8\"/><circle cx=\"18\" cy=\"18\" r=\"3\" fill=\"{c}\" opacity=\"0.7\"/><circle cx=\"0\" cy=\"0\" r=\"5\" fill=\"none\" stroke=\"{c}\" stroke-width=\"1.4\" opacity=\"0.7\"/><circle cx=\"36\" cy=\"36\" r=\"5\" fill=\"none\" stroke=\"{c}\" stroke-width=\"1.4\" opacity=\"0.7\"/><circle cx=\"36\" cy=\"0\" r=\"5\" fill=\"none\" stroke=\"{c}\" stroke-width=\"1.4\" opacity=\"0.7\"/><circle cx=\"0\" cy=\"36\" r=\"5\" fill=\"none\" stroke=\"{c}\" stroke-width=\"1.4\" opacity=\"0.7\"/>"),
            Motif.Denim => a.Pattern(10, 10, $"<path d=\"M0 10 L10 0\" stroke=\"{Ink.Light(t.Base, 0.35)}\" stroke-width=\"1.4\" opacity=\"0.45\"/>"),
            Motif.Chevron => a.Pattern(48, 32, $"<path d=\"M0 20 L12 8 L24 20 L36 8 L48 20\" fill=\"none\" stroke=\"{c}\" stroke-width=\"6\" opacity=\"0.8\"/>"),
            _ => null,
        };
    }

    private static string Heart(double x, double y, double r, string c) =>
        $"<path d=\"M{PathKit.F(x)} {PathKit.F(y + r * 0.9)} C{PathKit.F(x - r * 1.4)} {PathKit.F(y - r * 0.1)} {PathKit.F(x - r * 0.7)} {PathKit.F(y - r * 1.1)} {PathKit.F(x)} {PathKit.F(y - r * 0.35)} C{PathKit.F(x + r * 0.7)} {PathKit.F(y - r * 1.1)} {PathKit.F(x + r * 1.4)} {PathKit.F(y - r * 0.1)} {PathKit.F(x)} {PathKit.F(y + r * 0.9)} Z\" fill=\"{c}\"/>";

    private static string Star(double x, double y, double r, string c)
    {
        var pts = new List<Pt>();
        for (int i = 0; i < 10; i++)
        {
            // Ten corners, 36 degrees apart, alternate between the full radius and 0.45 of it.
            // SVG's y axis points down, so starting at minus 90 degrees puts a tip on top; with r
            // 8 the inner corners lie at 3.6.
            double ang = -Math.PI / 2 + i * Math.PI / 5, rr = i % 2 == 0 ? r : r * 0.45;
            pts.Add(new Pt(x + Math.Cos(ang) * rr, y + Math.Sin(ang) * rr));
        }
        return $"<path d=\"{PathKit.Poly(pts, true)}\" fill=\"{c}\"/>";
    }

    private static string Flower(double x, double y, double r, string c)
    {
        var sb = new System.Text.StringBuilder();
        for (int i = 0; i < 5; i++)
        {
            double ang = i * 72.0;
            // One upright petal is turned about the flower's centre in steps of 72 degrees. It
            // reaches slightly past that centre, where the disc added last hides the overlap. The
            // angle is a whole number, so it prints without a decimal separator.
            sb.Append($"<ellipse cx=\"{PathKit.F(x)}\" cy=\"{PathKit.F(y - r * 0.55)}\" rx=\"{PathKit.F(r * 0.42)}\" ry=\"{PathKit.F(r * 0.6)}\" fill=\"{c}\" transform=\"rotate({ang} {PathKit.F(x)} {PathKit.F(y)})\"/>");
        }
        sb.Append($"<circle cx=\"{PathKit.F(x)}\" cy=\"{PathKit.F(y)}\" r=\"{PathKit.F(r * 0.3)}\" fill=\"#F6C453\"/>");
        return sb.ToString();
    }

    /// <summary>
    /// Has a fixed size, unlike the other helpers: the shape runs from y - 14 to y + 9, which the
    /// 64 unit tile must have room for.
    /// </summary>
    private static string Paisley(double x, double y, string c) =>
        $"<path d=\"M{PathKit.F(x)} {PathKit.F(y + 9)} C{PathKit.F(x - 10)} {PathKit.F(y + 8)} {PathKit.F(x - 9)} {PathKit.F(y - 6)} {PathKit.F(x)} {PathKit.F(y - 6)} C{PathKit.F(x + 5)} {PathKit.F(y - 6)} {PathKit.F(x + 6)} {PathKit.F(y - 11)} {PathKit.F(x + 3)} {PathKit.F(y - 14)} C{PathKit.F(x + 12)} {PathKit.F(y - 10)} {PathKit.F(x + 10)} {PathKit.F(y + 9)} {PathKit.F(x)} {PathKit.F(y + 9)} Z\" fill=\"{c}\" opacity=\"0.9\"/><circle cx=\"{PathKit.F(x)}\" cy=\"{PathKit.F(y + 2)}\" r=\"2.2\" fill=\"#FFFFFF\" opacity=\"0.7\"/>";
}
