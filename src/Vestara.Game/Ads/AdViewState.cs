namespace Vestara.Game.Ads;

/// <summary>State of one ad unit. <see cref="IsLoaded"/> also covers a banner that exists but is hidden.</summary>
public enum AdViewState
{
    Idle = 0,
    IsLoading = 1,
    IsLoaded = 2,
    IsShowing = 3,
}
