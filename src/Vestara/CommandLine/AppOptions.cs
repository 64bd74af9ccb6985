/*
 * Turns the argument list into one immutable record of settings. Parse walks the arguments once,
 * and each recognised option replaces the record with a copy that has one property changed, so
 * when an option is repeated the last one wins. The local function Value fetches an option's
 * value, from behind an equals sign or from the next argument, while Int and WithWindow check
 * numbers and ranges. Every rejected input throws an OptionsException, so a caller gets either a
 * complete record or none.
 */
using System.Globalization;

namespace Vestara.CommandLine;

/// <summary>The command line, parsed. Unknown or malformed options are reported, never guessed.</summary>
public sealed record AppOptions
{
    public bool Headless { get; init; }

    public string? ScriptFile { get; init; }

    public string? DataDir { get; init; }

    public string? Scene { get; init; }

    /// <summary>
    /// Null when no seed was given, which keeps 0 usable as a real seed.
    /// </summary>
    public int? Seed { get; init; }

    public string? ServicesFile { get; init; }

    public int Mode { get; init; }

    /// <summary>
    /// Starts at 1 because the accepted range, 1 to 3, has no zero.
    /// </summary>
    public int Model { get; init; } = 1;

    public bool Offline { get; init; }

    public bool DeveloperTools { get; init; }

    /// <summary>The window size asked for with <c>--window</c>; null lets the window fit the screen and remember its size.</summary>
    public WindowSize? Window { get; init; }

    public bool Help { get; init; }

    public bool Version { get; init; }

    /// <summary>Copy the player's save to this file, then exit.</summary>
    public string? ExportSave { get; init; }

    /// <summary>Replace the player's save with this file (checked first), then exit.</summary>
    public string? ImportSave { get; init; }

    public const string Usage = """
        usage: vestara [options]

          --headless            run without a window (fixed 1/60 s frames, as fast as possible)
          --script FILE         run an automation script (one command per line)
          --data-dir DIR        keep saves, preferences and logs in DIR (cache in DIR/cache)
          --scene NAME          start in scene NAME
          --seed N              fix every random draw
          --services FILE       settings of the service stand-ins (default: services.json in the data folder)
          --mode N              dress mode 0-5 for the dress-up screen when started directly
          --model N             model 1-3
          --offline             behave as if there were no network
          --developer           show the developer tools (the menu's test win)
          --window WxH          window size in pixels (default: fits the screen, then the size last used)
          --export-save FILE    copy your progress to FILE and exit
          --import-save FILE    check FILE and make it your progress (the current save is kept as the backup), then exit
          --version             show the version
          --help                show this text

        an option's value may follow it (--seed 7) or be joined with = (--seed=7).

        script commands: tap PATH | tap-if-shown PATH | tap-at X Y | drag X1 Y1 X2 Y2 SECONDS | type TEXT |
                         key NAME | wait SECONDS | wait-until PATH shown|hidden [TIMEOUT] | screenshot FILE.png |
                         dump FILE.json | quit
        """;

    /// <summary>
    /// An empty list gives the defaults. A bare word that no option consumed ends up in the switch
    /// and is rejected as unknown.
    /// </summary>
    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var options = new AppOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? joined = null;
            int equals = arg.IndexOf('=', StringComparison.Ordinal);
            // Splits at the first equals sign only: "--seed=7" gives "--seed" and "7", and
            // "--script=a=b" keeps "a=b" as the value. Requiring an index above 2 leaves "--=x"
            // whole, so it is reported as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                joined = arg[(equals + 1)..];
                arg = arg[..equals];
            }

            bool valueUsed = false;
            string Value()
            {
                valueUsed = true;
                if (joined != null)
                {
                    return joined.Length > 0 ? joined : throw new OptionsException($"{arg} needs a value");
                }

                // A following argument that starts with two dashes counts as the next option, so
                // "--seed --offline" fails while "--seed -5" works. A value that itself begins
                // with two dashes has to be joined with an equals sign.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new OptionsException($"{arg} needs a value");
                }

                // Advances the loop's own index, so the value is not read again as an option.
                return args[++i];
            }

            // Value runs only in the arm that matches, so flags never consume the argument after
            // them.
            options = arg switch
            {
                "--headless" => options with { Headless = true },
                "--script" => options with { ScriptFile = Value() },
                "--data-dir" => options with { DataDir = Value() },
                "--scene" => options with { Scene = Value() },
                "--seed" => options with { Seed = Int(arg, Value(), int.MinValue, int.MaxValue) },
                "--services" => options with { ServicesFile = Value() },
                "--mode" => options with { Mode = Int(arg, Value(), 0, 5) },
                "--model" => options with { Model = Int(arg, Value(), 1, 3) },
                "--offline" => options with { Offline = true },
                "--developer" => options with { DeveloperTools = true },
                "--window" => WithWindow(options, arg, Value()),
                "--export-save" => options with { ExportSave = Value() },
                "--import-save" => options with { ImportSave = Value() },
                "--version" => options with { Version = true },
                "--help" or "-h" => options with { Help = true },
                _ => throw new OptionsException($"unknown option '{arg}'"),
            };
            // Only after the switch is it known whether the option asked for its value.
            // "--headless=yes" is refused here, and so is "--headless=", whose joined text is
            // empty but not null.
            if (joined != null && !valueUsed)
            {
                throw new OptionsException($"{arg} takes no value, got '{arg}={joined}'");
            }
        }

        // Checked after the loop so that the order of the two options makes no difference.
        if (options.ExportSave != null && options.ImportSave != null)
        {
            throw new OptionsException("--export-save and --import-save cannot be used together");
        }

        return options;
    }

    private static AppOptions WithWindow(AppOptions options, string arg, string value)
    {
        // Lower-casing lets "1280X720" through as well. "1280x" still splits into two parts, and
        // Int then rejects the empty one.
        var parts = value.ToLowerInvariant().Split('x');
        if (parts.Length != 2)
        {
            throw new OptionsException($"{arg} expects WIDTHxHEIGHT, got '{value}'");
        }

        return options with { Window = new WindowSize(Int(arg, parts[0], 64, 16384), Int(arg, parts[1], 64, 16384)) };
    }

    private static int Int(string option, string value, int min, int max)
    {
        // Text that overflows an int fails to parse and gets the same error as a number out of
        // range.
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < min || n > max)
        {
            // A minimum of int.MinValue marks an option without limits, such as the seed, whose
            // message then leaves out the range.
            throw new OptionsException(min == int.MinValue ? $"{option} expects a whole number, got '{value}'" : $"{option} expects a whole number from {min} to {max}, got '{value}'");
        }

        return n;
    }
}

public readonly record struct WindowSize(int Width, int Height);

public sealed class OptionsException(string message) : Exception(message);
