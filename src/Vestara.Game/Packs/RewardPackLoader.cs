/*
 * Turns the reward pack JSON into definitions, resolving each picture name through the sprite
 * lookup the caller passes in. Load reads the text and hands it to Parse, which walks the "packs"
 * array and builds each entry through Pack, Item and Picture. No state is kept between calls.
 * Missing required members are reported with their exact place, while other format errors carry
 * only the source name.
 */
using System.Text.Json;
using Vestara.Engine.Graphics;
using Vestara.Engine.Storage;
using Vestara.Game.Catalogue;

namespace Vestara.Game.Packs;

/// <summary>One pack as the bundled file describes it, before a scene gives it its card and bar.</summary>
public sealed record RewardPackDefinition(string ModeName, string ItemName, bool IsLocked, int TargetWinNo, IReadOnlyList<CustomItem> Items);

/// <summary>
/// Reads the bundled packs (assets/rewardpacks.json: <c>{"packs": [...]}</c> in unlock order). The file ships
/// with the game, so a malformed one is a build fault: it fails with <see cref="InvalidDataException"/>
/// naming the place. Each load makes fresh item records, as every scene load brings a fresh catalogue.
/// </summary>
public static class RewardPackLoader
{
    public const string RelativePath = "rewardpacks.json";

    public static IReadOnlyList<RewardPackDefinition> Load(string path, Func<string, Sprite> sprites)
    {
        try
        {
            // An InvalidDataException from Parse is not an IOException, so it passes the catch
            // below unwrapped and keeps its message.
            return Parse(BoundedFile.ReadAllText(path), sprites, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path}: cannot be read: {e.Message}", e);
        }
    }

    public static IReadOnlyList<RewardPackDefinition> Parse(string json, Func<string, Sprite> sprites, string source = "reward packs")
    {
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var packs = document.RootElement.GetProperty("packs");
            // The spread runs the lazy Select to its end here, while the document is still open
            // and the catch still applies; returning the bare query would read disposed JSON. The
            // index is zero-based: a third pack without a target reports "packs[2].targetWinNo:
            // missing".
            return [.. packs.EnumerateArray().Select((p, i) => Pack(p, sprites, $"{source}: packs[{i}]"))];
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException($"{source}: {e.Message}", e);
        }
    }

    private static RewardPackDefinition Pack(JsonElement json, Func<string, Sprite> sprites, string at)
    {
        // Required accepts a member that is present but null, so the null check here gives that
        // case the same "missing" message.
        string modeName = Required(json, "modeName", at).GetString() ?? throw new InvalidDataException($"{at}.modeName: missing");
        string itemName = Required(json, "ItemName", at).GetString() ?? throw new InvalidDataException($"{at}.ItemName: missing");
        // An absent isLocked means locked; a present value other than true or false throws.
        bool locked = !json.TryGetProperty("isLocked", out var l) || l.GetBoolean();
        int target = Required(json, "targetWinNo", at).GetInt32();
        var items = Required(json, "item", at).EnumerateArray().Select(item => Item(item, sprites)).ToArray();
        return new RewardPackDefinition(modeName, itemName, locked, target, items);
    }

    private static CustomItem Item(JsonElement json, Func<string, Sprite> sprites)
    {
        var lockstatus = new Lockstatus();
        if (json.TryGetProperty("lockstatus", out var l) && l.ValueKind == JsonValueKind.Object)
        {
            // Unlike a pack, an item whose lockstatus omits islocked is unlocked, and an omitted
            // price is 0.
            lockstatus.islocked = l.TryGetProperty("islocked", out var locked) && locked.GetBoolean();
            lockstatus.unlockvalue = l.TryGetProperty("unlockvalue", out var price) ? price.GetInt32() : 0;
            lockstatus.locker = Picture(l, "locker", sprites);
        }

        return new CustomItem { tumbnail = Picture(json, "tumbnail", sprites), sprite = Picture(json, "sprite", sprites), lockstatus = lockstatus };
    }

    /// <summary>
    /// An absent, null or empty name gives no sprite and skips the lookup; a value that is not a
    /// string throws.
    /// </summary>
    private static Sprite? Picture(JsonElement json, string name, Func<string, Sprite> sprites) =>
        json.TryGetProperty(name, out var value) && value.GetString() is { Length: > 0 } sprite ? sprites(sprite) : null;

    private static JsonElement Required(JsonElement json, string name, string at) =>
        json.TryGetProperty(name, out var value) ? value : throw new InvalidDataException($"{at}.{name}: missing");
}
