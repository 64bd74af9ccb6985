using System.Buffers;
using System.Text;

namespace Vestara.Game.Menu;

/// <summary>
/// What the name fields accept. The text is kept as typed (quotes, backslashes, any script, emoji) because
/// the save file's JSON escapes it; only what cannot be shown or stored is refused.
/// </summary>
public static class PlayerName
{
    /// <summary>Longest name in UTF-16 units; fits the header and the versus nameplates at their font size.</summary>
    public const int MaxLength = 16;

    /// <summary>
    /// The name to store for <paramref name="typed"/>: control characters and broken surrogate halves dropped,
    /// cut to <see cref="MaxLength"/> without splitting a character; blank keeps <paramref name="previous"/>.
    /// </summary>
    public static string Accept(string? typed, string previous)
    {
        var kept = new StringBuilder(MaxLength);
        var rest = (typed ?? "").AsSpan();
        while (!rest.IsEmpty)
        {
            var status = Rune.DecodeFromUtf16(rest, out var rune, out int used);
            rest = rest[used..];
            if (status != OperationStatus.Done || Rune.IsControl(rune))
            {
                continue;
            }

            if (kept.Length + rune.Utf16SequenceLength > MaxLength)
            {
                break;
            }

            kept.Append(rune.ToString());
        }

        string name = kept.ToString();
        return string.IsNullOrWhiteSpace(name) ? previous : name;
    }
}
