using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Vestara.Tests.Shared;

/// <summary>What a data folder holds, judged from outside the game: whole saves carry the hash of their own text.</summary>
public static partial class SaveFiles
{
    public const string Save = "SavedGame.json";

    /// <summary>True when the file parses and its hash matches its text (so it is a save the game finished writing).</summary>
    public static bool IsWhole(string path, out JsonElement record)
    {
        record = default;
        if (!File.Exists(path))
        {
            return false;
        }

        string text = File.ReadAllText(path);
        var hash = HashMember().Match(text);
        if (!hash.Success)
        {
            return false;
        }

        string unhashed = string.Concat(text.AsSpan(0, hash.Index), "\"hashOfSaveData\": \"\"", text.AsSpan(hash.Index + hash.Length));
        if (Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(unhashed))) != hash.Groups[1].Value)
        {
            return false;
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            record = document.RootElement.Clone();
            return record.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    public static bool IsJsonObject(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    public static string[] Matching(string folder, string pattern) =>
        Directory.Exists(folder) ? [.. Directory.GetFiles(folder, pattern).Select(Path.GetFileName).OfType<string>()] : [];

    [GeneratedRegex("\"hashOfSaveData\": \"([0-9a-f]{64})\"")]
    private static partial Regex HashMember();
}
