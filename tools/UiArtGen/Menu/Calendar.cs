/*
 * Builds the daily-reward sprites as SVG documents and registers them under menu/daily through
 * AddTo, the entry point. Tile, Button, LockedButton and Prize each return a fresh SvgDoc, so no
 * drawing state passes from one sprite to the next. The tile states differ by the tone, colours
 * and flags that AddTo passes in, not by separate drawing code. Shapes stack in the order they are
 * added, so later ones cover earlier ones.
 */
using ArtKit.Sprites;
using ArtKit.Svg;
using UiArtGen.Kit;
using UiArtGen.Look;
using UiArtGen.Svg;
using static ArtKit.Svg.S;

namespace UiArtGen.Menu;

/// <summary>Daily-prize tiles and their claim buttons in the claimed, available and locked looks, plus prize pictures.</summary>
public static class Calendar
{
    /// <summary>
    /// Borders that stay unstretched when a tile is resized. The 96 goes past the coloured header,
    /// which ends at y 84, so the header keeps its height.
    /// </summary>
    private static readonly Insets TileSlice = new(60, 96, 60, 60);
    private static readonly Insets ButtonSlice = new(44, 36, 44, 48);

    public static void AddTo(SpriteSet set)
    {
        set.Add("menu/daily/tile_available", Tile(Palette.Rose, "#FFF1F5", "#FFD6E2", glow: true, check: false), "day tile that can be claimed now (availablebg)", TileSlice);
        set.Add("menu/daily/tile_claimed", Tile(Palette.Mint, "#F2FFF8", "#D5F4E5", glow: false, check: true), "day tile already claimed (claimedbg)", TileSlice);
        set.Add("menu/daily/tile_locked", Tile(Palette.Mist, "#F7F3F6", "#E6DDE3", glow: false, check: false), "day tile still to come (lockedbg)", TileSlice);
        set.Add("menu/daily/button_available", Button(Palette.Rose), "claim button, enabled (claimedBtnAvailablebg)", ButtonSlice);
        set.Add("menu/daily/button_claimed", Button(Palette.Mint), "claim button after claiming (claimedBtnClaimedbg)", ButtonSlice);
        // Not sliced: its padlock must keep its shape (the button is drawn near its own size); a blank grey pill read as a missing label.
        set.Add("menu/daily/button_locked", LockedButton(), "claim button, disabled, with a padlock (claimedBtnLockedbg)");
        set.Add("menu/daily/prize_coins", Prize(doc => Badges.Coin(doc, 80, 78, 56)), "prize picture: a few coins");
        set.Add("menu/daily/prize_stack", Prize(doc => { Coins.Stack(doc, 70, 140, 4, 44); Badges.Coin(doc, 112, 84, 38); }), "prize picture: a stack of coins");
        set.Add("menu/daily/prize_gift", Prize(doc => Badges.Gift(doc, 80, 86, 60, Palette.Rose, Palette.Gold)), "prize picture: the big last-day gift");
    }

    private static SvgDoc Tile(Tone tone, string top, string bottom, bool glow, bool check)
    {
        var doc = new SvgDoc(240, 300);
        if (glow)
        {
            // The glow must go in before the white plate, which covers x 10 to 230 of the 240-wide
            // canvas and leaves it visible as a thin halo.
            doc.Add(Rect(0, 0, 240, 300, Surfaces.Radius + 8, Fill(Palette.Gold.Light) + Opacity(0.8) + Filter(doc.Blur(6))));
        }
        doc.Add(
            Surfaces.Shadow(doc, a => Rect(14, 14, 212, 266, Surfaces.Radius, a), 8, 6, 0.25),
            Rect(10, 8, 220, 276, Surfaces.Radius, Fill(Palette.White)),
            Rect(18, 16, 204, 260, Surfaces.Radius - 8, Fill(doc.Vertical(top, bottom)) + Stroke(glow ? Palette.Gold.Base : tone.Base, glow ? 5 : 3)),
            Path("M18 84 V44 Q18 16 46 16 H194 Q222 16 222 44 V84 Z", Fill(doc.Vertical(tone.Light, tone.Base))),
            Rect(30, 22, 180, 22, 11, Fill(Palette.White) + Opacity(0.35)));
        if (check)
        {
            // With its stroke the badge covers x 188 to 236 and y 2 to 50. That is inside the
            // corner, at least 60 by 60, that slicing leaves undistorted.
            doc.Add(
                Circle(212, 30, 22, Fill(Palette.Plum) + Opacity(0.2) + Filter(doc.Blur(3))),
                Circle(212, 26, 22, Fill(doc.Vertical(Palette.Mint.Light, Palette.Mint.Dark)) + Stroke(Palette.White, 4)),
                Path("M202 26 L209 33 L223 18", NoFill + Stroke(Palette.White, 6)));
        }
        return doc;
    }

    private static SvgDoc Button(Tone tone)
    {
        var doc = new SvgDoc(240, 100);
        Surfaces.GlossyBox(doc, 8, 6, 224, 76, 32, tone, lip: 8);
        return doc;
    }

    private static SvgDoc LockedButton()
    {
        // Starts from the finished grey button and adds the padlock afterwards, so that it lies on
        // top.
        var doc = Button(Palette.Mist);
        doc.Add(G(At(86, 7, 0.7), Badges.LockMarkup(doc)));
        return doc;
    }

    /// <summary>
    /// Hands a new 160 by 160 canvas to the callback, which adds its shapes to it. In the stack
    /// picture the loose coin comes second and so overlaps the column.
    /// </summary>
    private static SvgDoc Prize(Action<SvgDoc> draw)
    {
        var doc = new SvgDoc(160, 160);
        draw(doc);
        return doc;
    }
}
