using Vestara.Engine.Diagnostics;
using Vestara.Engine.Serialization;
using Vestara.Services.Ads;
using Vestara.Services.Analytics;
using Vestara.Services.Connectivity;
using Vestara.Services.RemoteConfig;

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

    public AnalyticsSettings analytics = new();
    public RemoteConfigSettings remoteConfig = new();
    public ConnectivitySettings connectivity = new();
    public AdsSettings ads = new();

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
            Parse(File.ReadAllText(path), path, settings);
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
        var result = RecordJson.Populate(json, settings);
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
        settings.analytics ??= new AnalyticsSettings();
        settings.remoteConfig ??= new RemoteConfigSettings();
        settings.connectivity ??= new ConnectivitySettings();
        settings.ads ??= new AdsSettings();
        return settings;
    }
}
