using System.ComponentModel;
using System.Diagnostics;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;

namespace Vestara.Hosting;

/// <summary>
/// The desktop's default programs through <c>xdg-open</c>, started directly (no shell) with the file's full path
/// as its one argument, so no name can become a command or an option. The clipboard is the window's.
/// </summary>
public sealed class DesktopShell(Action<string>? copyText, string opener = DesktopShell.DefaultOpener) : IDesktop
{
    public const string DefaultOpener = "xdg-open";

    public bool Open(string path, out string? error)
    {
        string full = Path.GetFullPath(path);
        if (!File.Exists(full))
        {
            error = $"{full} does not exist";
            return false;
        }

        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(full);
        try
        {
            using var process = Process.Start(start);
            if (process == null)
            {
                error = $"{opener} did not start";
                return false;
            }

            Log.Info($"opened {full} with {opener}");
            error = null;
            return true;
        }
        catch (Win32Exception e)
        {
            error = $"{opener} could not be started ({e.Message})";
            return false;
        }
    }

    public bool CopyText(string text)
    {
        if (copyText == null)
        {
            return false;
        }

        copyText(text);
        return true;
    }
}
