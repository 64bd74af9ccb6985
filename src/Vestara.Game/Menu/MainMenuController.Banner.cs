using Vestara.Game.Ads;

namespace Vestara.Game.Menu;

/// <summary>
/// The menu's banner. At launch its request can come before the remote flags (all off for their first
/// 0.3 s, then the stored ones until a fetch lands); a request the flags turned away is made again when
/// they change, so the first menu shows its banner without waiting for the next visit.
/// </summary>
public sealed partial class MainMenuController
{
    private AdsRemoteConfigManager? awaitedFlags;

    private void RequestBanner()
    {
        Zel_AdsManager.ShowBanner();
        if (!Zel_AdsManager.BannerFlagsAllow() && AdsRemoteConfigManager.Instance is { } config)
        {
            awaitedFlags = config;
            config.FlagsChanged += OnAdFlagsChanged;
        }
    }

    private void OnAdFlagsChanged()
    {
        if (Zel_AdsManager.BannerFlagsAllow())
        {
            StopAwaitingFlags();
            Zel_AdsManager.ShowBanner();
        }
    }

    private void StopAwaitingFlags()
    {
        if (awaitedFlags != null)
        {
            awaitedFlags.FlagsChanged -= OnAdFlagsChanged;
            awaitedFlags = null;
        }
    }
}
