namespace Vestara.Game.Ads.HouseAds;

/// <summary>One ad format of the house-ads stand-in: its state, and whether this run's settings fill it at all.</summary>
internal sealed class HouseAdUnit(string format, bool fills)
{
    /// <summary>Names the format in log lines and in the unit's load sequence.</summary>
    public string Format { get; } = format;

    public bool Fills { get; } = fills;

    public AdViewState State { get; set; } = AdViewState.Idle;
}
