using Vestara.Art;
using Vestara.Demo;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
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

        var world = new World();
        world.UseStorage(folders);
        var preferences = world.Preferences!;
        world.Reachability.ForcedOffline = options.Offline;
        DemoScene.Register(world);
        string gameFirstScene = GameBootstrap.Setup(world, new GameOptions
        {
            AssetsDir = assets,
            Seed = options.Seed,
            Mode = options.Mode,
            Model = options.Model,
            ServicesFile = options.ServicesFile,
            DeveloperTools = options.DeveloperTools,
            FromStartupScenes = options.Scene is null or ConsentScene.SceneName or PluginScene.SceneName,
        });
        string firstScene = options.Scene ?? gameFirstScene;
        if (!world.Scenes.IsRegistered(firstScene))
        {
            errors.WriteLine($"vestara: no scene named '{firstScene}' (known: {string.Join(", ", world.Scenes.Names)})");
            return ExitScriptFailed;
        }

        using Host host = options.Headless
            ? StartHeadless(world, assets, folders.CacheDir)
            : new WindowHost(world, new WindowOptions(folders.CacheDir, options.Window?.Width ?? WindowPlacement.DefaultWidth, options.Window?.Height ?? WindowPlacement.DefaultHeight, assets)
            {
                FitScreen = options.Window == null,
                Remembered = WindowPlacementStore.Load(preferences),
            });
        using (preferences.BeginBatch())
        {
            world.Scenes.LoadNow(firstScene);
        }

        try
        {
            return RunLoop(host, script, options, output, errors);
        }
        finally
        {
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

    private static HeadlessHost StartHeadless(World world, string assets, string cacheDir)
    {
        // Headless screenshots are full canvas size, and text must wrap as it does in the window.
        world.Sprites = new SvgSpriteLibrary(assets, cacheDir) { PreloadScale = 1 };
        world.TextMetrics = new FontTextMetrics();
        return new HeadlessHost(world);
    }
}
