using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Serialization;

namespace Vestara.Engine.Storage;

/// <summary>
/// Persistent ints, floats and strings by key, in one JSON file written through <see cref="AtomicFile"/>
/// on every change, so a killed process loses nothing. Inside a <see cref="BeginBatch"/> (the host opens
/// one per frame) changes are gathered and written once when the batch ends. Keys share one namespace: setting a key as a
/// float replaces it as an int. Reading with the wrong kind answers the default.
/// The file: <c>{"ints": {..}, "floats": {..}, "strings": {..}}</c>; other top-level members are kept as
/// they are. A file that cannot be read is moved aside and the store starts empty; a single bad value is
/// dropped with a warning. Main thread only.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    private const string IntsKey = "ints";
    private const string FloatsKey = "floats";
    private const string StringsKey = "strings";

    private static readonly JsonSerializerOptions Pretty = new() { WriteIndented = true };

    // A section written twice is a damaged file, not one whose last copy should silently win.
    private static readonly JsonDocumentOptions ReadOptions = new() { AllowDuplicateProperties = false };

    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly JsonObject unknown = [];
    private bool dirty;
    private int batchDepth;

    // Writes that failed since the last one that worked: only the first is logged, so a full disk does not flood the log.
    private int failedWrites;

    /// <summary>Loads <paramref name="path"/> (a missing file is an empty store).</summary>
    public PreferenceStore(string path)
    {
        FilePath = path;
        Load();
    }

    public string FilePath { get; }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out int v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out float v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out string? v) ? v : defaultValue;

    /// <summary>True while changes wait for the file: inside a batch, or after a write that failed.</summary>
    public bool HasUnsavedChanges => dirty;

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

    public void SetInt(string key, int value) => Set(ints, key, value);

    public void SetFloat(string key, float value) => Set(floats, key, value);

    public void SetString(string key, string value) => Set(strings, key, value ?? "");

    public void DeleteKey(string key)
    {
        if (Remove(key))
        {
            dirty = true;
            SaveUnlessBatched();
        }
    }

    /// <summary>Holds writes back until the returned batch is disposed, then writes once if anything changed. Batches nest.</summary>
    public IDisposable BeginBatch()
    {
        batchDepth++;
        return new Batch(this);
    }

    /// <summary>Writes pending changes now; does nothing when the file already holds them. Failures are logged.</summary>
    public void Save()
    {
        if (!dirty)
        {
            return;
        }

        WriteFile();
    }

    private void SaveUnlessBatched()
    {
        if (batchDepth == 0)
        {
            Save();
        }
    }

    private void WriteFile()
    {
        var root = new JsonObject();
        foreach (var (key, value) in unknown)
        {
            root[key] = value?.DeepClone();
        }

        root[IntsKey] = Section(ints, v => JsonValue.Create(v));
        root[FloatsKey] = Section(floats, v => JsonValue.Create(v));
        root[StringsKey] = Section(strings, v => JsonValue.Create(v));
        try
        {
            AtomicFile.WriteAllText(FilePath, root.ToJsonString(Pretty) + "\n");
            dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (failedWrites++ == 0)
            {
                Log.Error($"preferences not saved to {FilePath}: {e.Message} (kept in memory and written again at the end of each frame; later failures are counted, not logged)");
            }

            return;
        }

        if (failedWrites > 0)
        {
            Log.Info($"preferences saved to {FilePath} again, after {failedWrites} failed {(failedWrites == 1 ? "write" : "writes")}");
            failedWrites = 0;
        }
    }

    private static JsonObject Section<T>(Dictionary<string, T> values, Func<T, JsonNode> toNode)
    {
        var section = new JsonObject();
        foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            section[key] = toNode(value);
        }

        return section;
    }

    private void Set<T>(Dictionary<string, T> target, string key, T value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (target.TryGetValue(key, out T? old) && EqualityComparer<T>.Default.Equals(old, value))
        {
            return;
        }

        Remove(key);
        target[key] = value;
        dirty = true;
        SaveUnlessBatched();
    }

    private bool Remove(string key) => ints.Remove(key) | floats.Remove(key) | strings.Remove(key);

    private void Load()
    {
        try
        {
            if (!File.Exists(FilePath))
            {
                return;
            }

            // The whole file is checked before any of it is taken, so a bad file leaves the store empty, not half read.
            using var document = JsonDocument.Parse(BoundedFile.ReadAllText(FilePath), ReadOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("the top level is not an object");
            }

            if (JsonText.FindUndecodable(document.RootElement) is { } badPlace)
            {
                throw new JsonException($"{badPlace}: text that is not valid Unicode (a lone surrogate)");
            }

            var root = JsonObject.Create(document.RootElement)!;
            foreach (var (key, node) in root)
            {
                switch (key)
                {
                    case IntsKey:
                        Read(node, ints, TryInt);
                        break;
                    case FloatsKey:
                        Read(node, floats, TryFloat);
                        break;
                    case StringsKey:
                        Read(node, strings, TryString);
                        break;
                    default:
                        unknown[key] = node?.DeepClone();
                        break;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or ArgumentException)
        {
            ints.Clear();
            floats.Clear();
            strings.Clear();
            unknown.Clear();
            MoveAside(e.Message);
        }
    }

    private void MoveAside(string reason)
    {
        try
        {
            string aside = AtomicFile.MoveAside(FilePath, DateTime.UtcNow);
            Log.Warning($"preferences file {FilePath} unreadable ({reason}); moved to {aside}, starting from defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"preferences file {FilePath} unreadable ({reason}) and cannot be moved aside ({e.Message}); starting from defaults");
        }
    }

    private void Read<T>(JsonNode? section, Dictionary<string, T> target, TryConvert<T> convert)
    {
        if (section is not JsonObject values)
        {
            Log.Warning($"preferences file {FilePath}: section is not an object, ignored");
            return;
        }

        foreach (var (key, node) in values)
        {
            if (node is JsonValue value && convert(value, out T result) && !HasKey(key))
            {
                target[key] = result;
            }
            else
            {
                Log.Warning($"preferences file {FilePath}: bad or repeated value for '{key}', default used");
            }
        }
    }

    /// <summary>The host's batch around each frame: a struct, so opening one every frame allocates nothing.</summary>
    public readonly struct FrameBatch : IDisposable
    {
        private readonly PreferenceStore? store;

        private FrameBatch(PreferenceStore? store) => this.store = store;

        /// <summary>A batch on <paramref name="store"/>; on none, a batch that does nothing.</summary>
        public static FrameBatch Begin(PreferenceStore? store)
        {
            if (store != null)
            {
                store.batchDepth++;
            }

            return new FrameBatch(store);
        }

        public void Dispose()
        {
            if (store != null)
            {
                store.batchDepth--;
                store.SaveUnlessBatched();
            }
        }
    }

    private sealed class Batch(PreferenceStore store) : IDisposable
    {
        private bool ended;

        public void Dispose()
        {
            if (!ended)
            {
                ended = true;
                store.batchDepth--;
                store.SaveUnlessBatched();
            }
        }
    }

    private delegate bool TryConvert<T>(JsonValue value, out T result);

    private static bool TryInt(JsonValue value, out int result)
    {
        result = 0;
        return value.GetValueKind() == JsonValueKind.Number && int.TryParse(value.ToJsonString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out result);
    }

    private static bool TryFloat(JsonValue value, out float result)
    {
        result = 0;
        return value.GetValueKind() == JsonValueKind.Number && float.TryParse(value.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture, out result) && float.IsFinite(result);
    }

    private static bool TryString(JsonValue value, out string result)
    {
        result = value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : "";
        return value.GetValueKind() == JsonValueKind.String;
    }
}
