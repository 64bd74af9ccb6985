namespace Vestara.Engine.Graphics;

/// <summary>Text measurement in canvas units; the window host answers with its real fonts.</summary>
public interface ITextMetrics
{
    float MeasureWidth(string text, float fontSize, bool bold);

    /// <summary>Distance between baselines of consecutive lines.</summary>
    float LineHeight(float fontSize) => fontSize * 1.2f;
}

/// <summary>Average DejaVu Sans advance; good enough for headless runs where nothing is drawn.</summary>
public sealed class ApproximateTextMetrics : ITextMetrics
{
    public float MeasureWidth(string text, float fontSize, bool bold) => text.Length * fontSize * (bold ? 0.63f : 0.58f);
}
