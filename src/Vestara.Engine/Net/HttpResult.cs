namespace Vestara.Engine.Net;

/// <summary>
/// The answer to one GET. <see cref="StatusCode"/> is 0 when no HTTP answer came (offline, refused, timed out,
/// too large); <see cref="Text"/> is the body when one was read (also for error statuses), else empty.
/// </summary>
public sealed record HttpResult(string Text, bool IsError, int StatusCode, string Error)
{
    public static HttpResult Failed(string error, int statusCode = 0) => new("", true, statusCode, error);
}
