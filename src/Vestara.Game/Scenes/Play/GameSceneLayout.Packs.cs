using Vestara.Engine.Core;
using Vestara.Game.Round;
using Vestara.Game.Scenes.Packs;

namespace Vestara.Game.Scenes.Play;

/// <summary>The reward packs panel a later win opens over the result, under the top bar so its coins count the packs' pay.</summary>
public sealed partial class GameSceneLayout
{
    /// <summary>
    /// Low enough that the packs' title ribbon (from 498) clears the "You win" ribbon over the winner's card
    /// (down to 412) instead of sitting across its words; the card still ends 170 above the canvas foot.
    /// </summary>
    private const float PacksCardY = 200;

    private RewardPackNodes RewardPacks(Node root, Node layer) =>
        RewardPacksLayout.Build(root, layer, nameof(GamePlay.specialRewardPenal), kit, rewardPacks, PacksCardY);
}
