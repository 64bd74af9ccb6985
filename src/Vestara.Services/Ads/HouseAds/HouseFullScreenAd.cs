using Vestara.Engine.Graphics;

namespace Vestara.Services.Ads.HouseAds;

/// <summary>
/// One loaded full-screen house ad of any format. It shows once: a second show, a show after
/// <see cref="Destroy"/>, or a show while another ad is open fails with an error event.
/// </summary>
internal sealed class HouseFullScreenAd(HouseAdsSdk sdk, HouseAdKind kind, string unitId, Sprite picture, AdFormatSettings format)
    : IInterstitialAd, IRewardedAd, IRewardedInterstitialAd, IAppOpenAd
{
    // What one impression pays, in millionths of a dollar: made up, like the ads.
    private const long ImpressionValue = 1200;

    private bool shown;
    private bool destroyed;

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public event Action<AdError>? OnAdFullScreenContentFailed;

    public event Action<AdValue>? OnAdPaid;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked;

    public string ResponseDescription => $"house ads, unit {unitId}, {picture.Name}";

    public bool CanShowAd() => !shown && !destroyed && !sdk.FullScreenOpen;

    public void Show() => Open(null);

    public void Show(Action<Reward> earned) => Open(earned);

    public void Destroy() => destroyed = true;

    private void Open(Action<Reward>? earned)
    {
        string? failure = destroyed ? "the ad was destroyed"
            : shown ? "the ad was already shown"
            : sdk.FullScreenOpen ? "another ad is on screen"
            : sdk.Chance(format.FailToShowShare()) ? "the ad could not be presented" : null;
        if (failure != null)
        {
            sdk.Later("FailedToShow " + unitId, () => OnAdFullScreenContentFailed?.Invoke(new AdError(failure)));
            return;
        }

        shown = true;
        var layer = sdk.Layer;
        layer.BringToFront();
        Action? onEarned = earned == null ? null : () => earned(new Reward("coins", 1));
        layer.Screen.Open(picture, kind, onEarned, () => OnAdFullScreenContentClosed?.Invoke(), () => OnAdClicked?.Invoke());
        sdk.Later("Opened " + unitId, () =>
        {
            OnAdFullScreenContentOpened?.Invoke();
            OnAdImpressionRecorded?.Invoke();
            OnAdPaid?.Invoke(new AdValue(ImpressionValue, "USD"));
        });
    }
}
