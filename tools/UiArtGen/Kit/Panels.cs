/*
 * Draws the stretchable surfaces that dialogs and menus sit on and registers each with the insets
 * that go with its art. AddTo calls one builder per panel; each builder creates its own document,
 * layers shapes from back to front and returns it. Shadows and the card face come from Surfaces,
 * and most corners derive from Surfaces.Radius, so a change to that constant reaches the dialog,
 * card and header at once.
 */
using ArtKit.Sprites;
using ArtKit.Svg;
using UiArtGen.Look;
using UiArtGen.Svg;
using static ArtKit.Svg.S;

namespace UiArtGen.Kit;

/// <summary>Dialog and card surfaces, the title ribbon, the header bar and the coin counter.</summary>
public static class Panels
{
    /// <summary>
    /// Insets are in the same units as the art and reach past the rounded corners. The dialog's
    /// corner, for example, ends at 16 + 48 = 64, inside its inset of 80. Check them again whenever
    /// a radius or margin grows.
    /// </summary>
    public static void AddTo(SpriteSet set)
    {
        set.Add("ui/panel/dialog", Dialog(), "dialog body (unlock, settings, profile, consent, result)", Insets.All(80));
        set.Add("ui/panel/card", Card(), "white card inside dialogs and menus", Insets.All(60));
        set.Add("ui/panel/inset", Inset(), "sunken well for scores, names and lists", Insets.All(44));
        set.Add("ui/panel/title", TitleRibbon(), "title ribbon across the top edge of a dialog; label on top", new Insets(150, 40, 150, 70));
        set.Add("ui/panel/header", Header(), "top bar of the menus and the dress-up screen", new Insets(70, 30, 70, 80));
        set.Add("ui/panel/counter", Counter(), "pill behind a coin or win count; icon at its left end", new Insets(48, 36, 48, 44));
        set.Add("ui/panel/dim", Dim(), "translucent plum veil behind an open dialog", Insets.All(2));
    }

    private static SvgDoc Dialog()
    {
        var doc = new SvgDoc(900, 1100);
        doc.Add(
            Surfaces.Shadow(doc, a => Rect(24, 30, 852, 1040, Surfaces.Radius + 12, a), 14, 14, 0.3),
            Rect(16, 16, 868, 1052, Surfaces.Radius + 12, Fill(Palette.White)),
            Rect(28, 28, 844, 1028, Surfaces.Radius + 2, Fill(doc.Vertical(new Stop(0, "#FFF1F5"), new Stop(0.35, Palette.Cream), new Stop(1, "#FFF4EC")))),
            Rect(46, 46, 808, 992, Surfaces.Radius - 10, Fill("none") + Stroke("#F6CCD9", 3) + " stroke-dasharray=\"2 12\""),
            Rect(28, 28, 844, 1028, Surfaces.Radius + 2, Fill("none") + Stroke(Palette.Rose.Light, 3) + Opacity(0.6)));
        return doc;
    }

    private static SvgDoc Card()
    {
        var doc = new SvgDoc(480, 600);
        // Adds the shadow and face straight to the document, so it must run before the highlight
        // below, which would otherwise be covered.
        Surfaces.Card(doc, 12, 10, 456, 568, Surfaces.Radius, Palette.White, "#FFF5F7", "#F4D6E0", 3);
        doc.Add(Rect(26, 22, 428, 120, Surfaces.Radius - 12, Fill(doc.Vertical(new Stop(0, Palette.White, 0.9), new Stop(1, Palette.White, 0)))));
        return doc;
    }

    /// <summary>
    /// The sunken look comes from shading at the top edge, which fades out at 18% of the height,
    /// about 33 of 184 units. All three boxes share the same bounds and must be resized together.
    /// </summary>
    private static SvgDoc Inset()
    {
        var doc = new SvgDoc(400, 200);
        doc.Add(
            Rect(8, 8, 384, 184, 30, Fill("#F5DCE5")),
            Rect(8, 8, 384, 184, 30, Fill(doc.Vertical(new Stop(0, "#D9A9BC", 0.55), new Stop(0.18, "#F5DCE5", 0), new Stop(1, "#F5DCE5", 0)))),
            Rect(8, 8, 384, 184, 30, Fill("none") + Stroke(Palette.White, 3) + Opacity(0.8)));
        return doc;
    }

    private static SvgDoc TitleRibbon()
    {
        var doc = new SvgDoc(760, 170);
        var tone = Palette.Rose;
        // The shadow follows one silhouette of the whole ribbon and goes in first, beneath tails
        // and band.
        doc.Add(Surfaces.Shadow(doc, a => Path("M40 50 H720 L690 95 L720 140 H40 L70 95 Z", a), 8, 7, 0.16));
        // Tails fold behind the band.
        doc.Add(
            Path("M10 52 H150 V132 H10 L48 92 Z", Fill(doc.Vertical(tone.Base, tone.Dark)) + Stroke(tone.Dark, 3)),
            Path("M750 52 H610 V132 H750 L712 92 Z", Fill(doc.Vertical(tone.Base, tone.Dark)) + Stroke(tone.Dark, 3)),
            Path("M110 118 L150 132 V118 Z", Fill("#8E2347")),
            Path("M650 118 L610 132 V118 Z", Fill("#8E2347")));
        // The band comes last because it spans x 100 to 660 and hides the inner ends of the tails
        // at 150 and 610. Its bottom edge at y 118 is where the dark fold triangles begin.
        doc.Add(
            Rect(100, 18, 560, 100, 30, Fill(doc.Vertical(new Stop(0, tone.Light), new Stop(0.6, tone.Base), new Stop(1, tone.Base))) + Stroke(tone.Dark, 3)),
            Rect(116, 26, 528, 38, 18, Fill(doc.Vertical(new Stop(0, Palette.White, 0.6), new Stop(1, Palette.White, 0.05)))),
            Rect(112, 30, 536, 76, 22, Fill("none") + Stroke(Palette.White, 2.5) + " stroke-dasharray=\"3 9\"" + Opacity(0.7)));
        return doc;
    }

    /// <summary>
    /// The bar starts at y -60, so its 48-unit top corners fall off the canvas and only the bottom
    /// ones look round. It ends at y 190, leaving 20 units for the shadow.
    /// </summary>
    private static SvgDoc Header()
    {
        var doc = new SvgDoc(1080, 210);
        doc.Add(
            Surfaces.Shadow(doc, a => Rect(10, -60, 1060, 250, Surfaces.Radius + 12, a), 10, 10, 0.22),
            Rect(0, -60, 1080, 250, Surfaces.Radius + 12, Fill(doc.Linear(0, 0, 1, 0.3, new Stop(0, Palette.Rose.Light), new Stop(0.5, "#F08AB0"), new Stop(1, Palette.Lilac.Base)))),
            Rect(0, -60, 1080, 250, Surfaces.Radius + 12, Fill(doc.Vertical(new Stop(0, Palette.White, 0.3), new Stop(0.7, Palette.White, 0), new Stop(1, Palette.Plum, 0.12)))),
            Path("M64 184 H1016", NoFill + Stroke(Palette.White, 3) + Opacity(0.45)),
            Path("M30 20 H1050", NoFill + Stroke(Palette.White, 4) + Opacity(0.25)));
        return doc;
    }

    /// <summary>
    /// Each pill's radius is half its height (76 and 38, 78 and 39, 62 and 31), so a new height
    /// needs a new radius to keep the ends round.
    /// </summary>
    private static SvgDoc Counter()
    {
        var doc = new SvgDoc(300, 96);
        doc.Add(
            Surfaces.Shadow(doc, a => Rect(8, 10, 284, 76, 38, a), 5, 5, 0.2),
            Rect(6, 8, 288, 78, 39, Fill(Palette.White) + Stroke("#F4D0DC", 3)),
            Rect(14, 16, 272, 62, 31, Fill(doc.Vertical(new Stop(0, "#F3DDE6"), new Stop(1, "#FFF6F8")))));
        return doc;
    }

    /// <summary>
    /// A flat colour has no detail to lose when stretched, so 16 units are enough. The 0.55 opacity
    /// is baked into the art.
    /// </summary>
    private static SvgDoc Dim()
    {
        var doc = new SvgDoc(16, 16);
        doc.Add(Rect(0, 0, 16, 16, 0, Fill(Palette.Plum) + Opacity(0.55)));
        return doc;
    }
}
