using System.Numerics;
using System.Text.Json.Nodes;
using Vestara.Engine.Audio;
using Vestara.Engine.Core;
using Vestara.Engine.Storage;
using Vestara.Engine.UI;
using Vestara.Game.Bootstrap;
using Vestara.Game.Menu;
using Vestara.Game.Persistence;

namespace Vestara.Game.Tests.Soak;

/// <summary>The whole game on a headless world with the shipped assets, started on one screen with the given service settings.</summary>
internal static class SoakWorld
{
    /// <summary>Every screen the game can start on; a new screen joins the soak and the network runs here.</summary>
    public static readonly string[] Screens = ["MainMenu", PlayedMenu, "GameScene"];

    /// <summary>
    /// The menu of a player with games behind them: the packs, the wheel and the daily prizes only show from
    /// then on, and a first start's profile dialog would hide them from the monkey.
    /// </summary>
    public const string PlayedMenu = "MainMenu after games";

    public static World Start(string dir, string screen, JsonObject services)
    {
        GameSingletons.Reset();
        string data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        var folders = new AppFolders(data, Path.Combine(dir, "cache"));
        Zel_SaveLoad.DataDir = data;
        string servicesFile = Path.Combine(dir, "services.json");

        // The bundled settings name the public world-time service; a test never reaches the internet.
        services["worldTime"] ??= new JsonObject { ["useDeviceClock"] = true };
        File.WriteAllText(servicesFile, services.ToJsonString());
        var world = new World { Audio = new SilentAudioDevice() };
        world.UseStorage(folders);
        if (screen == PlayedMenu)
        {
            SeedPlayedRecord(world);
        }

        GameBootstrap.Setup(world, new GameOptions
        {
            AssetsDir = Path.Combine(RepositoryRoot(), "assets"),
            ServicesFile = servicesFile,
            Seed = 11,
        });
        world.Scenes.LoadNow(screen == PlayedMenu ? "MainMenu" : screen);
        return world;
    }

    private static void SeedPlayedRecord(World world)
    {
        Session.InitializeGame();
        var record = SaveData.Instance!;
        (record.totalGames, record.totalWinGames, record.Coins) = (6, 5, 400);
        Zel_SaveLoad.SaveProgress();
        world.Preferences!.SetString(MainMenuController.SetAvatarKey, "Set");
        GameSingletons.Reset();
        Zel_SaveLoad.DataDir = world.Folders!.DataDir;
    }

    /// <summary>Every ad format fails a third of its loads and a fifth of its shows.</summary>
    public static JsonObject FailingAds()
    {
        var format = new JsonObject { ["failureRate"] = 0.33, ["failToShowRate"] = 0.2, ["loadLatencySeconds"] = 0.4 };
        var ads = new JsonObject { ["initializationSeconds"] = 0.2 };
        foreach (string name in new[] { "banner", "adaptiveBanner", "interstitial", "rewarded", "rewardedInterstitial", "appOpen" })
        {
            ads[name] = format.DeepClone();
        }

        return new JsonObject { ["ads"] = ads };
    }

    /// <summary>The centres of the controls a player could press now (the lists are reused frame to frame).</summary>
    public static List<Vector2> Controls(World world, List<Button> buttons, List<Vector2> targets)
    {
        buttons.Clear();
        targets.Clear();
        world.FindComponents(buttons);
        foreach (var button in buttons)
        {
            if (button.Node.ActiveInHierarchy && button.Interactable)
            {
                targets.Add(button.Node.CanvasRect.Center);
            }
        }

        return targets;
    }

    private static string RepositoryRoot([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", ".."));
}
