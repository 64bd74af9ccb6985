/*
 * Draws the round profile pictures by running a table of looks through one face template. AddTo
 * walks the table, and Draw stacks the layers for each look: frame, back hair, neck and clothes,
 * ears, head, facial features, front hair and accessories, then a highlight on the frame. The
 * helpers return markup strings and share no mutable state; the look they are given decides which
 * shapes appear. Shadow and outline tones are mixed from the look's own colours, so a new entry
 * needs only its base colours.
 */
using ArtKit.Sprites;
using ArtKit.Svg;
using UiArtGen.Svg;
using static ArtKit.Svg.S;

namespace UiArtGen.Menu;

/// <summary>Eight round profile pictures: varied skin tones, hair and accessories on one face template.</summary>
public static class Avatars
{
    /// <summary>
    /// A new value needs an arm in both BackHair and FrontHair; without one the switch falls
    /// through to an empty string and that layer is missing. Short relies on this for its back
    /// layer.
    /// </summary>
    private enum Hair { Long, Bob, Bun, Curls, Ponytail, Waves, Short, Wrap }

    /// <summary>
    /// A null accessory is left off; otherwise the string is its colour. Skin, HairColor, Bow and
    /// Flower are also passed through Mix, so they must be written as "#RRGGBB".
    /// </summary>
    private sealed record Look(Hair Hair, string Skin, string HairColor, string Backdrop, string Top, bool Lashes,
        string? Earrings = null, string? Bow = null, bool Glasses = false, bool Bindi = false, string? Flower = null);

    /// <summary>
    /// The position in this array becomes the sprite key and the avatarIndex in its description, so
    /// reordering entries changes which picture an index shows. For Wrap, HairColor is the colour
    /// of the cloth.
    /// </summary>
    private static readonly Look[] People =
    [
        new(Hair.Long, "#F6D0BA", "#8A4B32", "#FFD9C7", Palette.Rose.Base, true, Earrings: Palette.Gold.Base),
        new(Hair.Bob, "#7E4C37", "#24161E", "#DCCBFF", Palette.Mint.Base, true, Bow: Palette.Rose.Base),
        new(Hair.Bun, "#E6B08A", "#3E2622", "#C9F0DD", Palette.Lilac.Base, true, Earrings: Palette.Gold.Base, Bindi: true),
        new(Hair.Curls, "#A8694A", "#2B1B1F", "#CFE8FF", Palette.Peach.Base, true, Flower: "#FFD24D"),
        new(Hair.Ponytail, "#FCE3D6", "#E8C07A", "#FFD6E4", Palette.Sky.Base, true, Bow: Palette.Lilac.Base),
        new(Hair.Waves, "#D9A07A", "#A8482F", "#FFE6C4", Palette.Gold.Base, true, Flower: Palette.Rose.Light),
        new(Hair.Short, "#EDC0A0", "#4B2E2A", "#D3ECFF", "#6E7FD6", false, Glasses: true),
        new(Hair.Wrap, "#C98E68", "#B195EE", "#D6F5E6", Palette.Rose.Light, true, Earrings: null),
    ];

    public static void AddTo(SpriteSet set)
    {
        for (var i = 0; i < People.Length; i++)
        {
            set.Add($"menu/avatar/{i}", Draw(People[i]), $"profile avatar {i} (avatarIndex {i})");
        }
    }

    /// <summary>
    /// The frame is made of concentric circles: rose at 114, white at 105 and the picture at 100,
    /// which gives a rose ring 9 wide and a white one 5 wide.
    /// </summary>
    private static SvgDoc Draw(Look look)
    {
        var doc = new SvgDoc(240, 240);
        // Only the geometry of this circle matters for clipping, hence the empty style. It matches
        // the backdrop's radius of 100.
        var clip = doc.Clip(Circle(120, 118, 100, ""));
        doc.Add(
            Circle(120, 124, 112, Fill(Palette.Plum) + Opacity(0.22) + Filter(doc.Blur(5))),
            Circle(120, 118, 114, Fill(doc.Vertical(Palette.Rose.Light, Palette.Rose.Base)) + Stroke(Palette.Rose.Dark, 3)),
            Circle(120, 118, 105, Fill(Palette.White)));
        // List order is paint order: back hair must come before the neck and head, front hair
        // after the face. Shapes may run past the circle, as the clothes do down to y 250, because
        // the whole list is clipped below.
        var bust = new List<string>
        {
            Circle(120, 118, 100, Fill(doc.Radial(0.5, 0.35, 0.7, new Stop(0, Palette.White, 1), new Stop(1, look.Backdrop)))),
            BackHair(look),
            Rect(104, 150, 32, 44, 12, Fill(Shade(look.Skin))),
            Path("M26 250 Q30 196 90 184 Q104 200 120 204 Q136 200 150 184 Q210 196 214 250 Z", Fill(look.Top)),
            Path("M90 184 Q104 200 120 204 Q136 200 150 184", NoFill + Stroke(Palette.White, 4) + Opacity(0.6)),
        };
        // The wrap covers the sides of the head, so ears are left out. For the others they go in
        // before the head, which hides their inner halves.
        if (look.Hair != Hair.Wrap)
        {
            bust.Add(Circle(71, 118, 10, Fill(Shade(look.Skin))));
            bust.Add(Circle(169, 118, 10, Fill(Shade(look.Skin))));
        }
        bust.Add(Ellipse(120, 112, 50, 54, Fill(look.Skin)));
        bust.Add(Face(look));
        bust.Add(FrontHair(look));
        bust.Add(Accessories(look));
        doc.Add(G(ClipPath(clip), bust.ToArray()));
        // The highlight lies on the rose ring: radius 110 with a stroke of 4 covers 108 to 112,
        // between 105 and 114. It is added outside the clipped group, which would cut it off at
        // 100. The span is 45 degrees, so the arc uses the small-arc flag.
        var (gx0, gy0) = OnCircle(120, 118, 110, -70);
        var (gx1, gy1) = OnCircle(120, 118, 110, -25);
        doc.Add(Path($"M{Num.F(gx0)} {Num.F(gy0)} A110 110 0 0 1 {Num.F(gx1)} {Num.F(gy1)}", NoFill + Stroke(Palette.White, 4) + Opacity(0.75)));
        return doc;
    }

    /// <summary>
    /// Features are placed in pairs around x = 120, such as the eyes at 99 and 141. The glints in
    /// the eyes are shifted the same way in both instead of mirrored, so the light seems to come
    /// from one side.
    /// </summary>
    private static string Face(Look look)
    {
        const string Ink = "#3B2233";
        var parts = new List<string>
        {
            Ellipse(90, 136, 11, 6.5, Fill("#FF8FA8") + Opacity(0.45)),
            Ellipse(150, 136, 11, 6.5, Fill("#FF8FA8") + Opacity(0.45)),
            Path("M86 99 Q96 93 106 98 M134 98 Q144 93 154 99", NoFill + Stroke(Darken(look.HairColor), 3.5)),
            Ellipse(99, 119, 7.5, 9.5, Fill(Ink)),
            Ellipse(141, 119, 7.5, 9.5, Fill(Ink)),
            Circle(101.5, 115.5, 3, Fill(Palette.White)),
            Circle(143.5, 115.5, 3, Fill(Palette.White)),
            Circle(97, 123, 1.5, Fill(Palette.White)),
            Circle(139, 123, 1.5, Fill(Palette.White)),
            Path("M117 131 Q120 134 123 131", NoFill + Stroke(Shade(look.Skin), 2.5)),
            Path("M108 145 Q120 158 132 145 Q120 150 108 145 Z", Fill("#D9546F") + Stroke("#C2405E", 2)),
        };
        if (look.Lashes)
        {
            parts.Add(Path("M91 113 L86 109 M107 113 L112 109 M133 113 L128 109 M149 113 L154 109", NoFill + Stroke(Ink, 2.5)));
        }
        if (look.Bindi)
        {
            parts.Add(Circle(120, 94, 3.5, Fill(Palette.Rose.Dark)));
        }
        if (look.Glasses)
        {
            // Each lens is centred on an eye with radius 16, so the inner edges fall at 115 and
            // 125, exactly where the bridge starts and ends. Move the eyes and all three shapes
            // must follow.
            parts.Add(Circle(99, 119, 16, NoFill + Stroke("#3B2A4A", 4)) + Circle(141, 119, 16, NoFill + Stroke("#3B2A4A", 4)) +
                      Path("M115 117 Q120 113 125 117", NoFill + Stroke("#3B2A4A", 4)));
        }
        return string.Concat(parts);
    }

    /// <summary>
    /// The part of the hair behind the head. Most styles use the darkened colour here so that the
    /// front layer stands out against it.
    /// </summary>
    private static string BackHair(Look look)
    {
        var c = look.HairColor;
        return look.Hair switch
        {
            Hair.Long => Path("M64 110 Q58 46 120 44 Q182 46 176 110 L186 216 Q120 236 54 216 Z", Fill(Darken(c))),
            Hair.Bob => Path("M60 112 Q56 44 120 42 Q184 44 180 112 Q184 160 172 176 Q120 184 68 176 Q56 160 60 112 Z", Fill(Darken(c))),
            Hair.Bun => Circle(120, 46, 26, Fill(c)) + Path("M104 40 Q120 30 136 40", NoFill + Stroke(Darken(c), 3)),
            Hair.Curls => string.Concat(Enumerable.Range(0, 14).Select(i =>
            {
                // Fourteen circles stand about 25.7 degrees apart on a ring of radius 64.
                // Neighbouring centres are about 28 units apart and each circle is 52 wide, so
                // they merge into one mass with a bumpy edge.
                var (x, y) = OnCircle(120, 112, 64, i * 360.0 / 14);
                return Circle(x, y, 26, Fill(Darken(c)));
            })),
            Hair.Ponytail => Path("M156 66 Q214 70 206 140 Q202 192 178 208 Q194 150 168 108 Z", Fill(Darken(c))),
            Hair.Waves => Path("M62 110 Q56 44 120 42 Q184 44 178 110 Q198 150 182 180 Q198 206 178 226 H62 Q42 206 58 180 Q42 150 62 110 Z", Fill(Darken(c))),
            Hair.Wrap => Path("M50 132 Q48 36 120 36 Q192 36 190 132 Q192 200 214 250 H26 Q48 200 50 132 Z", Fill(c)),
            _ => "",
        };
    }

    /// <summary>
    /// The part over the forehead, painted after the face so that it covers the top of the head.
    /// Curls and Wrap go without the shine stroke.
    /// </summary>
    private static string FrontHair(Look look)
    {
        var c = look.HairColor;
        var shine = Path("M84 70 Q100 58 118 58", NoFill + Stroke(Palette.White, 5) + Opacity(0.35));
        return look.Hair switch
        {
            Hair.Long => Path("M64 124 Q58 48 122 46 Q184 50 176 126 Q170 96 156 84 Q130 106 86 98 Q72 106 64 124 Z", Fill(c)) + shine,
            Hair.Bob => Path("M62 118 Q58 46 120 44 Q182 46 178 118 L176 100 Q120 92 64 100 Z", Fill(c)) + shine,
            Hair.Bun => Path("M66 118 Q62 54 120 52 Q178 54 174 118 Q164 80 122 72 L120 76 L118 72 Q76 80 66 118 Z", Fill(c)) + shine,
            Hair.Curls => Path("M62 114 Q60 50 120 48 Q180 50 178 114 Q172 92 160 90 Q152 76 138 84 Q128 72 116 82 Q102 72 94 86 Q80 80 76 96 Q64 98 62 114 Z", Fill(c)),
            Hair.Ponytail => Path("M64 120 Q60 50 122 48 Q182 52 176 118 Q166 84 150 78 Q120 98 80 92 Q70 102 64 120 Z", Fill(c)) + shine,
            Hair.Waves => Path("M64 122 Q60 50 120 48 Q180 50 176 122 Q168 86 124 74 L120 80 L116 74 Q72 86 64 122 Z", Fill(c)) + shine,
            Hair.Short => Path("M66 112 Q60 50 118 46 Q176 44 176 110 Q170 84 160 80 L152 90 L146 76 L134 88 L128 74 L114 88 L106 76 L98 92 Q76 90 66 112 Z", Fill(c)) + shine,
            Hair.Wrap => Path("M66 112 Q72 56 120 54 Q168 56 174 112", NoFill + Stroke(Darken(c), 12)) +
                         Path("M66 112 Q72 56 120 54 Q168 56 174 112", NoFill + Stroke(c, 6)) +
                         Path("M64 136 Q72 180 120 182 Q168 180 176 136 L204 250 H36 Z", Fill(c)) +
                         Path("M76 176 Q120 206 164 176", NoFill + Stroke(Darken(c), 3) + Opacity(0.6)),
            _ => "",
        };
    }

    /// <summary>
    /// Painted last, so bows and flowers lie on top of the front hair. Each accessory is
    /// independent, and a look with none yields an empty string.
    /// </summary>
    private static string Accessories(Look look)
    {
        var parts = new List<string>();
        if (look.Earrings is { } gold)
        {
            parts.Add(Circle(70, 134, 5, Fill(gold) + Stroke(Palette.Gold.Dark, 1.5)) + Circle(170, 134, 5, Fill(gold) + Stroke(Palette.Gold.Dark, 1.5)));
        }
        if (look.Bow is { } bow)
        {
            // The bow is drawn in a 40-unit box with its knot at (20, 20), so subtracting 20 puts
            // the knot on the chosen point. With a ponytail that point moves to (160, 66), near
            // the root of the tail at (156, 66).
            var (x, y) = look.Hair == Hair.Ponytail ? (160.0, 66.0) : (152.0, 62.0);
            parts.Add(G(Translate(x - 20, y - 20) + " opacity=\"1\"",
                Path("M20 20 L4 10 Q0 9 1 14 L3 28 Q4 32 8 30 Z M20 20 L36 10 Q40 9 39 14 L37 28 Q36 32 32 30 Z", Fill(bow) + Stroke(Darken(bow), 2)),
                Circle(20, 20, 5, Fill(bow) + Stroke(Darken(bow), 2))));
        }
        if (look.Flower is { } petal)
        {
            var (fx, fy) = (158.0, 70.0);
            // Five petals at 72-degree steps close the full circle. Their centres are about 10.6
            // units apart and each is 15 wide, so they overlap, and the gold centre is added
            // afterwards to cover the middle.
            for (var k = 0; k < 5; k++)
            {
                var (x, y) = OnCircle(fx, fy, 9, k * 72);
                parts.Add(Circle(x, y, 7.5, Fill(petal) + Stroke(Darken(petal), 1.5)));
            }
            parts.Add(Circle(fx, fy, 5, Fill(Palette.Gold.Dark)));
        }
        return string.Concat(parts);
    }

    private static string Shade(string hex) => Mix(hex, "#8C3D3D", 0.18);

    private static string Darken(string hex) => Mix(hex, "#1E0F18", 0.25);

    /// <summary>
    /// Blends each channel linearly: amount 0 gives hex, 1 gives other. Shade("#E6B08A") moves red
    /// from 230 towards 140 by 18%, which is 213.8, rounded to 214; with green 155 and blue 124 the
    /// result is "#D69B7C". Both colours need six hex digits after the "#"; a short form such as
    /// "#fff" makes the slicing throw.
    /// </summary>
    private static string Mix(string hex, string other, double amount)
    {
        static (int, int, int) Rgb(string h) => (Convert.ToInt32(h[1..3], 16), Convert.ToInt32(h[3..5], 16), Convert.ToInt32(h[5..7], 16));
        var (r1, g1, b1) = Rgb(hex);
        var (r2, g2, b2) = Rgb(other);
        int Lerp(int a, int b) => (int)Math.Round(a + (b - a) * amount);
        // X2 pads to two digits, so a channel below 16 still keeps the colour string at full
        // length.
        return $"#{Lerp(r1, r2):X2}{Lerp(g1, g2):X2}{Lerp(b1, b2):X2}";
    }
}
