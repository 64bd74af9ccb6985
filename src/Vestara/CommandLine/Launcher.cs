using Vestara.Art;
using Vestara.Demo;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Scenes;
using Vestara.Engine.Storage;
using Vestara.Game.Bootstrap;
using Vestara.Game.Persistence;
using Vestara.Game.Scenes.Startup;
using Vestara.Hosting;
using Vestara.Scripting;
using Vestara.Text;
using Vestara.Window;

namespace Vestara.CommandLine;

/// <summary>Builds the world and the chosen host, then runs the window loop or the script.</summary>
public static class Launcher
{
    public const int ExitOk = 0;
    public const int ExitNoDisplay = 1;

    /// <summary>No home folder, another copy on the data folder, or a save export/import that did not happen.</summary>
    public const int ExitCannotStart = 1;
    public const int ExitScriptFailed = 2;

    public static int Run(AppOptions options, TextWriter output, TextWriter errors)
    {
        IReadOnlyList<ScriptCommand>? script = null;
        if (options.ScriptFile is { } file)
        {
            try
            {
                script = ScriptParser.Parse(File.ReadAllText(file));
            }
            catch (ScriptException e)
            {
                errors.WriteLine($"{file}: {e.Message}");
                return ExitScriptFailed;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                errors.WriteLine($"vestara: cannot read script {file}: {e.Message}");
                return ExitScriptFailed;
            }
        }

        AppFolders folders;
        try
        {
            folders = AppFolders.Resolve(options.DataDir);
        }
        catch (HomeFolderMissingException e)
        {
            return CannotStart(StartNotice.NoHomeFolder(e.Message), options, errors);
        }

        using var folderLock = DataFolderLock.TryTake(folders.DataDir, out string? lockProblem);
        if (folderLock == null)
        {
            return CannotStart(StartNotice.FolderInUse(lockProblem!), options, errors);
        }

        if (options.ExportSave != null || options.ImportSave != null)
        {
            var (ok, message) = options.ExportSave is { } target
                ? SaveTransfer.Export(folders.DataDir, target)
                : SaveTransfer.Import(folders.DataDir, options.ImportSave!);
            (ok ? output : errors).WriteLine(ok ? message : $"vestara: {message}");
            return ok ? ExitOk : ExitCannotStart;
        }

        Log.UseFile(folders.DataFile(Log.FileName));
        string assets = AssetFolder.Find() ?? Path.Combine(AppContext.BaseDirectory, AssetFolder.Name);
        if (!options.Headless && !DisplayCheck.IsAvailable())
        {
            errors.WriteLine(DisplayCheck.NoDisplayMessage);
            Log.FileOnly(LogLevel.Error, DisplayCheck.NoDisplayMessage);
            return ExitNoDisplay;
        }

        StartupTrace.Mark("data folder, log");
        var world = new World();
        world.UseStorage(folders);
        var preferences = world.Preferences!;
        world.Reachability.ForcedOffline = options.Offline;
        var game = new GameOptions
        {
            AssetsDir = assets,
            Seed = options.Seed,
            Mode = options.Mode,
            Model = options.Model,
            ServicesFile = options.ServicesFile,
            DeveloperTools = options.DeveloperTools,
            FromStartupScenes = options.Scene is null or ConsentScene.SceneName or PluginScene.SceneName,
        };
        using Host host = options.Headless
            ? StartHeadless(world, game, folders.CacheDir, out var setup)
            : StartWindow(world, game, folders.CacheDir, options.Window, options.Scene, out setup);
        var (gameFirstScene, prebuilt) = setup.GetAwaiter().GetResult();
        string firstScene = options.Scene ?? gameFirstScene;
        if (!world.Scenes.IsRegistered(firstScene))
        {
            errors.WriteLine($"vestara: no scene named '{firstScene}' (known: {string.Join(", ", world.Scenes.Names)})");
            return ExitScriptFailed;
        }

        StartupTrace.Mark("host ready");
        using (preferences.BeginBatch())
        {
            if (prebuilt != null)
            {
                world.Scenes.LoadNow(prebuilt);
            }
            else
            {
                world.Scenes.LoadNow(firstScene);
            }
        }

        StartupTrace.Mark("scene built");

        try
        {
            return RunLoop(host, script, options, output, errors);
        }
        finally
        {
            StartupTrace.Mark("loop ended");
            // A size given on the command line is for this run only; otherwise the next run opens where this one ends.
            if (host is WindowHost window && options.Window == null)
            {
                WindowPlacementStore.Save(preferences, window.Placement);
            }
        }
    }

    /// <summary>Says why on the console and, for a player's start from the desktop, in a small window of its own.</summary>
    private static int CannotStart(StartNotice notice, AppOptions options, TextWriter errors)
    {
        errors.WriteLine(notice.ConsoleLine);
        if (StartNotice.ShowsWindow(options, DisplayCheck.IsAvailable))
        {
            NoticeWindow.ShowUntilClosed(notice.Heading, notice.Body, AssetFolder.Find());
        }

        return ExitCannotStart;
    }

    private static int RunLoop(Host host, IReadOnlyList<ScriptCommand>? script, AppOptions options, TextWriter output, TextWriter errors)
    {
        if (script != null)
        {
            try
            {
                new ScriptRunner(host, output).Run(script);
            }
            catch (ScriptException e)
            {
                errors.WriteLine($"{options.ScriptFile}: {e.Message}");
                return ExitScriptFailed;
            }

            return ExitOk;
        }

        while (!host.CloseRequested && !host.QuitRequested)
        {
            host.Step();
        }

        return ExitOk;
    }

    /// <summary>Registers the scenes and services; returns the game's first scene.</summary>
    private static string SetupGame(World world, GameOptions game)
    {
        DemoScene.Register(world);
        string first = GameBootstrap.Setup(world, game);
        StartupTrace.Mark("game set up");

        // A run that starts in a game scene reads the progress as its first frame is built; read it here instead,
        // while the window opens. The start-up scenes read it behind their loading screen.
        if (!game.FromStartupScenes)
        {
            Session.InitializeGame();
            StartupTrace.Mark("progress read");
        }

        return first;
    }

    /// <summary>
    /// The set-up, then (in the window) the first scene's nodes, built while the window opens: that holds the main
    /// thread for a quarter of a second, and nothing else touches the world until the set-up task has ended. The main
    /// thread switches to the built scene once it has the window.
    /// </summary>
    private static (string FirstScene, PrebuiltScene? Prebuilt) SetupAndPrebuild(World world, GameOptions game, string? requestedScene)
    {
        string first = SetupGame(world, game);
        string scene = requestedScene ?? first;
        if (!world.Scenes.IsRegistered(scene))
        {
            return (first, null);
        }

        PrebuiltScene prebuilt;
        using (world.Preferences!.BeginBatch())
        {
            prebuilt = world.Scenes.Prebuild(scene);
        }

        StartupTrace.Mark("scene nodes built");
        return (first, prebuilt);
    }

    private static HeadlessHost StartHeadless(World world, GameOptions game, string cacheDir, out Task<(string, PrebuiltScene?)> setup)
    {
        // Headless screenshots are full canvas size, and text must wrap as it does in the window. The set-up builds
        // the services' panels, which read picture sizes and slice borders, so the library comes first.
        world.Sprites = new SvgSpriteLibrary(game.AssetsDir, cacheDir) { PreloadScale = 1 };
        world.TextMetrics = new FontTextMetrics();
        setup = Task.FromResult<(string, PrebuiltScene?)>((SetupGame(world, game), null));
        return new HeadlessHost(world);
    }

    /// <summary>
    /// The game's set-up needs no window, so it runs on the thread pool while the window opens (which holds the main
    /// thread for a quarter of a second); the host touches the world, and shows the window, once it has finished.
    /// </summary>
    private static WindowHost StartWindow(World world, GameOptions game, string cacheDir, WindowSize? size, string? requestedScene, out Task<(string, PrebuiltScene?)> setup)
    {
        var remembered = WindowPlacementStore.Load(world.Preferences!);

        // The set-up builds the services' panels, which read picture sizes and slice borders: it gets the real library.
        // Nothing else looks pictures up until the set-up has finished, so the library is not shared across threads.
        var sprites = new SvgSpriteLibrary(game.AssetsDir, cacheDir);
        sprites.ScanSizesInBackground();
        world.Sprites = sprites;
        setup = Task.Run(() => SetupAndPrebuild(world, game, requestedScene));
        return new WindowHost(world, new WindowOptions(cacheDir, size?.Width ?? WindowPlacement.DefaultWidth, size?.Height ?? WindowPlacement.DefaultHeight, game.AssetsDir)
        {
            Sprites = sprites,
            FitScreen = size == null,
            Remembered = remembered,
            WorldSetup = setup,
        });
    }
}
