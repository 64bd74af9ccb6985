/*
 * Turns the catalogue's JSON text into records in one pass. Load reads the file and hands its text
 * to Parse, which checks the syntax and the text encoding before a Reader walks down from modes to
 * categories, items and locks. Each step passes on its place in the file, so that a fault can name
 * it. Pictures and sounds are resolved through the caller's functions during the walk, while the
 * layer, shine and particle names collect in a side table returned with the records.
 */
using System.Text.Json;
using Vestara.Engine.Audio;
using Vestara.Engine.Graphics;
using Vestara.Engine.Serialization;
using Vestara.Engine.Storage;

namespace Vestara.Game.Catalogue;

/// <summary>
/// Reads the bundled catalogue (assets/catalogue.json). Pictures are named and resolved through the sprite
/// library; sounds by name; layer, shine and particle names are kept on the side for the scene builder.
/// The file ships with the game, so a malformed one is a build fault: it fails with
/// <see cref="InvalidDataException"/> naming the place (<c>modes[2].types[0].item</c>). Members that may be
/// absent: the pictures, <c>shinyImage</c>, <c>particles</c>, <c>soundClip</c>, <c>isUsed</c>, the lock records
/// (unlocked, free).
/// </summary>
public static class CatalogueLoader
{
    /// <summary>
    /// Load does not add this name itself; its caller passes the whole path.
    /// </summary>
    public const string RelativePath = "catalogue.json";

    public static LoadedCatalogue Load(string path, Func<string, Sprite> sprites, Func<string, AudioClip>? clips = null)
    {
        string text;
        try
        {
            // A missing file or folder raises a kind of IOException, so it also ends as
            // InvalidDataException, with the cause kept inside.
            text = BoundedFile.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path}: cannot be read: {e.Message}", e);
        }

        return Parse(text, sprites, clips, path);
    }

    /// <summary>
    /// The source only labels error messages. Without a clips function, each sound becomes an
    /// AudioClip made from its name alone; sprites has no such fallback.
    /// </summary>
    public static LoadedCatalogue Parse(string json, Func<string, Sprite> sprites, Func<string, AudioClip>? clips = null, string source = "catalogue")
    {
        JsonDocument document;
        try
        {
            // Comments and trailing commas are allowed for hand editing, but a repeated member is
            // an error, where the default would let one value silently hide the other.
            document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, AllowDuplicateProperties = false });
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{source}: not JSON: {e.Message}", e);
        }

        using (document)
        {
            if (JsonText.FindUndecodable(document.RootElement) is { } badPlace)
            {
                throw new InvalidDataException($"{source}: {badPlace}: text that is not valid Unicode");
            }

            // The reader must finish before the document is disposed, because its elements can't
            // be read afterwards. The spreads into arrays below run at once, so no lazy query
            // outlives it.
            var reader = new Reader(source, sprites, clips ?? (name => new AudioClip(name)));
            return reader.Catalogue(document.RootElement);
        }
    }

    private sealed class Reader(string source, Func<string, Sprite> sprites, Func<string, AudioClip> clips)
    {
        /// <summary>
        /// Filled by Category as it goes and keyed by position, so reordering modes or types in the
        /// file moves the keys too. Use a new Reader for each parse.
        /// </summary>
        private readonly Dictionary<(int, int), CategoryBinding> bindings = [];

        public LoadedCatalogue Catalogue(JsonElement root)
        {
            var modes = Array(Member(root, "modes", "", required: true), "modes");
            var catalogue = new Customization { modes = [.. modes.Select((m, i) => Mode(m, i, $"modes[{i}]"))] };
            return new LoadedCatalogue(catalogue, bindings);
        }

        private mode Mode(JsonElement json, int index, string at)
        {
            Object(json, at);
            var types = Array(Member(json, "types", at, required: true), at + ".types");
            // Null or empty background names are dropped and the rest close up: ["a", null, "b"]
            // gives two sprites, at 0 and 1. Fault places still count positions in the file.
            return new mode
            {
                ModeName = Text(Member(json, "ModeName", at, required: true), at + ".ModeName")!,
                backgroundSprites = [.. OptionalArray(Member(json, "backgroundSprites", at), at + ".backgroundSprites").Select((s, i) => Picture(s, $"{at}.backgroundSprites[{i}]")).OfType<Sprite>()],
                types = [.. types.Select((t, c) => Category(t, index, c, $"{at}.types[{c}]"))],
            };
        }

        private Types Category(JsonElement json, int mode, int category, string at)
        {
            Object(json, at);
            string? layer = Text(Member(json, "targetImage", at, required: true), at + ".targetImage");
            // Member's required check only catches an absent name; an explicit null gets past it
            // and is refused here.
            bindings[(mode, category)] = new CategoryBinding(
                layer ?? throw Fault(at + ".targetImage", "a layer name is required"),
                Text(Member(json, "shinyImage", at), at + ".shinyImage"),
                Text(Member(json, "particles", at), at + ".particles"));
            string? clip = Text(Member(json, "soundClip", at), at + ".soundClip");
            // The targetImage, shinyImage and particles of Types are not set here, since their
            // names went into the binding for the scene to resolve.
            return new Types
            {
                name = Text(Member(json, "name", at, required: true), at + ".name")!,
                icon = Picture(Member(json, "icon", at), at + ".icon"),
                lockStatus = Lock(Member(json, "lockStatus", at), at + ".lockStatus"),
                item = [.. Array(Member(json, "item", at, required: true), at + ".item").Select((it, k) => Item(it, $"{at}.item[{k}]"))],
                soundClip = string.IsNullOrEmpty(clip) ? null : clips(clip),
                isUsed = Flag(Member(json, "isUsed", at), at + ".isUsed"),
            };
        }

        private CustomItem Item(JsonElement json, string at)
        {
            Object(json, at);
            // Names are matched by exact case, and an item's "lockstatus" differs from a
            // category's "lockStatus". A misspelt optional member counts as absent, so the item
            // would come out unlocked.
            return new CustomItem
            {
                tumbnail = Picture(Member(json, "tumbnail", at), at + ".tumbnail"),
                sprite = Picture(Member(json, "sprite", at), at + ".sprite"),
                lockstatus = Lock(Member(json, "lockstatus", at), at + ".lockstatus"),
            };
        }

        private Lockstatus Lock(JsonElement? json, string at)
        {
            // An absent or null lock gives a default record: unlocked, price 0.
            if (json is not { ValueKind: not JsonValueKind.Null } value)
            {
                return new Lockstatus();
            }

            Object(value, at);
            var way = Member(value, "Unlocked", at);
            int wayNumber = way is { ValueKind: not JsonValueKind.Null } w ? Number(w, at + ".Unlocked") : 0;
            // The cast accepts any integer, so a value such as 2 has to be refused here.
            if (!Enum.IsDefined((unlocked)wayNumber))
            {
                throw Fault(at + ".Unlocked", $"{wayNumber} is neither 0 (coins) nor 1 (video)");
            }

            var price = Member(value, "unlockvalue", at);
            // Each member defaults alone: {"unlockvalue": 50} gives an unlocked item that still
            // carries the price 50.
            return new Lockstatus
            {
                islocked = Flag(Member(value, "islocked", at), at + ".islocked"),
                unlockvalue = price is { ValueKind: not JsonValueKind.Null } p ? Number(p, at + ".unlockvalue") : 0,
                Unlocked = (unlocked)wayNumber,
                locker = Picture(Member(value, "locker", at), at + ".locker"),
            };
        }

        /// <summary>
        /// An empty name means no picture, so the sprite library is not asked for it.
        /// </summary>
        private Sprite? Picture(JsonElement? json, string at) => Text(json, at) is { Length: > 0 } name ? sprites(name) : null;

        /// <summary>
        /// The caller checks with Object first, because TryGetProperty throws on anything but an
        /// object. A member whose value is null counts as present.
        /// </summary>
        private JsonElement? Member(JsonElement json, string name, string at, bool required = false)
        {
            if (json.TryGetProperty(name, out var value))
            {
                return value;
            }

            return required ? throw Fault(Join(at, name), "missing") : null;
        }

        private string? Text(JsonElement? json, string at) => json switch
        {
            null or { ValueKind: JsonValueKind.Null } => null,
            { ValueKind: JsonValueKind.String } s => s.GetString(),
            { } other => throw Fault(at, $"expected a string, found {other.ValueKind}"),
        };

        private bool Flag(JsonElement? json, string at) => json switch
        {
            null or { ValueKind: JsonValueKind.Null } => false,
            { ValueKind: JsonValueKind.True } => true,
            { ValueKind: JsonValueKind.False } => false,
            { } other => throw Fault(at, $"expected true or false, found {other.ValueKind}"),
        };

        /// <summary>
        /// The kind is tested first because TryGetInt32 throws on non-numbers; it returns false for
        /// 2.5 or 3000000000, which then fault.
        /// </summary>
        private int Number(JsonElement json, string at) =>
            json.ValueKind == JsonValueKind.Number && json.TryGetInt32(out int n) ? n : throw Fault(at, $"expected a whole number, found {json}");

        private JsonElement[] Array(JsonElement? json, string at) =>
            json is { ValueKind: JsonValueKind.Array } a ? [.. a.EnumerateArray()] : throw Fault(at, "expected an array");

        /// <summary>
        /// Only absence or null gives an empty list; a wrong type still faults.
        /// </summary>
        private JsonElement[] OptionalArray(JsonElement? json, string at) =>
            json is null or { ValueKind: JsonValueKind.Null } ? [] : Array(json, at);

        private void Object(JsonElement json, string at)
        {
            if (json.ValueKind != JsonValueKind.Object)
            {
                throw Fault(at, $"expected an object, found {json.ValueKind}");
            }
        }

        /// <summary>
        /// Returns the exception instead of throwing it, so that callers can use it in throw
        /// expressions.
        /// </summary>
        private InvalidDataException Fault(string at, string what) => new($"{source}: {at}: {what}");

        /// <summary>
        /// At the root the place is empty, giving "modes" rather than ".modes".
        /// </summary>
        private static string Join(string at, string name) => at.Length == 0 ? name : $"{at}.{name}";
    }
}
