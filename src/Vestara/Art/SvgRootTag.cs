using System.Text;

namespace Vestara.Art;

/// <summary>
/// The attributes of an SVG file's root <c>&lt;svg&gt;</c> tag, read straight from its bytes when the file starts
/// plainly: an optional byte order mark, XML declaration, comments and white space, then the tag with quoted
/// values free of references. Anything else (a document type, a prefixed tag, an entity, an undeclared prefix, a
/// repeated or malformed attribute, another root) is left to an XML reader: this answers only where it cannot differ from one.
/// </summary>
internal static class SvgRootTag
{
    public static bool TryRead(ReadOnlySpan<byte> file, out Dictionary<string, string>? attributes)
    {
        attributes = null;
        var s = file.StartsWith("\uFEFF"u8) ? file[3..] : file;
        while (true)
        {
            s = s.TrimStart(" \t\r\n"u8);
            if (s.StartsWith("<?"u8))
            {
                if (!SkipPast(ref s, "?>"u8))
                {
                    return false;
                }
            }
            else if (s.StartsWith("<!--"u8))
            {
                if (!SkipPast(ref s, "-->"u8))
                {
                    return false;
                }
            }
            else
            {
                break;
            }
        }

        if (!s.StartsWith("<svg"u8) || s.Length < 5 || !IsSpace(s[4]) && s[4] != '>' && s[4] != '/')
        {
            return false;
        }

        s = s[4..];
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        while (true)
        {
            int spaces = s.Length - s.TrimStart(" \t\r\n"u8).Length;
            s = s[spaces..];
            if (s.StartsWith(">"u8) || s.StartsWith("/>"u8))
            {
                attributes = found;
                return PrefixesDeclared(found);
            }

            int nameLength = 0;
            while (nameLength < s.Length && IsNameByte(s[nameLength]))
            {
                nameLength++;
            }

            if (spaces == 0 || nameLength == 0 || !char.IsAsciiLetter((char)s[0]) && s[0] != '_')
            {
                return false;
            }

            string name = Encoding.ASCII.GetString(s[..nameLength]);
            s = s[nameLength..].TrimStart(" \t\r\n"u8);
            if (!s.StartsWith("="u8))
            {
                return false;
            }

            s = s[1..].TrimStart(" \t\r\n"u8);
            if (s.IsEmpty || s[0] is not ((byte)'"' or (byte)'\''))
            {
                return false;
            }

            int end = s[1..].IndexOf(s[0]);
            if (end < 0 || s.Slice(1, end).IndexOfAny("&<"u8) >= 0 || !found.TryAdd(name, Decode(s.Slice(1, end))))
            {
                return false;
            }

            s = s[(end + 2)..];
        }
    }

    /// <summary>
    /// Each prefixed name (<c>xmlns:xlink</c>) has a known or declared, non-empty prefix and its own local name: an
    /// XML reader rejects the file otherwise.
    /// </summary>
    private static bool PrefixesDeclared(Dictionary<string, string> attributes)
    {
        var locals = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (name, value) in attributes)
        {
            int colon = name.IndexOf(':', StringComparison.Ordinal);
            if (colon < 0)
            {
                continue;
            }

            string prefix = name[..colon], local = name[(colon + 1)..];
            bool known = prefix == "xmlns" ? value.Length > 0 && local != "xmlns" : prefix == "xml" || attributes.ContainsKey("xmlns:" + prefix);
            if (!known || local.Length == 0 || local.Contains(':', StringComparison.Ordinal) || (prefix != "xmlns" && !locals.Add(local)))
            {
                return false;
            }
        }

        return true;
    }

    private static bool SkipPast(ref ReadOnlySpan<byte> s, ReadOnlySpan<byte> end)
    {
        int at = s.IndexOf(end);
        if (at < 0)
        {
            return false;
        }

        s = s[(at + end.Length)..];
        return true;
    }

    /// <summary>As an XML reader hands a value over: each tab, line break or carriage return as a space.</summary>
    private static string Decode(ReadOnlySpan<byte> value) =>
        Encoding.UTF8.GetString(value).Replace("\r\n", " ", StringComparison.Ordinal).Replace('\t', ' ').Replace('\n', ' ').Replace('\r', ' ');

    private static bool IsSpace(byte b) => b is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n';

    /// <summary>Plain ASCII names only (with a prefix, checked after); anything else is left to the XML reader.</summary>
    private static bool IsNameByte(byte b) => b is (>= (byte)'a' and <= (byte)'z') or (>= (byte)'A' and <= (byte)'Z') or (>= (byte)'0' and <= (byte)'9') or (byte)'-' or (byte)'_' or (byte)'.' or (byte)':';
}
