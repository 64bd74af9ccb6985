namespace Vestara.Services.Share;

/// <summary>The share sheet: offers the player where to send a file and reports how it ended, once per request.</summary>
public interface IShareSheet
{
    /// <summary>
    /// Opens the sheet for <paramref name="request"/>. The callback runs once, on the main thread, after the player
    /// chose or closed it; a request whose file is missing fails at once. A sheet already open is cancelled first.
    /// </summary>
    void Show(ShareRequest request);
}
