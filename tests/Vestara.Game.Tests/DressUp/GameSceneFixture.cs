using Vestara.Engine.Audio;
using Vestara.Engine.Core;
using Vestara.Engine.Input;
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
internal sealed class GameSceneFixture : IDisposable
{
    public const float Frame = 1f / 60f;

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

        AppStorage.Install(new AppFolders(Path.Combine(dir, "data"), Path.Combine(dir, "cache")));
        GameManager.Instance.Initialized = false;
        Session.InitializeGame();
        record?.Invoke(SaveData.Instance!);
        World = new World { Audio = Sound };
        GameBootstrap.Setup(World, new GameOptions
        {
            DataDir = Path.Combine(dir, "data"),
            CacheDir = Path.Combine(dir, "cache"),
            AssetsDir = Path.Combine(dir, "assets"),
            Mode = mode,
            Model = model,
            Seed = seed,
        });
        World.Scenes.LoadNow(GameScene.SceneName);
        Step();
        if (pastCover)
        {
            Seconds(GameController.FakeLoadingSeconds);
        }
    }

    public World World { get; }

    public string DataDir => Path.Combine(dir, "data");

    public SilentAudioDevice Sound { get; } = new();

    public GameController Controller => World.FindComponent<GameController>() ?? throw new InvalidOperationException("no GameController on screen");

    public UIHandler Hud => World.FindComponent<UIHandler>() ?? throw new InvalidOperationException("no UIHandler on screen");

    public Node Node(string pathOrName) => World.FindNode(pathOrName) ?? throw new InvalidOperationException($"no node {pathOrName}");

    public bool Shown(string pathOrName) => Node(pathOrName).ActiveInHierarchy;

    public Button Button(string pathOrName) => Node(pathOrName).RequireComponent<Button>();

    public string? SpriteOn(string pathOrName) => Node(pathOrName).RequireComponent<Image>().Sprite?.Name;

    /// <summary>Acts like a tap on the button (listeners run at once).</summary>
    public void Click(string pathOrName) => Button(pathOrName).Click();

    /// <summary>A real tap: press and release at the centre of the node's canvas rectangle, one frame each.</summary>
    public void Tap(string pathOrName)
    {
        var at = Node(pathOrName).CanvasRect.Center;
        Step(new InputState { PointerPosition = at, PointerPressed = true, PointerHeld = true });
        Step(new InputState { PointerPosition = at, PointerReleased = true });
    }

    public void Step(InputState? input = null) => World.Tick(Frame, input ?? InputState.Empty);

    public void Seconds(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            Step();
        }
    }

    public void Dispose()
    {
        Directory.Delete(dir, recursive: true);
    }
}
