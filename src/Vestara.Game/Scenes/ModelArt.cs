using System.Text.Json;
using Vestara.Engine.Graphics;
using Vestara.Engine.Serialization;
using Vestara.Engine.Storage;

namespace Vestara.Game.Scenes;

/// <summary>One outfit slot of the opponent's model: the category it wears and its layer(s).</summary>
public sealed record OpponentSlotArt(string ItemName, string TargetLayer, string? SecondLayer);

/// <summary>The five body pictures of one model, by sprite name.</summary>
public sealed record BodyArt(string BaseBody, string Face, string LeftHand, string RightHand, string InnerLining);

/// <summary>
/// The models file (assets/models.json): layer names and their order, per-model body pictures, default
/// hair and lips, lipstick colour lists, the lips rectangle and the opponent's slots. Every model layer
/// is a full 1080×1920 frame drawn in one shared pose.
/// </summary>
public sealed class ModelArt
{
    public required IReadOnlyList<string> Targets { get; init; }

    public required IReadOnlyList<string> DrawOrder { get; init; }

    public required IReadOnlyList<BodyArt> CasualModeSprites { get; init; }

    public required IReadOnlyList<BodyArt> AllOtherModesSprites { get; init; }

    public required IReadOnlyList<string> CasualTop { get; init; }

    public required IReadOnlyList<string> CasualBottom { get; init; }

    public required IReadOnlyList<string> DefaultHair { get; init; }

    /// <summary>Per dress mode name, the categories whose first unlocked item the model wears when the screen opens.</summary>
    public required IReadOnlyDictionary<string, IReadOnlyList<string>> DefaultLook { get; init; }

    public required IReadOnlyList<string> DefaultLipClrs { get; init; }

    public required IReadOnlyList<string> Lipstickclrs { get; init; }

    public required IReadOnlyList<string> LipstickclrsMidtone { get; init; }

    public required IReadOnlyList<string> LipstickclrsDarktone { get; init; }

    public required RectF LipsRect { get; init; }

    /// <summary>The shading over the lips while a lipstick is picked.</summary>
    public required string LipsShades { get; init; }

    /// <summary>The lipstick tube the player drags (case and sleeve; the bullet is the picked colour's swatch).</summary>
    public string? LipstickTube { get; init; }

    public required string OpponentFace { get; init; }

    public required string OpponentBody { get; init; }

    /// <summary>The opponent's hands, hair and lips, drawn like the player's model.</summary>
    public required IReadOnlyList<(string Layer, string Sprite)> OpponentExtras { get; init; }

    public required IReadOnlyList<OpponentSlotArt> OpponentSlots { get; init; }

    /// <summary>A per-model list read for model m (1-based), the last entry standing in for missing ones.</summary>
    /// <summary>Opponent pictures a models file may add; each becomes a sprite key "opponent" + the name capitalised.</summary>
    private static readonly string[] OpponentExtraKeys = ["leftHand", "rightHand", "defaultLips", "defaultHair"];

    public static string ForModel(IReadOnlyList<string> list, int model) =>
        list.Count == 0 ? "" : list[Math.Clamp(model - 1, 0, list.Count - 1)];

    /// <summary>The file ships with the game, so a damaged one is reported as <see cref="InvalidDataException"/> naming it.</summary>
    public static ModelArt Load(string path)
    {
        try
        {
            using var doc = JsonDocument.Parse(BoundedFile.ReadAllText(path), new JsonDocumentOptions { AllowDuplicateProperties = false });
            if (JsonText.FindUndecodable(doc.RootElement) is { } badPlace)
            {
                throw new InvalidDataException($"{path}: {badPlace}: text that is not valid Unicode");
            }

            return Read(doc.RootElement);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path}: not a readable models file: {e.Message}", e);
        }
    }

    private static ModelArt Read(JsonElement root)
    {
        var opponent = root.GetProperty("opponent");
        var lips = root.GetProperty("lipsRect");
        return new ModelArt
        {
            Targets = Strings(root, "targets"),
            DrawOrder = Strings(root, "drawOrder"),
            CasualModeSprites = Bodies(root.GetProperty("casualModeSprites")),
            AllOtherModesSprites = Bodies(root.GetProperty("allOtherModesSprites")),
            CasualTop = Strings(root, "casualTop"),
            CasualBottom = Strings(root, "casualBottom"),
            DefaultHair = Strings(root, "defaultHair"),
            DefaultLook = Looks(root),
            DefaultLipClrs = Strings(root, "defaultLipClrs"),
            Lipstickclrs = Strings(root, "lipstickclrs"),
            LipstickclrsMidtone = Strings(root, "lipstickclrsMidtone"),
            LipstickclrsDarktone = Strings(root, "lipstickclrsDarktone"),
            LipsRect = new RectF(Number(lips, "x"), Number(lips, "y"), Number(lips, "w"), Number(lips, "h")),
            LipsShades = Text(root, "lipsShades") ?? "",
            LipstickTube = root.TryGetProperty("lipstickTool", out var tool) ? Text(tool, "tube") : null,
            OpponentExtras = [.. OpponentExtraKeys
                .Where(k => Text(opponent, k) != null)
                .Select(k => ("opponent" + char.ToUpperInvariant(k[0]) + k[1..], Text(opponent, k)!))],
            OpponentFace = Text(opponent, "face") ?? Text(root, "opponentFace") ?? "",
            OpponentBody = Text(opponent, "baseBody") ?? "",
            OpponentSlots = [.. opponent.GetProperty("slots").EnumerateArray().Select(s =>
                new OpponentSlotArt(Text(s, "itemName") ?? "", Text(s, "targetLayer") ?? "", Text(s, "secondLayer")))],
        };
    }

    private static Dictionary<string, IReadOnlyList<string>> Looks(JsonElement root)
    {
        var looks = new Dictionary<string, IReadOnlyList<string>>(StringComparer.Ordinal);
        if (root.TryGetProperty("defaultLook", out var value) && value.ValueKind == JsonValueKind.Object)
        {
            foreach (var mode in value.EnumerateObject())
            {
                looks[mode.Name] = Strings(value, mode.Name);
            }
        }

        return looks;
    }

    /// <summary>A list of names, or one name shared by every model.</summary>
    private static List<string> Strings(JsonElement parent, string key)
    {
        if (!parent.TryGetProperty(key, out var value))
        {
            return [];
        }

        return value.ValueKind switch
        {
            JsonValueKind.Array => [.. value.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.String).Select(e => e.GetString()!)],
            JsonValueKind.String => [value.GetString()!],
            _ => [],
        };
    }

    private static List<BodyArt> Bodies(JsonElement list) =>
        [.. list.EnumerateArray().Select(b => new BodyArt(
            Text(b, "baseBody") ?? "", Text(b, "face") ?? "", Text(b, "leftHand") ?? "", Text(b, "rightHand") ?? "", Text(b, "innerLining") ?? ""))];

    private static string? Text(JsonElement parent, string key) =>
        parent.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    private static float Number(JsonElement parent, string key) =>
        parent.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float n) && float.IsFinite(n) ? n : 0;
}
