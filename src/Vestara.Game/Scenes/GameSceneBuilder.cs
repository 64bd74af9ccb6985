using Vestara.Engine.Core;
using Vestara.Game.Art;
using Vestara.Game.Catalogue;
using Vestara.Game.DressUp;
using Vestara.Game.Hud;

namespace Vestara.Game.Scenes;

/// <summary>
/// Builds "GameScene": the dress-up screen and its HUD on the 1080×1920 canvas. Nodes are named after the
/// fields that refer to them so scripts and tests can find them (<c>itemButton[3]</c>, <c>coinsDialog</c>).
/// A fresh builder runs for every load, so every load gets a fresh catalogue; the models file holds no
/// state, so it is read on the first load and shared by the later ones.
/// </summary>
public sealed partial class GameSceneBuilder
{
    public const string SceneName = "GameScene";

    private readonly World world;
    private readonly UiKit kit;
    private readonly ModelArt models;
    private readonly LoadedCatalogue catalogue;
    private GameController controller = null!;
    private UIHandler hud = null!;

    private GameSceneBuilder(World world, string assetsDir, ModelArt models)
    {
        this.world = world;
        this.models = models;
        kit = new UiKit(world.Sprites);
        catalogue = CatalogueLoader.Load(Path.Combine(assetsDir, CatalogueLoader.RelativePath), world.Sprites.Get);
    }

    public static void Register(World world, string assetsDir)
    {
        ModelArt? models = null;
        world.Scenes.Register(SceneName, root =>
        {
            models ??= ModelArt.Load(Path.Combine(assetsDir, "models.json"));
            new GameSceneBuilder(world, assetsDir, models).Build(root);
        });
    }

    private void Build(Node root)
    {
        controller = root.AddChild(nameof(GameController)).AddComponent(new GameController { charctercustomizations = catalogue.Catalogue });
        hud = root.AddChild(nameof(UIHandler)).AddComponent(new UIHandler { _mixer = world.Mixer });
        var canvas = root.AddChild("Canvas").Stretch();
        BuildBackground(canvas);
        BuildModel(canvas);
        BuildOpponent(canvas);
        BuildDressPanel(canvas);
        BuildSideButtons(canvas);
        BuildLipstickTool(canvas);
        BuildTopBar(canvas);
        BuildMatchCard(canvas);
        BuildEffects(canvas);
        BuildUnlockDialogs(canvas);
        BuildExitPanel(canvas);
        BuildLoadingScreens(canvas);
        BuildAudio(root);
        AttachDressUpBehaviours(canvas);
        BuildRound(root, canvas);
        CueMatchCard();
    }
}
