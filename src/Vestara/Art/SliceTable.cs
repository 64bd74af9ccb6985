/*
 * Reads the border file into a dictionary with case-sensitive names. A missing file gives an empty
 * result without a log entry, a malformed entry is logged and skipped, and a file that cannot be
 * parsed is logged and gives an empty result.
 */
using System.Numerics;
using System.Text.Json;
using Vestara.Engine.Diagnostics;

namespace Vestara.Art;

/// <summary>
/// Nine-slice borders per sprite name from <c>sprites/slices.json</c>:
/// <c>{ "ui/panel": [left, top, right, bottom], ... }</c> in the sprite's own units.
/// </summary>
public static class SliceTable
{
    public const string FileName = "slices.json";

    public static Dictionary<string, Vector4> Load(string path)
    {
        var borders = new Dictionary<string, Vector4>(StringComparer.Ordinal);
        if (!File.Exists(path))
        {
            return borders;
        }

        try
        {
            using var json = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (var entry in json.RootElement.EnumerateObject())
            {
                // A value that is not an array becomes an empty list, so the length check rejects
                // it too.
                var values = entry.Value.ValueKind == JsonValueKind.Array ? entry.Value.EnumerateArray().ToArray() : [];
                // The kind is tested first because GetSingle throws on anything but a number.
                if (values.Length != 4 || values.Any(v => v.ValueKind != JsonValueKind.Number || v.GetSingle() < 0))
                {
                    Log.Error($"{path}: '{entry.Name}' needs four non-negative numbers [left, top, right, bottom]");
                    continue;
                }

                // X, Y, Z, W hold left, top, right, bottom, the order SpriteGeometry reads.
                borders[entry.Name] = new Vector4(values[0].GetSingle(), values[1].GetSingle(), values[2].GetSingle(), values[3].GetSingle());
            }
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException)
        {
            Log.Error($"{path}: cannot read nine-slice borders: {e.Message}");
        }

        return borders;
    }
}
