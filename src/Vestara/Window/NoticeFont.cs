using System.Numerics;
using Raylib_cs;
using Vestara.Engine.Diagnostics;
using Vestara.Text;
using RaylibColor = Raylib_cs.Color;

namespace Vestara.Window;

/// <summary>The notice window's text at one pixel size: the system sans font, else raylib's built-in one.</summary>
internal sealed class NoticeFont : IDisposable
{
    private readonly Font font;
    private readonly bool owned;
    private readonly float size;
    private readonly float spacing;

    private NoticeFont(Font font, bool owned, float size, float spacing)
    {
        this.font = font;
        this.owned = owned;
        this.size = size;
        this.spacing = spacing;
    }

    public static NoticeFont Load(bool bold, int pixels)
    {
        if (FontLocator.Find(bold) is { } path)
        {
            var font = Raylib.LoadFontEx(path, pixels, GlyphSet.Codepoints, GlyphSet.Codepoints.Length);
            if (font.Texture.Id != 0 && font.GlyphCount > 0)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return new NoticeFont(font, owned: true, pixels, spacing: 0);
            }

            Log.Warning($"cannot load font {path} for the notice; using the built-in font");
        }

        // The built-in font draws its letters touching unless given a gap of its own.
        return new NoticeFont(Raylib.GetFontDefault(), owned: false, pixels, spacing: pixels / 10f);
    }

    public Vector2 Measure(string text) => Raylib.MeasureTextEx(font, text, size, spacing);

    public void Draw(string text, Vector2 at, RaylibColor colour) => Raylib.DrawTextEx(font, text, at, size, spacing, colour);

    /// <summary>Breaks <paramref name="text"/> into lines no wider than <paramref name="width"/> (a longer word keeps its own line).</summary>
    public List<string> Wrap(string text, float width)
    {
        var lines = new List<string>();
        string line = "";
        foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Measure(longer).X > width)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = longer;
            }
        }

        if (line.Length > 0)
        {
            lines.Add(line);
        }

        return lines;
    }

    public void Dispose()
    {
        if (owned)
        {
            Raylib.UnloadFont(font);
        }
    }
}
