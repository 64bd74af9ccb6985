using Vestara.Engine.Core;
using Vestara.Game.Round;
using Vestara.Game.Scenes.Packs;

namespace Vestara.Game.Scenes.Play;

/// <summary>The reward packs panel a later win opens over the result, under the top bar so its coins count the packs' pay.</summary>
public sealed partial class GameSceneLayout
{
    private RewardPackNodes RewardPacks(Node root, Node layer) =>
        RewardPacksLayout.Build(root, layer, nameof(GamePlay.specialRewardPenal), kit, rewardPacks);
}
