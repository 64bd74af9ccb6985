/*
 * Draws the three reward pack cards as vector documents and registers them in a sprite set under
 * menu/pack/. AddTo runs one builder per state. Each builder starts from Base, which lays down the
 * shadow, white border, coloured panel and gloss, and then adds its own artwork to the same
 * document. Later elements paint over earlier ones, so the order of the Add calls is the stacking
 * order. No state is kept between cards: a builder can change alone, while a change in Base shows
 * in all three.
 */
using ArtKit.Sprites;
using ArtKit.Svg;
using UiArtGen.Kit;
using UiArtGen.Look;
using UiArtGen.Svg;
using static ArtKit.Svg.S;

namespace UiArtGen.Menu;

/// <summary>Reward pack cards in their three looks: locked, being filled (nextOpenSprite), complete (unlockSprite).</summary>
public static class RewardPacks
{
    public static void AddTo(SpriteSet set)
    {
        set.Add("menu/pack/locked", Locked(), "reward pack card not yet reachable");
        set.Add("menu/pack/filling", Filling(), "reward pack card now being filled by wins (nextOpenSprite)");
        set.Add("menu/pack/complete", Complete(), "reward pack card unlocked (unlockSprite)");
    }

    /// <summary>
    /// The coloured panel is inset 10 units from the white card on each side (8 + 10 = 18, 304 - 20
    /// = 284), which leaves the white border. The gloss is added here, so whatever a caller adds
    /// afterwards lies over it.
    /// </summary>
    private static SvgDoc Base(string top, string bottom, string outline)
    {
        var doc = new SvgDoc(320, 400);
        doc.Add(
            Surfaces.Shadow(doc, a => Rect(14, 14, 292, 370, Surfaces.Radius, a), 10, 8, 0.28),
            Rect(8, 6, 304, 380, Surfaces.Radius + 4, Fill(Palette.White)),
            Rect(18, 16, 284, 360, Surfaces.Radius - 6, Fill(doc.Vertical(top, bottom)) + Stroke(outline, 3)),
            Rect(30, 24, 260, 90, Surfaces.Radius - 14, Fill(doc.Vertical(new Stop(0, Palette.White, 0.5), new Stop(1, Palette.White, 0)))));
        return doc;
    }

    private static SvgDoc Locked()
    {
        var doc = Base("#EEE8F0", "#CFC2D6", "#B9A9C2");
        Badges.Gift(doc, 160, 214, 96, Palette.Mist, new Tone("#F4F0F6", "#DDD3E2", "#A99BB0"));
        // Must follow the gift, so that the lock is painted on top of it.
        doc.Add(G(At(100, 196, 1.25), Badges.LockMarkup(doc)));
        return doc;
    }

    private static SvgDoc Filling()
    {
        var doc = Base("#FFE3EC", "#FFB3C9", Palette.Rose.Base);
        // The glow fades to zero opacity at its rim, so no circle edge shows against the panel. It
        // goes in before the gift to shine from behind it.
        doc.Add(Circle(160, 200, 130, Fill(doc.Radial(0.5, 0.5, 0.5, new Stop(0, Palette.White, 0.95), new Stop(1, Palette.White, 0)))));
        Badges.Gift(doc, 160, 220, 100, Palette.Rose, Palette.Gold);
        doc.Add(
            Path(Sparkle(70, 90, 20), Fill(Palette.White)),
            Path(Sparkle(256, 130, 16), Fill(Palette.White)),
            Path(Sparkle(250, 316, 12), Fill(Palette.White)),
            Circle(246, 76, 34, Fill(doc.Vertical(Palette.Lilac.Light, Palette.Lilac.Base)) + Stroke(Palette.White, 5)),
            Surfaces.Text("?", 246, 93, 46, Palette.White));
        return doc;
    }

    private static SvgDoc Complete()
    {
        var doc = Base("#FFF6D6", "#FFD98A", Palette.Gold.Base);
        var rays = new List<string>();
        // Twelve rays start 30 degrees apart and span 14, leaving gaps of 16; the last runs from
        // 330 to 344, so the ring closes evenly.
        for (var k = 0; k < 12; k++)
        {
            rays.Add(Path(Wedge(160, 200, 170, k * 30, k * 30 + 14), Fill(Palette.White)));
        }
        // Rays of radius 170 around x 160 would reach from -10 to 330, past the 320 canvas, so
        // they are clipped to the panel. The clip repeats the panel rectangle in Base, and the two
        // must change together.
        doc.Add(G(ClipPath(doc.Clip(Rect(18, 16, 284, 360, Surfaces.Radius - 6, ""))) + Opacity(0.4), rays.ToArray()));
        // Tone of the box, its rim and the lid. The lid is drawn level and then turned by -22
        // degrees about (90, 150), which lifts its right end from y 150 to about 96; its ribbon
        // and bow share that group so that they tilt with it.
        var rose = Palette.Rose;
        // The box stands open: lid tipped up and to the side, light coming out.
        doc.Add(
            Ellipse(160, 318, 96, 14, Fill(Palette.Plum) + Opacity(0.2) + Filter(doc.Blur(5))),
            Path("M96 200 L160 80 L224 200 Z", Fill(doc.Vertical(new Stop(0, Palette.White, 0), new Stop(1, Palette.White, 0.9)))),
            Rect(80, 210, 160, 106, 16, Fill(doc.Vertical(rose.Base, rose.Dark)) + Stroke(rose.Dark, 5)),
            Rect(144, 210, 32, 106, 3, Fill(doc.Vertical(Palette.Gold.Light, Palette.Gold.Base))),
            Rect(72, 194, 176, 30, 12, Fill(doc.Vertical(rose.Dark, "#8E2347")) + Stroke(rose.Dark, 4)),
            G(Rotate(-22, 90, 150),
                Rect(54, 120, 180, 50, 14, Fill(doc.Vertical(rose.Light, rose.Base)) + Stroke(rose.Dark, 5)),
                Rect(128, 120, 32, 50, 3, Fill(doc.Vertical(Palette.Gold.Light, Palette.Gold.Base))),
                Path("M144 120 C120 84 96 100 112 120 Z M144 120 C168 84 192 100 176 120 Z", Fill(doc.Vertical(Palette.Gold.Light, Palette.Gold.Base)) + Stroke(Palette.Gold.Dark, 3))),
            Path(Sparkle(160, 140, 26), Fill(Palette.White)),
            Path(Sparkle(110, 100, 14), Fill(Palette.Gold.Light) + Stroke(Palette.White, 2)),
            Path(Sparkle(218, 110, 18), Fill(Palette.Gold.Light) + Stroke(Palette.White, 2)),
            Circle(252, 330, 34, Fill(Palette.Plum) + Opacity(0.25) + Filter(doc.Blur(3))),
            Circle(252, 326, 34, Fill(doc.Vertical(Palette.Mint.Light, Palette.Mint.Base)) + Stroke(Palette.White, 5)),
            Path("M236 326 L248 338 L268 314", NoFill + Stroke(Palette.White, 8)));
        return doc;
    }
}
