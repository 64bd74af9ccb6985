/*
 * Buffers the lines Log passes to the current flow's capture, until disposal hands back to the
 * enclosing one.
 */
namespace Vestara.Engine.Diagnostics;

/// <summary>Lines logged by the flow that opened the capture (see <see cref="Log.Capture"/>).</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> lines = [];
    private readonly LogCapture? outer;

    internal LogCapture(LogCapture? outer) => this.outer = outer;

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (lines)
            {
                // A copy, so callers can enumerate it while other threads add lines.
                return [.. lines];
            }
        }
    }

    public IEnumerable<string> Messages(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Message);

    internal void Add(LogLevel level, string message)
    {
        lock (lines)
        {
            lines.Add((level, message));
        }

        // An enclosing capture also receives what is logged inside a nested one.
        outer?.Add(level, message);
    }

    /// <summary>
    /// Takes effect only while this capture is current, so dispose inner ones first.
    /// </summary>
    public void Dispose() => Log.EndCapture(this, outer);
}
