using System.Text.Json;
using Vestara.Engine.Audio;
using Vestara.Engine.Core;
using Vestara.Engine.Storage;
using Vestara.Game.Bootstrap;
using Vestara.Game.Menu;
using Vestara.Game.Persistence;
using Vestara.Game.Round;
using Vestara.Game.Scenes.Menu;
using Vestara.Game.Tests.Analytics;
using Vestara.Game.Tests.DressUp;
using Vestara.Services.Analytics;
using Vestara.Services.RemoteConfig;

namespace Vestara.Game.Tests.Menu;

/// <summary>
/// "MainMenu" built by the game's bootstrap over <see cref="SceneAssets"/> in a temp folder, on a headless
/// world, with analytics recorded and <see cref="Ads"/> as the ad manager. <see cref="Launch"/> starts the
/// game as a new process would on the same data folder, so first-run and later starts can be compared.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "vestara-menu-" + Guid.NewGuid().ToString("N"));

    public MenuFixture()
    {
        SceneAssets.Write(AssetsDir);
        Folders = new AppFolders(Path.Combine(dir, "data"), Path.Combine(dir, "cache"));
    }

    public AppFolders Folders { get; }

    public string AssetsDir => Path.Combine(dir, "assets");

    public string SavePath => Folders.DataFile(Zel_SaveLoad.FileName);

    public World World { get; private set; } = null!;

    /// <summary>The device's date when the first launch starts; later launches go on from the date the last one left (clock moves included).</summary>
    public DateTime DeviceStart { get; init; } = new(2026, 12, 24, 18, 0, 0, DateTimeKind.Local);

    public SceneDriver Driver { get; private set; } = null!;

    public RecordingAnalyticsClient Analytics { get; private set; } = null!;

    public MenuAds Ads { get; private set; } = null!;

    /// <summary>Where the remote ad flags come from; unset, the source the settings name.</summary>
    public IRemoteConfigClient? RemoteConfig { get; init; }

    /// <summary>How long the services run before the menu loads (a launch through the loading screen gives them 2 s).</summary>
    public float ServicesHeadStart { get; init; } = 1;

    public MainMenuController Menu => World.FindComponent<MainMenuController>() ?? throw new InvalidOperationException("no MainMenuController on screen");

    /// <summary>Events that reached analytics, as "name|parameter|value".</summary>
    public IReadOnlyList<string> Events => Analytics.Received;

    /// <summary>Writes a save file as an earlier run would have left it.</summary>
    public void Saved(Action<SaveData> edit, bool profileShownBefore = true)
    {
        ForgetProcess();
        Session.InitializeGame();
        edit(SaveData.Instance!);
        Zel_SaveLoad.SaveProgress();
        if (profileShownBefore)
        {
            var preferences = new PreferenceStore(Folders.DataFile(PreferenceStore.FileName));
            preferences.SetString(MainMenuController.SetAvatarKey, "Set");
            preferences.Save();
        }
    }

    /// <summary>
    /// Starts the game in the menu as a fresh process: the session forgotten, the files kept. <paramref name="beforeStart"/>
    /// sees the built controller before its start sequence runs.
    /// </summary>
    public MenuFixture Launch(bool fromRound = false, int seed = 7, Action<MainMenuController>? beforeStart = null)
    {
        ForgetProcess();
        GameManager.Instance.isGameplayToMenu = fromRound;
        var deviceNow = World?.WallClock.Now ?? DeviceStart;
        World = new World { Audio = new SilentAudioDevice() };
        World.WallClock.FollowEngineClock(deviceNow);
        World.UseStorage(Folders);
        Driver = new SceneDriver(World);
        Analytics = new RecordingAnalyticsClient();
        Ads = new MenuAds();
        GameBootstrap.Setup(World, new GameOptions
        {
            AssetsDir = AssetsDir,
            Seed = seed,
            Clients = new ServiceClients { Analytics = Analytics, AdManager = Ads, RemoteConfig = RemoteConfig },
        });

        // The analytics start-up check runs 0.6 s after the services start; answered before the menu loads.
        Driver.Seconds(ServicesHeadStart);
        if (Analytics.ChecksStarted > 0)
        {
            Analytics.AnswerCheck(DependencyStatus.Available);
        }

        World.Scenes.LoadNow(MainMenuScene.SceneName);
        beforeStart?.Invoke(Menu);
        Driver.Frames();
        return this;
    }

    public VS Versus => Menu.vsScreen.RequireComponent<VS>();

    /// <summary>The player record as the save file holds it now.</summary>
    public JsonElement SavedRecord() => JsonDocument.Parse(File.ReadAllText(SavePath)).RootElement;

    public void Dispose()
    {
        ForgetProcess();
        Directory.Delete(dir, recursive: true);
    }

    private void ForgetProcess()
    {
        GameSingletons.Reset();
        Zel_SaveLoad.DataDir = Folders.DataDir;
    }
}
