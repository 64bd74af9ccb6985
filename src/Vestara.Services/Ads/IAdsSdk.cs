namespace Vestara.Services.Ads;

/// <summary>
/// The ads SDK as the game uses it. Every callback and event arrives later on the main thread, never
/// inside the call that caused it.
/// </summary>
public interface IAdsSdk
{
    /// <summary>Raised when the app goes to the background or comes back.</summary>
    event Action<AppState>? AppStateChanged;

    void Initialize(Action<InitializationStatus> done);

    /// <summary>Consent the player gave (or the game decided) for one named purpose; later loads honour it.</summary>
    void SetConsent(string name, bool value);

    IBannerView CreateBanner(string unitId, AdSize size, AdPosition position);

    void LoadInterstitial(string unitId, AdRequest request, Action<IInterstitialAd?, AdError?> done);

    void LoadRewarded(string unitId, AdRequest request, Action<IRewardedAd?, AdError?> done);

    void LoadRewardedInterstitial(string unitId, AdRequest request, Action<IRewardedInterstitialAd?, AdError?> done);

    void LoadAppOpen(string unitId, AdRequest request, Action<IAppOpenAd?, AdError?> done);
}

/// <summary>A banner slot on screen. A loaded view shows itself; one view can load again with a new request.</summary>
public interface IBannerView
{
    event Action? OnBannerAdLoaded;

    event Action<AdError>? OnBannerAdLoadFailed;

    event Action? OnAdFullScreenContentOpened;

    event Action? OnAdFullScreenContentClosed;

    void LoadAd(AdRequest request);

    void Show();

    void Hide();

    void Destroy();
}

/// <summary>The events every full-screen format has. An ad shows once; destroying it frees its picture.</summary>
public interface IFullScreenAd
{
    event Action? OnAdFullScreenContentOpened;

    event Action? OnAdFullScreenContentClosed;

    event Action<AdError>? OnAdFullScreenContentFailed;

    event Action<AdValue>? OnAdPaid;

    event Action? OnAdImpressionRecorded;

    event Action? OnAdClicked;

    void Destroy();
}

public interface IInterstitialAd : IFullScreenAd
{
    void Show();
}

public interface IRewardedAd : IFullScreenAd
{
    /// <summary>False once shown or destroyed, or while another full-screen ad is open.</summary>
    bool CanShowAd();

    void Show(Action<Reward> earned);
}

public interface IRewardedInterstitialAd : IFullScreenAd
{
    void Show(Action<Reward> earned);
}

public interface IAppOpenAd : IFullScreenAd
{
    /// <summary>Which source served the ad, for the log.</summary>
    string ResponseDescription { get; }

    void Show();
}
