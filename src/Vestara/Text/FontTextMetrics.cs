using Vestara.Engine.Graphics;

namespace Vestara.Text;

/// <summary>Text measurement with the real UI font, in canvas units (font size = em size).</summary>
public sealed class FontTextMetrics(FontFace regularFace, FontFace boldFace) : ITextMetrics
{
    public FontTextMetrics()
        : this(FontFace.System.Regular, FontFace.System.Bold)
    {
    }

    public float MeasureWidth(string text, float fontSize, bool bold) => (bold ? boldFace : regularFace).MeasureEm(text) * fontSize;
}
