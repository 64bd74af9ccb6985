using Vestara.Engine.Core;
using Vestara.Game.Hud;
using Vestara.Game.Persistence;
using Vestara.Game.Scenes;

namespace Vestara.Game.Bootstrap;

/// <summary>Registers every scene of the game, prepares the session and names the first scene.</summary>
public static class GameBootstrap
{
    /// <summary>The menu's names of the dress modes 0-5, shown under the round's result.</summary>
    private static readonly string[] ModeDisplayNames = ["Casual", "Indian Casual", "Party", "Indian Wedding", "Indian Party", "Western Wedding"];

    public static string Setup(World world, GameOptions options)
    {
        if (options.Seed is { } seed)
        {
            world.Random.Reseed(seed);
        }

        Zel_SaveLoad.DataDir = world.Folders?.DataDir;

        ServicesRoot.Create(world, options.ServicesFile, options.AssetsDir);
        MessageBanner.Install(world);
        MuteShortcut.Install(world);
        GameSceneBuilder.Register(world, options.AssetsDir);
        MainMenuPlaceholder.Register(world);

        // Until the menu chooses them, the command line picks the mode and model of the first round.
        var session = GameManager.Instance;
        session.currentModeNo = options.Mode;
        session.currentModelNo = options.Model;
        if (string.IsNullOrEmpty(session.currentModeName))
        {
            session.currentModeName = ModeDisplayNames[Math.Clamp(options.Mode, 0, ModeDisplayNames.Length - 1)];
        }
        return GameSceneBuilder.SceneName;
    }
}
