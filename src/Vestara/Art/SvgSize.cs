using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Vestara.Art;

/// <summary>Reads an SVG's own size (view box, else width/height) from its root element without rasterising it.</summary>
public static class SvgSize
{
    /// <summary>
    /// The size from the file's bytes. A plain root tag (all the shipped art) is read by <see cref="SvgRootTag"/>;
    /// anything it is unsure of goes to the XML reader, whose code and tables are megabytes of memory to load for
    /// one tag a file.
    /// </summary>
    public static Vector2? Read(byte[] svg) =>
        SvgRootTag.TryRead(svg, out var attributes)
            ? FromAttributes(name => attributes!.GetValueOrDefault(name))
            : Read(new MemoryStream(svg, writable: false));

    public static Vector2? Read(Stream svg)
    {
        try
        {
            using var reader = XmlReader.Create(svg, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg")
            {
                return null;
            }

            return FromAttributes(reader.GetAttribute);
        }
        catch (XmlException)
        {
            return null;
        }
    }

    private static Vector2? FromAttributes(Func<string, string?> attribute)
    {
        if (attribute("viewBox") is { } viewBox)
        {
            var parts = viewBox.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 4 && Number(parts[2]) is { } w && Number(parts[3]) is { } h && w > 0 && h > 0)
            {
                return new Vector2(w, h);
            }
        }

        if (Number(attribute("width")) is { } width && Number(attribute("height")) is { } height && width > 0 && height > 0)
        {
            return new Vector2(width, height);
        }

        return null;
    }

    /// <summary>A length in user units; "px" is accepted, relative units (%, em) are not a size.</summary>
    private static float? Number(string? text)
    {
        if (text == null)
        {
            return null;
        }

        text = text.Trim();
        if (text.EndsWith("px", StringComparison.Ordinal))
        {
            text = text[..^2];
        }

        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : null;
    }
}
