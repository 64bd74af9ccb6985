/*
 * Severity of a log line, choosing its stderr prefix and file label.
 */
namespace Vestara.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
