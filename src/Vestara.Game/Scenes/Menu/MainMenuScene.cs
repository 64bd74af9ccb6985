/*
 * Registers the callback that builds the main menu on each load: it reads the data files, builds
 * the node tree, then binds it.
 */
using Vestara.Engine.Core;
using Vestara.Game.Art;
using Vestara.Game.Menu;
using Vestara.Game.Packs;
using Vestara.Services.Consent;
using Vestara.Services.WorldTime;

namespace Vestara.Game.Scenes.Menu;

/// <summary>"MainMenu": layout, then binding. The models file holds no state, so it is read on the first load and shared.</summary>
public static class MainMenuScene
{
    public const string SceneName = MainMenuController.SceneName;

    public static void Register(World world, string assetsDir, bool developerTools, WorldTimeSettings time, IConsentInformation? consent = null)
    {
        ModelArtNames? models = null;
        world.Scenes.Register(SceneName, root =>
        {
            // The captured variable outlives a single load. If reading throws, it stays null and
            // the next load tries again.
            models ??= ModelArtNames.From(ModelArt.Load(Path.Combine(assetsDir, "models.json")));
            // Read anew on each load, and the same list goes to layout and binding so that their
            // indexes agree.
            var packs = RewardPackLoader.Load(Path.Combine(assetsDir, RewardPackLoader.RelativePath), world.Sprites.Get);
            var nodes = MainMenuLayout.Build(root, new UiKit(world.Sprites), models, packs, developerTools);
            MainMenuBinding.Bind(nodes, world, models, packs, developerTools, time, consent);
        });
    }
}
