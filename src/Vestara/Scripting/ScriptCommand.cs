using System.Globalization;

namespace Vestara.Scripting;

/// <summary>One line of an automation script, parsed: the command word and its arguments.</summary>
public sealed record ScriptCommand(int Line, string Name, IReadOnlyList<string> Args)
{
    public float Number(int index)
    {
        if (!float.TryParse(Args[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
        {
            throw new ScriptException(Line, $"'{Args[index]}' is not a number");
        }

        return value;
    }
}

/// <summary>A script line that cannot run; the runner prints it with its line number and exits 2.</summary>
public sealed class ScriptException(int line, string reason) : Exception($"line {line}: {reason}");
