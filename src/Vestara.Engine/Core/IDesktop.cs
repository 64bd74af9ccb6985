namespace Vestara.Engine.Core;

/// <summary>What the desktop around the game offers. Set on the world by the host.</summary>
public interface IDesktop
{
    /// <summary>
    /// Opens <paramref name="path"/> in the desktop's default program for it, without waiting for it; false with
    /// the reason when no program could be started.
    /// </summary>
    bool Open(string path, out string? error);

    /// <summary>Puts <paramref name="text"/> on the clipboard; false when there is no clipboard to put it on.</summary>
    bool CopyText(string text);
}
