namespace Vestara.Engine.Diagnostics;

/// <summary>Placeholder until the storage branch lands its file-backed log.</summary>
public static class Log
{
    public static void Info(string message) => Console.Error.WriteLine(message);

    public static void Warning(string message) => Console.Error.WriteLine("warning: " + message);

    public static void Error(string message) => Console.Error.WriteLine("error: " + message);
}
