/*
 * Draws the switch faces, progress bar, item tiles and category tabs, each in a new document that
 * AddTo registers in a SpriteSet. The two states of a control come from one method with a bool and
 * share a canvas size, so swapping them does not move the control. Shapes are painted in the order
 * added: shadow, plate, then gloss.
 */
using ArtKit.Sprites;
using ArtKit.Svg;
using UiArtGen.Look;
using UiArtGen.Svg;
using static ArtKit.Svg.S;

namespace UiArtGen.Kit;

/// <summary>Switches, the progress bar, item tiles and category tabs.</summary>
public static class Controls
{
    public static void AddTo(SpriteSet set)
    {
        set.Add("ui/toggle/on", Toggle(true), "switch face when on (music, sound)");
        set.Add("ui/toggle/off", Toggle(false), "switch face when off");
        // Track and fill need equal canvases and insets, since the fill is drawn over the track
        // and must line up with it.
        set.Add("ui/progress/track", Track(), "progress bar track (loading, reward packs)", new Insets(40, 30, 40, 30));
        set.Add("ui/progress/fill", BarFill(), "progress bar fill, drawn over the track with a horizontal fill amount", new Insets(40, 30, 40, 30));
        set.Add("ui/tile/unselected", Tile(false), "item button background, not chosen (UnselectSprite)", Insets.All(56));
        set.Add("ui/tile/selected", Tile(true), "item button background, chosen (selectSprite)", Insets.All(56));
        set.Add("ui/tab/normal", Tab(false), "category button face");
        set.Add("ui/tab/highlight", Tab(true), "category button selection highlight (child 0), under the icon");
    }

    private static SvgDoc Toggle(bool on)
    {
        var doc = new SvgDoc(200, 110);
        var tone = on ? Palette.Mint : Palette.Mist;
        doc.Add(
            Surfaces.Shadow(doc, a => Rect(12, 14, 176, 84, 42, a), 5, 5, 0.2),
            Rect(10, 12, 180, 84, 42, Fill(doc.Vertical(tone.Dark, tone.Base)) + Stroke(tone.Dark, 3)),
            Rect(16, 56, 168, 34, 17, Fill(Palette.White) + Opacity(0.12)));
        // The word goes on the side the knob leaves free.
        doc.Add(on
            ? Surfaces.Text("ON", 64, 66, 28, Palette.White)
            : Surfaces.Text("OFF", 134, 66, 26, Palette.White));
        // The two positions mirror each other about x 100, the middle of the pill; at 146 the knob
        // ends at 182, 8 short of the pill's edge, and at 54 it starts 8 inside the other.
        var knobX = on ? 146 : 54;
        doc.Add(
            Circle(knobX, 58, 36, Fill(Palette.Plum) + Opacity(0.22) + Filter(doc.Blur(3))),
            Circle(knobX, 54, 36, Fill(doc.Vertical(Palette.White, "#F3E8EE")) + Stroke(on ? tone.Dark : "#B3A5AF", 2.5)),
            Ellipse(knobX, 42, 22, 12, Fill(Palette.White) + Opacity(0.9)));
        return doc;
    }

    private static SvgDoc Track()
    {
        var doc = new SvgDoc(720, 72);
        // The outline is a rectangle of its own because its opacity would otherwise fade the fill
        // too.
        doc.Add(
            Rect(4, 6, 712, 62, 31, Fill(Palette.White) + Opacity(0.9)),
            Rect(8, 10, 704, 54, 27, Fill(doc.Vertical("#C9A3B8", "#EBD6E0"))),
            Rect(8, 10, 704, 54, 27, Fill("none") + Stroke(Palette.Plum, 2) + Opacity(0.18)));
        return doc;
    }

    private static SvgDoc BarFill()
    {
        var doc = new SvgDoc(720, 72);
        var tone = Palette.Rose;
        // The bar lies 4 inside the track's inner rectangle on all sides, and its radius is 4
        // smaller (23 against 27), so the rounded ends run parallel.
        doc.Add(
            Rect(12, 14, 696, 46, 23, Fill(doc.Vertical(new Stop(0, tone.Light), new Stop(0.5, tone.Base), new Stop(1, "#D63F69")))),
            Rect(24, 18, 672, 14, 7, Fill(Palette.White) + Opacity(0.5)),
            Rect(12, 14, 696, 46, 23, Fill("none") + Stroke(tone.Dark, 2) + Opacity(0.5)));
        return doc;
    }

    private static SvgDoc Tile(bool selected)
    {
        var doc = new SvgDoc(220, 220);
        doc.Add(Surfaces.Shadow(doc, a => Rect(16, 14, 188, 192, Surfaces.Radius, a), 6, 6, selected ? 0.3 : 0.2));
        if (selected)
        {
            // The inner plate is inset by 8 and its radius is 8 smaller, which keeps the rose
            // border even around the corners. The outer plate reaches 4 further on each side than
            // the unselected one.
            doc.Add(
                Rect(6, 4, 208, 208, Surfaces.Radius + 4, Fill(doc.Vertical(Palette.Rose.Light, Palette.Rose.Base))),
                Rect(14, 12, 192, 192, Surfaces.Radius - 4, Fill(doc.Radial(0.5, 0.4, 0.7, new Stop(0, Palette.White), new Stop(0.75, "#FFF0F5"), new Stop(1, "#FFD3E1")))),
                Rect(14, 12, 192, 192, Surfaces.Radius - 4, Fill("none") + Stroke(Palette.White, 3)));
        }
        else
        {
            // The gloss fades from opaque white to fully transparent, so its lower edge does not
            // show.
            doc.Add(
                Rect(10, 8, 200, 200, Surfaces.Radius, Fill(doc.Vertical(Palette.White, "#FFF4F7")) + Stroke("#F1D3DE", 3)),
                Rect(22, 16, 176, 70, 26, Fill(doc.Vertical(new Stop(0, Palette.White, 1), new Stop(1, Palette.White, 0)))));
        }
        return doc;
    }

    private static SvgDoc Tab(bool highlight)
    {
        var doc = new SvgDoc(170, 170);
        if (highlight)
        {
            // The glow keeps opacity 0.7 out to 70% of its radius and falls to 0 at the rim. The
            // plate hides its middle, so only the fading part shows around the sides.
            doc.Add(
                Circle(85, 82, 82, Fill(doc.Radial(0.5, 0.5, 0.5, new Stop(0.7, Palette.Rose.Light, 0.7), new Stop(1, Palette.Rose.Light, 0)))),
                Surfaces.Shadow(doc, a => Rect(16, 16, 138, 138, Surfaces.Radius, a), 6, 6, 0.3),
                Rect(12, 10, 146, 146, Surfaces.Radius + 4, Fill(doc.Vertical(Palette.Rose.Light, Palette.Rose.Base)) + Stroke(Palette.Rose.Dark, 3)),
                Rect(20, 18, 130, 130, Surfaces.Radius - 4, Fill(doc.Vertical("#FFF6F9", "#FFE0EA")) + Stroke(Palette.White, 3)));
        }
        else
        {
            // This plate has the same centre as the highlighted one, (85, 83), and is 2 smaller on
            // each side, so the highlight covers it completely.
            doc.Add(
                Surfaces.Shadow(doc, a => Rect(18, 18, 134, 134, Surfaces.Radius, a), 6, 6, 0.18),
                Rect(14, 12, 142, 142, Surfaces.Radius + 2, Fill(doc.Vertical(Palette.White, "#F7EEFF")) + Stroke("#DCCCF3", 3)),
                Rect(26, 18, 118, 54, 22, Fill(doc.Vertical(new Stop(0, Palette.White, 1), new Stop(1, Palette.White, 0)))));
        }
        return doc;
    }
}
