using Vestara.Art;

namespace Vestara.Window;

/// <summary>How the window host starts.</summary>
/// <param name="CacheFolder">Where rasterised sprites are kept between runs (the app cache folder).</param>
/// <param name="AssetsFolder">The assets folder; found next to the executable or above the working directory when null.</param>
public sealed record WindowOptions(string CacheFolder, int Width = 540, int Height = 960, string? AssetsFolder = null)
{
    public const string Title = "Vestara";

    public const int TargetFps = 60;

    /// <summary>Starts without the audio device (tests and benches that must not make sound).</summary>
    public bool Audio { get; init; } = true;

    /// <summary>
    /// Leaves the native window open when the host is disposed, for the next host in this process (tests run
    /// many). Closing and re-creating the GL context in one process can leave Mesa's entry points stale.
    /// </summary>
    public bool KeepWindowOpen { get; init; }

    /// <summary>Ignore <see cref="Width"/> and <see cref="Height"/>: fit the screen, or reopen at <see cref="Remembered"/>.</summary>
    public bool FitScreen { get; init; }

    /// <summary>Where the window was when the player last closed it (with <see cref="FitScreen"/>).</summary>
    public WindowPlacement? Remembered { get; init; }

    /// <summary>
    /// Work on the world that runs elsewhere while the window opens: the host touches the world, and shows the window,
    /// only once it has finished, however it ended (its owner reads the outcome).
    /// </summary>
    public Task? WorldSetup { get; init; }

    /// <summary>
    /// The picture library the world was given before <see cref="WorldSetup"/> began (the set-up builds nodes that read
    /// picture sizes and slice borders); the host makes its own when null.
    /// </summary>
    public SvgSpriteLibrary? Sprites { get; init; }
}
