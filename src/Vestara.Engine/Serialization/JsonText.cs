using System.Text.Json;

namespace Vestara.Engine.Serialization;

/// <summary>Checks on parsed JSON that the parser itself leaves to the first read.</summary>
public static class JsonText
{
    /// <summary>
    /// The place of the first string value that cannot become a .NET string (an escaped lone surrogate such
    /// as <c>"\ud800"</c>), or null when every one can. Such text parses, then throws when read. (Member names
    /// with one are read with a replacement character, so only values need the check.)
    /// </summary>
    public static string? FindUndecodable(JsonElement element, string path = "$")
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                return Decodes(element) ? null : path;
            case JsonValueKind.Array:
                int i = 0;
                foreach (var item in element.EnumerateArray())
                {
                    if (FindUndecodable(item, $"{path}[{i++}]") is { } bad)
                    {
                        return bad;
                    }
                }

                return null;
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject())
                {
                    if (FindUndecodable(member.Value, $"{path}.{member.Name}") is { } bad)
                    {
                        return bad;
                    }
                }

                return null;
            default:
                return null;
        }
    }

    private static bool Decodes(JsonElement text)
    {
        try
        {
            _ = text.GetString();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
