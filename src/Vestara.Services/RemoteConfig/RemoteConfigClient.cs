using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Net;
using Vestara.Engine.Storage;

namespace Vestara.Services.RemoteConfig;

/// <summary>
/// Remote-configuration stand-in. A fetch reads the configured source — an http(s):// URL (with the
/// settings' timeout and size cap), a file path or file:// URL, or, with no source, the bundled default —
/// and reports on the main thread at a later tick. Without network every fetch fails, as a real service
/// would. A failed fetch (unreachable, HTTP error, timeout, too large, not a JSON object) leaves
/// <see cref="AppConfig"/> as it was and reports <see cref="FetchStatus.Failed"/> with the reason.
/// </summary>
public sealed class RemoteConfigClient(RemoteConfigSettings settings, World world) : IRemoteConfigClient, IDisposable
{
    private readonly HttpFetcher http = new(world, settings.Timeout(), settings.SizeLimit());

    public event Action<ConfigResponse>? FetchCompleted;

    public AppConfig AppConfig { get; private set; } = AppConfig.Empty;

    public ConfigOrigin Origin { get; private set; } = ConfigOrigin.None;

    public void FetchConfigs(object userAttributes, object appAttributes)
    {
        string source = settings.Source.Trim();
        if (!world.Reachability.IsReachable)
        {
            Post(Failed("no network"));
        }
        else if (source.Length == 0)
        {
            Post(Accept(BundledRemoteConfig.Json, ConfigOrigin.Default));
        }
        else if (source.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || source.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        {
            http.Get(source, OnHttpAnswer);
        }
        else
        {
            Post(ReadFile(source));
        }
    }

    public void Dispose() => http.Dispose();

    private void OnHttpAnswer(HttpResult result) =>
        Complete(result.IsError ? Failed(result.Error) : Accept(result.Text, ConfigOrigin.Remote));

    private Func<ConfigResponse> ReadFile(string source)
    {
        string path = source;
        try
        {
            if (source.StartsWith("file://", StringComparison.OrdinalIgnoreCase))
            {
                path = new Uri(source).LocalPath;
            }

            if (!File.Exists(path))
            {
                return Failed($"file {path} not found");
            }

            return Accept(BoundedFile.ReadAllText(path, (int)settings.SizeLimit()), ConfigOrigin.Remote);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or UriFormatException or ArgumentException)
        {
            return Failed($"file {path} unreadable: {e.Message}");
        }
    }

    /// <summary>The outcome is decided when the answer arrives and applied on the main thread, so readers never see a half-applied fetch.</summary>
    private Func<ConfigResponse> Accept(string json, ConfigOrigin origin)
    {
        var parsed = AppConfig.Parse(json, out string error);
        if (parsed == null)
        {
            return Failed(error);
        }

        return () =>
        {
            AppConfig = parsed;
            Origin = origin;
            return new ConfigResponse(FetchStatus.Success, origin, "");
        };
    }

    private Func<ConfigResponse> Failed(string error) => () =>
    {
        Log.Warning($"remote config fetch from '{DescribeSource()}' failed: {error}");
        return new ConfigResponse(FetchStatus.Failed, Origin, error);
    };

    private void Post(Func<ConfigResponse> outcome) => world.MainThread.Enqueue(() => Complete(outcome));

    private void Complete(Func<ConfigResponse> outcome) => FetchCompleted?.Invoke(outcome());

    private string DescribeSource() => settings.Source.Trim() is { Length: > 0 } s ? s : "bundled default";
}
