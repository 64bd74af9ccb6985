/*
 * Damages a sample for loader tests. Mutate copies the sample into a list and applies a run of
 * random edits, each working on what the last one left; ReplaceToken is the edit that looks for
 * JSON tokens, and Fragments supplies the bytes that get put in. A single Random makes the
 * choices, so the order and number of draws are part of the result: adding an edit, a draw or a
 * fragment changes what a known seed produces.
 */
using System.Text;

namespace Vestara.Game.Tests.Fuzzing;

/// <summary>
/// Seeded damage to a real file: byte flips, cuts, repeats, and JSON fragments that have broken loaders before
/// (lone surrogates, repeated members, huge numbers, deep nesting). The same seed gives the same input.
/// </summary>
public static class Mutator
{
    private static readonly byte[][] Fragments =
    [
        .. new[]
        {
            "\"\\ud800\"", "\"\\udfff\"", "\"\\u0000\"", "null", "true", "[]", "{}", "-0", "1e999", "-1e999", "2147483648", "-2147483649",
            "99999999999999999999", "0.1e-400", "\"", "\\", ",", ":", "{", "}", "[", "]", "\"ints\": {}", "\"gameModes\": [],", "NaN",
            "/*", "*/", "//", "\u00e9", "\ufeff", new string('[', 200), new string('9', 400),
        }.Select(Encoding.UTF8.GetBytes),
        [0xff], [0xc3], [0xed, 0xa0, 0x80], [0x00],
    ];

    public static byte[] Mutate(byte[] sample, int seed)
    {
        var random = new Random(seed);
        var bytes = new List<byte>(sample);
        // The inner draw sets the ceiling first: about half the seeds get 1 to 3 edits, the others
        // 1 to 12.
        int rounds = 1 + random.Next(random.Next(2) == 0 ? 3 : 12);
        for (int i = 0; i < rounds; i++)
        {
            int at = bytes.Count == 0 ? 0 : random.Next(bytes.Count);
            switch (random.Next(7))
            {
                case 0 when bytes.Count > 0:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1 when bytes.Count > 0:
                    bytes.RemoveRange(at, Math.Min(bytes.Count - at, 1 + random.Next(64)));
                    break;
                case 2 when bytes.Count > 0:
                    int length = Math.Min(bytes.Count - at, 1 + random.Next(256));
                    bytes.InsertRange(random.Next(bytes.Count), bytes.GetRange(at, length));
                    break;
                case 3:
                    bytes.InsertRange(at, Fragments[random.Next(Fragments.Length)]);
                    break;
                case 4 when bytes.Count > 0:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                // Reached by draws 5 and 6, and by the guarded cases once an edit has emptied the
                // list; only case 3 can then add bytes again.
                default:
                    ReplaceToken(bytes, random);
                    break;
            }
        }

        return [.. bytes];
    }

    /// <summary>Overwrites one string or number token with a fragment, so damage lands inside valid structure too.</summary>
    private static void ReplaceToken(List<byte> bytes, Random random)
    {
        if (bytes.Count == 0)
        {
            return;
        }

        // The search runs forward without wrapping, so a start past the last quote or digit leaves
        // the bytes unchanged.
        int start = random.Next(bytes.Count);
        while (start < bytes.Count && bytes[start] is not ((byte)'"' or (>= (byte)'0' and <= (byte)'9')))
        {
            start++;
        }

        if (start >= bytes.Count)
        {
            return;
        }

        // The cut ends before the next delimiter, not at the closing quote: from the first quote
        // of {"a": 12} it takes name, colon and value, leaving a fragment between the braces.
        int end = start + 1;
        while (end < bytes.Count && bytes[end] is not ((byte)',' or (byte)'\n' or (byte)'}' or (byte)']'))
        {
            end++;
        }

        bytes.RemoveRange(start, end - start);
        bytes.InsertRange(start, Fragments[random.Next(Fragments.Length)]);
    }
}
