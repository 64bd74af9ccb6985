using System.Text.Json;
using Vestara.Engine.Diagnostics;

namespace Vestara.Services.RemoteConfig;

/// <summary>
/// One fetched configuration: a flat JSON object of keys to booleans and numbers. Reading a key that is
/// absent gives the caller's default; a value of another type gives the default too, with a warning,
/// so a mistyped flag never reads as something nobody set.
/// </summary>
public sealed class AppConfig
{
    public static readonly AppConfig Empty = new(new Dictionary<string, JsonElement>(StringComparer.Ordinal));

    private readonly Dictionary<string, JsonElement> values;

    private AppConfig(Dictionary<string, JsonElement> values) => this.values = values;

    public IEnumerable<string> Keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);

    public bool GetBool(string key, bool defaultValue)
    {
        if (!values.TryGetValue(key, out var value))
        {
            return defaultValue;
        }

        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return value.GetBoolean();
        }

        WrongType(key, value, "a boolean");
        return defaultValue;
    }

    public float GetFloat(string key, float defaultValue)
    {
        if (!values.TryGetValue(key, out var value))
        {
            return defaultValue;
        }

        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float number) && float.IsFinite(number))
        {
            return number;
        }

        WrongType(key, value, "a number");
        return defaultValue;
    }

    /// <summary>Parses a configuration document; null with <paramref name="error"/> set when it is not a JSON object.</summary>
    public static AppConfig? Parse(string json, out string error)
    {
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, AllowDuplicateProperties = false });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = $"the document is {document.RootElement.ValueKind}, not an object";
                return null;
            }

            var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                values[member.Name] = member.Value.Clone();
            }

            error = "";
            return new AppConfig(values);
        }
        catch (JsonException e)
        {
            error = $"malformed JSON: {e.Message}";
            return null;
        }
        catch (InvalidOperationException e)
        {
            // A key that is not valid Unicode (an escaped lone surrogate) parses, then throws when read.
            error = $"unreadable key: {e.Message}";
            return null;
        }
    }

    private static void WrongType(string key, JsonElement value, string expected) =>
        Log.Warning($"remote config key '{key}' holds {value.ValueKind}, not {expected}; default used");
}
