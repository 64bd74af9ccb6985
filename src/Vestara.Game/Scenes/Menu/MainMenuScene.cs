using Vestara.Engine.Core;
using Vestara.Game.Art;
using Vestara.Game.Menu;
using Vestara.Services.WorldTime;

namespace Vestara.Game.Scenes.Menu;

/// <summary>"MainMenu": layout, then binding. The models file holds no state, so it is read on the first load and shared.</summary>
public static class MainMenuScene
{
    public const string SceneName = MainMenuController.SceneName;

    public static void Register(World world, string assetsDir, bool developerTools, WorldTimeSettings time)
    {
        ModelArtNames? models = null;
        world.Scenes.Register(SceneName, root =>
        {
            models ??= ModelArtNames.From(ModelArt.Load(Path.Combine(assetsDir, "models.json")));
            var nodes = MainMenuLayout.Build(root, new UiKit(world.Sprites), models, developerTools);
            MainMenuBinding.Bind(nodes, world, models, developerTools, time);
        });
    }
}
