/*
 * Draws the coloured icons on a 96 by 96 grid and registers them in a SpriteSet. AddTo passes a
 * drawing method to Single, which runs it at once on a new document. Coin, Star and Gift scale
 * every measure from a centre and a radius, so they can also be placed in other documents, while
 * the private drawings use fixed grid coordinates. Elements are painted in the order they are
 * added, so each drawing goes from shadow to highlight.
 */
using ArtKit.Sprites;
using ArtKit.Svg;
using UiArtGen.Look;
using UiArtGen.Svg;
using static ArtKit.Svg.S;

namespace UiArtGen.Kit;

/// <summary>Full-colour icons and badges (coin, star, trophy, gift, lock, video, none); not meant to be tinted.</summary>
public static class Badges
{
    public static void AddTo(SpriteSet set)
    {
        set.Add("ui/icon/coin", Single(doc => Coin(doc, 48, 46, 38)), "coin beside every coin amount");
        set.Add("ui/icon/star", Single(doc => Star(doc, 48, 50, 42)), "star: wins, score sparkle");
        set.Add("ui/icon/trophy", Single(Trophy), "trophy: wins count, competition");
        set.Add("ui/icon/gift", Single(doc => Gift(doc, 48, 52, 38, Palette.Rose, Palette.Gold)), "gift: daily prizes, reward packs");
        set.Add("ui/icon/none", Single(None), "none button: take the category's item off");
        set.Add("ui/badge/lock", Single(Lock), "lock badge on a locked item tile (child 1)");
        set.Add("ui/badge/video", Single(Video), "rewarded-video badge on buttons that play an ad");
    }

    /// <summary>
    /// Each icon gets its own document, so gradient and filter ids start afresh and draw sees an
    /// empty canvas.
    /// </summary>
    private static SvgDoc Single(Action<SvgDoc> draw)
    {
        var doc = new SvgDoc(96, 96);
        draw(doc);
        return doc;
    }

    /// <summary>
    /// The caller must leave room outside r: the shadow sits 0.14 r lower and its blur spreads
    /// further. At r = 38 and cy = 46 its unblurred edge reaches y 89.3 of 96.
    /// </summary>
    public static void Coin(SvgDoc doc, double cx, double cy, double r)
    {
        var g = Palette.Gold;
        // The dark disc 0.1 r lower shows under the face as the coin's thickness. The closing arc
        // has both ends about 0.69 r from the centre and a radius of 0.7 r, so it follows the rim
        // at the upper left. S.Star is qualified because this class has its own Star, which hides
        // the imported one.
        doc.Add(
            Ellipse(cx, cy + r * 0.14, r, r, Fill(Palette.Plum) + Opacity(0.2) + Filter(doc.Blur(r * 0.08))),
            Circle(cx, cy + r * 0.1, r, Fill(g.Dark)),
            Circle(cx, cy, r, Fill(doc.Vertical("#FFF0A8", g.Base)) + Stroke(g.Dark, r * 0.07)),
            Circle(cx, cy, r * 0.74, Fill(doc.Vertical(g.Base, "#FFD25E")) + Stroke("#E09A1E", r * 0.06)),
            Path(S.Star(cx, cy + r * 0.03, r * 0.46, r * 0.2, 5), Fill(doc.Vertical("#FFF6C8", "#FFD861")) + Stroke(g.Dark, r * 0.06)),
            Path($"M{Num.F(cx - r * 0.62)} {Num.F(cy - r * 0.3)} A{Num.F(r * 0.7)} {Num.F(r * 0.7)} 0 0 1 {Num.F(cx + r * 0.1)} {Num.F(cy - r * 0.68)}",
                NoFill + Stroke(Palette.White, r * 0.1) + Opacity(0.8)));
    }

    public static void Star(SvgDoc doc, double cx, double cy, double r)
    {
        var g = Palette.Gold;
        // One outline serves shadow, border and face, so they stay aligned. Strokes are centred on
        // it: the border reaches 0.12 r outwards and the face 0.05 r, which leaves a dark edge of
        // 0.07 r.
        var shape = S.Star(cx, cy, r, r * 0.48, 5);
        doc.Add(
            G(Translate(0, r * 0.12) + Filter(doc.Blur(r * 0.06)), Path(shape, Fill(Palette.Plum) + Opacity(0.25) + Stroke(Palette.Plum, r * 0.2))),
            Path(shape, Fill(g.Dark) + Stroke(g.Dark, r * 0.24)),
            Path(shape, Fill(doc.Vertical("#FFF3A6", g.Base)) + Stroke(doc.Vertical("#FFF3A6", g.Base), r * 0.1)),
            Path(S.Star(cx, cy - r * 0.05, r * 0.45, r * 0.22, 5), Fill(Palette.White) + Opacity(0.35)));
    }

    /// <summary>
    /// The rose tone colours the box and lid and the ribbon tone the band and bow, whatever colours
    /// the caller passes.
    /// </summary>
    public static void Gift(SvgDoc doc, double cx, double cy, double r, Tone rose, Tone ribbon)
    {
        // The body is 0.16 r narrower than w and the lid 0.08 r wider, so the lid overhangs; at r
        // = 38 they are 58.5 and 67.6 wide.
        var w = r * 1.7;
        // The lid covers the top 0.12 r of the body, and the band runs over both, from the lid's
        // top to the body's bottom. The bow is two mirrored loops from one point, and the knot is
        // painted after them to hide where they meet.
        doc.Add(
            Ellipse(cx, cy + r * 0.95, r * 0.95, r * 0.16, Fill(Palette.Plum) + Opacity(0.2) + Filter(doc.Blur(r * 0.06))),
            Rect(cx - w / 2 + r * 0.08, cy - r * 0.2, w - r * 0.16, r * 1.1, r * 0.16, Fill(doc.Vertical(rose.Base, rose.Dark)) + Stroke(rose.Dark, r * 0.06)),
            Rect(cx - w / 2 - r * 0.04, cy - r * 0.5, w + r * 0.08, r * 0.42, r * 0.14, Fill(doc.Vertical(rose.Light, rose.Base)) + Stroke(rose.Dark, r * 0.06)),
            Rect(cx - r * 0.17, cy - r * 0.5, r * 0.34, r * 1.4, r * 0.04, Fill(doc.Vertical(ribbon.Light, ribbon.Base))),
            Path($"M{Num.F(cx)} {Num.F(cy - r * 0.52)} C{Num.F(cx - r * 0.5)} {Num.F(cy - r * 1.15)} {Num.F(cx - r * 0.95)} {Num.F(cy - r * 0.65)} {Num.F(cx - r * 0.45)} {Num.F(cy - r * 0.5)} Z " +
                 $"M{Num.F(cx)} {Num.F(cy - r * 0.52)} C{Num.F(cx + r * 0.5)} {Num.F(cy - r * 1.15)} {Num.F(cx + r * 0.95)} {Num.F(cy - r * 0.65)} {Num.F(cx + r * 0.45)} {Num.F(cy - r * 0.5)} Z",
                Fill(doc.Vertical(ribbon.Light, ribbon.Base)) + Stroke(ribbon.Dark, r * 0.06)),
            Circle(cx, cy - r * 0.52, r * 0.13, Fill(ribbon.Base) + Stroke(ribbon.Dark, r * 0.05)),
            Rect(cx - w / 2 + r * 0.12, cy - r * 0.44, w * 0.36, r * 0.1, r * 0.05, Fill(Palette.White) + Opacity(0.55)));
    }

    private static void Trophy(SvgDoc doc)
    {
        var g = Palette.Gold;
        var cup = "M26 14 H70 V36 Q70 62 48 64 Q26 62 26 36 Z";
        // The handles are stroked twice along one path, 7 dark and then 3.5 gold, which leaves a
        // dark edge of 1.75 on each side. The cup comes later and covers their inner ends.
        doc.Add(
            Ellipse(48, 88, 28, 5, Fill(Palette.Plum) + Opacity(0.22) + Filter(doc.Blur(2))),
            Path("M28 22 H14 Q12 42 32 48 M68 22 H82 Q84 42 64 48", NoFill + Stroke(g.Dark, 7)),
            Path("M28 22 H14 Q12 42 32 48 M68 22 H82 Q84 42 64 48", NoFill + Stroke(g.Base, 3.5)),
            Rect(42, 60, 12, 14, 2, Fill(g.Dark)),
            Rect(28, 72, 40, 14, 5, Fill(doc.Vertical(Palette.Rose.Base, Palette.Rose.Dark)) + Stroke(Palette.Rose.Dark, 2.5)),
            Rect(34, 76, 28, 4, 2, Fill(Palette.White) + Opacity(0.5)),
            Path(cup, Fill(doc.Linear(0, 0, 1, 0, new Stop(0, "#FFE99A"), new Stop(0.45, g.Base), new Stop(1, "#E3961F"))) + Stroke(g.Dark, 3.5)),
            Path(S.Star(48, 36, 11, 5, 5), Fill("#FFF6C8") + Stroke(g.Dark, 2)),
            Path("M32 20 V34 Q32 44 38 50", NoFill + Stroke(Palette.White, 4) + Opacity(0.7)));
    }

    private static void None(SvgDoc doc)
    {
        const string Muted = "#D9A2B6";
        // The slash ends about 31 from the centre, almost on the ring's centre line at 32, so its
        // round caps merge into the ring.
        doc.Add(
            Circle(48, 48, 32, NoFill + Stroke(Muted, 9)),
            Path("M26 26 L70 70", NoFill + Stroke(Muted, 9)));
    }

    private static void Lock(SvgDoc doc)
    {
        // Opacity is set on the group, not on its two shapes, so the shadow does not darken where
        // shackle and body overlap.
        doc.Add(
            G(Translate(0, 4) + Filter(doc.Blur(3)) + Opacity(0.3),
                Path("M30 44 V32 A18 18 0 0 1 66 32 V44", NoFill + Stroke(Palette.Plum, 20)),
                Rect(18, 40, 60, 48, 14, Fill(Palette.Plum))),
            LockMarkup(doc));
    }

    /// <summary>The padlock with its white sticker edge, on the 96 grid.</summary>
    public static string LockMarkup(SvgDoc doc)
    {
        var g = Palette.Gold;
        // The gold gradient is defined in doc while the string is built, so the markup must be
        // added to that same document. Both white shapes come first, otherwise the edge of one
        // part would cut across the other. Shackle strokes of 20, 10 and 5 leave 5 of white and
        // 2.5 of grey on each side.
        return
            Path("M30 44 V32 A18 18 0 0 1 66 32 V44", NoFill + Stroke(Palette.White, 20)) +
            Rect(14, 38, 68, 54, 17, Fill(Palette.White)) +
            Path("M30 44 V32 A18 18 0 0 1 66 32 V44", NoFill + Stroke("#8D7A89", 10)) +
            Path("M30 44 V32 A18 18 0 0 1 66 32 V44", NoFill + Stroke("#D8CFD6", 5)) +
            Rect(19, 42, 58, 45, 12, Fill(doc.Vertical(g.Light, g.Base)) + Stroke(g.Dark, 3)) +
            Rect(25, 46, 46, 10, 5, Fill(Palette.White) + Opacity(0.45)) +
            Path("M48 58 m-6 0 a6 6 0 1 1 12 0 q0 4 -3 6 l2 9 h-10 l2 -9 q-3 -2 -3 -6 z", Fill(Palette.Plum));
    }

    private static void Video(SvgDoc doc)
    {
        var rose = Palette.Rose;
        // The rose plate sits 5 inside the white one on all sides, which forms the sticker edge.
        // The triangle comes last because it lies on the white camera body.
        doc.Add(
            Surfaces.Shadow(doc, a => Rect(10, 14, 76, 72, 24, a), 4, 3, 0.3),
            Rect(6, 8, 84, 80, 26, Fill(Palette.White)),
            Rect(11, 13, 74, 70, 22, Fill(doc.Vertical(rose.Light, rose.Base)) + Stroke(rose.Dark, 2.5)),
            Rect(18, 17, 60, 22, 11, Fill(Palette.White) + Opacity(0.3)),
            Rect(21, 34, 36, 30, 7, Fill(Palette.White)),
            Path("M59 44 L75 35 V63 L59 54 Z", Fill(Palette.White) + Stroke(Palette.White, 3)),
            Path("M34 41 L46 49 L34 57 Z", Fill(rose.Base) + Stroke(rose.Base, 2)));
    }
}
