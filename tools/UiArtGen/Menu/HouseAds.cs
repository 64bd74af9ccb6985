/*
 * Composes nine advert pictures from a table of three products. AddTo passes each Product to
 * Banner, Mrec and Interstitial, which hold the layout for their size and call CallButton, AdTag
 * and, in two of them, AppIcon for the recurring parts. A product's Art delegate draws its
 * illustration around a given centre at a given scale, so one drawing serves the icon as well as
 * the large layouts. A new product needs a row in Products with art about 440 units across. Its
 * slug forms the sprite names, and the slug's length seeds the sparkles and light spots.
 */
using ArtKit.Sprites;
using ArtKit.Svg;
using ArtKit.Text;
using UiArtGen.Look;
using UiArtGen.Svg;
using static ArtKit.Svg.S;

namespace UiArtGen.Menu;

/// <summary>
/// Creatives for our own house ads, shown when no network ad is available: three made-up games,
/// each as a banner (320×50 ×3), a medium rectangle (300×250 ×3) and a full-screen interstitial.
/// </summary>
public static class HouseAds
{
    /// <summary>
    /// Art takes the document, a centre x and y and a scale. It adds its shapes straight to the
    /// document instead of returning markup, and AppIcon is written around that.
    /// </summary>
    private sealed record Product(string Slug, string Name, string Tagline, string Call, string Top, string Bottom, Tone Accent,
        Action<SvgDoc, double, double, double> Art);

    private static readonly Product[] Products =
    [
        new("petalpop", "Petalpop", "Match & bloom!", "PLAY FREE", "#D9FFF1", "#8FE0C4", Palette.Rose, PetalBoard),
        new("moonmuffin", "Moonmuffin", "Bake under the stars", "PLAY NOW", "#4B3A86", "#8D6FD6", Palette.Gold, Cupcake),
        new("pawtwinkle", "Pawtwinkle", "Pamper every pet", "INSTALL", "#FFE9D9", "#BFE3FF", Palette.Sky, Kitty),
    ];

    public static void AddTo(SpriteSet set)
    {
        foreach (var p in Products)
        {
            set.Add($"menu/ads/{p.Slug}/banner", Banner(p), $"house-ad banner for {p.Name} (our own game)");
            set.Add($"menu/ads/{p.Slug}/mrec", Mrec(p), $"house-ad medium rectangle for {p.Name}");
            set.Add($"menu/ads/{p.Slug}/interstitial", Interstitial(p), $"house-ad full-screen interstitial for {p.Name}");
        }
    }

    /// <summary>
    /// Decides the tagline colour in Banner, where the tagline stands on the bare gradient. It
    /// tests the slug, so another product with a dark Top colour has to be named here, and a
    /// renamed slug has to be changed here too.
    /// </summary>
    private static bool Dark(Product p) => p.Slug == "moonmuffin";

    private static SvgDoc Banner(Product p)
    {
        var doc = new SvgDoc(960, 150);
        doc.Add(Rect(0, 0, 960, 150, 0, Fill(doc.Linear(0, 0, 1, 0, new Stop(0, p.Top), new Stop(1, p.Bottom)))));
        // The icon is 120 high with 15 free above and below, and it ends at x 136, 20 before the
        // lettering starts.
        AppIcon(doc, p, 16, 15, 120);
        doc.Add(
            Surfaces.Lettering(doc, p.Name, 156, 78, 54, doc.Vertical(Palette.White, p.Accent.Light), Palette.Plum, 10, Face.SansBold, Anchor.Start),
            Surfaces.Text(p.Tagline, 158, 122, 30, Dark(p) ? Palette.White : Palette.Plum, Face.SansBold, Anchor.Start));
        CallButton(doc, p, 690, 30, 250, 90, 34);
        // Added last to stay on top. It covers y 4 to 30 and so ends where the button begins.
        AdTag(doc, 936, 4);
        return doc;
    }

    private static SvgDoc Mrec(Product p)
    {
        var doc = new SvgDoc(900, 750);
        // The seed is the slug length times 7: 56 for petalpop, and 70 for both moonmuffin and
        // pawtwinkle, which therefore get the same sparkle pattern.
        doc.Add(
            Rect(0, 0, 900, 750, 0, Fill(doc.Vertical(p.Top, p.Bottom))),
            Doodles.Sparkles(900, 750, 16, Palette.White, p.Slug.Length * 7),
            Circle(450, 330, 260, Fill(doc.Radial(0.5, 0.5, 0.5, new Stop(0, Palette.White, 0.7), new Stop(1, Palette.White, 0)))));
        // At 0.8 the art is about 352 units across, which keeps it clear of the button at y 598.
        // The name is added afterwards so that no art can cover it.
        p.Art(doc, 450, 370, 0.8);
        doc.Add(Surfaces.Lettering(doc, p.Name, 450, 116, 100, doc.Vertical(Palette.White, p.Accent.Light), Palette.Plum, 16));
        CallButton(doc, p, 250, 598, 400, 120, 50);
        AdTag(doc, 876, 8);
        return doc;
    }

    private static SvgDoc Interstitial(Product p)
    {
        var doc = new SvgDoc(1080, 1920);
        doc.Add(
            Rect(0, 0, 1080, 1920, 0, Fill(doc.Vertical(p.Top, p.Bottom))),
            Doodles.Bokeh(doc, 1080, 1920, 14, p.Slug.Length * 3),
            Doodles.Sparkles(1080, 1920, 30, Palette.White, p.Slug.Length * 5),
            Circle(540, 900, 460, Fill(doc.Radial(0.5, 0.5, 0.5, new Stop(0, Palette.White, 0.75), new Stop(1, Palette.White, 0)))));
        // Centred on the canvas, as 420 + 240 / 2 = 540.
        AppIcon(doc, p, 420, 170, 240);
        doc.Add(Surfaces.Lettering(doc, p.Name, 540, 560, 150, doc.Vertical(Palette.White, p.Accent.Light), Palette.Plum, 22));
        // At 1.6 the art is about 704 units across, so around a centre of y 1010 it ends near
        // 1362, above the tagline at 1440.
        p.Art(doc, 540, 1010, 1.6);
        doc.Add(Surfaces.Lettering(doc, p.Tagline, 540, 1440, 70, Palette.White, Palette.Plum, 12));
        CallButton(doc, p, 240, 1560, 600, 160, 64);
        AdTag(doc, 1040, 30);
        return doc;
    }

    private static void AppIcon(SvgDoc doc, Product p, double x, double y, double size)
    {
        var r = size * 0.24;
        doc.Add(
            Surfaces.Shadow(doc, a => Rect(x, y, size, size, r, a), size * 0.05, size * 0.04, 0.3),
            Rect(x, y, size, size, r, Fill(doc.Vertical(p.Top, p.Bottom)) + Stroke(Palette.White, size * 0.04)));
        // A clip uses just the geometry of its shape, hence the empty attributes. The rectangle
        // repeats the plate's, so the art is cut along the same rounded corners.
        var clip = doc.Clip(Rect(x, y, size, size, r, ""));
        // The group is opened and closed by hand because Art returns nothing that could be
        // wrapped. Both Add calls must stay around the Art call: without the closing tag the
        // markup is broken, and shapes added in between would be clipped to the icon.
        doc.Add($"<g clip-path=\"{clip}\">");
        // Dividing by 440, the nominal width of the art, makes it fill the plate: a 120 icon gives
        // a scale of about 0.27. What reaches further, such as the outermost bubbles of Kitty, is
        // clipped off.
        p.Art(doc, x + size / 2, y + size / 2 + size * 0.04, size / 440);
        doc.Add("</g>");
    }

    private static void CallButton(SvgDoc doc, Product p, double x, double y, double w, double h, double size)
    {
        // The box takes 90 percent of h and the lip 10, so together they use the height the caller
        // asked for: h 90 gives 81 and 9.
        Surfaces.GlossyBox(doc, x, y, w, h - h * 0.1, Math.Min(Surfaces.Radius, h / 2), p.Accent, lip: h * 0.1);
        // h * 0.45 is the middle of the box without its lip, and 0.36 of the font size lowers the
        // baseline from there so that the capitals look centred. In the banner that is 30 + 40.5 +
        // 12.24 = 82.74.
        doc.Add(Surfaces.Lettering(doc, p.Call, x + w / 2, y + h * 0.45 + size * 0.36, size, Palette.White, p.Accent.Dark, size * 0.14, Face.SansBold, Anchor.Middle, shadow: false));
    }

    private static void AdTag(SvgDoc doc, double right, double top)
    {
        // The tag grows leftwards from its right edge: 936 gives x 892 to 936, with the text
        // centred on 914.
        doc.Add(
            Rect(right - 44, top, 44, 26, 8, Fill(Palette.Plum) + Opacity(0.55)),
            Surfaces.Text("AD", right - 22, top + 19, 17, Palette.White));
    }

    /// <summary>A 3×3 board of flower tiles, one popping; about 440 across at scale 1.</summary>
    private static void PetalBoard(SvgDoc doc, double cx, double cy, double scale)
    {
        // One tone per cell, read row by row; the loop below needs nine entries.
        Tone[] petals = [Palette.Rose, Palette.Lilac, Palette.Peach, Palette.Sky, Palette.Rose, Palette.Mint, Palette.Lilac, Palette.Peach, Palette.Rose];
        var parts = new List<string>
        {
            G(Translate(0, 14) + Filter(doc.Blur(10)), Rect(-200, -200, 400, 400, 60, Fill(Palette.Plum) + Opacity(0.25))),
            Rect(-200, -200, 400, 400, 60, Fill(doc.Vertical("#FFFFFF", "#F1E6FF")) + Stroke(Palette.White, 10)),
        };
        for (var i = 0; i < 9; i++)
        {
            // The remainder gives the column and the whole quotient the row, so i = 5 lies at
            // (126, 0). Tiles reach 54 from their centre, so the outer ones end at 180, inside the
            // board's edge at 200.
            var tx = -126 + (i % 3) * 126;
            var ty = -126 + (i / 3) * 126;
            var tone = petals[i];
            var pop = i == 4;
            parts.Add(Rect(tx - 54, ty - 54, 108, 108, 28, Fill(pop ? Palette.Gold.Light : "#FBF5FF") + Stroke(pop ? Palette.Gold.Base : "#E7DAF5", 4)));
            for (var k = 0; k < 5; k++)
            {
                // Five petals 72 degrees apart reach 22 + 19 = 41 from the centre and stay inside
                // the tile. The gold disc added afterwards covers the spot where they meet.
                var (px, py) = OnCircle(tx, ty, 22, k * 72);
                parts.Add(Circle(px, py, 19, Fill(doc.Radial(0.4, 0.35, 0.7, new Stop(0, tone.Light), new Stop(1, tone.Base))) + Stroke(tone.Dark, 2.5)));
            }
            parts.Add(Circle(tx, ty, 13, Fill(doc.Vertical(Palette.Gold.Light, Palette.Gold.Base)) + Stroke(Palette.Gold.Dark, 2.5)));
        }
        parts.Add(Path(Sparkle(60, -80, 30), Fill(Palette.White) + Stroke(Palette.Gold.Base, 3)));
        parts.Add(Path(Sparkle(-60, 70, 20), Fill(Palette.White) + Stroke(Palette.Gold.Base, 3)));
        doc.Add(G(At(cx, cy, scale), parts.ToArray()));
    }

    /// <summary>A cupcake with a crescent-moon topper; about 440 tall at scale 1.</summary>
    private static void Cupcake(SvgDoc doc, double cx, double cy, double scale)
    {
        var parts = new List<string>
        {
            Ellipse(0, 200, 150, 22, Fill("#1E1538") + Opacity(0.35) + Filter(doc.Blur(8))),
            Path("M-140 40 L-100 196 Q0 214 100 196 L140 40 Z", Fill(doc.Vertical(Palette.Peach.Light, Palette.Peach.Base)) + Stroke(Palette.Peach.Dark, 5)),
        };
        // The pleats lean inwards with the wrapper: k = 3 runs from x 114 at the top to 81 at the
        // bottom. Their upper ends at y 44 vanish under the cream, which is added later and hangs
        // down to y 64.
        for (var k = -3; k <= 3; k++)
        {
            parts.Add(Path($"M{Num.F(k * 38)} 44 L{Num.F(k * 27)} 200", NoFill + Stroke(Palette.Peach.Dark, 4) + Opacity(0.55)));
        }
        var cream = doc.Vertical(Palette.White, "#E8DAFF");
        parts.Add(Path("M-160 50 Q-170 -10 -110 -20 Q-120 -80 -50 -84 Q-30 -140 30 -120 Q110 -130 100 -60 Q170 -50 160 20 Q170 60 120 64 H-120 Q-170 64 -160 50 Z", Fill(cream) + Stroke("#B8A2E6", 5)));
        parts.Add(Path("M-120 20 Q-40 40 60 10 M-70 -50 Q0 -30 70 -60", NoFill + Stroke("#C9B6F0", 5)));
        foreach (var (x, y, c) in new[] { (-90.0, 0.0, Palette.Rose.Base), (-20.0, -60.0, Palette.Mint.Base), (60.0, -20.0, Palette.Sky.Base), (20.0, 30.0, Palette.Gold.Base), (-60.0, -40.0, Palette.Peach.Base), (100.0, 20.0, Palette.Rose.Light) })
        {
            // The x position doubles as the rotation in degrees about the sprinkle's own centre,
            // which varies the directions without extra data: x = 60 turns it by 60, x = -90 by
            // -90.
            parts.Add(Rect(x - 10, y - 4, 20, 8, 4, Fill(c) + Rotate(x, x, y)));
        }
        parts.Add(Path("M10 -250 A90 90 0 1 0 80 -110 A70 70 0 1 1 10 -250 Z", Fill(doc.Vertical(Palette.Gold.Light, Palette.Gold.Base)) + Stroke(Palette.Gold.Dark, 5)));
        parts.Add(Path(S.Star(120, -220, 26, 11, 5), Fill(Palette.Gold.Light) + Stroke(Palette.Gold.Dark, 3)));
        parts.Add(Path(S.Star(-150, -150, 18, 8, 5), Fill(Palette.Gold.Light) + Stroke(Palette.Gold.Dark, 3)));
        // The drawing reaches from about y -250 at the moon to 222 at the shadow, so its middle is
        // near -14. Moving it down by 20 scaled units brings it close to cy.
        doc.Add(G(At(cx, cy + 20 * scale, scale), parts.ToArray()));
    }

    /// <summary>A kitten's face with a bow among bubbles; about 440 across at scale 1.</summary>
    private static void Kitty(SvgDoc doc, double cx, double cy, double scale)
    {
        const string Fur = "#FFD7B8";
        const string FurDark = "#E9A77E";
        // The face mirrors about x = 0, but the eye highlights do not: the large ones sit 10 to
        // the right of and 12 above the centre of their eye, as if lit from one side.
        var parts = new List<string>
        {
            Ellipse(0, 196, 150, 20, Fill(Palette.Plum) + Opacity(0.2) + Filter(doc.Blur(8))),
            Path("M-150 -40 L-140 -190 L-50 -120 Z M150 -40 L140 -190 L50 -120 Z", Fill(Fur) + Stroke(FurDark, 6)),
            Path("M-128 -70 L-124 -156 L-76 -118 Z M128 -70 L124 -156 L76 -118 Z", Fill("#FFB3C6")),
            Ellipse(0, 20, 180, 160, Fill(doc.Vertical("#FFE6D2", Fur)) + Stroke(FurDark, 6)),
            Ellipse(-64, 10, 26, 32, Fill(Palette.Plum)), Ellipse(64, 10, 26, 32, Fill(Palette.Plum)),
            Circle(-54, -2, 10, Fill(Palette.White)), Circle(74, -2, 10, Fill(Palette.White)),
            Circle(-70, 22, 5, Fill(Palette.White)), Circle(58, 22, 5, Fill(Palette.White)),
            Ellipse(-110, 64, 26, 14, Fill("#FF9EB6") + Opacity(0.6)), Ellipse(110, 64, 26, 14, Fill("#FF9EB6") + Opacity(0.6)),
            Path("M-14 54 H14 L0 70 Z", Fill("#F26D8F") + Stroke("#F26D8F", 4)),
            Path("M0 70 Q-12 90 -28 82 M0 70 Q12 90 28 82", NoFill + Stroke(Palette.Plum, 5)),
            Path("M-100 50 L-190 36 M-100 66 L-188 76 M100 50 L190 36 M100 66 L188 76", NoFill + Stroke(FurDark, 4)),
        };
        // The bow is drawn around its knot at (0, 0), so this transform alone places and tilts it
        // beside the ear.
        parts.Add(G(Transform("translate(92 -136) rotate(20)"),
            Path("M0 0 L-48 -26 Q-58 -28 -56 -16 L-50 20 Q-48 30 -38 24 Z M0 0 L48 -26 Q58 -28 56 -16 L50 20 Q48 30 38 24 Z", Fill(doc.Vertical(Palette.Rose.Light, Palette.Rose.Base)) + Stroke(Palette.Rose.Dark, 4)),
            Circle(0, 0, 14, Fill(Palette.Rose.Base) + Stroke(Palette.Rose.Dark, 4))));
        foreach (var (x, y, r) in new[] { (-200.0, -150.0, 28.0), (200.0, -60.0, 22.0), (-210.0, 120.0, 18.0), (190.0, 150.0, 30.0), (-160.0, -220.0, 14.0) })
        {
            parts.Add(Circle(x, y, r, Fill(Palette.White) + Opacity(0.45) + Stroke(Palette.White, 3)));
            parts.Add(Circle(x - r * 0.35, y - r * 0.35, r * 0.22, Fill(Palette.White)));
        }
        doc.Add(G(At(cx, cy, scale), parts.ToArray()));
    }
}
