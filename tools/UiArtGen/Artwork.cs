/*
 * Collects the sprites by handing one new SpriteSet to the AddTo of each drawing module in turn
 * and returning it. A module contributes only if it is called here, and each call of All draws
 * everything again.
 */
using ArtKit.Sprites;
using UiArtGen.Kit;
using UiArtGen.Menu;

namespace UiArtGen;

/// <summary>Every drawing module, in the order the sprite list documents them.</summary>
public static class Artwork
{
    public static SpriteSet All()
    {
        var set = new SpriteSet();
        Buttons.AddTo(set);
        Panels.AddTo(set);
        Controls.AddTo(set);
        Glyphs.AddTo(set);
        Badges.AddTo(set);
        Effects.AddTo(set);
        Logo.AddTo(set);
        Avatars.AddTo(set);
        ThemeCards.AddTo(set);
        Versus.AddTo(set);
        Results.AddTo(set);
        Coins.AddTo(set);
        RewardPacks.AddTo(set);
        Wheel.AddTo(set);
        Calendar.AddTo(set);
        Dialogs.AddTo(set);
        HouseAds.AddTo(set);
        return set;
    }
}
