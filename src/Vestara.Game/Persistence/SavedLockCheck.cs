using System.Text.Json;
using Vestara.Engine.Diagnostics;

namespace Vestara.Game.Persistence;

/// <summary>
/// Finds saved items whose lock the file does not really state. Reading fills such entries with the default
/// (unlocked), which would give a hand-damaged save's items away; they are marked instead, so the merge keeps
/// the catalogue's authored state.
/// </summary>
public static class SavedLockCheck
{
    /// <summary>Marks every item of <paramref name="record"/> whose <c>lockstatus.islocked</c> in <paramref name="json"/> is not true or false; answers how many.</summary>
    public static int MarkUnstated(string json, SaveData record, string origin)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        if (!document.RootElement.TryGetProperty(nameof(SaveData.gameModes), out var modes) || modes.ValueKind != JsonValueKind.Array)
        {
            return 0;
        }

        int marked = 0;
        for (int m = 0; m < Math.Min(modes.GetArrayLength(), record.gameModes.Length); m++)
        {
            var types = Array(modes[m], "types");
            var savedTypes = record.gameModes[m]?.types ?? [];
            for (int c = 0; c < Math.Min(types.Length, savedTypes.Length); c++)
            {
                var items = Array(types[c], "item");
                var savedItems = savedTypes[c]?.item ?? [];
                for (int k = 0; k < Math.Min(items.Length, savedItems.Length); k++)
                {
                    if (savedItems[k]?.lockstatus is { } saved && !StatesLock(items[k]))
                    {
                        saved.IsUnstated = true;
                        marked++;
                        Log.Warning($"save {origin}: gameModes[{m}].types[{c}].item[{k}] has no usable lock state; the catalogue's is kept");
                    }
                }
            }
        }

        return marked;
    }

    private static bool StatesLock(JsonElement item) =>
        item.ValueKind == JsonValueKind.Object
        && item.TryGetProperty("lockstatus", out var status)
        && status.ValueKind == JsonValueKind.Object
        && status.TryGetProperty("islocked", out var locked)
        && locked.ValueKind is JsonValueKind.True or JsonValueKind.False;

    private static JsonElement[] Array(JsonElement parent, string name) =>
        parent.ValueKind == JsonValueKind.Object && parent.TryGetProperty(name, out var list) && list.ValueKind == JsonValueKind.Array
            ? [.. list.EnumerateArray()]
            : [];
}
