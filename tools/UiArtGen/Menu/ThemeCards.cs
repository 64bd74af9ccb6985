/*
 * Builds a picture card and an invite card for each theme, plus one common card back, and
 * registers them in a sprite set. The Themes table drives the work: AddTo walks it twice, passing
 * each entry to Card and then to Invite. Card and Back share Frame for the border and panel, while
 * Card and Invite share TitlePlate and the theme's scene. A scene is a function that takes the
 * target document, asks it for gradients, clips and blurs, and returns markup, so it has to be run
 * again for each document that shows it.
 */
using ArtKit.Sprites;
using ArtKit.Svg;
using ArtKit.Text;
using UiArtGen.Look;
using UiArtGen.Svg;
using static ArtKit.Svg.S;

namespace UiArtGen.Menu;

/// <summary>The six theme cards (one per dress mode), their invite cards and the shuffle's card back.</summary>
public static class ThemeCards
{
    /// <summary>
    /// Canvas of the theme cards and the card back, and also the coordinate space the scenes are
    /// written in. Invite has its own 360 by 480 canvas and shrinks the scene to fit.
    /// </summary>
    private const double W = 420;
    private const double H = 600;

    /// <summary>
    /// Slug becomes part of the sprite names, so changing one renames two sprites. Mode is used
    /// only in the descriptions here.
    /// </summary>
    private sealed record Theme(int Mode, string Slug, string Title, string Top, string Bottom, Func<SvgDoc, string> Scene);

    /// <summary>
    /// Tones for the lehenga, the kurti and the anarkali, used by the scenes in addition to
    /// Palette. A tone runs light, base, dark.
    /// </summary>
    private static readonly Tone Bridal = new("#FF8A98", "#E0344F", "#A3203A");
    private static readonly Tone Teal = new("#A8EDE0", "#3FB8A4", "#23806F");
    private static readonly Tone Violet = new("#D7B8FF", "#9A62E0", "#6A3AAE");

    /// <summary>
    /// Within a scene, the parts joined later paint over the earlier ones; the T-shirt, for
    /// example, follows the shorts so that it covers their waistband. The dupatta repeats the
    /// kurti's position and scale (86, 46, 1.25) because both are drawn in the same local box, so
    /// move them together. The lambdas run only when a card is built, by which time the static
    /// tones above are set.
    /// </summary>
    private static readonly Theme[] Themes =
    [
        new(0, "casual", "Casual", "#FFE3D3", "#FFB3C8", doc =>
            Wardrobe.Shorts(doc, 140, 262, 0.9) +
            Wardrobe.TShirt(doc, 110, 78, 1.0, Palette.Peach) +
            Wardrobe.Sneaker(doc, 236, 388, 0.95, Palette.Sky) +
            Wardrobe.Sunglasses(doc, 28, 400, 0.8, Palette.Plum)),
        new(1, "indian_casual", "Indian Casual", "#D9FFF3", "#9EDFD6", doc =>
            Wardrobe.Kurti(doc, 86, 46, 1.25, Teal, Palette.Gold) +
            Wardrobe.Dupatta(86, 46, 1.25, Palette.Rose) +
            Wardrobe.Jhumka(doc, 34, 84, 0.95) +
            Wardrobe.Jhumka(doc, 330, 84, 0.95)),
        new(2, "party", "Party", "#E9D9FF", "#F39AC0", doc =>
            Wardrobe.DiscoBall(doc, 262, 0, 0.85) +
            Wardrobe.PartyDress(doc, 96, 118, 1.12, Palette.Rose) +
            Wardrobe.Heel(doc, 30, 352, 1.05, Palette.Lilac) +
            Wardrobe.Heel(doc, 290, 352, 1.05, Palette.Lilac)),
        new(3, "indian_wedding", "Indian Wedding", "#FFE1D6", "#FF9FA8", doc =>
            Wardrobe.Lehenga(doc, 92, 76, 1.18, Bridal, Palette.Gold) +
            Wardrobe.Garland(doc, 0, 4, W, 16)),
        new(4, "indian_party", "Indian Party", "#F0E0FF", "#FFC8A8", doc =>
            Wardrobe.Lantern(doc, 36, 0, 0.8, Palette.Rose) +
            Wardrobe.Lantern(doc, 320, 0, 0.8, Palette.Gold) +
            Wardrobe.Anarkali(doc, 100, 70, 1.1, Violet, Palette.Gold) +
            Wardrobe.Diya(doc, 20, 372, 0.85) +
            Wardrobe.Diya(doc, 316, 372, 0.85)),
        new(5, "western_wedding", "Western Wedding", "#E6F3FF", "#D9C8FF", doc =>
            Wardrobe.BallGown(doc, 100, 64, 1.1) +
            Wardrobe.Rings(doc, 14, 60, 0.72) +
            Wardrobe.Bouquet(doc, 286, 300, 0.72, Palette.Rose)),
    ];

    /// <summary>
    /// Six themes give six cards, six invites and one back, 13 sprites. The slugs differ, which
    /// keeps the names distinct.
    /// </summary>
    public static void AddTo(SpriteSet set)
    {
        foreach (var theme in Themes)
        {
            set.Add($"menu/theme/{theme.Slug}", Card(theme), $"theme card of mode {theme.Mode} \"{theme.Title}\" (shuffle, round's match card)");
        }
        foreach (var theme in Themes)
        {
            set.Add($"menu/invite/{theme.Slug}", Invite(theme), $"invite card of mode {theme.Mode} \"{theme.Title}\"");
        }
        set.Add("menu/theme/back", Back(), "card back shown while the shuffle turns the cards");
    }

    private static SvgDoc Card(Theme theme)
    {
        var doc = new SvgDoc(W, H);
        Frame(doc, theme.Top, theme.Bottom);
        // Same rectangle as the coloured panel in Frame, so scene pieces that overrun it are cut
        // at the white border. The wedding garland depends on this: it spans the full width W and
        // starts above the panel's top edge at y 12.
        var clip = doc.Clip(Rect(14, 12, W - 28, H - 32, Surfaces.Radius - 4, ""));
        doc.Add(G(ClipPath(clip),
            Circle(W / 2, 270, 200, Fill(doc.Radial(0.5, 0.5, 0.5, new Stop(0, Palette.White, 0.85), new Stop(1, Palette.White, 0)))),
            theme.Scene(doc)));
        // Added after the scene so that the title covers whatever hangs low in the picture. The
        // plate ends at y 568, 12 units above the panel's lower edge at 580.
        TitlePlate(doc, theme.Title, 28, 482, W - 56, 86, 40);
        // The gloss comes last, so unlike the one on the reward packs it also lies over the
        // artwork.
        doc.Add(Rect(22, 18, W - 44, 120, Surfaces.Radius - 12, Fill(doc.Vertical(new Stop(0, Palette.White, 0.5), new Stop(1, Palette.White, 0)))));
        return doc;
    }

    /// <summary>
    /// The panel is inset 8 units from the white card on each side (6 + 8 = 14, 408 - 16 = 392).
    /// Its rectangle is repeated in Card and Back as a clip, so a change here has to be made there
    /// too.
    /// </summary>
    private static void Frame(SvgDoc doc, string top, string bottom)
    {
        // The plum shade is centred at 1.1 of the height, just below the panel, so it is strongest
        // along the bottom edge and fades upwards. The sparkles are clipped because they are
        // scattered over the whole canvas.
        doc.Add(
            Surfaces.Shadow(doc, a => Rect(12, 14, W - 24, H - 30, Surfaces.Radius, a), 10, 9, 0.3),
            Rect(6, 4, W - 12, H - 16, Surfaces.Radius + 6, Fill(Palette.White)),
            Rect(14, 12, W - 28, H - 32, Surfaces.Radius - 4, Fill(doc.Vertical(top, bottom))),
            Rect(14, 12, W - 28, H - 32, Surfaces.Radius - 4, Fill(doc.Radial(0.5, 1.1, 0.9, new Stop(0, Palette.Plum, 0.18), new Stop(1, Palette.Plum, 0)))),
            G(ClipPath(doc.Clip(Rect(14, 12, W - 28, H - 32, Surfaces.Radius - 4, ""))), Doodles.Sparkles(W, H, 14, Palette.White, 3)));
    }

    private static void TitlePlate(SvgDoc doc, string title, double x, double y, double w, double h, double size)
    {
        // Shrinks a long title to leave 22 units free at each end, and never enlarges a short one.
        // It relies on text width growing in proportion to size: on a 364 wide plate 320 are
        // usable, so a title measuring 400 at size 40 is set at 320 * 40 / 400 = 32. If the
        // measured width is zero, the quotient is infinite and the requested size wins.
        var fitted = Math.Min(size, (w - 44) * size / TextOutlines.Measure(title, Face.SansBold, size));
        // A corner radius of h / 2 gives the plate round ends. The text baseline sits 0.36 of the
        // fitted size below the middle, so that the letters look centred: on the theme card at
        // size 40 that is 482 + 43 + 14.4 = 539.4.
        doc.Add(
            Surfaces.Shadow(doc, a => Rect(x, y, w, h, h / 2, a), 6, 5, 0.25),
            Rect(x, y, w, h, h / 2, Fill(doc.Vertical(Palette.White, "#FFF1F5")) + Stroke(Palette.Rose.Base, 4)),
            Surfaces.Text(title, x + w / 2, y + h / 2 + fitted * 0.36, fitted, Palette.Plum));
    }

    private static SvgDoc Invite(Theme theme)
    {
        var doc = new SvgDoc(360, 480);
        doc.Add(
            Surfaces.Shadow(doc, a => Rect(12, 14, 336, 450, 30, a), 8, 8, 0.28),
            Rect(6, 6, 348, 462, 32, Fill(doc.Vertical(Palette.White, "#FFF6EF")) + Stroke("#F2D3DD", 3)),
            Rect(20, 20, 320, 434, 22, NoFill + Stroke(Palette.Gold.Base, 3) + " stroke-dasharray=\"1 9\""),
            Rect(30, 76, 300, 290, 24, Fill(doc.Vertical(theme.Top, theme.Bottom))));
        // Repeats the picture rectangle added just above, so the scene stays inside its rounded
        // corners.
        var window = doc.Clip(Rect(30, 76, 300, 290, 24, ""));
        // At 0.6 the 420 wide scene takes 252 units, from 54 to 306, centred on the 360 canvas. It
        // would run down to y 438, but the window ends at 366, so anything below scene y 480 is
        // cut. The clip sits on the outer group because a clip on the scaled group would be scaled
        // along with it.
        doc.Add(G(ClipPath(window), G(At(54, 78, 0.6), theme.Scene(doc))));
        doc.Add(
            Surfaces.Text("You're invited!", 180, 56, 28, Palette.Rose.Dark, Face.SansBoldOblique),
            Path(Sparkle(40, 46, 10), Fill(Palette.Gold.Base)),
            Path(Sparkle(320, 46, 10), Fill(Palette.Gold.Base)));
        // Uses the space below the picture, from y 384 to 450, just inside the dotted frame that
        // ends at 454. The title has 292 - 44 = 248 units here, so a long one shrinks sooner than
        // on a plate with more room for its size.
        TitlePlate(doc, theme.Title, 34, 384, 292, 66, 30);
        // Wax seal over the picture's top edge.
        doc.Add(
            Circle(300, 88, 26, Fill(Palette.Plum) + Opacity(0.25) + Filter(doc.Blur(3))),
            Circle(300, 84, 26, Fill(doc.Vertical(Palette.Rose.Light, Palette.Rose.Dark)) + Stroke(Palette.Rose.Dark, 2.5)),
            Path(Heart(300, 74, 24), Fill(Palette.White) + Opacity(0.9)));
        return doc;
    }

    private static SvgDoc Back()
    {
        var doc = new SvgDoc(W, H);
        Frame(doc, Palette.Rose.Light, Palette.Lilac.Base);
        var clip = doc.Clip(Rect(14, 12, W - 28, H - 32, Surfaces.Radius - 4, ""));
        var lattice = new List<string>();
        // Each step draws two crossing diagonals that fall 600 units over 600 across, the full
        // card height. Starting at k = -12 puts the first line's top at x -600, so that it still
        // reaches the lower left corner; a narrower range would leave corners of the lattice
        // empty.
        for (var k = -12; k <= 12; k++)
        {
            lattice.Add(Path($"M{Num.F(k * 50)} 0 L{Num.F(k * 50 + 600)} 600 M{Num.F(k * 50 + 600)} 0 L{Num.F(k * 50)} 600", NoFill + Stroke(Palette.White, 2) + Opacity(0.3)));
        }
        doc.Add(G(ClipPath(clip), lattice.ToArray()));
        // The gold disc of radius 116 under the white one of 104 leaves a 12 unit ring. Both are
        // centred 14 above the middle of the canvas, and the blurred shadow sits 6 lower.
        doc.Add(
            Rect(34, 32, W - 68, H - 72, Surfaces.Radius - 14, NoFill + Stroke(Palette.Gold.Light, 4) + " stroke-dasharray=\"14 8\""),
            Circle(W / 2, H / 2 - 8, 118, Fill(Palette.Plum) + Opacity(0.2) + Filter(doc.Blur(8))),
            Circle(W / 2, H / 2 - 14, 116, Fill(doc.Vertical(Palette.Gold.Light, Palette.Gold.Dark))),
            Circle(W / 2, H / 2 - 14, 104, Fill(doc.Vertical(Palette.White, Palette.Blush))),
            Surfaces.Lettering(doc, "V", W / 2 - 6, H / 2 + 50, 170, Surfaces.LetterFill(doc, Palette.Rose), Palette.White, 14, Face.SerifBoldItalic),
            Path(Sparkle(W / 2 + 70, H / 2 - 90, 20), Fill(Palette.Gold.Base) + Stroke(Palette.White, 3)),
            Path(Sparkle(W / 2 - 80, H / 2 + 54, 14), Fill(Palette.Gold.Base) + Stroke(Palette.White, 3)));
        // Corner positions mirrored about the card's vertical axis, at x 62 and 358. The hearts' y
        // values become 46 and 502 after the shift of 14.
        foreach (var (x, y) in new[] { (62.0, 60.0), (W - 62, 60.0), (62.0, H - 84), (W - 62, H - 84) })
        {
            doc.Add(Path(Heart(x, y - 14, 30), Fill(Palette.White) + Opacity(0.85)));
        }
        return doc;
    }
}
