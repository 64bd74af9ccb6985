/*
 * Draws coins as flat ellipses with a side wall and registers two sprites, a single stack and a
 * heap. AddTo makes the canvases. Stack draws one column onto a document it is given, and Pile
 * combines three such columns with loose coins and sparkles.
 */
using ArtKit.Sprites;
using ArtKit.Svg;
using UiArtGen.Kit;
using UiArtGen.Svg;
using static ArtKit.Svg.S;

namespace UiArtGen.Menu;

/// <summary>Coin stacks and piles for rewards and prizes.</summary>
public static class Coins
{
    public static void AddTo(SpriteSet set)
    {
        var stack = new SvgDoc(200, 200);
        Stack(stack, 84, 170, 5);
        Badges.Coin(stack, 140, 112, 42);
        set.Add("menu/coin_stack", stack, "stack of coins: round rewards, small prizes");

        var pile = new SvgDoc(320, 240);
        Pile(pile);
        set.Add("menu/coin_pile", pile, "heap of coins: big prizes, the double reward");
    }

    /// <summary>Flat coins stacked upwards from (cx, bottom).</summary>
    public static void Stack(SvgDoc doc, double cx, double bottom, int count, double rx = 52)
    {
        var ry = rx * 0.38;
        var g = Palette.Gold;
        doc.Add(Ellipse(cx, bottom + 4, rx + 6, ry, Fill(Palette.Plum) + Opacity(0.2) + Filter(doc.Blur(5))));
        for (var i = 0; i < count; i++)
        {
            // Drawn from the bottom up so that a higher coin covers the one below. With rx 52 and
            // bottom 170, ry is 19.76 and the step 16.64, so five coins have their top faces
            // centred from y 150.24 up to 83.68.
            var y = bottom - ry - i * rx * 0.32;
            doc.Add(
                Path($"M{Num.F(cx - rx)} {Num.F(y)} V{Num.F(y + rx * 0.2)} A{Num.F(rx)} {Num.F(ry)} 0 0 0 {Num.F(cx + rx)} {Num.F(y + rx * 0.2)} V{Num.F(y)} Z", Fill(doc.Linear(0, 0, 1, 0, new Stop(0, g.Dark), new Stop(0.4, g.Base), new Stop(1, g.Dark))) + Stroke(g.Dark, 2.5)),
                Ellipse(cx, y, rx, ry, Fill(doc.Vertical("#FFF0A8", g.Base)) + Stroke(g.Dark, 2.5)),
                Ellipse(cx, y, rx * 0.7, ry * 0.62, NoFill + Stroke("#E09A1E", 2.5)));
        }
    }

    private static void Pile(SvgDoc doc)
    {
        doc.Add(Ellipse(160, 212, 150, 22, Fill(Palette.Plum) + Opacity(0.2) + Filter(doc.Blur(6))));
        Stack(doc, 70, 206, 3, 46);
        Stack(doc, 250, 206, 4, 46);
        // Drawn after the side columns, whose inner edges at x 116 and 204 it overlaps by 10, and
        // set 8 lower so that it stands in front.
        Stack(doc, 160, 214, 6, 54);
        Badges.Coin(doc, 96, 120, 40);
        Badges.Coin(doc, 226, 104, 44);
        doc.Add(
            Path(Sparkle(276, 50, 20), Fill(Palette.White)),
            Path(Sparkle(44, 80, 14), Fill(Palette.White)),
            Path(Sparkle(160, 30, 12), Fill(Palette.Gold.Light)));
    }
}
