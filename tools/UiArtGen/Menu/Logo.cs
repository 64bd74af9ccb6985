/*
 * Draws the logotype, a soft backdrop and a dress form, and combines them into three sprites.
 * AddTo puts the logotype on a canvas of its own, then builds the loading screen from backdrop,
 * logotype and dress form, and the menu background from the backdrop alone. Backdrop has to be
 * called first on its document, since it fills the whole canvas. Draw places its parts relative to
 * cx, baseline and scale, so a caller can move or resize the logotype as a whole.
 */
using ArtKit.Sprites;
using ArtKit.Svg;
using ArtKit.Text;
using UiArtGen.Look;
using UiArtGen.Svg;
using static ArtKit.Svg.S;

namespace UiArtGen.Menu;

/// <summary>The "Vestara" logotype and the screens that carry it.</summary>
public static class Logo
{
    public static void AddTo(SpriteSet set)
    {
        var logo = new SvgDoc(960, 420);
        Draw(logo, 480, 250, 1);
        set.Add("menu/logo", logo, "the game's logotype; also stamped on shared screenshots (ssLogo)");

        var loading = new SvgDoc(1080, 1920);
        // Backdrop uses the seed and the two numbers after it, here 7 to 9, while the main menu
        // takes 11 to 13. Seeds at least 3 apart share no number.
        Backdrop(loading, 7);
        Draw(loading, 540, 560, 1.05);
        // The foot's shadow ends near y 1456, which leaves the area of the progress bar free.
        DressForm(loading, 540, 820);
        set.Add("menu/loading/background", loading, "loading screen with the logotype; progress bar and % label sit near y 1600");

        var main = new SvgDoc(1080, 1920);
        Backdrop(main, 11);
        set.Add("menu/background/main", main, "main menu backdrop");
    }

    /// <summary>Logotype centred at (cx, baseline) — big glossy italic letters with a white and a plum outline.</summary>
    public static void Draw(SvgDoc doc, double cx, double baseline, double scale)
    {
        var size = 190 * scale;
        var (d, width) = TextOutlines.Outline("Vestara", Face.SerifBoldItalic, size, cx, baseline);
        var fill = doc.Vertical(new Stop(0, "#FFB3CB"), new Stop(0.5, Palette.Rose.Base), new Stop(1, "#C93A68"));
        // The same outline is painted four times with narrowing strokes. A stroke lies half
        // outside its line, so at scale 1 plum reaches 22 beyond the letters and white 13, leaving
        // a plum rim of 9 around the white. In the reverse order the plum layer would bury the
        // others.
        doc.Add(
            G(Translate(0, 14 * scale) + Filter(doc.Blur(10 * scale)), Path(d, Fill(Palette.Plum) + Stroke(Palette.Plum, 46 * scale) + Opacity(0.35))),
            Path(d, Fill(Palette.Plum) + Stroke(Palette.Plum, 44 * scale)),
            Path(d, Fill(Palette.White) + Stroke(Palette.White, 26 * scale)),
            Path(d, Fill(fill) + Stroke(Palette.Rose.Dark, 3 * scale)));
        var shine = doc.Vertical(new Stop(0, Palette.White, 0.75), new Stop(1, Palette.White, 0));
        var clip = doc.Clip(Path(d, ""));
        // The shine is a plain rectangle cut to the letter shapes by the clip. At scale 1 and
        // baseline 250 the size is 190, so it spans y 101.8 to 170.2, the upper part of the
        // letters. The extra 40 on both sides allows for slanted ends that stick out past the
        // measured width.
        doc.Add(G(ClipPath(clip), Rect(cx - width / 2 - 40, baseline - size * 0.78, width + 80, size * 0.36, 0, Fill(shine))));

        // Tagline ribbon under the letters and a crown of sparkles over them.
        var ribbonW = 480 * scale;
        var ribbonY = baseline + 40 * scale;
        doc.Add(
            Surfaces.Shadow(doc, a => Rect(cx - ribbonW / 2, ribbonY, ribbonW, 64 * scale, 32 * scale, a), 6 * scale, 5 * scale, 0.25),
            Rect(cx - ribbonW / 2, ribbonY, ribbonW, 64 * scale, 32 * scale, Fill(doc.Vertical(Palette.Lilac.Light, Palette.Lilac.Base)) + Stroke(Palette.White, 5 * scale)),
            Surfaces.Text("DRESS · STYLE · WIN", cx, ribbonY + 44 * scale, 32 * scale, Palette.White, Face.SansBold));
        var gold = doc.Vertical(Palette.Gold.Light, Palette.Gold.Base);
        doc.Add(
            Path(Sparkle(cx + width * 0.47, baseline - size * 0.78, 34 * scale), Fill(gold) + Stroke(Palette.White, 4 * scale)),
            Path(Sparkle(cx + width * 0.56, baseline - size * 0.52, 18 * scale), Fill(gold) + Stroke(Palette.White, 3 * scale)),
            Path(Sparkle(cx - width * 0.5, baseline - size * 0.1, 22 * scale), Fill(gold) + Stroke(Palette.White, 3 * scale)));
    }

    /// <summary>A party dress on a dress form with its stand, a shoe and sparkles; top of the form at (cx, top).</summary>
    private static void DressForm(SvgDoc doc, double cx, double top)
    {
        doc.Add(
            Circle(cx, top + 320, 300, Fill(doc.Radial(0.5, 0.5, 0.5, new Stop(0, Palette.White, 0.9), new Stop(1, Palette.White, 0)))),
            Ellipse(cx, top + 610, 150, 26, Fill(Palette.Plum) + Opacity(0.18) + Filter(doc.Blur(8))),
            Rect(cx - 9, top + 420, 18, 190, 6, Fill(doc.Linear(0, 0, 1, 0, new Stop(0, Palette.Gold.Dark), new Stop(0.5, Palette.Gold.Light), new Stop(1, Palette.Gold.Dark)))),
            Path($"M{Num.F(cx - 110)} {Num.F(top + 612)} Q{Num.F(cx)} {Num.F(top + 570)} {Num.F(cx + 110)} {Num.F(top + 612)} Z", Fill(doc.Vertical(Palette.Gold.Light, Palette.Gold.Dark)) + Stroke(Palette.Gold.Dark, 3)),
            Circle(cx, top - 6, 20, Fill(doc.Vertical(Palette.Gold.Light, Palette.Gold.Dark))),
            Path($"M{Num.F(cx - 70)} {Num.F(top + 40)} Q{Num.F(cx)} {Num.F(top + 4)} {Num.F(cx + 70)} {Num.F(top + 40)} L{Num.F(cx + 60)} {Num.F(top + 120)} H{Num.F(cx - 60)} Z", Fill("#F3E3DA") + Stroke("#D9BFB2", 3)));
        // Added after the pole and the torso so that the fabric lies over them where they overlap.
        doc.Add(Wardrobe.PartyDress(doc, cx - 220, top + 4, 2.2, Palette.Rose));
        doc.Add(
            Wardrobe.Heel(doc, cx + 170, top + 470, 1.5, Palette.Lilac),
            Wardrobe.Sunglasses(doc, cx - 350, top + 520, 1.0, Palette.Plum),
            Path(Sparkle(cx + 250, top + 60, 30), Fill(Palette.White)),
            Path(Sparkle(cx - 260, top + 200, 22), Fill(Palette.White)));
    }

    /// <summary>Full-screen soft backdrop: warm gradient, light spots, faint fashion doodles.</summary>
    public static void Backdrop(SvgDoc doc, int seed)
    {
        // The first rectangle is opaque and hides whatever was drawn before. Sizes come from the
        // document, but the counts 16, 34 and 24 are fixed, so a larger canvas gets a sparser
        // pattern.
        doc.Add(
            Rect(0, 0, doc.Width, doc.Height, 0, Fill(doc.Linear(0, 0, 0.4, 1, new Stop(0, "#FFD9E6"), new Stop(0.45, "#FCE6F0"), new Stop(1, "#E2D4FB")))),
            Rect(0, 0, doc.Width, doc.Height, 0, Fill(doc.Radial(0.2, 0.15, 0.6, new Stop(0, "#FFE9DC", 0.9), new Stop(1, "#FFE9DC", 0)))),
            Doodles.Bokeh(doc, doc.Width, doc.Height, 16, seed),
            Doodles.Scatter(doc.Width, doc.Height, 34, Palette.White, 0.45, 70, 150, seed + 1),
            Doodles.Sparkles(doc.Width, doc.Height, 24, Palette.White, seed + 2));
    }
}
