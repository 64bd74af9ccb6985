using System.Globalization;
using System.Text;

namespace Vestara.Engine.Storage;

/// <summary>
/// The one way files are written: the text goes to a temp file in the same folder, is flushed to disk,
/// and is renamed over the target, so a crash leaves either the old file or the new one, never half of
/// either. The previous copy is kept next to it as <c>NAME.bak</c>.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8NoBom = new(false);

    public static string BackupPath(string path) => path + ".bak";

    /// <summary>Writes UTF-8 text without a byte-order mark. Throws IOException (or UnauthorizedAccessException) when it cannot.</summary>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Utf8NoBom.GetBytes(text));

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string full = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        string temp = Path.Combine(folder, $".{Path.GetFileName(full)}.{Guid.NewGuid():N}.tmp");
        try
        {
            WriteDurably(temp, bytes);
            if (File.Exists(full))
            {
                // Copy, not move: the target stays in place until the rename below replaces it in one step.
                string backupTemp = temp + ".bak";
                File.Copy(full, backupTemp, overwrite: true);
                FlushToDisk(backupTemp);
                File.Move(backupTemp, BackupPath(full), overwrite: true);
            }

            File.Move(temp, full, overwrite: true);
        }
        finally
        {
            File.Delete(temp);
            File.Delete(temp + ".bak");
        }
    }

    /// <summary>
    /// Renames an unreadable file out of the way (<c>NAME.bad-yyyyMMddTHHmmssZ</c>, with a counter if that
    /// name is taken) so nothing overwrites it; returns the new path.
    /// </summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        string stem = $"{path}.bad-{utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}";
        string target = stem;
        for (int n = 1; File.Exists(target); n++)
        {
            target = $"{stem}-{n}";
        }

        File.Move(path, target);
        return target;
    }

    private static void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private static void FlushToDisk(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        stream.Flush(flushToDisk: true);
    }
}
