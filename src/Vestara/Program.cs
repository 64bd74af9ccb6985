/*
 * Parses the command line, prints usage or the version itself, and otherwise hands the options to
 * Launcher.Run, whose result becomes the process exit code.
 */
using Vestara.CommandLine;
using Vestara.Engine.Diagnostics;

namespace Vestara;

public static class Program
{
    public static int Main(string[] args)
    {
        StartupTrace.Mark("main");
        AppOptions options;
        try
        {
            options = AppOptions.Parse(args);
        }
        catch (OptionsException e)
        {
            Console.Error.WriteLine($"vestara: {e.Message}");
            Console.Error.WriteLine("try: vestara --help");
            return 2;
        }

        // Help wins when both flags are set, and both answers return before the launcher is
        // called.
        if (options.Help)
        {
            Console.WriteLine(AppOptions.Usage);
            return 0;
        }

        if (options.Version)
        {
            Console.WriteLine($"vestara {AppVersion.Text}");
            return 0;
        }

        int code = Launcher.Run(options, Console.Out, Console.Error);
        StartupTrace.Mark("main returns");
        return code;
    }
}
