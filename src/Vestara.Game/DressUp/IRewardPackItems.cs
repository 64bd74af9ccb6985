namespace Vestara.Game.DressUp;

/// <summary>
/// What the dress-up screen needs from the progress reward packs: their items put in front of the
/// categories they belong to, and whether a pack is still locked. The packs' handler registers itself
/// in <see cref="RewardPackItems.Instance"/>; with none registered the screen skips the items and counts
/// every pack as locked.
/// </summary>
public interface IRewardPackItems
{
    void AddItemsInList();

    bool IsPackLocked(int packIndex);
}

public static class RewardPackItems
{
    public static IRewardPackItems? Instance { get; set; }

    /// <summary>The pack whose two lipsticks sit at the front of each lipstick colour list.</summary>
    public const int LipstickPack = 1;

    public static bool IsLipstickPackLocked => Instance?.IsPackLocked(LipstickPack) ?? true;
}
