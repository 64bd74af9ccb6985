using System.Text.Json;
using Vestara.Engine.Audio;
using Vestara.Engine.Core;
using Vestara.Engine.Random;
using Vestara.Engine.Storage;
using Vestara.Engine.UI;
using Vestara.Game.Bootstrap;
using Vestara.Game.DressUp;
using Vestara.Game.Persistence;
using Vestara.Game.Scenes.Play;
using Vestara.Game.Round;
using Vestara.Game.Tests.Analytics;
using Vestara.Game.Tests.DressUp;
using Vestara.Services.Analytics;

namespace Vestara.Game.Tests.Round;

/// <summary>
/// "GameScene" of <see cref="SceneAssets"/> on a headless world stepped at 1/60 s, set up as the game sets itself
/// up, with analytics recorded (the recorder is ready before the scene starts, so no event is lost), the remote ad
/// flags at their bundled values, and <see cref="Ads"/> as the ad manager unless the test asks for none. Mode 1 ("Party")
/// is the default: its "Dress" category wears the outfit layer, target 0, which submitting needs.
/// </summary>
internal sealed class RoundFixture : SceneDriver, IDisposable
{
    public const int Party = 1;
    public const int Dress = 0;
    public const int UnlockedDress = 1;

    private readonly string dir = Path.Combine(Path.GetTempPath(), "vestara-round-" + Guid.NewGuid().ToString("N"));

    public RoundFixture(int mode = Party, int model = 1, bool withAds = true, bool withRemoteConfig = true, Action<SaveData>? record = null)
    {
        GameSingletons.Reset();
        SceneAssets.Write(Path.Combine(dir, "assets"));
        var folders = new AppFolders(Path.Combine(dir, "data"), Path.Combine(dir, "cache"));
        Zel_SaveLoad.DataDir = folders.DataDir;
        GameManager.Instance.currentModeName = "Party";
        Session.InitializeGame();
        record?.Invoke(SaveData.Instance!);
        Zel_SaveLoad.SaveProgress();

        World = new World { Audio = Sound };
        World.UseStorage(folders);
        GameBootstrap.Setup(World, new GameOptions
        {
            AssetsDir = Path.Combine(dir, "assets"),
            Mode = mode,
            Model = model,
            Seed = 7,
            Clients = new ServiceClients
            {
                Analytics = Analytics,
                AdManager = withAds ? Ads : null,
                WithoutAds = !withAds,
                WithoutRemoteConfig = !withRemoteConfig,
            },
        });

        // The analytics start-up check runs 0.6 s after the services start; answered before the scene loads.
        Seconds(1);
        Analytics.AnswerCheck(DependencyStatus.Available);
        World.Scenes.LoadNow(GameScene.SceneName);
        Frames();
        Seconds(GameController.FakeLoadingSeconds);
    }

    public SilentAudioDevice Sound { get; } = new();

    public RecordingAnalyticsClient Analytics { get; } = new();

    public RoundAds Ads { get; } = new();

    public string SavePath => Path.Combine(dir, "data", Zel_SaveLoad.FileName);

    public GamePlay Round => World.FindComponent<GamePlay>() ?? throw new InvalidOperationException("no GamePlay on screen");

    public GameController Controller => World.FindComponent<GameController>() ?? throw new InvalidOperationException("no GameController on screen");

    public string Text(string pathOrName) => Node(pathOrName).RequireComponent<Label>().Text;

    /// <summary>Events that reached the analytics client, as "name|parameter|value".</summary>
    public IReadOnlyList<string> Events => Analytics.Received;

    /// <summary>Puts the unlocked dress on (target 0) with the scoring draws from <paramref name="seed"/>.</summary>
    public void DressUp(int seed)
    {
        Round.random = new RandomSource(seed);
        Controller.OnClickItemBtn(UnlockedDress);
    }

    /// <summary>The player record as the save file holds it now.</summary>
    public JsonElement Saved() => JsonDocument.Parse(File.ReadAllText(SavePath)).RootElement;

    public void Dispose()
    {
        GameSingletons.Reset();
        Directory.Delete(dir, recursive: true);
    }
}
