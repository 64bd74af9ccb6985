using System.Text.Json;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Serialization;
using Vestara.Engine.Storage;
using Vestara.Services.Ads;
using Vestara.Services.Analytics;
using Vestara.Services.Connectivity;
using Vestara.Services.RemoteConfig;

namespace Vestara.Services;

/// <summary>
/// How the service stand-ins behave, read from <c>services.json</c> in the data folder or from the file
/// given with <c>--services</c>. Every member is optional; a missing file means all defaults. A file that
/// cannot be read, or a value of the wrong type, is logged and replaced by its default: the game always starts.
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

    /// <summary>The settings file for this run: <paramref name="explicitPath"/> if given, else the data folder's.</summary>
    public static ServiceSettings Load(string? explicitPath, string dataDir)
    {
        string path = explicitPath ?? Path.Combine(dataDir, FileName);
        var settings = new ServiceSettings();
        if (!File.Exists(path))
        {
            if (explicitPath != null)
            {
                Log.Warning($"services settings file {path} not found; using defaults");
            }

            return settings;
        }

        string text;
        try
        {
            text = BoundedFile.ReadAllText(path, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"services settings file {path} unreadable ({e.Message}); using defaults");
            return settings;
        }

        return Parse(text, path);
    }

    /// <summary>Reads settings from JSON text; <paramref name="origin"/> names it in warnings.</summary>
    public static ServiceSettings Parse(string json, string origin)
    {
        var settings = new ServiceSettings();
        var result = RecordJson.Populate(json, settings, KeyNames);
        if (!result.Parsed)
        {
            Log.Warning($"services settings {origin} is not valid JSON ({result.Error}); using defaults");
            return new ServiceSettings();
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
        return settings;
    }
}
