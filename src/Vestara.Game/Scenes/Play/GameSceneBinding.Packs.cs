using Vestara.Game.Hud;
using Vestara.Game.Scenes.Packs;

namespace Vestara.Game.Scenes.Play;

/// <summary>The reward packs of the round: the handler's catalogue and coin labels, and the ways on to the result.</summary>
public sealed partial class GameSceneBinding
{
    private void BindRewardPacks()
    {
        var packs = nodes.Packs;
        RewardPacksBinding.Bind(packs, rewardPacks, world.Sprites);
        packs.Handler._controller = Controller;
        packs.Handler.coinsChanged.Add($"{nameof(UIHandler)}.{nameof(UIHandler.UpdateCoinsText)}", Hud.UpdateCoinsText);
        packs.Handler.coinsChanged.Add($"{nameof(UIHandler.getcoins)}.Play", () => Hud.getcoins.Play());

        // Either way on leaves the panel for the result, which opens and pays once whoever asks.
        foreach (var way in new[] { packs.Continue, packs.NoThanks })
        {
            way.Clicked.AddListener(() => packs.Panel.SetActive(false));
            way.Clicked.AddListener(nodes.Round.EndingPanel);
        }
    }
}
