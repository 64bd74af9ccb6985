namespace Vestara.Game.Packs;

/// <summary>Fixed rules of the packs: the coins they pay, the pairs won together, and the special mode names.</summary>
public static class RewardPackRules
{
    public const int UnlockCoins = 50;
    public const int VideoCoins = 30;

    /// <summary>Items of a pack with this mode name go to the mode on screen, whichever it is.</summary>
    public const string AllModes = "All";

    /// <summary>Items of a pack with this mode name go to the makeup set of the model on screen.</summary>
    public const string MakeUp = "MakeUp";

    /// <summary>The makeup set of model m is catalogue mode m + 5.</summary>
    public const int MakeUpModeOffset = 5;

    /// <summary>These packs are won together with the pack after them.</summary>
    public static bool WinsNextToo(int pack) => pack is 6 or 9;
}
