namespace Vestara.Game.Bootstrap;

/// <summary>What the command line decided before the game starts.</summary>
public sealed record GameOptions
{
    public required string AssetsDir { get; init; }

    /// <summary>Fixes every random draw when set.</summary>
    public int? Seed { get; init; }

    /// <summary>Dress mode (0-5) and model (1-3) the dress-up screen opens with when started directly.</summary>
    public int Mode { get; init; }

    public int Model { get; init; } = 1;

    public string? ServicesFile { get; init; }

    /// <summary>
    /// The run begins with the start-up scenes (consent, then loading), which start the services one by one;
    /// otherwise (a scene started directly, as tests and scripts do) the services start at once.
    /// </summary>
    public bool FromStartupScenes { get; init; }

    /// <summary>Shows the developer tools (the menu's test win).</summary>
    public bool DeveloperTools { get; init; }

    /// <summary>The services' outside parts; the real ones unless a test gives its own.</summary>
    public ServiceClients Clients { get; init; } = new();
}
