namespace Vestara.Services.Ads;

/// <summary>Where a banner view sits on the canvas.</summary>
public enum AdPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}

/// <summary>A banner's size in density-independent points (the canvas has three pixels to a point).</summary>
public readonly record struct AdSize(int Width, int Height)
{
    public static readonly AdSize Banner = new(320, 50);

    public static readonly AdSize MediumRectangle = new(300, 250);
}

/// <summary>Why a load or a show failed.</summary>
public sealed record AdError(string Message)
{
    public override string ToString() => Message;
}

/// <summary>One ad request; a new one is built for every load.</summary>
public sealed class AdRequest;

/// <summary>What an impression earned, in millionths of <see cref="CurrencyCode"/>.</summary>
public readonly record struct AdValue(long Value, string CurrencyCode);

/// <summary>The reward a rewarded format grants when watched to the end.</summary>
public readonly record struct Reward(string Type, double Amount);

public enum AppState
{
    Foreground,
    Background,
}

public enum AdapterState
{
    NotReady,
    Ready,
}

/// <summary>What initialisation found: each mediation adapter by name and whether it is ready.</summary>
public sealed record InitializationStatus(IReadOnlyDictionary<string, AdapterState> Adapters);
