/*
 * Turns script text into a list of ScriptCommand records that ScriptRunner executes in order.
 * Parse splits the text into lines and words, looks the command up in the Commands table to check
 * its argument count, and passes it to Validate for checks on the argument values. A failed check
 * throws a ScriptException with the one-based line number, so no partial list is returned. The
 * checks cover form only; whether a node exists is found out when the command runs.
 */
using Vestara.Services.Clock;

namespace Vestara.Scripting;

/// <summary>
/// Reads a script: one command per line, blank lines and lines starting with '#' skipped.
/// Every line is checked before anything runs, so a typo on line 40 fails at once, not after a long run.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// Argument count limits and usage text by command name. Lookup is case-sensitive, so keys must
    /// be lower case to match the lowered name in Parse. A new command needs an entry here, a case
    /// in ScriptRunner.Execute, and one in Validate if its values have rules.
    /// </summary>
    private static readonly Dictionary<string, (int Min, int Max, string Usage)> Commands = new()
    {
        ["tap"] = (1, 1, "tap PATH"),
        ["tap-if-shown"] = (1, 1, "tap-if-shown PATH"),
        ["tap-at"] = (2, 2, "tap-at X Y"),
        ["drag"] = (5, 5, "drag X1 Y1 X2 Y2 SECONDS"),
        ["type"] = (1, int.MaxValue, "type TEXT"),
        ["key"] = (1, 1, "key NAME"),
        ["move"] = (2, 2, "move X Y"),
        ["wait"] = (1, 1, "wait SECONDS"),
        ["wait-until"] = (2, 3, "wait-until PATH shown|hidden|settled [TIMEOUT]"),
        ["screenshot"] = (1, 1, "screenshot FILE.png"),
        ["dump"] = (1, 1, "dump FILE.json"),
        ["memory"] = (1, 1, "memory FILE.json"),
        ["app"] = (1, 1, "app background|foreground"),
        ["clock"] = (1, 1, ClockShift.Usage),
        ["clock-offset"] = (1, 1, "clock-offset SECONDS"),
        ["quit"] = (0, 0, "quit"),
    };

    public static IReadOnlyList<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            // A '#' counts only at the start of a line: "wait 1 # pause" has three arguments and
            // fails the count check.
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            var words = line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            var name = words[0].ToLowerInvariant();
            var args = words.Skip(1).ToArray();
            // Everything after the command word becomes one argument, so "type hello world" gives
            // "hello world"; spaces at the line's end are already trimmed.
            if (name == "type")
            {
                // Typed text keeps its own spacing.
                args = [line[words[0].Length..].TrimStart()];
            }

            if (!Commands.TryGetValue(name, out var shape))
            {
                throw new ScriptException(i + 1, $"unknown command '{words[0]}' (known: {string.Join(", ", Commands.Keys)})");
            }

            // A bare "type" still has one argument, an empty one, so the count alone would let it
            // pass.
            if (args.Length < shape.Min || args.Length > shape.Max || (name == "type" && args[0].Length == 0))
            {
                throw new ScriptException(i + 1, $"usage: {shape.Usage}");
            }

            var command = new ScriptCommand(i + 1, name, args);
            Validate(command);
            commands.Add(command);
        }

        return commands;
    }

    /// <summary>
    /// Number is called here for the exception it throws when the text is not a finite number.
    /// Commands without a case, such as tap or dump, have only their argument count checked.
    /// </summary>
    private static void Validate(ScriptCommand c)
    {
        switch (c.Name)
        {
            case "tap-at" or "move":
                c.Number(0);
                c.Number(1);
                break;
            case "drag":
                for (int i = 0; i < 4; i++)
                {
                    c.Number(i);
                }

                // Zero is allowed; the runner then goes straight to the end point.
                if (c.Number(4) < 0)
                {
                    throw new ScriptException(c.Line, "drag time must not be negative");
                }

                break;
            case "wait":
                if (c.Number(0) < 0)
                {
                    throw new ScriptException(c.Line, "wait time must not be negative");
                }

                break;
            case "wait-until":
                if (c.Args[1] is not ("shown" or "hidden" or "settled"))
                {
                    throw new ScriptException(c.Line, $"expected 'shown', 'hidden' or 'settled', got '{c.Args[1]}'");
                }

                // The timeout is optional, so it is read only when a third argument exists;
                // without it the runner uses its default.
                if (c.Args.Count == 3 && c.Number(2) <= 0)
                {
                    throw new ScriptException(c.Line, "timeout must be positive");
                }

                break;
            case "key":
                if (!KeyNames.TryParse(c.Args[0], out _))
                {
                    throw new ScriptException(c.Line, $"unknown key '{c.Args[0]}' (known: {string.Join(", ", KeyNames.All)})");
                }

                break;
            case "app":
                if (c.Args[0] is not ("background" or "foreground"))
                {
                    throw new ScriptException(c.Line, $"expected 'background' or 'foreground', got '{c.Args[0]}'");
                }

                break;
            case "clock":
                if (!ClockShift.TryParse(c.Args[0], out _))
                {
                    throw new ScriptException(c.Line, $"'{c.Args[0]}' is not a clock move (e.g. {ClockShift.Usage})");
                }

                break;
            case "clock-offset":
                // The offset may be negative, so its size is compared; a value exactly at the
                // limit passes either way.
                if (Math.Abs(c.Number(0)) > ClockSettings.MaxOffsetSeconds)
                {
                    throw new ScriptException(c.Line, $"clock offset must be within ±{ClockSettings.MaxOffsetSeconds:0} s");
                }

                break;
            case "screenshot":
                if (!c.Args[0].EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                {
                    throw new ScriptException(c.Line, "screenshot file must end in .png");
                }

                break;
        }
    }
}
