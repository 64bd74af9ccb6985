/*
 * Draws the pieces of the round result screen and registers them under menu. AddTo calls Ribbon
 * and ScoreCard twice with different tones, Crown and Rays once, and hands the set to Confetti,
 * which registers its twelve sprites itself. No state is kept between the builders, as each
 * picture gets a new document. Within a document the order of adding is the stacking order.
 */
using ArtKit.Sprites;
using ArtKit.Svg;
using UiArtGen.Look;
using UiArtGen.Svg;
using static ArtKit.Svg.S;

namespace UiArtGen.Menu;

/// <summary>Round result art: ribbons, score cards, the crown, light rays and confetti pieces.</summary>
public static class Results
{
    public static void AddTo(SpriteSet set)
    {
        set.Add("menu/result/ribbon_win", Ribbon("YOU WIN!", Palette.Rose, true), "ribbon over the result when the player wins (a tie counts as a win)");
        set.Add("menu/result/ribbon_lose", Ribbon("NICE TRY!", Palette.Lilac, false), "ribbon over the result when the player loses");
        set.Add("menu/result/card_player", ScoreCard(Palette.Rose), "player's score card; name label in the header, score in the well", new Insets(60, 130, 60, 60));
        set.Add("menu/result/card_opponent", ScoreCard(Palette.Lilac), "opponent's score card", new Insets(60, 130, 60, 60));
        set.Add("menu/result/crown", Crown(), "crown over the winner's card");
        set.Add("menu/result/rays", Rays(), "slowly turning light rays behind the ribbon");
        Confetti(set);
    }

    /// <summary>
    /// The shape mirrors about x = 450, so a point at x 20 has its partner at 880 and both must
    /// change together. The lettering is part of the picture, so a longer text has to fit the band
    /// between x 110 and 790.
    /// </summary>
    private static SvgDoc Ribbon(string text, Tone tone, bool stars)
    {
        var doc = new SvgDoc(900, 320);
        // Painted after the two tails, which run 30 units in beneath it, for example from x 110 to
        // 140 on the left. The dark triangles at its lower corners make the ribbon look folded
        // there.
        var band = "M110 150 Q450 100 790 150 L790 270 Q450 220 110 270 Z";
        doc.Add(
            G(Translate(0, 12) + Filter(doc.Blur(9)), Path("M30 170 H870 V290 H30 Z", Fill(Palette.Plum) + Opacity(0.25))),
            Path("M20 180 L140 170 L140 282 L20 292 L64 236 Z", Fill(doc.Vertical(tone.Base, tone.Dark)) + Stroke(tone.Dark, 4)),
            Path("M880 180 L760 170 L760 282 L880 292 L836 236 Z", Fill(doc.Vertical(tone.Base, tone.Dark)) + Stroke(tone.Dark, 4)),
            Path("M110 262 L140 282 L140 258 Z M790 262 L760 282 L760 258 Z", Fill(Palette.Plum) + Opacity(0.5)),
            Path(band, Fill(doc.Vertical(new Stop(0, tone.Light), new Stop(0.55, tone.Base), new Stop(1, tone.Dark))) + Stroke(tone.Dark, 4)),
            Path("M130 166 Q450 118 770 166", NoFill + Stroke(Palette.White, 4) + Opacity(0.6) + " stroke-dasharray=\"4 10\""),
            Path("M130 252 Q450 204 770 252", NoFill + Stroke(Palette.White, 4) + Opacity(0.6) + " stroke-dasharray=\"4 10\""),
            Surfaces.Lettering(doc, text, 450, 232, 86, doc.Vertical(Palette.White, "#FFF0C2"), tone.Dark, 14));
        // The ornaments come after the band because they may overlap it. Star draws into doc
        // itself, whereas the heart and sparkles are markup that has to be added.
        if (stars)
        {
            Kit.Badges.Star(doc, 300, 92, 44);
            Kit.Badges.Star(doc, 450, 64, 60);
            Kit.Badges.Star(doc, 600, 92, 44);
        }
        else
        {
            doc.Add(Path(Heart(450, 40, 96), Fill(doc.Vertical(Palette.Rose.Light, Palette.Rose.Base)) + Stroke(Palette.White, 6)),
                Path(Sparkle(360, 90, 18), Fill(Palette.Gold.Base)), Path(Sparkle(540, 90, 18), Fill(Palette.Gold.Base)));
        }
        return doc;
    }

    private static SvgDoc ScoreCard(Tone tone)
    {
        var doc = new SvgDoc(460, 640);
        // The outline repeats the body's rectangle and comes last, because the header is painted
        // over the body and would cover the inner half of the stroke. The score well is 100 high
        // with a radius of 50, so its ends are half-circles.
        doc.Add(
            Surfaces.Shadow(doc, a => Rect(16, 16, 428, 600, Surfaces.Radius, a), 12, 10, 0.28),
            Rect(10, 8, 440, 612, Surfaces.Radius + 4, Fill(Palette.White)),
            Rect(20, 18, 420, 592, Surfaces.Radius - 6, Fill(doc.Vertical(Palette.Cream, "#FFF0F4"))),
            Path("M20 140 V48 Q20 18 50 18 H410 Q440 18 440 48 V140 Z", Fill(doc.Vertical(tone.Light, tone.Base))),
            Path("M20 140 H440", NoFill + Stroke(tone.Dark, 3)),
            Rect(34, 26, 392, 40, 20, Fill(Palette.White) + Opacity(0.3)),
            Rect(60, 480, 340, 100, 50, Fill(doc.Vertical("#F3D9E2", "#FFF5F8")) + Stroke(tone.Base, 4)),
            Rect(20, 18, 420, 592, Surfaces.Radius - 6, NoFill + Stroke(tone.Base, 4)));
        return doc;
    }

    private static SvgDoc Crown()
    {
        var doc = new SvgDoc(220, 170);
        // Inside this method the name Crown means the path. Its three upper points, (20, 60),
        // (110, 20) and (200, 60), are also the centres of the round gems, so moving a point means
        // moving its gem too.
        const string Crown = "M20 60 L60 100 L110 20 L160 100 L200 60 L184 140 H36 Z";
        doc.Add(
            G(Translate(0, 8) + Filter(doc.Blur(5)), Path(Crown, Fill(Palette.Plum) + Opacity(0.3))),
            Path(Crown, Fill(doc.Vertical(Palette.Gold.Light, Palette.Gold.Dark)) + Stroke(Palette.Gold.Dark, 5)),
            Rect(34, 128, 152, 24, 10, Fill(doc.Vertical(Palette.Gold.Base, Palette.Gold.Dark)) + Stroke(Palette.Gold.Dark, 4)),
            Circle(110, 20, 12, Fill(Palette.Rose.Base) + Stroke(Palette.White, 3)),
            Circle(20, 60, 10, Fill(Palette.Lilac.Base) + Stroke(Palette.White, 3)),
            Circle(200, 60, 10, Fill(Palette.Lilac.Base) + Stroke(Palette.White, 3)),
            Path("M94 110 L110 92 L126 110 L110 128 Z", Fill(Palette.Rose.Base) + Stroke(Palette.White, 3)),
            Path("M44 96 L58 114 M176 96 L162 114", NoFill + Stroke(Palette.White, 4) + Opacity(0.6)));
        return doc;
    }

    private static SvgDoc Rays()
    {
        var doc = new SvgDoc(1000, 1000);
        var rays = new List<string>();
        // Sixteen steps of 22.5 degrees make a full turn. A wedge is 11 degrees wide and leaves a
        // gap of 11.5: k = 1 covers 22.5 to 33.5.
        for (var k = 0; k < 16; k++)
        {
            rays.Add(Path(Wedge(500, 500, 500, k * 22.5, k * 22.5 + 11), Fill(Palette.White)));
        }
        // In a luminance mask white shows and black hides, so the rays are strongest in the middle
        // and fade to nothing at radius 500, where they meet the canvas edge. A turning sprite
        // therefore shows no cut-off ends.
        var fade = doc.Mask(Circle(500, 500, 500, Fill(doc.Radial(0.5, 0.5, 0.5, new Stop(0, Palette.White), new Stop(1, "#000000")))));
        doc.Add(
            Circle(500, 500, 500, Fill(doc.Radial(0.5, 0.5, 0.5, new Stop(0, "#FFF3B0", 0.9), new Stop(1, "#FFF3B0", 0)))),
            G(MaskBy(fade) + Opacity(0.7), rays.ToArray()));
        return doc;
    }

    private static void Confetti(SpriteSet set)
    {
        Tone[] tones = [Palette.Rose, Palette.Gold, Palette.Lilac, Palette.Mint, Palette.Sky, Palette.Peach];
        for (var i = 0; i < 12; i++)
        {
            var tone = tones[i % tones.Length];
            var doc = new SvgDoc(48, 48);
            var paint = doc.Vertical(tone.Light, tone.Base);
            // The quotient selects one of two shape families and i % 3 the shape within it. For i
            // = 7 that is tone 1, gold, with family 1 and shape 1, the wavy streamer. As 3 divides
            // the six tones, a shape comes in two of them, here gold and sky, and the twelve
            // pieces all differ.
            var piece = (i / tones.Length) switch
            {
                0 => (i % 3) switch
                {
                    0 => Rect(14, 4, 20, 40, 4, Fill(paint) + Rotate(20, 24, 24)),
                    1 => Circle(24, 24, 15, Fill(paint)),
                    _ => Path(S.Star(24, 25, 21, 9, 5), Fill(paint) + Stroke(paint, 3)),
                },
                _ => (i % 3) switch
                {
                    0 => Path(Heart(24, 9, 38), Fill(paint)),
                    1 => Path("M6 30 Q14 12 24 24 Q34 36 42 18", NoFill + Stroke(paint, 7)),
                    _ => Path("M24 6 L42 40 H6 Z", Fill(paint) + Stroke(paint, 4)),
                },
            };
            // The white glint follows the piece so that it lies on top. Its place is fixed,
            // whatever the shape beneath.
            doc.Add(piece, Path("M14 14 L20 12", NoFill + Stroke(Palette.White, 3) + Opacity(0.7)));
            set.Add($"menu/confetti/{i}", doc, "confetti piece for the win burst");
        }
    }
}
