/*
 * Supplies the clothes, accessories and decorations for the theme scenes as strings of SVG markup.
 * A method draws its item at fixed local coordinates, and Place wraps the parts in one group that
 * moves and scales them; Garland is the exception, taking its width as an argument and being moved
 * only. Fills, clips and blurs come from the document passed in, so the returned string belongs in
 * that same document. A typical garment stacks a Drop shadow, the filled silhouette, the trim and
 * sometimes a Shine, reusing one path constant so that the layers stay aligned. No state is kept
 * between calls.
 */
using ArtKit.Svg;
using UiArtGen.Svg;
using static ArtKit.Svg.S;

namespace UiArtGen.Menu;

/// <summary>
/// Garments and accessories for the theme pictures. Each draws in its own local box (noted per method)
/// and is placed with translate + scale.
/// </summary>
public static class Wardrobe
{
    /// <summary>
    /// Strokes scale along with the shapes: at scale 0.9 a 4 unit outline becomes 3.6. For shorts
    /// placed at (140, 262) with that scale, local point (14, 6) lands at (152.6, 267.4). The parts
    /// paint in argument order.
    /// </summary>
    private static string Place(double x, double y, double scale, params string[] parts) => G(At(x, y, scale), parts);

    /// <summary>
    /// Soft shadow made from the item's own outline, so it has to be the first part passed to
    /// Place. The offset of 8 is in local units and grows with the item, to 10 at scale 1.25.
    /// </summary>
    private static string Drop(SvgDoc doc, string d) =>
        G(Translate(0, 8) + Filter(doc.Blur(6)), Path(d, Fill(Palette.Plum) + Opacity(0.22)));

    /// <summary>
    /// White sheen that is strongest at the upper left and gone after 35 percent of the gradient;
    /// the rest stays transparent and leaves the colours as they are. Callers fill the garment's
    /// path with it as the last layer, so that it also falls on the trim.
    /// </summary>
    private static string Shine(SvgDoc doc) => doc.Linear(0, 0, 1, 0.4,
        new Stop(0, Palette.White, 0.45), new Stop(0.35, Palette.White, 0), new Stop(1, Palette.White, 0));

    /// <summary>Scattered dots clipped to a shape, for prints and sequins.</summary>
    private static string Dots(SvgDoc doc, string shape, double w, double h, double spacing, double r, string color, double opacity, bool staggered = true)
    {
        // The grid below ignores the shape and covers the whole w by h box; this clip cuts it to
        // the outline, slicing dots at the edge. The box therefore has to cover the shape, or part
        // of it stays bare.
        var clip = doc.Clip(Path(shape, ""));
        var dots = new List<string>();
        var row = 0;
        // Spacing must be positive, since otherwise y never reaches h and the loop does not end.
        // Rows start half a spacing in, and the count climbs fast as spacing shrinks: the party
        // dress, with spacing 12 on 200 by 210, gets 17 rows and 281 dots.
        for (var y = spacing / 2; y < h; y += spacing, row++)
        {
            // Odd rows start half a step further right for a brick pattern. With spacing 24, row 0
            // has dots at 12, 36, 60 and row 1 at 24, 48, 72.
            for (var x = (staggered && row % 2 == 1 ? spacing : spacing / 2); x < w; x += spacing)
            {
                dots.Add(Circle(x, y, r, Fill(color)));
            }
        }
        return G(ClipPath(clip) + Opacity(opacity), dots.ToArray());
    }

    /// <summary>T-shirt with a heart print; box 200×190.</summary>
    public static string TShirt(SvgDoc doc, double x, double y, double scale, Tone tone)
    {
        // Outline used for the shadow, the fill and the sheen. The collar, sleeve creases and
        // heart have coordinates of their own and need moving by hand if it changes.
        const string Body = "M62 10 Q100 32 138 10 L194 40 Q198 44 196 50 L178 88 Q174 94 168 91 L150 80 V174 Q150 180 144 181 Q100 188 56 181 Q50 180 50 174 V80 L32 91 Q26 94 22 88 L4 50 Q2 44 6 40 Z";
        return Place(x, y, scale,
            Drop(doc, Body),
            Path(Body, Fill(doc.Vertical(tone.Light, tone.Base)) + Stroke(tone.Dark, 4)),
            Path("M66 12 Q100 46 134 12", Fill(tone.Dark) + Opacity(0.35)),
            Path("M66 12 Q100 40 134 12", NoFill + Stroke(tone.Dark, 4)),
            Path("M22 84 L38 50 M178 84 L162 50", NoFill + Stroke(tone.Dark, 3) + Opacity(0.5)),
            Path(Heart(100, 92, 54), Fill(Palette.White) + Stroke(Palette.Rose.Dark, 3)),
            Path(Heart(100, 101, 32), Fill(Palette.Rose.Base)),
            Path(Body, Fill(Shine(doc))));
    }

    /// <summary>Denim shorts; box 160×110.</summary>
    public static string Shorts(SvgDoc doc, double x, double y, double scale)
    {
        // The notch up to (80, 44) separates the legs. The waistband line at y 22 and the button
        // centred on x 80 are placed to match this outline.
        const string Body = "M14 6 H146 L158 96 Q160 104 152 104 H94 L80 44 L66 104 H8 Q0 104 2 96 Z";
        return Place(x, y, scale,
            Drop(doc, Body),
            Path(Body, Fill(doc.Vertical("#9CC3F2", "#5E8FD6")) + Stroke("#3F6AAE", 4)),
            Path("M14 22 H146", NoFill + Stroke("#3F6AAE", 3)),
            Path("M30 24 Q34 40 50 40 M130 24 Q126 40 110 40", NoFill + Stroke("#DDEBFF", 2.5) + " stroke-dasharray=\"4 4\""),
            Rect(74, 8, 12, 14, 2, Fill(Palette.Gold.Base) + Stroke(Palette.Gold.Dark, 2)));
    }

    /// <summary>Sneaker; box 150×80.</summary>
    public static string Sneaker(SvgDoc doc, double x, double y, double scale, Tone tone)
    {
        // The upper ends at y 66 while the sole starts at 60, so the sole is drawn first and the
        // upper overlaps it. The faint line at y 66, drawn last, marks the join.
        const string Upper = "M10 54 Q8 24 26 14 Q44 8 52 26 Q70 42 104 44 Q140 48 142 62 V66 H12 Z";
        return Place(x, y, scale,
            Drop(doc, Upper),
            Path("M6 60 H146 Q148 76 134 76 H18 Q4 76 6 60 Z", Fill(Palette.White) + Stroke("#C8B6C2", 3)),
            Path(Upper, Fill(doc.Vertical(tone.Light, tone.Base)) + Stroke(tone.Dark, 3.5)),
            Path("M40 26 L50 40 M52 22 L62 36 M64 30 L72 42", NoFill + Stroke(Palette.White, 4)),
            Path("M92 46 Q110 30 132 52", NoFill + Stroke(Palette.White, 5) + Opacity(0.8)),
            Path("M6 66 H146", NoFill + Stroke(tone.Dark, 2.5) + Opacity(0.5)));
    }

    /// <summary>Sunglasses with gradient lenses; box 160×60.</summary>
    public static string Sunglasses(SvgDoc doc, double x, double y, double scale, string frame)
    {
        // Both lenses are subpaths of one path and so share this fill and one stroke. The frame is
        // a plain colour rather than a tone, and the item has no drop shadow.
        var lens = doc.Vertical("#6B3E6A", "#E67FA7");
        return Place(x, y, scale,
            Path("M6 14 H154", NoFill + Stroke(frame, 7)),
            Path("M10 14 H70 Q72 54 42 56 Q10 56 10 14 Z M90 14 H150 Q150 56 118 56 Q88 54 90 14 Z", Fill(lens) + Stroke(frame, 6)),
            Path("M22 22 L34 22 M102 22 L114 22", NoFill + Stroke(Palette.White, 5) + Opacity(0.7)));
    }

    /// <summary>Long kurti with embroidered neckline and hem; box 200×290.</summary>
    public static string Kurti(SvgDoc doc, double x, double y, double scale, Tone tone, Tone trim)
    {
        // The hem curves run the full 200 units and are wider than the cloth in places, so they
        // are clipped to this outline. The outline is then stroked again, because the dots and hem
        // have covered its inner half. Trim is built from stacked strokes: 7 over 12 at the
        // neckline leaves a dark edge of 2.5 on each side.
        const string Body = "M70 8 Q100 26 130 8 L168 24 Q174 27 176 34 L196 96 L172 106 L156 66 L160 152 Q176 220 186 276 Q100 292 14 276 Q24 220 40 152 L44 66 L28 106 L4 96 L24 34 Q26 27 32 24 Z";
        return Place(x, y, scale,
            Drop(doc, Body),
            Path(Body, Fill(doc.Vertical(tone.Light, tone.Base)) + Stroke(tone.Dark, 4)),
            Dots(doc, Body, 200, 290, 26, 3.2, trim.Base, 0.8),
            Path("M74 10 Q100 56 126 10", NoFill + Stroke(trim.Dark, 12)),
            Path("M74 10 Q100 56 126 10", NoFill + Stroke(trim.Base, 7)),
            Path("M100 44 V120", NoFill + Stroke(trim.Base, 4) + " stroke-dasharray=\"2 10\""),
            G(ClipPath(doc.Clip(Path(Body, ""))),
                Path("M0 266 Q100 282 200 266", NoFill + Stroke(trim.Dark, 16)),
                Path("M0 266 Q100 282 200 266", NoFill + Stroke(trim.Base, 10)),
                Path("M0 266 Q100 282 200 266", NoFill + Stroke(trim.Light, 3) + " stroke-dasharray=\"1 8\"")),
            Path(Body, NoFill + Stroke(tone.Dark, 4)),
            Path("M176 96 L196 96 M4 96 L28 106", NoFill + Stroke(trim.Base, 6)),
            Path(Body, Fill(Shine(doc))));
    }

    /// <summary>Dupatta draped over one shoulder; box 200×290, drawn over the kurti.</summary>
    public static string Dupatta(double x, double y, double scale, Tone tone)
    {
        // Drawn in the kurti's local box, so the caller has to pass the same position and scale
        // for it to rest on the shoulder. The gold edge repeats the curve from (168, 24) to (40,
        // 206) in this path; change both together. Plain colours suffice here, which is why no
        // document is needed.
        const string Drape = "M128 8 Q150 10 168 24 Q120 120 40 206 Q26 214 22 200 Q88 120 128 8 Z";
        return Place(x, y, scale,
            Path(Drape, Fill(tone.Base) + Opacity(0.55) + Stroke(tone.Dark, 2.5)),
            Path("M168 24 Q120 120 40 206", NoFill + Stroke(Palette.Gold.Base, 5)));
    }

    /// <summary>Sequin party dress; box 200×210.</summary>
    public static string PartyDress(SvgDoc doc, double x, double y, double scale, Tone tone)
    {
        // The dense dot grid stands for sequins and is laid over a diagonal light to dark fill.
        // The belt and sparkles come after it so that the dots do not cover them.
        const string Body = "M68 6 L80 6 L86 42 H114 L120 6 L132 6 L136 50 Q140 62 132 72 Q160 120 180 190 Q100 210 20 190 Q40 120 68 72 Q60 62 64 50 Z";
        return Place(x, y, scale,
            Drop(doc, Body),
            Path(Body, Fill(doc.Linear(0, 0, 1, 1, new Stop(0, tone.Light), new Stop(0.5, tone.Base), new Stop(1, tone.Dark))) + Stroke(tone.Dark, 4)),
            Dots(doc, Body, 200, 210, 12, 3.4, Palette.White, 0.45),
            Path("M66 70 Q100 80 134 70", NoFill + Stroke(Palette.Gold.Base, 7)),
            Path(Sparkle(76, 120, 12), Fill(Palette.White)),
            Path(Sparkle(134, 160, 9), Fill(Palette.White)),
            Path(Body, Fill(Shine(doc))));
    }

    /// <summary>Disco ball on its string; box 140×170.</summary>
    public static string DiscoBall(SvgDoc doc, double x, double y, double scale)
    {
        var tiles = new List<string>();
        // Nine lines of longitude. The control point moves out 1.35 times as far as the ends, so
        // the outer lines bulge: for i = 60 the ends are at x 130 and the middle reaches 140.5,
        // while i = 0 stays straight.
        for (var i = -60; i <= 60; i += 15)
        {
            tiles.Add(Path($"M{Num.F(70 + i)} 40 Q{Num.F(70 + i * 1.35)} 100 {Num.F(70 + i)} 160", NoFill + Stroke("#8E7FA8", 2)));
        }
        // Seven level lines, from y 55 to 145; the next step, 160, is past the limit.
        for (var j = 55; j <= 150; j += 15)
        {
            tiles.Add(Path($"M10 {j} H130", NoFill + Stroke("#8E7FA8", 2)));
        }
        // Same circle as the ball, needed because the tile lines overrun it on both sides. The rim
        // is stroked after the tiles to cover their cut ends.
        var clip = doc.Clip(Circle(70, 100, 58, ""));
        return Place(x, y, scale,
            Path("M70 0 V42", NoFill + Stroke("#9C8FA8", 3)),
            Circle(70, 108, 58, Fill(Palette.Plum) + Opacity(0.2) + Filter(doc.Blur(6))),
            Circle(70, 100, 58, Fill(doc.Radial(0.35, 0.3, 0.8, new Stop(0, Palette.White), new Stop(0.5, "#D9D1F0"), new Stop(1, "#8C7DB5")))),
            G(ClipPath(clip), tiles.ToArray()),
            Circle(70, 100, 58, NoFill + Stroke("#6E5F96", 3)),
            Path(Sparkle(48, 76, 16), Fill(Palette.White)),
            Path(Sparkle(98, 126, 9), Fill(Palette.White)));
    }

    /// <summary>High heel in a colour; box 100×100 (the doodle outline, shaded).</summary>
    public static string Heel(SvgDoc doc, double x, double y, double scale, Tone tone)
    {
        // Sole and heel are one closed outline. There is no mirror option, so two shoes drawn by
        // this method point the same way, as in the party scene.
        const string Shoe = "M8 64 Q10 46 22 46 Q34 48 46 62 Q58 72 84 70 Q94 72 92 82 H44 Q34 82 28 74 L24 94 H16 L18 72 Q12 70 8 64 Z";
        return Place(x, y, scale,
            Drop(doc, Shoe),
            Path(Shoe, Fill(doc.Vertical(tone.Light, tone.Base)) + Stroke(tone.Dark, 3)),
            Path("M30 58 Q44 64 58 72", NoFill + Stroke(Palette.White, 3) + Opacity(0.7)));
    }

    /// <summary>Choli and flared lehenga skirt with gold borders; box 200×300.</summary>
    public static string Lehenga(SvgDoc doc, double x, double y, double scale, Tone tone, Tone trim)
    {
        // The choli's lower edge and the skirt's upper edge run parallel 10 units apart, which
        // leaves the midriff open; keep that gap when reshaping either one.
        const string Choli = "M62 10 Q100 28 138 10 L160 22 L166 52 L146 52 L144 66 Q100 76 56 66 L54 52 L34 52 L40 22 Z";
        const string Skirt = "M56 76 Q100 86 144 76 Q182 170 198 282 Q100 302 2 282 Q18 170 56 76 Z";
        var pleats = new List<string>();
        // Nine pleats fan out from the waist to the hem. The outermost, k = 4, goes from x 136 at
        // the waist to 188 at the hem, inside the skirt's corner at 198.
        for (var k = -4; k <= 4; k++)
        {
            pleats.Add(Path($"M{Num.F(100 + k * 9)} 84 Q{Num.F(100 + k * 15)} 180 {Num.F(100 + k * 22)} 286", NoFill + Stroke(tone.Dark, 2) + Opacity(0.35)));
        }
        // The pleats and dots come before the border bands so that the bands cover them at the
        // hem. The bands are clipped to the skirt, whose outline is then drawn again over their
        // cut edges. Shadow and sheen use the skirt only; the choli gets neither.
        return Place(x, y, scale,
            Drop(doc, Skirt),
            Path(Skirt, Fill(doc.Vertical(tone.Light, tone.Base)) + Stroke(tone.Dark, 4)),
            G("", pleats.ToArray()),
            Dots(doc, Skirt, 200, 300, 24, 3.5, trim.Base, 0.9),
            G(ClipPath(doc.Clip(Path(Skirt, ""))),
                Path("M0 268 Q100 290 200 268", NoFill + Stroke(trim.Dark, 24)),
                Path("M0 268 Q100 290 200 268", NoFill + Stroke(trim.Base, 17)),
                Path("M0 268 Q100 290 200 268", NoFill + Stroke(trim.Light, 5) + " stroke-dasharray=\"2 9\""),
                Path("M0 224 Q100 242 200 224", NoFill + Stroke(trim.Base, 6))),
            Path(Skirt, NoFill + Stroke(tone.Dark, 4)),
            Path(Choli, Fill(doc.Vertical(tone.Base, tone.Dark)) + Stroke(tone.Dark, 4)),
            Path("M68 12 Q100 40 132 12", NoFill + Stroke(trim.Base, 6)),
            Path("M56 66 Q100 76 144 66", NoFill + Stroke(trim.Base, 6)),
            Path(Skirt, Fill(Shine(doc))));
    }

    /// <summary>Floor-length flared anarkali with long sleeves; box 200×300.</summary>
    public static string Anarkali(SvgDoc doc, double x, double y, double scale, Tone tone, Tone trim)
    {
        // Sleeves and skirt are a single outline. The cuff strokes near y 130 and the waistband at
        // y 90 follow its points, so they have to move with it.
        const string Body = "M66 8 Q100 26 134 8 L160 20 L196 130 L178 136 L150 64 L146 90 Q184 180 198 284 Q100 304 2 284 Q16 180 54 90 L50 64 L22 136 L4 130 L40 20 Z";
        var panels = new List<string>();
        // Eleven straight seams spread from 7 units apart at the waist to 19 at the hem, so k = 5
        // runs from x 135 to 195. They take the trim colour and fill the place that dots have on
        // the kurti.
        for (var k = -5; k <= 5; k++)
        {
            panels.Add(Path($"M{Num.F(100 + k * 7)} 96 L{Num.F(100 + k * 19)} 288", NoFill + Stroke(trim.Base, 2.5) + Opacity(0.7)));
        }
        // The waistband comes after the seams to hide their upper ends at y 96. As on the other
        // garments, the hem bands are clipped and the outline is stroked again afterwards.
        return Place(x, y, scale,
            Drop(doc, Body),
            Path(Body, Fill(doc.Vertical(tone.Light, tone.Base)) + Stroke(tone.Dark, 4)),
            G("", panels.ToArray()),
            Path("M54 90 Q100 104 146 90", NoFill + Stroke(trim.Dark, 10)),
            Path("M54 90 Q100 104 146 90", NoFill + Stroke(trim.Base, 6)),
            Path("M72 10 Q100 48 128 10", NoFill + Stroke(trim.Base, 7)),
            G(ClipPath(doc.Clip(Path(Body, ""))),
                Path("M0 270 Q100 294 200 270", NoFill + Stroke(trim.Dark, 18)),
                Path("M0 270 Q100 294 200 270", NoFill + Stroke(trim.Base, 12))),
            Path(Body, NoFill + Stroke(tone.Dark, 4)),
            Path("M178 134 L196 128 M4 128 L22 134", NoFill + Stroke(trim.Base, 6)),
            Path(Body, Fill(Shine(doc))));
    }

    /// <summary>Ivory ball gown with sweetheart bodice and ruffled hem; box 200×300.</summary>
    public static string BallGown(SvgDoc doc, double x, double y, double scale)
    {
        // The bodice is drawn after the skirt. The gold belt repeats the bodice's lower edge, from
        // (68, 86) to (132, 86), and hides the join, so a change of waist touches all three paths.
        const string Bodice = "M62 20 Q80 6 100 20 Q120 6 138 20 L132 86 Q100 94 68 86 Z";
        const string Skirt = "M68 86 Q100 96 132 86 Q188 170 200 276 Q100 300 0 276 Q12 170 68 86 Z";
        var ruffles = new List<string>();
        // Ten scallops of 19.2 units run end to end from x 4 to 196. Their control points lie 20
        // below the ends, so each one dips 10 units, to y 286.
        for (var k = 0; k < 10; k++)
        {
            var x0 = 4 + k * 19.2;
            ruffles.Add(Path($"M{Num.F(x0)} 276 Q{Num.F(x0 + 9.6)} 296 {Num.F(x0 + 19.2)} 276", Fill(Palette.White) + Stroke("#CBBDE8", 2.5)));
        }
        // One gradient for skirt and bodice, so that both read as the same cloth. The method takes
        // no tone; its colours are fixed.
        var ivory = doc.Vertical(Palette.White, "#EFE6FA");
        return Place(x, y, scale,
            Drop(doc, Skirt),
            Path(Skirt, Fill(ivory) + Stroke("#CBBDE8", 3.5)),
            Path("M100 96 Q90 190 60 280 M100 96 Q112 190 142 280", NoFill + Stroke("#DCD0F2", 3)),
            G("", ruffles.ToArray()),
            Dots(doc, Skirt, 200, 300, 30, 2.5, "#E8C66A", 0.6),
            Path(Bodice, Fill(ivory) + Stroke("#CBBDE8", 3.5)),
            Path("M68 86 Q100 94 132 86", NoFill + Stroke(Palette.Gold.Base, 5)),
            Path(Sparkle(84, 46, 8), Fill(Palette.Gold.Light)),
            Path(Sparkle(118, 58, 6), Fill(Palette.Gold.Light)));
    }

    /// <summary>Pair of interlocked rings with a gem; box 150×120.</summary>
    public static string Rings(SvgDoc doc, double x, double y, double scale)
    {
        // Each ring is two strokes on one circle: 9 of gold over 14 of dark gold leaves a dark
        // edge of 2.5 on both sides. The right ring follows the left and lies on top where they
        // cross. The gem is centred on x 56, the axis of the left ring, and overlaps its top.
        var gold = doc.Vertical(Palette.Gold.Light, Palette.Gold.Dark);
        return Place(x, y, scale,
            Circle(56, 72, 38, NoFill + Stroke(Palette.Gold.Dark, 14)),
            Circle(56, 72, 38, NoFill + Stroke(gold, 9)),
            Circle(96, 78, 36, NoFill + Stroke(Palette.Gold.Dark, 14)),
            Circle(96, 78, 36, NoFill + Stroke(gold, 9)),
            Path("M44 26 L56 14 L68 26 L56 40 Z", Fill(doc.Vertical("#E9FBFF", "#9BD8F2")) + Stroke("#6AA9C9", 2.5)),
            Path(Sparkle(76, 16, 10), Fill(Palette.White)));
    }

    /// <summary>Round bouquet of roses with a ribbon; box 160×190.</summary>
    public static string Bouquet(SvgDoc doc, double x, double y, double scale, Tone bloom)
    {
        // The wrap and leaves go in first so that the roses cover their upper ends. The list order
        // is the stacking order.
        var parts = new List<string>
        {
            Path("M64 110 L52 182 H108 L96 110 Z", Fill(doc.Vertical("#9FDDB8", Palette.Mint.Dark))),
            Path("M30 92 Q6 80 14 56 Q40 64 44 90 Z M130 92 Q154 80 146 56 Q120 64 116 90 Z", Fill(Palette.Mint.Base) + Stroke(Palette.Mint.Dark, 2.5)),
        };
        (double X, double Y, double R)[] roses = [(80, 72, 30), (46, 84, 24), (114, 84, 24), (60, 48, 22), (102, 48, 22), (80, 104, 22)];
        // The large middle rose is first in the array, so the five smaller ones overlap its edge.
        foreach (var (rx, ry, rr) in roses)
        {
            parts.Add(Circle(rx, ry, rr, Fill(doc.Radial(0.4, 0.35, 0.7, new Stop(0, bloom.Light), new Stop(1, bloom.Base))) + Stroke(bloom.Dark, 2.5)));
            // Petal curl sized by the rose's radius, so it fits any bloom. For the rose at (80,
            // 72) with radius 30 it starts at (65, 72), bends over to (93.5, 69) and curls back to
            // (74, 75).
            parts.Add(Path($"M{Num.F(rx - rr * 0.5)} {Num.F(ry)} Q{Num.F(rx)} {Num.F(ry - rr * 0.7)} {Num.F(rx + rr * 0.45)} {Num.F(ry - rr * 0.1)} Q{Num.F(rx)} {Num.F(ry + rr * 0.5)} {Num.F(rx - rr * 0.2)} {Num.F(ry + rr * 0.1)}",
                NoFill + Stroke(bloom.Dark, 2.5) + Opacity(0.7)));
        }
        // The ribbon follows the roses and wraps the stems at y 140 to 170; its two tails start
        // from the middle of the band.
        parts.Add(Path("M56 140 Q80 150 104 140 L110 160 Q80 170 50 160 Z", Fill(Palette.Lilac.Base) + Stroke(Palette.Lilac.Dark, 2.5)));
        parts.Add(Path("M80 152 L60 188 M80 152 L100 188", NoFill + Stroke(Palette.Lilac.Dark, 5)));
        return Place(x, y, scale, parts.ToArray());
    }

    /// <summary>A string of marigolds with leaves; box w×70 sagging in the middle.</summary>
    public static string Garland(SvgDoc doc, double x, double y, double w, int flowers)
    {
        // The string is a quadratic curve with ends at y 10 and its control point at y 90, so its
        // lowest point is y 50, halfway between the two. The flower positions below recompute this
        // same curve.
        var parts = new List<string> { Path($"M0 10 Q{Num.F(w / 2)} 90 {Num.F(w)} 10", NoFill + Stroke("#5B8F3A", 3)) };
        var orange = doc.Radial(0.45, 0.4, 0.6, new Stop(0, "#FFC23D"), new Stop(1, "#F0700F"));
        var yellow = doc.Radial(0.45, 0.4, 0.6, new Stop(0, "#FFE45C"), new Stop(1, "#F5A90F"));
        // Here flowers counts the gaps, so one more bloom than that is drawn: 16 on a width of 420
        // gives 17 blooms 26.25 apart. It must be above zero, because 0 would make t not a number
        // and spoil the coordinates.
        for (var i = 0; i <= flowers; i++)
        {
            // The cast keeps this from being an integer division, which would give 0 for all
            // blooms but the last.
            var t = (double)i / flowers;
            var fx = w * t;
            // Height on the string's curve at t. Since its control point is at w / 2, x is simply
            // w * t. At t = 0.25 the sum is 5.625 + 33.75 + 0.625 = 40.
            var fy = (1 - t) * (1 - t) * 10 + 2 * (1 - t) * t * 90 + t * t * 10;
            // Blooms 1, 4, 7 and so on get a leaf, added before the bloom so that it seems to grow
            // from behind. The leaf is turned 30 degrees about the bloom's centre.
            if (i % 3 == 1)
            {
                parts.Add(Path($"M{Num.F(fx)} {Num.F(fy)} q-6 14 0 22 q6 -8 0 -22 Z", Fill("#6BAA45") + Rotate(30, fx, fy)));
            }
            parts.Add(Circle(fx, fy, 11, Fill(i % 2 == 0 ? orange : yellow) + Stroke("#D9770F", 1.5)));
            parts.Add(Circle(fx, fy, 4, Fill("#E07A10") + Opacity(0.6)));
        }
        // Moved but not scaled, so w and the bloom sizes are in the caller's units.
        return G(Translate(x, y), parts.ToArray());
    }

    /// <summary>Clay diya with a glowing flame; box 100×100.</summary>
    public static string Diya(SvgDoc doc, double x, double y, double scale)
    {
        // The glow reaches down to y 70, below the bowl's rim at 56, so the bowl is drawn later to
        // cover it. The flame is a white core over a larger orange drop, both centred on x 50.
        return Place(x, y, scale,
            Circle(50, 36, 34, Fill(doc.Radial(0.5, 0.5, 0.5, new Stop(0, "#FFE28A", 0.9), new Stop(1, "#FFE28A", 0)))),
            Path("M50 12 Q62 32 50 52 Q38 32 50 12 Z", Fill(doc.Vertical("#FFF7C2", "#FF9A2E"))),
            Path("M50 28 Q55 38 50 48 Q45 38 50 28 Z", Fill(Palette.White) + Opacity(0.8)),
            Path("M8 56 H92 Q88 86 50 88 Q12 86 8 56 Z", Fill(doc.Vertical("#F08A4B", "#B8512A")) + Stroke("#8E3A1E", 3)),
            Path("M16 64 H84", NoFill + Stroke(Palette.Gold.Light, 4) + " stroke-dasharray=\"2 8\""));
    }

    /// <summary>Hanging paper lantern; box 80×140.</summary>
    public static string Lantern(SvgDoc doc, double x, double y, double scale, Tone tone)
    {
        // The upper cap is drawn before the paper body, which overlaps it from y 28, and the lower
        // cap after it, so that it lies over the body's end at 104. The cord starts at local y 0;
        // scenes place the lantern at y 0, where the card's clip makes it seem to hang from the
        // panel's edge.
        return Place(x, y, scale,
            Path("M40 0 V22", NoFill + Stroke(Palette.Gold.Dark, 3)),
            Rect(26, 20, 28, 10, 3, Fill(Palette.Gold.Base)),
            Ellipse(40, 66, 34, 38, Fill(doc.Radial(0.5, 0.45, 0.6, new Stop(0, tone.Light), new Stop(1, tone.Base))) + Stroke(tone.Dark, 3)),
            Path("M40 28 Q20 66 40 104 M40 28 Q60 66 40 104", NoFill + Stroke(tone.Dark, 2) + Opacity(0.5)),
            Rect(26, 100, 28, 10, 3, Fill(Palette.Gold.Base)),
            Path("M34 110 V136 M40 110 V140 M46 110 V136", NoFill + Stroke(Palette.Gold.Base, 3)));
    }

    /// <summary>Gold jhumka earring; box 60×110.</summary>
    public static string Jhumka(SvgDoc doc, double x, double y, double scale)
    {
        // Gradient for the stud and the dome. The four pearls hang just under the dome's edge at y
        // 72, the outer two 4 units higher than the inner ones, so the row curves.
        var gold = doc.Vertical(Palette.Gold.Light, Palette.Gold.Base);
        return Place(x, y, scale,
            Circle(30, 12, 9, Fill(gold) + Stroke(Palette.Gold.Dark, 2.5)),
            Path("M30 22 V34", NoFill + Stroke(Palette.Gold.Dark, 3)),
            Path("M6 72 Q8 34 30 34 Q52 34 54 72 Z", Fill(gold) + Stroke(Palette.Gold.Dark, 2.5)),
            Path("M10 60 Q30 52 50 60", NoFill + Stroke(Palette.Rose.Base, 4)),
            Circle(12, 80, 5, Fill(Palette.White) + Stroke(Palette.Gold.Dark, 1.5)),
            Circle(24, 84, 5, Fill(Palette.White) + Stroke(Palette.Gold.Dark, 1.5)),
            Circle(36, 84, 5, Fill(Palette.White) + Stroke(Palette.Gold.Dark, 1.5)),
            Circle(48, 80, 5, Fill(Palette.White) + Stroke(Palette.Gold.Dark, 1.5)));
    }
}
