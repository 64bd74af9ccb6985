/*
 * Draws three fixed-size pictures: the shield of the consent dialog, the frame laid over a shared
 * photo and the sheet behind the share choices. AddTo calls one builder for each and registers the
 * result, with slice borders for the two share pieces so that they can be stretched. The builders
 * share a pattern but no state: one path constant serves both the blurred shadow and the shape
 * above it, so the two keep the same outline.
 */
using ArtKit.Sprites;
using ArtKit.Svg;
using ArtKit.Text;
using UiArtGen.Look;
using UiArtGen.Svg;
using static ArtKit.Svg.S;

namespace UiArtGen.Menu;

/// <summary>Art for the consent dialog and the screenshot share flow.</summary>
public static class Dialogs
{
    public static void AddTo(SpriteSet set)
    {
        set.Add("menu/consent/illustration", Consent(), "picture at the top of the consent dialog (privacy shield)");
        // The 230 border is more than the 200 units between the window's lower edge at y 1300 and
        // the canvas edge at 1500, so the caption strip keeps its height.
        set.Add("menu/share/frame", ShareFrame(), "photo frame around the captured picture (fram); the picture shows through the window 840×1240 at (60, 60)", new Insets(90, 90, 90, 230));
        set.Add("menu/share/sheet", ShareSheet(), "bottom sheet behind the share choices", new Insets(70, 90, 70, 30));
    }

    /// <summary>
    /// Layers run from back to front: glow, shadow, shield, heart, tick. In the small chart the
    /// bars start at y 290, 270 and 256 but end alike at 316, so a changed top needs a matching
    /// height, for example 36 for a top of 280.
    /// </summary>
    private static SvgDoc Consent()
    {
        var doc = new SvgDoc(600, 420);
        const string Shield = "M300 40 Q360 70 430 72 Q430 250 300 350 Q170 250 170 72 Q240 70 300 40 Z";
        doc.Add(
            Circle(300, 200, 190, Fill(doc.Radial(0.5, 0.5, 0.5, new Stop(0, Palette.Blush), new Stop(1, Palette.Blush, 0)))),
            G(Translate(0, 12) + Filter(doc.Blur(9)), Path(Shield, Fill(Palette.Plum) + Opacity(0.3))),
            Path(Shield, Fill(doc.Vertical(Palette.Rose.Light, Palette.Rose.Dark)) + Stroke(Palette.White, 10)),
            Path("M300 68 Q350 92 404 94 Q400 236 300 318", NoFill + Stroke(Palette.White, 4) + Opacity(0.4)),
            Path(Heart(300, 130, 120), Fill(Palette.White)),
            Path("M266 196 L292 222 L338 170", NoFill + Stroke(Palette.Rose.Base, 14)));
        // Little floating hints of what the choice is about: a cookie, a chart, a padlock.
        doc.Add(
            Circle(108, 120, 46, Fill(doc.Vertical(Palette.Peach.Light, Palette.Peach.Base)) + Stroke(Palette.Peach.Dark, 4)),
            Circle(92, 106, 7, Fill("#8A4B32")), Circle(122, 118, 6, Fill("#8A4B32")), Circle(100, 138, 5, Fill("#8A4B32")),
            Rect(448, 236, 110, 96, 22, Fill(Palette.White) + Stroke(Palette.Lilac.Base, 4)),
            Rect(468, 290, 16, 26, 4, Fill(Palette.Lilac.Base)), Rect(494, 270, 16, 46, 4, Fill(Palette.Rose.Base)), Rect(520, 256, 16, 60, 4, Fill(Palette.Mint.Base)),
            G(At(450, 60, 1.0), Kit.Badges.LockMarkup(doc)),
            Path(Sparkle(150, 300, 18), Fill(Palette.Gold.Base)),
            Path(Sparkle(470, 190, 12), Fill(Palette.Gold.Base)));
        return doc;
    }

    private static SvgDoc ShareFrame()
    {
        var doc = new SvgDoc(960, 1500);
        // Two closed outlines in one path: under the even-odd rule the inner one, x 60 to 900 and
        // y 60 to 1300, stays unpainted and forms the window. The shadow uses the same path, so it
        // leaves the middle of the photo clear as well.
        const string Ring = "M40 20 H920 Q940 20 940 40 V1460 Q940 1480 920 1480 H40 Q20 1480 20 1460 V40 Q20 20 40 20 Z M60 60 V1300 H900 V60 Z";
        doc.Add(
            G(Translate(0, 14) + Filter(doc.Blur(12)), Path(Ring, Fill(Palette.Plum) + Opacity(0.3) + EvenOdd)),
            Path(Ring, Fill(doc.Vertical(Palette.White, "#FFF3F6")) + EvenOdd),
            Rect(60, 60, 840, 1240, 6, NoFill + Stroke("#F1D3DE", 4)),
            Rect(20, 20, 920, 1460, 22, NoFill + Stroke("#F1D3DE", 3)),
            G(Rotate(-28, 110, 60), Rect(40, 34, 150, 52, 6, Fill(Palette.Rose.Light) + Opacity(0.75))),
            G(Rotate(28, 850, 60), Rect(770, 34, 150, 52, 6, Fill(Palette.Lilac.Light) + Opacity(0.75))),
            Surfaces.Text("My Vestara look", 450, 1410, 58, Palette.Plum, Face.SerifBoldItalic),
            Path(Heart(760, 1358, 56), Fill(doc.Vertical(Palette.Rose.Light, Palette.Rose.Base))),
            Path(Sparkle(150, 1370, 22), Fill(Palette.Gold.Base)));
        return doc;
    }

    private static SvgDoc ShareSheet()
    {
        var doc = new SvgDoc(1080, 720);
        // The path runs to y 760 on a canvas 720 high, so its lower edge is cut off and the sheet
        // meets the bottom without a visible border. The rounded corners end at y 90, matching the
        // slice border.
        const string Sheet = "M0 760 V90 Q0 30 60 30 H1020 Q1080 30 1080 90 V760 Z";
        doc.Add(
            G(Translate(0, -8) + Filter(doc.Blur(12)), Path(Sheet, Fill(Palette.Plum) + Opacity(0.25))),
            Path(Sheet, Fill(doc.Vertical(Palette.White, "#FFF4F7"))),
            Rect(470, 52, 140, 14, 7, Fill("#E8C9D5")));
        return doc;
    }
}
