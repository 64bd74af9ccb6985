using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Engine.UI;
using Vestara.Game.Catalogue;

namespace Vestara.Game.Packs;

/// <summary>One reward pack: what it gives and where, the wins it waits for, and its card in the row. The array order is the unlock order.</summary>
public sealed class RewardPackData
{
    /// <summary>Shown when the pack unlocks.</summary>
    public Node rewardParticals = null!;

    public Image cardImage = null!;

    /// <summary>The pop the card's holder plays when the pack is claimed.</summary>
    public ShowEffect cardPop = null!;

    /// <summary>A mode's <c>ModeName</c>, <see cref="RewardPackRules.AllModes"/> or <see cref="RewardPackRules.MakeUp"/>.</summary>
    public string modeName = "";

    /// <summary>The category that receives the items; also the claim view's title.</summary>
    public string ItemName = "";

    public bool isLocked = true;

    /// <summary>Counted wins at which the pack unlocks; increasing along the packs.</summary>
    public int targetWinNo;

    public Image fillImage = null!;

    public CustomItem[] item = [];

    public Label percentageText = null!;
}
