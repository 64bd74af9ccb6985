/*
 * Draws text by breaking it into lines, choosing a font size and emitting one text command per
 * line, plus a shadow command when the shadow is visible. Draw asks Layout for the lines first,
 * then places them as a block by the alignments. Layout keeps its result in lines and
 * DrawnFontSize and redoes it only when the key built from the settings and box size changes.
 * Setting a property therefore measures nothing; the work waits for the next Draw.
 */
using System.Numerics;
using System.Text;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;

namespace Vestara.Engine.UI;

/// <summary>Text in its node's rectangle: size, colour, weight, alignment, wrapping and overflow.</summary>
public sealed class Label : Graphic, IDrawable, IColored
{
    private List<string> lines = [];
    private string text = "";
    /// <summary>
    /// Settings that produced the current lines. The default has a null Text, which Drawn never
    /// returns, so it matches no real key and forces a layout.
    /// </summary>
    private LayoutKey laidOut;

    public Label()
        : base(raycastTarget: false)
    {
    }

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    /// <summary>Drawn in place of <see cref="Text"/> while set: a figure on its way to the real one (a counter).</summary>
    public string? ShownText { get; set; }

    public float FontSize { get; set; } = 48;

    public bool Bold { get; set; }

    public Color Color { get; set; } = Color.Black;

    public HorizontalAlign Align { get; set; } = HorizontalAlign.Center;

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    public bool Wrap { get; set; } = true;

    public TextOverflow Overflow { get; set; } = TextOverflow.Shrink;

    /// <summary>A soft shadow under the text (offset in canvas units); Clear for none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    public Vector2 ShadowOffset { get; set; } = new(0, 4);

    /// <summary>The font size the text is drawn at after shrinking to fit.</summary>
    public float DrawnFontSize { get; private set; }

    protected override void OnCloned()
    {
        // BreakLines clears and refills this list in place, so a clone needs its own, and the
        // reset key makes it fill that list on its first Draw.
        lines = [];
        laidOut = default;
    }

    public void Draw(DrawContext context)
    {
        // Returning here skips Layout too, so DrawnFontSize keeps its earlier value.
        if (Drawn.Length == 0 || Color.A <= 0)
        {
            return;
        }

        var rect = Node.LocalRect;
        var metrics = World.TextMetrics;
        Layout(metrics, rect.Size);
        float lineHeight = metrics.LineHeight(DrawnFontSize);
        float total = lineHeight * lines.Count;
        // Text taller than the box gives a negative remainder: with height 100 and total 140,
        // Middle starts 20 above the box and Bottom 40 above.
        float y = VerticalAlign switch
        {
            VerticalAlign.Top => rect.Y,
            VerticalAlign.Bottom => rect.Y + rect.Height - total,
            _ => rect.Y + (rect.Height - total) / 2,
        };
        foreach (var line in lines)
        {
            float width = metrics.MeasureWidth(line, DrawnFontSize, Bold);
            float x = Align switch
            {
                HorizontalAlign.Left => rect.X,
                HorizontalAlign.Right => rect.X + rect.Width - width,
                _ => rect.X + (rect.Width - width) / 2,
            };
            if (ShadowColor.A > 0)
            {
                AddLine(context, line, new RectF(x + ShadowOffset.X, y + ShadowOffset.Y, width, lineHeight), ShadowColor);
            }

            AddLine(context, line, new RectF(x, y, width, lineHeight), Color);
            y += lineHeight;
        }
    }

    /// <summary>
    /// Only null falls back to the text; an empty ShownText draws nothing.
    /// </summary>
    private string Drawn => ShownText ?? text;

    private void AddLine(DrawContext context, string line, RectF box, Color color) =>
        context.Add(new DrawCommand { Kind = DrawKind.Text, Rect = box, Text = line, FontSize = DrawnFontSize, Bold = Bold, Color = color });

    private void Layout(ITextMetrics metrics, Vector2 box)
    {
        // Every setting that changes the lines is part of the key, so a later change re-lays the text.
        var key = new LayoutKey(Drawn, FontSize, Bold, Wrap, Overflow, box);
        if (key == laidOut)
        {
            return;
        }

        laidOut = key;
        float size = FontSize;
        // Shrinking re-breaks the lines at each size, since smaller text may wrap into fewer
        // lines. From 48 it tries 44.16, then about 40.6, and so on down to exactly 24, where it
        // stops even if the text still does not fit. The other overflow modes leave after one
        // pass.
        while (true)
        {
            BreakLines(metrics, size, box.X);
            bool fits = metrics.LineHeight(size) * lines.Count <= box.Y + 0.5f && WidestLine(metrics, size) <= box.X + 0.5f;
            if (fits || Overflow != TextOverflow.Shrink || size <= FontSize * 0.5f)
            {
                break;
            }

            size = MathF.Max(FontSize * 0.5f, size * 0.92f);
        }

        DrawnFontSize = size;
        if (Overflow == TextOverflow.Ellipsis)
        {
            // Whole lines that fit: height 100 with line height 30 keeps 3. At least one line
            // stays, even in a box shorter than a line.
            int fit = Math.Max(1, (int)(box.Y / metrics.LineHeight(size)));
            bool cut = lines.Count > fit;
            if (cut)
            {
                lines.RemoveRange(fit, lines.Count - fit);
            }

            for (int i = 0; i < lines.Count; i++)
            {
                // The last kept line is marked even if it fits, because text after it was dropped;
                // other lines are marked only when too wide.
                if ((cut && i == lines.Count - 1) || metrics.MeasureWidth(lines[i], size, Bold) > box.X + 0.5f)
                {
                    lines[i] = Ellipsize(metrics, lines[i], size, box.X);
                }
            }
        }
    }

    /// <summary>The longest start of <paramref name="line"/> that still fits with "…" after it.</summary>
    private string Ellipsize(ITextMetrics metrics, string line, float size, float width)
    {
        line = line.TrimEnd();
        // Ends at an empty line at the latest, so a very narrow box gets the mark alone.
        while (line.Length > 0 && metrics.MeasureWidth(line + "…", size, Bold) > width + 0.5f)
        {
            line = line[..^1].TrimEnd();
        }

        return line + "…";
    }

    private float WidestLine(ITextMetrics metrics, float size)
    {
        float widest = 0;
        foreach (var line in lines)
        {
            widest = MathF.Max(widest, metrics.MeasureWidth(line, size, Bold));
        }

        return widest;
    }

    private void BreakLines(ITextMetrics metrics, float size, float width)
    {
        lines.Clear();
        foreach (var paragraph in Drawn.Split('\n'))
        {
            if (!Wrap)
            {
                lines.Add(paragraph);
                continue;
            }

            var current = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                string candidate = current.Length == 0 ? word : current + " " + word;
                // A word wider than the box is never split: it takes a line of its own, which
                // WidestLine then reports as too wide.
                if (current.Length > 0 && metrics.MeasureWidth(candidate, size, Bold) > width)
                {
                    lines.Add(current.ToString());
                    current.Clear().Append(word);
                }
                else
                {
                    current.Clear().Append(candidate);
                }
            }

            // Runs for empty paragraphs too, so a blank line in the text keeps its height.
            lines.Add(current.ToString());
        }
    }

    private readonly record struct LayoutKey(string? Text, float FontSize, bool Bold, bool Wrap, TextOverflow Overflow, Vector2 Box);
}
