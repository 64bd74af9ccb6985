/*
 * Draws the sprites of the versus screen and registers them under menu/versus/. Background and
 * Badge are single pieces, while Halo and Nameplate are run once per side with that side's tone,
 * rose for the player and lilac for the opponent, so both sides keep the same geometry. Each
 * builder creates its own document and stacks shapes from back to front; nothing is shared between
 * them except these tones.
 */
using ArtKit.Sprites;
using ArtKit.Svg;
using ArtKit.Text;
using UiArtGen.Look;
using UiArtGen.Svg;
using static ArtKit.Svg.S;

namespace UiArtGen.Menu;

/// <summary>The versus screen: split backdrop, the VS badge, avatar halos and name plates for both sides.</summary>
public static class Versus
{
    public static void AddTo(SpriteSet set)
    {
        set.Add("menu/versus/background", Background(), "versus screen backdrop: player side top-left (rose), opponent bottom-right (lilac)");
        set.Add("menu/versus/badge", Badge(), "the VS badge between the two contestants");
        set.Add("menu/versus/halo_player", Halo(Palette.Rose), "ring behind the player's avatar (avatar 240 sits in the centre)");
        set.Add("menu/versus/halo_opponent", Halo(Palette.Lilac), "ring behind the opponent's avatar");
        // The side insets of 56 take in the rounded ends of the plate, which reach 8 + 42 = 50
        // units inwards. They should stay above that sum if the margin or radius in Nameplate
        // changes.
        set.Add("menu/versus/nameplate_player", Nameplate(Palette.Rose), "plate under the player's name", new Insets(56, 40, 56, 50));
        set.Add("menu/versus/nameplate_opponent", Nameplate(Palette.Lilac), "plate under the opponent's name", new Insets(56, 40, 56, 50));
    }

    private static SvgDoc Background()
    {
        var doc = new SvgDoc(1080, 1920);
        // The two shapes share the edge from (0, 1140) to (1080, 780), which passes through the
        // canvas centre (540, 960). Moving it means editing both paths and the white band further
        // down that covers the seam.
        const string PlayerSide = "M0 0 H1080 V780 L0 1140 Z";
        const string OpponentSide = "M0 1140 L1080 780 V1920 H0 Z";
        doc.Add(
            Path(PlayerSide, Fill(doc.Linear(0, 0, 1, 1, new Stop(0, "#FFC1D4"), new Stop(1, Palette.Rose.Base)))),
            Path(OpponentSide, Fill(doc.Linear(0, 0, 1, 1, new Stop(0, Palette.Lilac.Base), new Stop(1, "#6F4FB8")))));
        var rays = new List<string>();
        // Stepping by 2 draws 12 wedges of 15 degrees with equal gaps: 0 to 15, 30 to 45 and so
        // on. The radius of 1400 exceeds the roughly 1101 units from the centre to a corner, so
        // the rays fill the canvas.
        for (var k = 0; k < 24; k += 2)
        {
            rays.Add(Path(Wedge(540, 960, 1400, k * 15, k * 15 + 15), Fill(Palette.White)));
        }
        doc.Add(G(Opacity(0.09), rays.ToArray()));
        // The sparkles keep to the top 760 and the bottom 740 units, leaving the middle to the
        // glow and the band. The band and its gold edges run from x -20 to 1100, so that their
        // ends fall outside the canvas.
        doc.Add(
            Doodles.Sparkles(1080, 760, 16, Palette.White, 21),
            G(Translate(0, 1180), Doodles.Sparkles(1080, 740, 16, Palette.White, 22)),
            Circle(540, 960, 420, Fill(doc.Radial(0.5, 0.5, 0.5, new Stop(0, Palette.White, 0.6), new Stop(1, Palette.White, 0)))),
            Path("M-20 1120 L1100 760 L1100 800 L-20 1160 Z", Fill(Palette.White)),
            Path("M-20 1120 L1100 760", NoFill + Stroke(Palette.Gold.Base, 6)),
            Path("M-20 1160 L1100 800", NoFill + Stroke(Palette.Gold.Base, 6)));
        return doc;
    }

    private static SvgDoc Badge()
    {
        var doc = new SvgDoc(420, 420);
        // One outline serves both the star and its blurred shadow 10 units lower, so the two
        // cannot drift apart.
        var burst = S.Star(210, 210, 196, 150, 14);
        doc.Add(
            G(Translate(0, 10) + Filter(doc.Blur(8)), Path(burst, Fill(Palette.Plum) + Opacity(0.3))),
            Path(burst, Fill(doc.Vertical(Palette.Gold.Light, Palette.Gold.Dark)) + Stroke(Palette.White, 8)),
            Circle(210, 210, 132, Fill(doc.Vertical(Palette.Rose.Light, Palette.Rose.Dark)) + Stroke(Palette.White, 8)),
            Circle(210, 210, 112, NoFill + Stroke(Palette.White, 3) + Opacity(0.5) + " stroke-dasharray=\"4 10\""),
            G(Rotate(-8, 210, 210), Surfaces.Lettering(doc, "VS", 210, 262, 150, doc.Vertical(Palette.White, "#FFE6EE"), Palette.Plum, 18, Face.SansBoldOblique)),
            Path(Sparkle(320, 96, 26), Fill(Palette.White)),
            Path(Sparkle(100, 330, 18), Fill(Palette.White)));
        return doc;
    }

    private static SvgDoc Halo(Tone tone)
    {
        var doc = new SvgDoc(340, 340);
        // The white disc keeps its 0.9 opacity out to 0.6 of its radius, about 101 units, and then
        // fades to nothing. The tone ring covers radii 132 to 148, which leaves 12 units around an
        // avatar 240 across.
        doc.Add(
            Circle(170, 170, 168, Fill(doc.Radial(0.5, 0.5, 0.5, new Stop(0.6, Palette.White, 0.9), new Stop(1, Palette.White, 0)))),
            Circle(170, 170, 140, NoFill + Stroke(doc.Vertical(tone.Light, tone.Dark), 16)),
            Circle(170, 170, 140, NoFill + Stroke(Palette.White, 3) + Opacity(0.8)),
            Circle(170, 170, 152, NoFill + Stroke(Palette.Gold.Base, 4) + " stroke-dasharray=\"2 14\""));
        // The angles are mirrored both left to right and top to bottom. Radius 146 puts the
        // sparkles on the tone ring, and they are added last to cover it.
        foreach (var angle in new[] { 40.0, 140, 220, 320 })
        {
            var (x, y) = OnCircle(170, 170, 146, angle);
            doc.Add(Path(Sparkle(x, y, 16), Fill(Palette.Gold.Light) + Stroke(Palette.Gold.Dark, 1.5)));
        }
        return doc;
    }

    private static SvgDoc Nameplate(Tone tone)
    {
        var doc = new SvgDoc(440, 110);
        Surfaces.GlossyBox(doc, 8, 6, 424, 84, 42, tone, lip: 8);
        // The dashed line runs inside the box at an even 16 units from its sides and 12 from its
        // top and bottom, and is drawn after the box so that it shows.
        doc.Add(Rect(24, 18, 392, 60, 30, NoFill + Stroke(Palette.White, 2.5) + Opacity(0.6) + " stroke-dasharray=\"3 9\""));
        return doc;
    }
}
