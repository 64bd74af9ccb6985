using Vestara.Engine.Graphics;

namespace Vestara.Text;

/// <summary>Text measurement with the real UI font, in canvas units (font size = em size).</summary>
public sealed class FontTextMetrics(FontFace regular, FontFace bold) : ITextMetrics
{
    public FontTextMetrics()
        : this(FontFace.System.Regular, FontFace.System.Bold)
    {
    }

    public float MeasureWidth(string text, float fontSize, bool isBold) => (isBold ? bold : regular).MeasureEm(text) * fontSize;
}
