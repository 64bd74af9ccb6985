using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Game.Art;
using Vestara.Game.Catalogue;
using Vestara.Game.DressUp;
using Vestara.Game.Hud;
using Vestara.Game.Packs;
using Vestara.Game.Round;

namespace Vestara.Game.Scenes.Play;

/// <summary>
/// Builds the node tree of "GameScene" once, back to front: background, the result glows, the two
/// contestants' cards, the dress panel and side buttons, the lipstick tool, the round's overlays, the top
/// bar, effects, dialogs and the loading covers. Nodes are named after the fields that hold them so
/// scripts and tests find them (<c>itemButton[3]</c>, <c>coinsDialog</c>). Wiring is the binding's job.
/// </summary>
public sealed partial class GameSceneLayout(ISpriteLibrary sprites, ModelArt models, LoadedCatalogue catalogue, IReadOnlyList<RewardPackDefinition> rewardPacks)
{
    private readonly UiKit kit = new(sprites);

    public GameSceneNodes Build(Node root)
    {
        var controller = root.AddChild(nameof(GameController)).AddComponent(new GameController());
        var hud = root.AddChild(nameof(UIHandler)).AddComponent(new UIHandler());
        var canvas = root.AddChild("Canvas").Stretch();
        var background = Background(canvas);
        var (winnerGlow, opponentGlow) = ResultGlows(canvas);
        var cards = Cards(canvas, out var model, out var opponent);
        var panel = DressPanel(canvas);
        var side = SideButtons(canvas);
        var lookTools = LookTools(canvas);
        var lipstick = LipstickTool(canvas);
        var (roundScreen, result, packs) = RoundLayer(root, canvas, winnerGlow, opponentGlow);
        var topBar = TopBar(canvas);
        var matchCard = MatchCard(canvas);
        var effects = Effects(canvas, result, packs, topBar);
        var dialogs = Dialogs(canvas);
        var share = ShareLayer(root, canvas);
        var loading = LoadingCovers(canvas);
        var sfx = Audio(root);
        var round = root.AddChild(nameof(GamePlay)).AddComponent(new GamePlay());
        return new GameSceneNodes(
            controller, hud, round, background, model, opponent, cards, panel, side, lookTools, lipstick,
            roundScreen, result, packs, topBar, matchCard, effects, dialogs, loading, sfx)
        {
            Share = share,
        };
    }
}
