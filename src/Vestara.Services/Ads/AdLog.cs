using System.Globalization;
using System.Text.Json;
using Vestara.Engine.Diagnostics;

namespace Vestara.Services.Ads;

/// <summary>
/// What the ads did, one JSON line per step in <c>ads.jsonl</c> in the data folder:
/// <c>{"time", "event", "format", "unit", "placement", "detail"}</c>. Events: request, load, loaded, failed,
/// show, opened, closed, failedToShow, reward, skip. Written and flushed as it happens; a failed write is
/// logged and the game goes on.
/// </summary>
public sealed class AdLog(string filePath)
{
    public const string FileName = "ads.jsonl";

    private bool warned;

    public string FilePath { get; } = filePath;

    public void Write(string eventName, string format, string unit, string placement, string detail = "")
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
            writer.WriteString("event", eventName);
            writer.WriteString("format", format);
            writer.WriteString("unit", unit);
            writer.WriteString("placement", placement);
            if (detail.Length > 0)
            {
                writer.WriteString("detail", detail);
            }

            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            using var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            buffer.WriteTo(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One warning per run: a full disk would otherwise log every ad step.
            if (!warned)
            {
                warned = true;
                Log.Warning($"ad log line not written to {FilePath}: {e.Message}");
            }
        }
    }
}
