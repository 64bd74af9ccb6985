namespace Vestara.Window;

/// <summary>A window's place on the desktop, in screen coordinates.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    /// <summary>The portrait shape of the canvas.</summary>
    public const float Aspect = 9f / 16f;

    /// <summary>Share of the monitor's height the first window takes at most, leaving room for panels and the title bar.</summary>
    public const float MaxHeightShare = 0.9f;

    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>How much of a remembered window must be on some monitor for its old position to be used again.</summary>
    private const int MinVisible = 96;

    /// <summary>
    /// Where the window opens: the size asked for on the command line, else the remembered size (shrunk to fit
    /// the monitor), else a portrait window at most <see cref="MaxHeightShare"/> of the monitor's height. A
    /// remembered position is used when the window would still show on one of the monitors; otherwise it is centred.
    /// </summary>
    /// <param name="monitor">The monitor the window opens on.</param>
    /// <param name="monitors">Every monitor, for checking a remembered position.</param>
    public static WindowPlacement Choose(WindowPlacement monitor, IReadOnlyList<WindowPlacement> monitors, (int Width, int Height)? requested, WindowPlacement? remembered)
    {
        if (requested is { } size)
        {
            return Centred(monitor, size.Width, size.Height);
        }

        int maxHeight = Math.Max(240, (int)MathF.Round(monitor.Height * MaxHeightShare));
        if (remembered is { Width: > 0, Height: > 0 } last)
        {
            float shrink = Math.Min(1f, Math.Min((float)maxHeight / last.Height, (float)monitor.Width / last.Width));
            int width = (int)MathF.Round(last.Width * shrink), height = (int)MathF.Round(last.Height * shrink);
            var kept = last with { Width = width, Height = height };
            return monitors.Any(m => kept.Overlaps(m, MinVisible)) ? kept : Centred(monitor, width, height);
        }

        int fitted = Math.Min(DefaultHeight, maxHeight);
        return Centred(monitor, (int)MathF.Round(fitted * Aspect), fitted);
    }

    private static WindowPlacement Centred(WindowPlacement monitor, int width, int height) =>
        new(monitor.X + Math.Max(0, (monitor.Width - width) / 2), monitor.Y + Math.Max(0, (monitor.Height - height) / 2), width, height);

    private bool Overlaps(WindowPlacement other, int margin) =>
        Math.Min(X + Width, other.X + other.Width) - Math.Max(X, other.X) >= margin
        && Math.Min(Y + Height, other.Y + other.Height) - Math.Max(Y, other.Y) >= Math.Min(margin, Height);
}
