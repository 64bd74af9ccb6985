using Vestara.Engine.Audio;
using Vestara.Engine.Core;
using Vestara.Engine.Storage;
using Vestara.Engine.UI;
using Vestara.Game.Bootstrap;
using Vestara.Game.DressUp;
using Vestara.Game.Hud;
using Vestara.Game.Persistence;
using Vestara.Game.Scenes.Play;

namespace Vestara.Game.Tests.DressUp;

/// <summary>
/// "GameScene" built by the game's own bootstrap from <see cref="SceneAssets"/> in a temp folder, on a
/// headless world stepped at 1/60 s. The session starts afresh: a new save file in the temp data folder.
/// Unless asked not to, it waits until the loading cover is gone so taps reach the screen.
/// </summary>
internal sealed class GameSceneFixture : SceneDriver, IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "vestara-dressup-" + Guid.NewGuid().ToString("N"));

    /// <param name="services">A services.json for the data folder, over the test assets' one.</param>
    public GameSceneFixture(int mode = 0, int model = 1, int seed = 7, Action<SaveData>? record = null, bool pastCover = true, string? services = null)
    {
        SceneAssets.Write(Path.Combine(dir, "assets"));
        if (services != null)
        {
            Directory.CreateDirectory(Path.Combine(dir, "data"));
            File.WriteAllText(Path.Combine(dir, "data", "services.json"), services);
        }

        // What the test registered before building the scene stays; the session and record start afresh.
        GameManager.Instance.Initialized = false;
        var folders = new AppFolders(Path.Combine(dir, "data"), Path.Combine(dir, "cache"));
        Zel_SaveLoad.DataDir = folders.DataDir;
        Session.InitializeGame();
        record?.Invoke(SaveData.Instance!);
        World = new World { Audio = Sound };
        World.UseStorage(folders);
        GameBootstrap.Setup(World, new GameOptions
        {
            AssetsDir = Path.Combine(dir, "assets"),
            Mode = mode,
            Model = model,
            Seed = seed,
        });
        World.Scenes.LoadNow(GameScene.SceneName);
        Frames();
        if (pastCover)
        {
            Seconds(GameController.FakeLoadingSeconds);
        }
    }

    public string DataDir => Path.Combine(dir, "data");

    public SilentAudioDevice Sound { get; } = new();

    public GameController Controller => World.FindComponent<GameController>() ?? throw new InvalidOperationException("no GameController on screen");

    public UIHandler Hud => World.FindComponent<UIHandler>() ?? throw new InvalidOperationException("no UIHandler on screen");

    public Button Button(string pathOrName) => Node(pathOrName).RequireComponent<Button>();

    public string? SpriteOn(string pathOrName) => Node(pathOrName).RequireComponent<Image>().Sprite?.Name;

    public void Dispose()
    {
        GameSingletons.Reset();
        Directory.Delete(dir, recursive: true);
    }
}
