namespace Vestara.Services.Share;

/// <summary>
/// What to share: one file, a subject, a text and a link, and who hears the result. Built step by step the
/// way share sheets take it, then handed to <see cref="IShareSheet.Show"/>.
/// </summary>
public sealed class ShareRequest
{
    public string? FilePath { get; private set; }

    /// <summary>The file's type when the caller knows it; null lets the sheet go by the file name.</summary>
    public string? MimeType { get; private set; }

    public string Subject { get; private set; } = "";

    public string Text { get; private set; } = "";

    public string? Url { get; private set; }

    /// <summary>Gets the result and the target the player picked (<see cref="ShareTargets"/>); null when none was picked.</summary>
    public Action<ShareResult, string?>? Callback { get; private set; }

    public ShareRequest AddFile(string path, string? mimeType = null)
    {
        FilePath = path;
        MimeType = mimeType;
        return this;
    }

    public ShareRequest SetSubject(string subject)
    {
        Subject = subject;
        return this;
    }

    public ShareRequest SetText(string text)
    {
        Text = text;
        return this;
    }

    public ShareRequest SetUrl(string url)
    {
        Url = url;
        return this;
    }

    public ShareRequest SetCallback(Action<ShareResult, string?> callback)
    {
        Callback = callback;
        return this;
    }
}

/// <summary>The identifiers the sheet reports for the target the player picked.</summary>
public static class ShareTargets
{
    public const string Pictures = "pictures";
    public const string Viewer = "viewer";
    public const string Clipboard = "clipboard";
}
