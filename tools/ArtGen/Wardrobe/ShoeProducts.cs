/*
 * Draws a single side-view shoe for each supported ShoeKind on a small canvas of its own,
 * unrelated to the figure's coordinates. For picks a builder, which creates an Art, lays down the
 * ground shadow, paints the parts from back to front and ends with Cover. Pump, platform and
 * sandal share Heeled, which hands the upper to PumpUpper or SandalUpper; flat and jutti share
 * Flat. Shapes are point lists closed by Smooth, and those that touch repeat each other's points,
 * so they have to be edited together.
 */
using ArtGen.Figure;
using ArtGen.Svg;

namespace ArtGen.Wardrobe;

/// <summary>
/// One shoe of the pair in a 3/4 side view, toe to the right, for thumbnails: worn from the front a sandal or a
/// heel is only straps and a sliver of sole, which reads as nothing without the foot.
/// </summary>
public static class ShoeProducts
{
    /// <summary>
    /// The y on which soles rest; smaller values are higher up. Many outline points are plain
    /// numbers chosen to suit 170, so changing this alone would stretch the shoes instead of moving
    /// them.
    /// </summary>
    private const double Ground = 170;

    /// <summary>
    /// Returns null for a kind that has no side view, so callers must check. Kolhapuri takes no
    /// accent, because its beads are gold whatever colour is passed.
    /// </summary>
    public static Art? For(ShoeKind kind, Textile t, string accent) => kind switch
    {
        ShoeKind.Pump => Heeled(t, accent, platform: false, sandal: false),
        ShoeKind.Platform => Heeled(t, accent, platform: true, sandal: false),
        ShoeKind.Sandal => Heeled(t, accent, platform: false, sandal: true),
        ShoeKind.Kolhapuri => Kolhapuri(t),
        ShoeKind.Flat => Flat(t, accent, jutti: false),
        ShoeKind.Jutti => Flat(t, accent, jutti: true),
        ShoeKind.Sneaker => Sneaker(t, accent),
        _ => null,
    };

    /// <summary>
    /// Closes the outline through the points in order. A point given true as its third value is a
    /// sharp corner; the others are rounded.
    /// </summary>
    private static string Smooth(params Pt[] pts) => PathKit.Smooth(pts, true);

    /// <summary>
    /// Spans x0 to x1 just below the ground: 24 and 252 give a centre of 138 and a radius of 114.
    /// Call it before painting the shoe, or it darkens the sole.
    /// </summary>
    private static void GroundShadow(Art a, double x0, double x1) =>
        a.Ellipse((x0 + x1) / 2, Ground + 2, (x1 - x0) / 2, 7, Ink.Outline, opacity: 0.16);

    /// <summary>Pump, platform or strappy sandal on a slim heel; a platform adds a thick sole under the front.</summary>
    private static Art Heeled(Textile t, string accent, bool platform, bool sandal)
    {
        var a = new Art("sp");
        // A platform raises the upper by 22 through the translated group below. The heel is drawn
        // outside that group, so its top is raised by lift in its own points while its foot stays
        // on Ground.
        double lift = platform ? 22 : 0;
        string sole = Ink.Shade(t.Base, 0.45), line = t.Line;
        GroundShadow(a, 24, 252);

        // heel: a stiletto, or a block under a platform
        string heel = platform
            ? Smooth(new(30, 82 - lift, true), new(62, 90 - lift, true), new(58, Ground, true), new(36, Ground, true))
            : Smooth(new(28, 84, true), new(58, 92, true), new(50, 124), new(48, Ground - 4, true), new(40, Ground - 4, true), new(37, 124));
        a.Path(heel, a.Linear(0, 0, 1, 0, (0, Ink.Shade(t.Base, 0.3), 1), (0.45, Ink.Light(t.Base, 0.15), 1), (1, Ink.Shade(t.Base, 0.35), 1)), line, 2.5);
        // The slim heel's outline stops at Ground - 4, and this tip covers the gap down to the
        // floor. The block heel already reaches Ground.
        if (!platform)
        {
            a.Add($"<rect x=\"38\" y=\"{PathKit.F(Ground - 6)}\" width=\"12\" height=\"6\" rx=\"2\" fill=\"{sole}\"/>");
        }

        // The group is opened even when lift is 0, so the EndGroup further down always has its
        // partner.
        a.BeginGroup($"transform=\"translate(0 {PathKit.F(-lift)})\"");
        if (platform)
        {
            // Points here are moved up by lift when drawn, so Ground + lift = 192 lands back on
            // 170 and the platform's underside stays on the floor.
            string block = Smooth(new(130, 140, true), new(176, 158), new(214, 161), new(240, 155), new(248, 150 + lift * 0.6), new(244, Ground + lift - 6), new(232, Ground + lift, true), new(138, Ground + lift, true), new(128, 152));
            a.Path(block, a.Linear(0, 0, 0, 1, (0, Ink.Light(t.Base, 0.1), 1), (1, Ink.Shade(t.Base, 0.35), 1)), line, 2.5);
            a.Line($"M138 {PathKit.F(156 + lift * 0.5)} Q190 {PathKit.F(164 + lift * 0.6)} 244 {PathKit.F(160 + lift * 0.6)}", Ink.Light(t.Base, 0.4), 2, 0.6);
        }
        if (sandal)
        {
            SandalUpper(a, t, accent, sole);
        }
        else
        {
            PumpUpper(a, t, sole);
        }

        a.EndGroup();
        a.Cover(14, 24 - lift, 258, Ground + 10);
        return a;
    }

    private static void PumpUpper(Art a, Textile t, string sole)
    {
        // the opening first, so the near wall of the shoe is drawn over its lower edge
        string lining = Smooth(new(30, 50, true), new(44, 40), new(92, 56), new(140, 86), new(182, 106, true), new(136, 98), new(88, 78), new(48, 58));
        a.Path(lining, a.Linear(0, 0, 1, 0, (0, Ink.Shade("#F3DCCB", 0.25), 1), (1, "#F7E8DC", 1)), t.Line, 2);
        // The rim from (182, 106) back to (30, 50) repeats the lining's lower edge point for
        // point. Change both lists together, or a gap opens between wall and lining.
        string upper = Smooth(
            new(30, 50, true), new(21, 66), new(26, 86, true), new(64, 96), new(104, 120), new(140, 146), new(176, 158),
            new(214, 161), new(238, 155), new(247, 142), new(238, 127), new(212, 117), new(182, 106, true), new(136, 98), new(88, 78), new(48, 58));
        Cloth.Fill(a, upper, t, 0.28);
        a.Line("M26 88 C70 98 110 128 150 150 C180 162 216 164 240 156", sole, 4, 0.9);
        a.Line("M196 124 Q226 128 240 140", "#FFFFFF", 5, 0.55);
        a.Line("M60 80 Q100 100 130 118", "#FFFFFF", 3, 0.35);
    }

    /// <summary>
    /// Paints the footbed, then the sole edge, then the straps across them. It runs inside Heeled's
    /// group and leaves the shadow, heel and box to that method.
    /// </summary>
    private static void SandalUpper(Art a, Textile t, string accent, string sole)
    {
        string bed = Smooth(new(24, 76, true), new(60, 80), new(100, 102), new(140, 128), new(178, 140), new(218, 142), new(244, 146),
            new(238, 156), new(214, 158), new(174, 155), new(136, 145), new(98, 119), new(60, 95), new(26, 90, true));
        a.Path(bed, a.Linear(0, 0, 1, 0, (0, Ink.Shade("#F3DCCB", 0.2), 1), (1, "#F9EDE4", 1)), t.Line, 2);
        a.Line("M26 92 C62 98 100 122 138 148 C176 158 214 160 238 158", sole, 5, 0.95);
        string strap = t.Base, edge = Ink.Shade(t.Base, 0.4);
        // Each strap is one path stroked three times: 14 wide in the dark edge colour, 10 in the
        // strap colour, leaving an outline of 2 on both sides, then a thin highlight. The ankle
        // ring gets the same outline from widths 12 and 8.
        foreach (var d in new[] { "M194 156 C196 124 226 118 240 148", "M146 148 C150 110 186 104 206 142", "M30 86 C28 70 30 56 36 44" })
        {
            a.Line(d, edge, 14);
            a.Line(d, strap, 10);
            a.Line(d, Ink.Light(t.Base, 0.45), 3, 0.7);
        }
        // ankle strap ring with its buckle
        a.Add($"<ellipse cx=\"56\" cy=\"40\" rx=\"28\" ry=\"10\" fill=\"none\" stroke=\"{edge}\" stroke-width=\"12\"/>");
        a.Add($"<ellipse cx=\"56\" cy=\"40\" rx=\"28\" ry=\"10\" fill=\"none\" stroke=\"{strap}\" stroke-width=\"8\"/>");
        a.Add($"<rect x=\"78\" y=\"36\" width=\"12\" height=\"12\" rx=\"2\" fill=\"none\" stroke=\"{Accessories.Gold}\" stroke-width=\"3\"/>");
        // A white accent is swapped for gold on the stud. The test compares exact text, so only
        // the spelling "#FFFFFF" triggers it.
        a.Circle(222, 126, 5, Accessories.Metal(a, accent == "#FFFFFF" ? Accessories.Gold : accent), Ink.LineFor(Accessories.Gold), 1.2);
    }

    /// <summary>The flat leather sandal: a braided T-strap over a toe ring, gold beads along it.</summary>
    private static Art Kolhapuri(Textile t)
    {
        var a = new Art("sp");
        // The sole keeps this leather colour for every textile; only the strap takes t.Base, as a
        // plain colour without the motif.
        string leather = "#B8743F";
        GroundShadow(a, 18, 252);
        string sole = Smooth(new(18, 150, true), new(60, 146), new(140, 148), new(220, 146), new(250, 152), new(246, 166), new(220, Ground, true), new(24, Ground, true), new(16, 162));
        a.Path(sole, a.Linear(0, 0, 0, 1, (0, Ink.Light(leather, 0.25), 1), (1, Ink.Shade(leather, 0.3), 1)), Ink.LineFor(leather), 2.5);
        a.Line("M22 156 Q130 152 246 156", Ink.Shade(leather, 0.35), 2, 0.6);
        // The strap's feet start at about y = 150, just below the sole's upper edge, so it has to
        // be painted after the sole to look attached.
        string strap = Smooth(new(120, 152, true), new(128, 112), new(160, 96), new(196, 104), new(214, 150, true), new(196, 150), new(184, 118), new(160, 112), new(140, 124), new(136, 152, true));
        a.Path(strap, a.Fabric(t.Base), Ink.LineFor(t.Base), 2.5);
        a.Line("M130 140 Q144 104 174 104 Q200 108 206 146", Ink.Shade(t.Base, 0.3), 3, 0.7);
        Cloth.Beads(a, "M136 132 Q152 106 176 108 Q196 112 202 140", Accessories.Gold, 4, 8);
        a.Add($"<ellipse cx=\"226\" cy=\"146\" rx=\"10\" ry=\"6\" fill=\"none\" stroke=\"{Ink.Shade(leather, 0.3)}\" stroke-width=\"5\"/>");
        a.Line("M214 132 L226 142", Ink.Shade(leather, 0.2), 5);
        a.Cover(14, 90, 254, Ground + 10);
        return a;
    }

    /// <summary>A ballet flat with its bow, or the jutti with an embroidered vamp and a curled pointed toe.</summary>
    private static Art Flat(Textile t, string accent, bool jutti)
    {
        var a = new Art("sp");
        // The jutti's curled toe reaches x = 266 against 250 for the ballet flat, hence its longer
        // shadow here and wider box at the end.
        GroundShadow(a, 18, jutti ? 262 : 250);
        string lining = Smooth(new(24, 120, true), new(40, 112), new(100, 114), new(170, 122, true), new(110, 130), new(60, 128));
        a.Path(lining, a.Linear(0, 0, 1, 0, (0, Ink.Shade("#F3DCCB", 0.25), 1), (1, "#F7E8DC", 1)), t.Line, 2);
        string upper = jutti
            ? Smooth(new(24, 120, true), new(18, 142), new(26, Ground - 4, true), new(120, Ground - 2), new(210, Ground - 4), new(248, 158), new(266, 136, true), new(250, 138), new(226, 132), new(170, 122, true), new(110, 130), new(60, 128))
            : Smooth(new(24, 120, true), new(18, 142), new(26, Ground - 4, true), new(120, Ground - 2), new(214, Ground - 4), new(242, 160), new(250, 148), new(238, 134), new(204, 126), new(170, 122, true), new(110, 130), new(60, 128));
        Cloth.Fill(a, upper, t, 0.28);
        a.Line($"M26 {PathKit.F(Ground - 5)} Q130 {PathKit.F(Ground)} {(jutti ? "250 158" : "240 160")}", Ink.Shade(t.Base, 0.45), 4, 0.9);
        if (jutti)
        {
            // The clip trims the wide accent stroke to the upper's outline. It is closed before
            // the beads and flower, which are drawn whole.
            a.BeginClip(upper);
            a.Line("M170 122 Q200 146 206 168", accent, 10, 0.9);
            a.EndGroup();
            Cloth.Beads(a, "M172 126 Q198 146 204 166", "#FFFFFF", 4, 8);
            Cloth.Beads(a, "M34 150 Q120 158 230 150", accent, 4, 9);
            HairArt.Flower(a, new Pt(222, 146), 11, accent);
        }
        else
        {
            // SVG applies these from right to left: the bow's centre (540, 150) moves to the
            // origin, shrinks to 0.6 and lands at (176, 122) on the vamp. The bow must therefore
            // be drawn at exactly (540, 150).
            a.BeginGroup("transform=\"translate(176 122) scale(0.6) translate(-540 -150)\"");
            HairArt.Bow(a, new Pt(540, 150), accent);
            a.EndGroup();
            a.Line("M200 134 Q228 138 240 150", "#FFFFFF", 4, 0.5);
        }
        a.Cover(14, 100, jutti ? 268 : 254, Ground + 10);
        return a;
    }

    /// <summary>A low trainer: white cupsole, toe cap, laces and heel tab in the accent colour.</summary>
    private static Art Sneaker(Textile t, string accent)
    {
        var a = new Art("sp");
        GroundShadow(a, 16, 256);
        string lining = Smooth(new(30, 92, true), new(52, 82), new(80, 84, true), new(60, 96));
        a.Path(lining, a.Linear(0, 0, 1, 0, (0, Ink.Shade("#F3DCCB", 0.3), 1), (1, "#F7E8DC", 1)), t.Line, 2);
        string upper = Smooth(new(30, 92, true), new(20, 118), new(24, 152, true), new(130, 154), new(246, 150, true), new(250, 132), new(232, 118),
            new(190, 108), new(150, 96), new(112, 86), new(80, 84, true), new(60, 96));
        Cloth.Fill(a, upper, t, 0.28);
        // Toe cap, heel tab and stripe are drawn larger than needed and cut to the upper: the cap
        // runs to x = 260, although the upper ends at 250.
        a.BeginClip(upper);
        a.Path("M196 160 Q204 120 244 118 L260 118 L260 160 Z", a.Fabric(Ink.Light(t.Base, 0.5)), t.Line, 2);
        a.Path("M14 80 L40 80 Q46 120 40 160 L14 160 Z", a.Fabric(accent), Ink.LineFor(accent), 2);
        a.Line("M60 150 Q120 110 200 128", accent, 8, 0.85);
        a.EndGroup();
        // laces over the tongue
        a.Line("M96 90 Q140 100 176 112", Ink.Shade(t.Base, 0.3), 3, 0.6);
        for (int i = 0; i < 4; i++)
        {
            // Each cross moves 18 right and 5.5 down to follow the slope of the instep, from (104,
            // 90) to (158, 106.5).
            double x = 104 + i * 18, y = 90 + i * 5.5;
            a.Line($"M{PathKit.F(x)} {PathKit.F(y - 4)} L{PathKit.F(x + 14)} {PathKit.F(y + 8)} M{PathKit.F(x + 14)} {PathKit.F(y - 2)} L{PathKit.F(x)} {PathKit.F(y + 10)}", accent, 3.5);
        }
        // The cupsole comes last because its top edge, around y = 144 to 150, has to hide the
        // upper's lower edge at 150 to 154.
        string sole = Smooth(new(16, 146, true), new(130, 150), new(252, 144, true), new(258, 158), new(248, Ground, true), new(26, Ground, true), new(14, 160));
        a.Path(sole, a.Linear(0, 0, 0, 1, (0, "#FFFFFF", 1), (1, "#E6DDD8", 1)), Ink.Outline, 2.5);
        a.Line("M24 160 Q140 164 250 158", "#D2C6C0", 2, 0.8);
        a.Cover(12, 76, 262, Ground + 10);
        return a;
    }
}
