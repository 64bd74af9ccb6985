/*
 * Draws the prize wheel as separate pictures, so that the face can turn while the rim and pointer
 * stay still, plus a small icon of the whole wheel. AddTo builds each picture in its own method
 * and registers it with the set. Pieces, Colours and the angle formula are shared by the face and
 * the icon, which keeps their pieces in the same order. Within a picture, later shapes cover
 * earlier ones, so shadows come first and highlights last.
 */
using ArtKit.Sprites;
using ArtKit.Svg;
using UiArtGen.Kit;
using UiArtGen.Svg;
using static ArtKit.Svg.S;

namespace UiArtGen.Menu;

/// <summary>
/// The prize wheel: a face of eight pieces, the rim with lights, the hub and the pointer.
/// Piece i is centred i × 45° anticlockwise from the top, so turning the wheel clockwise by i × 45°
/// brings it under the pointer.
/// </summary>
public static class Wheel
{
    private const int Pieces = 8;
    private const double Centre = 450;
    private const double Radius = 440;

    /// <summary>
    /// Indexed by piece number, so it needs Pieces entries. The four tones run twice: neighbours
    /// differ, even where piece 7 (Mint) meets piece 0 (Rose), while opposite pieces i and i + 4
    /// match.
    /// </summary>
    private static readonly Tone[] Colours =
    [
        Palette.Rose, Palette.Peach, Palette.Lilac, Palette.Mint,
        Palette.Rose, Palette.Peach, Palette.Lilac, Palette.Mint,
    ];

    public static void AddTo(SpriteSet set)
    {
        // Face and rim are both square with the wheel at their middle (450 of 900, 530 of 1060),
        // so placing the two pictures on one centre point lines them up.
        set.Add("menu/wheel/face", Face(), "turning wheel face, 8 pieces; piece i centred i×45° anticlockwise from the top; amount labels go at radius ~300");
        set.Add("menu/wheel/rim", Rim(), "fixed rim with lights, drawn over the face (same centre); its ring's inner edge at 439 of 1060");
        set.Add("menu/wheel/hub", Hub(), "centre cap over the face");
        set.Add("menu/wheel/pointer", Pointer(), "pointer at the top of the wheel, tip pointing down at the winning piece");
        set.Add("ui/icon/wheel", Icon(), "small prize wheel: the menu's way into the wheel");
    }

    private static SvgDoc Face()
    {
        var doc = new SvgDoc(900, 900);
        const double Step = 360.0 / Pieces;
        for (var i = 0; i < Pieces; i++)
        {
            var tone = Colours[i];
            // Half a step back from the piece's centre: piece 0 spans -22.5° to 22.5° and piece 1
            // spans -67.5° to -22.5°, so higher numbers go anticlockwise.
            var from = -i * Step - Step / 2;
            doc.Add(Path(Wedge(Centre, Centre, Radius, from, from + Step),
                Fill(doc.Radial(0.5, 0.5, 0.5, new Stop(0, Palette.White), new Stop(0.35, tone.Light), new Stop(1, tone.Base)))));
        }
        // The dividing lines need their own loop after the wedges; drawn in the first loop, half
        // of a line's width would be covered by the next wedge.
        for (var i = 0; i < Pieces; i++)
        {
            var (x, y) = OnCircle(Centre, Centre, Radius, -i * Step - Step / 2);
            doc.Add(Path($"M{Num.F(Centre)} {Num.F(Centre)} L{Num.F(x)} {Num.F(y)}", NoFill + Stroke(Palette.White, 8)));
        }
        doc.Add(Circle(Centre, Centre, 150, NoFill + Stroke(Palette.White, 6) + Opacity(0.7)));
        doc.Add(Circle(Centre, Centre, Radius, Fill(doc.Radial(0.5, 0.5, 0.5, new Stop(0.8, Palette.Plum, 0), new Stop(1, Palette.Plum, 0.16)))));
        for (var i = 0; i < Pieces; i++)
        {
            // Without the half step this is the middle of the piece; radius 370 keeps the coin
            // outside the amount label.
            var (x, y) = OnCircle(Centre, Centre, 370, -i * Step);
            Badges.Coin(doc, x, y, 30);
        }
        return doc;
    }

    /// <summary>The rim's centre; the picture leaves room round the ring for its soft shadow.</summary>
    private const double RimCentre = 530;

    private static SvgDoc Rim()
    {
        var doc = new SvgDoc(1060, 1060);
        const double C = RimCentre;
        // The 58-wide ring at radius 470 covers 441 to 499, and the gold line at 443 brings the
        // inner edge to 439. That is one unit inside the face's radius of 440, so no gap shows
        // between them.
        doc.Add(
            Circle(C, C + 10, 478, NoFill + Stroke(Palette.Plum, 40) + Opacity(0.25) + Filter(doc.Blur(8))),
            Circle(C, C, 470, NoFill + Stroke(doc.Vertical(Palette.Rose.Light, Palette.Rose.Dark), 58)),
            Circle(C, C, 443, NoFill + Stroke(Palette.Gold.Base, 8)),
            Circle(C, C, 498, NoFill + Stroke(Palette.Gold.Dark, 5)),
            Circle(C, C, 444, NoFill + Stroke(Palette.Plum, 3) + Opacity(0.2)));
        for (var k = 0; k < 24; k++)
        {
            // 24 lights at 15° fill the circle, and the 7.5° offset puts the top between two
            // lights, at 352.5° and 7.5°. The even count keeps lit and unlit alternating where the
            // circle closes.
            var (x, y) = OnCircle(C, C, 470, k * 15 + 7.5);
            var lit = k % 2 == 0;
            doc.Add(
                Circle(x, y, 17, Fill(doc.Radial(0.5, 0.5, 0.5, new Stop(0, lit ? "#FFF7C9" : Palette.White, 0.9), new Stop(1, Palette.White, 0)))),
                Circle(x, y, 10, Fill(lit ? Palette.Gold.Light : Palette.White) + Stroke(lit ? Palette.Gold.Dark : "#F6C3D3", 2.5)));
        }
        return doc;
    }

    private static SvgDoc Icon()
    {
        var doc = new SvgDoc(96, 96);
        // The backing disc is R + 6 = 42 in radius, so a band 6 wide stays visible round the
        // wedges as the rim.
        const double C = 48, R = 36, Step = 360.0 / Pieces;
        doc.Add(Circle(C, C + 5, R + 6, Fill(Palette.Plum) + Opacity(0.22) + Filter(doc.Blur(3))));
        doc.Add(Circle(C, C, R + 6, Fill(doc.Vertical(Palette.Rose.Light, Palette.Rose.Dark)) + Stroke(Palette.Gold.Dark, 2)));
        for (var i = 0; i < Pieces; i++)
        {
            var from = -i * Step - Step / 2;
            doc.Add(Path(Wedge(C, C, R, from, from + Step), Fill(Colours[i].Base) + Stroke(Palette.White, 2)));
        }
        doc.Add(
            Circle(C, C, 11, Fill(doc.Vertical(Palette.Gold.Light, Palette.Gold.Dark)) + Stroke(Palette.White, 2.5)),
            Path("M48 20 L39 4 H57 Z", Fill(doc.Vertical(Palette.Gold.Light, Palette.Gold.Base)) + Stroke(Palette.Gold.Dark, 2)));
        return doc;
    }

    private static SvgDoc Hub()
    {
        var doc = new SvgDoc(220, 220);
        doc.Add(
            Circle(110, 118, 94, Fill(Palette.Plum) + Opacity(0.3) + Filter(doc.Blur(6))),
            Circle(110, 110, 94, Fill(doc.Vertical(Palette.Gold.Light, Palette.Gold.Dark)) + Stroke(Palette.White, 6)),
            Circle(110, 110, 70, Fill(doc.Vertical(Palette.Rose.Light, Palette.Rose.Base)) + Stroke(Palette.Gold.Dark, 4)));
        Badges.Star(doc, 110, 114, 44);
        return doc;
    }

    private static SvgDoc Pointer()
    {
        var doc = new SvgDoc(160, 210);
        // The tip is at (80, 196). The large arc of radius 62 runs over the top from (24, 92) to
        // (136, 92), with its centre near (80, 65), which is where the gold disc sits.
        const string Pin = "M80 196 L24 92 A62 62 0 1 1 136 92 Z";
        doc.Add(
            G(Translate(0, 8) + Filter(doc.Blur(6)), Path(Pin, Fill(Palette.Plum) + Opacity(0.3))),
            Path(Pin, Fill(doc.Vertical(Palette.Rose.Light, Palette.Rose.Dark)) + Stroke(Palette.White, 7)),
            Circle(80, 66, 30, Fill(doc.Vertical(Palette.Gold.Light, Palette.Gold.Base)) + Stroke(Palette.Gold.Dark, 4)),
            Ellipse(70, 56, 12, 8, Fill(Palette.White) + Opacity(0.7)));
        return doc;
    }
}
