using Vestara.Engine.Graphics;

namespace Vestara.Game.Ads.HouseAds;

/// <summary>
/// One ad format of the house-ads stand-in: its state, whether this run's settings fill it at all, and the
/// creative its last load brought (picked in turn by <paramref name="nextCreative"/>).
/// </summary>
internal sealed class HouseAdUnit(string format, bool fills, Func<string> nextCreative)
{
    /// <summary>Names the format in log lines and in the unit's load sequence.</summary>
    public string Format { get; } = format;

    public bool Fills { get; } = fills;

    public AdViewState State { get; set; } = AdViewState.Idle;

    /// <summary>The picture of the loaded ad; null until the first load succeeds.</summary>
    public Sprite? Creative { get; private set; }

    /// <summary>A load came back with an ad: the next creative, prepared now so showing it does not stall a frame.</summary>
    public void Filled(ISpriteLibrary sprites)
    {
        Creative = sprites.Get(nextCreative());
        sprites.Preload(Creative);
    }
}
