using System.Collections;
using Vestara.Engine.Graphics;
using Vestara.Engine.Time;

namespace Vestara.Services.Ads.HouseAds;

/// <summary>
/// A banner view: a slot on the layer that each load fills with the next creative. A loaded view is on
/// screen until hidden; a load that fails leaves the view empty and hidden, and the view can load again.
/// </summary>
internal sealed class HouseBannerView(HouseAdsSdk sdk, HouseBanner slot, string unitId, AdFormatSettings format, Func<string> nextCreative) : IBannerView
{
    private Sprite? creative;
    private bool destroyed;
    private int loads;

    public event Action? OnBannerAdLoaded;

    public event Action<AdError>? OnBannerAdLoadFailed;

    // Opened and closed are raised by banners whose click opens content over the app; house banners do not.
#pragma warning disable CS0067
    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;
#pragma warning restore CS0067

    public void LoadAd(AdRequest request)
    {
        if (!destroyed)
        {
            int load = ++loads;
            sdk.StartSequence("Load banner " + unitId, Loading(load));
        }
    }

    private IEnumerator Loading(int load)
    {
        yield return Wait.RealSeconds(format.LoadLatency());
        // A newer request, or a destroy, makes this one's answer stale.
        if (destroyed || load != loads)
        {
            yield break;
        }

        if (sdk.LoadError(unitId, format) is { } error)
        {
            creative = null;
            slot.Hide();
            OnBannerAdLoadFailed?.Invoke(error);
            yield break;
        }

        creative = sdk.Sprites.Get(nextCreative());
        sdk.Sprites.Preload(creative);
        slot.Show(creative);
        OnBannerAdLoaded?.Invoke();
    }

    public void Show()
    {
        if (creative != null && !destroyed)
        {
            slot.Show(creative);
        }
    }

    public void Hide()
    {
        slot.Hide();
    }

    public void Destroy()
    {
        destroyed = true;
        slot.Hide();
        slot.Node.Destroy();
    }
}
