using Vestara.Engine.Core;

namespace Vestara.Game.Tests.Sharing;

/// <summary>A desktop that records what it was asked to open and copy; each can be told to fail.</summary>
internal sealed class FakeDesktop : IDesktop
{
    public bool CanOpen { get; set; } = true;

    public bool HasClipboard { get; set; } = true;

    public List<string> Opened { get; } = [];

    public List<string> Copied { get; } = [];

    public bool Open(string path, out string? error)
    {
        error = CanOpen ? null : "no viewer installed";
        if (CanOpen)
        {
            Opened.Add(path);
        }

        return CanOpen;
    }

    public bool CopyText(string text)
    {
        if (HasClipboard)
        {
            Copied.Add(text);
        }

        return HasClipboard;
    }
}
