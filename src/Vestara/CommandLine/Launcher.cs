using Vestara.Demo;
using Vestara.Engine.Core;
using Vestara.Engine.Net;
using Vestara.Engine.Storage;
using Vestara.Game.Bootstrap;
using Vestara.Hosting;
using Vestara.Scripting;

namespace Vestara.CommandLine;

/// <summary>Builds the world and the chosen host, then runs the window loop or the script.</summary>
public static class Launcher
{
    public const int ExitOk = 0;
    public const int ExitNoDisplay = 1;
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

        AppStorage.Install(AppFolders.Resolve(options.DataDir));
        Reachability.ForcedOffline = options.Offline;
        var world = new World();
        ServicesRoot.Create(world, options.ServicesFile);
        DemoScene.Register(world);
        string firstScene = options.Scene ?? DemoScene.Name;
        if (!world.Scenes.IsRegistered(firstScene))
        {
            errors.WriteLine($"vestara: no scene named '{firstScene}' (known: {string.Join(", ", world.Scenes.Names)})");
            return ExitScriptFailed;
        }

        using Host host = new HeadlessHost(world);
        world.Scenes.LoadNow(firstScene);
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
}
