using System.Text;
using System.Text.Json;
using Vestara.Engine.Serialization;
using Vestara.Engine.Storage;

namespace Vestara.Game.Persistence;

/// <summary>
/// Copies the player's save out to a file and back in, so progress can be backed up or moved to another
/// machine. An import is checked in full before anything is written; the save it replaces stays as the backup.
/// Each call answers a sentence for the player and whether it worked; no call throws for a bad file.
/// </summary>
public static class SaveTransfer
{
    /// <summary>Members every save has; a JSON file without them is some other file.</summary>
    private static readonly string[] RequiredMembers = [nameof(SaveData.Coins), nameof(SaveData.gameModes), nameof(SaveData.hashOfSaveData)];

    public static (bool Ok, string Message) Export(string dataDir, string target)
    {
        string save = Path.Combine(dataDir, Zel_SaveLoad.FileName);
        if (!File.Exists(save))
        {
            return (false, $"there is no progress to export yet ({save} does not exist)");
        }

        try
        {
            string text = File.ReadAllText(save, Encoding.UTF8);
            if (Check(text) is { } problem)
            {
                return (false, $"the current save {save} cannot be exported: {problem}");
            }

            AtomicFile.WriteAllText(target, text);
            return (true, $"progress exported to {Path.GetFullPath(target)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (false, $"cannot export to {target}: {e.Message}");
        }
    }

    public static (bool Ok, string Message) Import(string dataDir, string source)
    {
        string text;
        try
        {
            text = File.ReadAllText(source, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (false, $"cannot read {source}: {e.Message}");
        }

        if (Check(text) is { } problem)
        {
            return (false, $"{source} was not imported, nothing changed: {problem}");
        }

        string save = Path.Combine(dataDir, Zel_SaveLoad.FileName);
        try
        {
            bool hadSave = File.Exists(save);
            AtomicFile.WriteAllText(save, text);
            string kept = hadSave ? $"; the previous save is kept as {AtomicFile.BackupPath(save)}" : "";
            return (true, $"progress imported from {source}{kept}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (false, $"cannot write the save {save}: {e.Message}; nothing changed");
        }
    }

    /// <summary>Why the text is not a save the game can load in full, or null when it is.</summary>
    public static string? Check(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return "it is not a saved game";
            }

            var missing = RequiredMembers.Where(m => !document.RootElement.TryGetProperty(m, out _)).ToList();
            if (missing.Count > 0)
            {
                return $"it is not a saved game (no {string.Join(", ", missing)})";
            }
        }
        catch (JsonException e)
        {
            return $"it is not valid JSON ({e.Message})";
        }

        var result = RecordJson.Populate(text, new SaveData());
        if (!result.Parsed)
        {
            return $"it is not a readable save ({result.Error})";
        }

        return result.Skipped.Count > 0 ? $"some values have the wrong type ({string.Join("; ", result.Skipped)})" : null;
    }
}
