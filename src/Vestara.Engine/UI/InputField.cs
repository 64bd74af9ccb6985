using System.Numerics;
using System.Text;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Input;

namespace Vestara.Engine.UI;

/// <summary>
/// One line of editable text. A tap focuses it; typed characters go in at the caret (up to
/// <see cref="CharacterLimit"/>, minus <see cref="RejectedCharacters"/>); Backspace, Delete, Left, Right, Home
/// and End edit and move; Enter (or focus moving away) ends editing. The user's edits fire
/// <see cref="ValueChanged"/>, the end of editing fires <see cref="EditEnded"/>; setting <see cref="Text"/>
/// from code fires nothing. Its text shows in <see cref="TextLabel"/>, the <see cref="Placeholder"/> while empty.
/// With <see cref="SelectAllOnFocus"/> the text is selected when the field takes the focus, so the first thing
/// typed replaces it (Backspace or Delete clears it; a caret key keeps it and puts the caret at that end).
/// </summary>
public sealed class InputField : Component, IFocusable, IPointerTarget, IDrawable
{
    private const float CaretBlinkSeconds = 0.53f;
    private const float CaretWidth = 4f;
    private const float SelectionPadding = 6f;

    private StringBuilder edit = new();
    private string text = "";
    private int caret;
    private bool allSelected;

    public string Text
    {
        get => text;
        set
        {
            text = Limit(Filter(value ?? ""));
            caret = Math.Min(caret, text.Length);
            allSelected = false;
            ShowText();
        }
    }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Characters that typing (and setting the text) leaves out.</summary>
    public string RejectedCharacters { get; set; } = "";

    public bool Interactable { get; set; } = true;

    public Label? TextLabel { get; set; }

    public Label? Placeholder { get; set; }

    public Color CaretColor { get; set; } = Color.Black;

    /// <summary>Select the whole text on taking the focus, so typing replaces a default such as a starting name.</summary>
    public bool SelectAllOnFocus { get; set; }

    /// <summary>Drawn behind the selected text.</summary>
    public Color SelectionColor { get; set; } = new(0.2f, 0.45f, 1f, 0.3f);

    /// <summary>The whole text is selected: the next character typed replaces it.</summary>
    public bool IsAllSelected => allSelected;

    public bool IsFocused { get; private set; }

    public int CaretPosition => caret;

    public ValueEvent<string> ValueChanged { get; private set; } = new();

    public ValueEvent<string> EditEnded { get; private set; } = new();

    public bool BlocksPointer => true;

    public bool HitTest(Vector2 canvasPoint) => Node.ContainsCanvasPoint(canvasPoint);

    /// <summary>Takes the focus as a tap would (when interactable).</summary>
    public void Focus() => World.Events.Focus(this);

    /// <summary>Ends editing as Enter would.</summary>
    public void EndEdit()
    {
        if (Node.World?.Events is { } events && events.Focused == this)
        {
            events.Focus(null);
        }
    }

    public void OnFocusChanged(bool focused)
    {
        bool editable = Interactable && CanvasGroup.AllowsInteraction(Node);
        if (focused && editable)
        {
            IsFocused = true;
            caret = text.Length;
            allSelected = SelectAllOnFocus && text.Length > 0;
        }
        else if (!focused && IsFocused)
        {
            IsFocused = false;
            allSelected = false;
            EditEnded.Invoke(text);
        }
    }

    public void OnTextInput(string typed, IReadOnlyList<Key> keys)
    {
        if (!IsFocused)
        {
            return;
        }

        string before = text;
        edit.Clear().Append(text);
        if (allSelected)
        {
            ApplyToSelection(typed, keys);
        }

        for (int i = 0; i < typed.Length; i++)
        {
            // A surrogate pair goes in whole or not at all, so the text never holds half a character.
            int length = char.IsSurrogatePair(typed, i) ? 2 : 1;
            char ch = typed[i];
            bool accepted = length == 2 || (!char.IsControl(ch) && !char.IsSurrogate(ch));
            if (accepted && RejectedCharacters.IndexOf(ch) < 0 && (CharacterLimit <= 0 || edit.Length + length <= CharacterLimit))
            {
                edit.Insert(caret, typed.AsSpan(i, length));
                caret += length;
            }

            i += length - 1;
        }

        bool endEditing = false;
        for (int i = 0; i < keys.Count; i++)
        {
            switch (keys[i])
            {
                case Key.Backspace when caret > 0:
                    int back = CharacterBefore(caret);
                    caret -= back;
                    edit.Remove(caret, back);
                    break;
                case Key.Delete when caret < edit.Length:
                    edit.Remove(caret, CharacterAfter(caret));
                    break;
                case Key.Left:
                    caret = caret > 0 ? caret - CharacterBefore(caret) : 0;
                    break;
                case Key.Right:
                    caret = caret < edit.Length ? caret + CharacterAfter(caret) : edit.Length;
                    break;
                case Key.Home:
                    caret = 0;
                    break;
                case Key.End:
                    caret = edit.Length;
                    break;
                case Key.Enter:
                    endEditing = true;
                    break;
            }
        }

        text = edit.ToString();
        ShowText();
        if (text != before)
        {
            ValueChanged.Invoke(text);
        }

        if (endEditing)
        {
            EndEdit();
        }
    }

    /// <summary>
    /// The first typed character or editing key after the focus acts on the selected text: typing or deleting
    /// clears it, a caret key puts the caret at that end. Either way the selection goes.
    /// </summary>
    private void ApplyToSelection(string typed, IReadOnlyList<Key> keys)
    {
        foreach (var key in keys)
        {
            switch (key)
            {
                case Key.Backspace or Key.Delete:
                    edit.Clear();
                    caret = 0;
                    allSelected = false;
                    return;
                case Key.Left or Key.Home:
                    caret = 0;
                    allSelected = false;
                    return;
                case Key.Right or Key.End:
                    allSelected = false;
                    return;
            }
        }

        if (typed.Length > 0)
        {
            edit.Clear();
            caret = 0;
            allSelected = false;
        }
    }

    protected override void OnCloned()
    {
        edit = new StringBuilder();
        IsFocused = false;
        allSelected = false;
        ValueChanged = new ValueEvent<string>();
        EditEnded = new ValueEvent<string>();
    }

    protected override void OnShown() => ShowText();

    protected override void OnHidden() => EndEdit();

    public void Draw(DrawContext context)
    {
        bool caretOff = (int)(Clock.RealTime / CaretBlinkSeconds) % 2 == 1;
        if (!IsFocused || (caretOff && !allSelected))
        {
            return;
        }

        var label = TextLabel;
        var box = label != null && label.Node.Parent == Node ? label.Node.LocalRect.Transform(label.Node.LocalMatrix) : Node.LocalRect;
        float size = label is { DrawnFontSize: > 0 } ? label.DrawnFontSize : label?.FontSize ?? box.Height * 0.6f;
        var metrics = World.TextMetrics;
        bool bold = label?.Bold ?? false;
        float full = metrics.MeasureWidth(text, size, bold);
        float before = metrics.MeasureWidth(text[..caret], size, bold);
        float start = (label?.Align ?? HorizontalAlign.Left) switch
        {
            HorizontalAlign.Center => box.Center.X - full / 2,
            HorizontalAlign.Right => box.X + box.Width - full,
            _ => box.X,
        };
        float height = metrics.LineHeight(size);
        if (allSelected)
        {
            context.Add(new DrawCommand
            {
                Kind = DrawKind.Sprite,
                Rect = new RectF(start - SelectionPadding, box.Center.Y - height / 2, full + 2 * SelectionPadding, height),
                Color = SelectionColor,
            });
            if (caretOff)
            {
                return;
            }
        }

        context.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            Rect = new RectF(start + before - CaretWidth / 2, box.Center.Y - height / 2, CaretWidth, height),
            Color = CaretColor,
        });
    }

    private string Filter(string value)
    {
        if (RejectedCharacters.Length == 0 || value.AsSpan().IndexOfAny(RejectedCharacters) < 0)
        {
            return value;
        }

        var kept = new StringBuilder(value.Length);
        foreach (char ch in value)
        {
            if (RejectedCharacters.IndexOf(ch) < 0)
            {
                kept.Append(ch);
            }
        }

        return kept.ToString();
    }

    private string Limit(string value)
    {
        if (CharacterLimit <= 0 || value.Length <= CharacterLimit)
        {
            return value;
        }

        int cut = char.IsHighSurrogate(value[CharacterLimit - 1]) ? CharacterLimit - 1 : CharacterLimit;
        return value[..cut];
    }

    /// <summary>UTF-16 units of the character that ends at <paramref name="index"/> of the text being edited (2 for a surrogate pair).</summary>
    private int CharacterBefore(int index) =>
        index >= 2 && char.IsLowSurrogate(edit[index - 1]) && char.IsHighSurrogate(edit[index - 2]) ? 2 : 1;

    /// <summary>UTF-16 units of the character that starts at <paramref name="index"/>.</summary>
    private int CharacterAfter(int index) =>
        index + 1 < edit.Length && char.IsHighSurrogate(edit[index]) && char.IsLowSurrogate(edit[index + 1]) ? 2 : 1;

    private void ShowText()
    {
        if (TextLabel != null)
        {
            TextLabel.Text = text;
        }

        Placeholder?.Node.SetActive(text.Length == 0);
    }
}
