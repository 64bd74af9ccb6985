using Vestara.Engine.Core;
using Vestara.Game.Catalogue;
using Vestara.Game.Packs;
using Vestara.Game.Persistence;

namespace Vestara.Game.Scenes.Play;

/// <summary>
/// "GameScene": the dress-up and makeup screen, its HUD and the judged round on the 1080×1920 canvas.
/// Every load reads a fresh catalogue and fresh reward packs (the binding writes scene references into them); the models file
/// holds no state, so it is read on the first load and shared by the later ones.
/// </summary>
public static class GameScene
{
    public const string SceneName = "GameScene";

    public static void Register(World world, string assetsDir)
    {
        ModelArt? models = null;
        world.Scenes.Register(SceneName, root =>
        {
            models ??= ModelArt.Load(Path.Combine(assetsDir, "models.json"));
            var catalogue = CatalogueLoader.Load(Path.Combine(assetsDir, CatalogueLoader.RelativePath), world.Sprites.Get);
            var packs = RewardPackLoader.Load(Path.Combine(assetsDir, RewardPackLoader.RelativePath), world.Sprites.Get);
            var nodes = new GameSceneLayout(world.Sprites, models, catalogue, packs).Build(root);
            new GameSceneBinding(world, models, catalogue, packs, nodes).Bind();
        });
    }

    /// <summary>The model whose pictures the scene carries; an unknown number shows model 1 like the controller does.</summary>
    internal static int ShownModel(ModelArt models)
    {
        int model = GameManager.Instance.currentModelNo;
        return model >= 1 && model <= models.AllOtherModesSprites.Count ? model : 1;
    }
}
