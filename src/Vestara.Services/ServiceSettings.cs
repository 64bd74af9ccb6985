using System.Text.Json;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Serialization;
using Vestara.Engine.Storage;
using Vestara.Services.Ads;
using Vestara.Services.Analytics;
using Vestara.Services.Clock;
using Vestara.Services.Connectivity;
using Vestara.Services.RemoteConfig;
using Vestara.Services.WorldTime;

namespace Vestara.Services;

/// <summary>
/// How the service stand-ins behave: the game's bundled <c>services.json</c> (in the assets folder; it holds
/// the ad identifiers), then <c>services.json</c> in the data folder or the file given with <c>--services</c>
/// on top of it, member by member. Every member is optional; a missing file means the bundled values. A file
/// that cannot be read, or a value of the wrong type, is logged and replaced by what was there before: the
/// game always starts.
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "services.json";

    /// <summary>A settings file is a few hundred bytes; anything near this is not one.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>The file's keys are camelCase ("remoteConfig", "timeoutSeconds"); the properties are read through this policy.</summary>
    private static readonly JsonNamingPolicy KeyNames = JsonNamingPolicy.CamelCase;

    public AnalyticsSettings Analytics { get; set; } = new();

    public RemoteConfigSettings RemoteConfig { get; set; } = new();

    public ConnectivitySettings Connectivity { get; set; } = new();

    public AdsSettings Ads { get; set; } = new();

    public ClockSettings Clock { get; set; } = new();

    public WorldTimeSettings WorldTime { get; set; } = new();

    /// <summary>
    /// The settings for this run: the bundled file in <paramref name="assetsDir"/> (when given), then
    /// <paramref name="explicitPath"/> if given, else the data folder's file, over it.
    /// </summary>
    public static ServiceSettings Load(string? explicitPath, string dataDir, string? assetsDir = null)
    {
        var settings = new ServiceSettings();
        if (assetsDir != null)
        {
            string bundled = Path.Combine(assetsDir, FileName);
            if (File.Exists(bundled))
            {
                Overlay(settings, bundled);
            }
            else
            {
                Log.Warning($"bundled services settings {bundled} not found: no ad identifiers, so no ads");
            }
        }

        string path = explicitPath ?? Path.Combine(dataDir, FileName);
        if (File.Exists(path))
        {
            Overlay(settings, path);
        }
        else if (explicitPath != null)
        {
            Log.Warning($"services settings file {path} not found; using defaults");
        }

        return settings;
    }

    private static void Overlay(ServiceSettings settings, string path)
    {
        try
        {
            Parse(BoundedFile.ReadAllText(path, MaxBytes), path, settings);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"services settings file {path} unreadable ({e.Message}); using defaults");
        }
    }

    /// <summary>
    /// Reads settings from JSON text over <paramref name="into"/> (fresh defaults when null); <paramref name="origin"/>
    /// names it in warnings. Text that is not JSON changes nothing.
    /// </summary>
    public static ServiceSettings Parse(string json, string origin, ServiceSettings? into = null)
    {
        var settings = into ?? new ServiceSettings();
        var result = RecordJson.Populate(json, settings, KeyNames);
        if (!result.Parsed)
        {
            Log.Warning($"services settings {origin} is not valid JSON ({result.Error}); using defaults");
            return settings;
        }

        foreach (string skipped in result.Skipped)
        {
            Log.Warning($"services settings {origin}: {skipped}; default kept");
        }

        // Sections written as null come back null; they mean "defaults" like an absent section.
        settings.Analytics ??= new AnalyticsSettings();
        settings.RemoteConfig ??= new RemoteConfigSettings();
        settings.Connectivity ??= new ConnectivitySettings();
        settings.Ads ??= new AdsSettings();
        settings.WorldTime ??= new WorldTimeSettings();
        settings.Clock ??= new ClockSettings();
        if (!double.IsFinite(settings.Clock.OffsetSeconds) || Math.Abs(settings.Clock.OffsetSeconds) > ClockSettings.MaxOffsetSeconds)
        {
            Log.Warning($"services settings {origin}: clock.offsetSeconds {settings.Clock.OffsetSeconds} is beyond ±{ClockSettings.MaxOffsetSeconds:0} s; no offset");
            settings.Clock.OffsetSeconds = 0;
        }

        return settings;
    }
}
