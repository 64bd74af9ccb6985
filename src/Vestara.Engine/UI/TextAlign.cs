namespace Vestara.Engine.UI;

public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

public enum TextOverflow
{
    /// <summary>Lines past the rectangle still draw.</summary>
    Overflow,

    /// <summary>Lines that do not fit are dropped; the last kept line ends in "…" when text was cut.</summary>
    Ellipsis,

    /// <summary>The font shrinks (down to half) until the text fits.</summary>
    Shrink,
}
