/*
 * Draws the particle, highlight, toast and countdown art as vector documents and registers each
 * one in the caller's sprite set. Every piece takes the same route: create an SvgDoc whose size
 * fixes the coordinate space, add shapes from back to front, then hand it over under its key.
 * Gradients and blurs are made on the same document that uses them, so a shape moved to another
 * piece needs its paint made there too.
 */
using ArtKit.Sprites;
using ArtKit.Svg;
using UiArtGen.Svg;
using static ArtKit.Svg.S;

namespace UiArtGen.Kit;

/// <summary>Particle and highlight pieces for bursts, the shine sweep and the coin effect, plus the notice toast.</summary>
public static class Effects
{
    public static void AddTo(SpriteSet set)
    {
        var sparkle = new SvgDoc(64, 64);
        sparkle.Add(
            Circle(32, 32, 22, Fill(sparkle.Radial(0.5, 0.5, 0.5, new Stop(0, Palette.White, 0.8), new Stop(1, Palette.White, 0)))),
            Path(Sparkle(32, 32, 30), Fill(Palette.White)));
        set.Add("ui/fx/sparkle", sparkle, "sparkle particle (stars, boom, VS bursts); tint freely");

        // The circle fills the whole 128 box, and its opacity reaches zero at the rim, so no hard
        // edge shows when the sprite is enlarged.
        var glow = new SvgDoc(128, 128);
        glow.Add(Circle(64, 64, 64, Fill(glow.Radial(0.5, 0.5, 0.5, new Stop(0, Palette.White, 0.95), new Stop(0.4, Palette.White, 0.5), new Stop(1, Palette.White, 0)))));
        set.Add("ui/fx/glow", glow, "soft round glow behind rewards and particles; tint freely");

        // The gradient runs left to right only: clear at both sides, with a 0.7 plateau from 45%
        // to 55%, which is x 72 to 88 of 160. The top and bottom ends do not fade.
        var shine = new SvgDoc(160, 480);
        shine.Add(Rect(0, 0, 160, 480, 0, Fill(shine.Linear(0, 0, 1, 0, new Stop(0, Palette.White, 0), new Stop(0.45, Palette.White, 0.7), new Stop(0.55, Palette.White, 0.7), new Stop(1, Palette.White, 0)))));
        set.Add("ui/fx/shine", shine, "light band swept across a scored item (shine effect); rotate and slide over the image");

        var heart = new SvgDoc(64, 64);
        heart.Add(Path(Heart(32, 10, 52), Fill(heart.Vertical(Palette.Rose.Light, Palette.Rose.Base)) + Stroke(Palette.White, 3)));
        set.Add("ui/fx/heart", heart, "heart particle for the win burst");

        // White with a faint cool shade toward the base, so a tint colours it and the cup and crease still read.
        var petal = new SvgDoc(64, 64);
        petal.Add(
            Path("M32 4 C48 12 56 30 46 46 C41 54 36 58 32 60 C28 58 23 54 18 46 C8 30 16 12 32 4 Z",
                Fill(petal.Vertical(new Stop(0, Palette.White), new Stop(0.6, Palette.White), new Stop(1, Palette.Mist.Light)))),
            Path("M32 4 C26 8 25 11 29 14 L32 9 L35 14 C39 11 38 8 32 4 Z", Fill(Palette.Mist.Light)),
            Path("M32 16 C30 30 30 44 32 56", NoFill + Stroke(Palette.Mist.Base, 2) + Opacity(0.6)),
            Ellipse(24, 28, 5, 12, Fill(Palette.White) + Opacity(0.9)));
        set.Add("ui/fx/petal", petal, "petal particle for the flower and sari pick bursts; tint freely");

        // The tail starts at y 112, exactly where the body ends (8 + 104). Both are translucent,
        // so an overlap would show as a darker strip.
        var toast = new SvgDoc(640, 150);
        toast.Add(
            G(Translate(0, 6) + Filter(toast.Blur(6)), Rect(16, 14, 608, 100, 50, Fill(Palette.Plum) + Opacity(0.25))),
            Rect(10, 8, 620, 104, 52, Fill(Palette.Plum) + Opacity(0.88)),
            Path("M300 112 L320 140 L340 112 Z", Fill(Palette.Plum) + Opacity(0.88)),
            Rect(22, 16, 596, 40, 20, Fill(Palette.White) + Opacity(0.08)));
        set.Add("ui/panel/toast", toast, "short notice bubble (\"Pick a dress first\", no video available); white text", new Insets(60, 40, 60, 50));

        // The lilac disc of radius 100 over the white one of 112 leaves a 12-unit white rim. The
        // dash pattern is raw attribute text, so its leading space must stay.
        var bubble = new SvgDoc(260, 260);
        bubble.Add(
            Circle(130, 140, 110, Fill(Palette.Plum) + Opacity(0.28) + Filter(bubble.Blur(8))),
            Circle(130, 130, 112, Fill(Palette.White)),
            Circle(130, 130, 100, Fill(bubble.Vertical(Palette.Lilac.Light, Palette.Lilac.Base)) + Stroke(Palette.Lilac.Dark, 3)),
            Circle(130, 130, 86, NoFill + Stroke(Palette.White, 4) + Opacity(0.6) + " stroke-dasharray=\"2 12\""),
            Ellipse(112, 82, 54, 26, Fill(Palette.White) + Opacity(0.35)));
        set.Add("ui/badge/countdown", bubble, "round bubble behind the opponent countdown digit (3, 2, 1)");
    }
}
