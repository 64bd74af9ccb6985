namespace Vestara.Game.Catalogue;

// The save file stores the number; the lower-case name is the catalogue's own.
#pragma warning disable CS8981

/// <summary>How an item is meant to be unlocked.</summary>
public enum unlocked
{
    Coins = 0,
    watchAds = 1,
}
