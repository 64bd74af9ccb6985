/*
 * Stores the window's last placement under four preference keys and reads it back as the
 * remembered placement that WindowPlacement.Choose accepts.
 */
using Vestara.Engine.Storage;

namespace Vestara.Window;

/// <summary>Remembers the window's last place in the preferences, so the next run opens where the player left it.</summary>
public static class WindowPlacementStore
{
    private const string X = "window.x";
    private const string Y = "window.y";
    private const string Width = "window.width";
    private const string Height = "window.height";

    /// <summary>
    /// Only the size keys decide whether a placement exists; the values are passed on unchecked,
    /// and Choose skips a size that is not positive.
    /// </summary>
    public static WindowPlacement? Load(PreferenceStore preferences) =>
        preferences.HasKey(Width) && preferences.HasKey(Height)
            ? new WindowPlacement(preferences.GetInt(X), preferences.GetInt(Y), preferences.GetInt(Width), preferences.GetInt(Height))
            : null;

    public static void Save(PreferenceStore preferences, WindowPlacement placement)
    {
        // Disposed when the method returns, so the four writes share one batch.
        using var batch = preferences.BeginBatch();
        preferences.SetInt(X, placement.X);
        preferences.SetInt(Y, placement.Y);
        preferences.SetInt(Width, placement.Width);
        preferences.SetInt(Height, placement.Height);
    }
}
