using System.Collections;
using System.Globalization;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Input;
using Vestara.Engine.Time;
using Vestara.Engine.UI;

namespace Vestara.Services.Ads.HouseAds;

/// <summary>
/// The full-screen house ad (node <c>houseAd</c>): a creative over the whole canvas that swallows every tap
/// meant for the game, with a countdown badge (<c>houseAdCountdown</c>), a close button (<c>houseAdClose</c>)
/// and a line telling the player what closing does (<c>houseAdNotice</c>). Tapping the creative counts as a
/// click. All waits are real time, so the ad runs the same while the game's clock is paused.
/// </summary>
internal sealed class HouseAdScreen : Component
{
    public const string NodeName = "houseAd";
    public const int CountdownSeconds = 5;
    public const float InterstitialCloseDelay = 2f;

    private const float Margin = 40;

    // The creatives carry their own "AD" mark in the top right corner; the controls sit below it.
    private const float Top = 96;
    private const float CloseSize = 120;
    private const float BadgeSize = 150;

    private static readonly Wait OneSecond = Wait.RealSeconds(1);

    private Image creative = null!;
    private Node countdown = null!;
    private Label countdownDigit = null!;
    private Node close = null!;
    private Node notice = null!;
    private Label noticeText = null!;
    private Action? onEarned;
    private Action? onClosed;
    private Action? onClicked;

    /// <summary>True from <see cref="Open"/> until the player closes the ad.</summary>
    public bool IsOpen => onClosed != null;

    public static HouseAdScreen Build(Node parent, AdWidgets widgets)
    {
        var root = parent.AddChild(NodeName).Stretch();
        // The backdrop takes the pointer over the whole canvas: nothing behind the ad can be tapped.
        root.AddComponent(new Image { Color = Color.Black });
        var screen = root.AddComponent(new HouseAdScreen());

        screen.creative = widgets.Picture(root, "creative", AdWidgets.Backdrop, takesPointer: true);
        screen.creative.PreserveAspect = true;
        screen.creative.Node.Stretch();
        screen.creative.Node.AddComponent(new ClickRelay(screen));

        screen.countdown = widgets.Picture(root, "houseAdCountdown", AdWidgets.Badge).Node;
        screen.countdownDigit = widgets.Text(screen.countdown, "digit", "", 76, AdWidgets.Ink);
        screen.countdownDigit.Node.Stretch(20, 16, 20, 24);

        var closeButton = widgets.CloseButton(root, "houseAdClose", CloseSize);
        closeButton.Node.Place(1, 0, CloseSize, CloseSize, -Margin, Top);
        closeButton.Clicked.AddListener(screen.Close);
        screen.close = closeButton.Node;

        // Escape closes the ad only once its close button is offered, as a tap could.
        root.AddComponent(new BackAction(closeButton));

        screen.notice = widgets.Picture(root, "houseAdNotice", AdWidgets.Pill).Node.Place(0.5f, 1, 840, 110, 0, -44);
        screen.noticeText = widgets.Text(screen.notice, "text", "", 32, AdWidgets.Ink);
        screen.noticeText.Node.Stretch(40, 10, 40, 16);

        root.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Shows <paramref name="picture"/> as a <paramref name="kind"/> ad. <paramref name="earned"/> runs when a
    /// rewarded countdown ends, <paramref name="closed"/> once when the player closes the ad, and
    /// <paramref name="clicked"/> on each tap of the creative.
    /// </summary>
    public void Open(Sprite picture, HouseAdKind kind, Action? earned, Action closed, Action clicked)
    {
        onEarned = earned;
        onClosed = closed;
        onClicked = clicked;
        creative.Sprite = picture;
        Node.SetActive(true);
        World.Events.Focus(null);

        bool rewarded = kind is HouseAdKind.Rewarded or HouseAdKind.SkippableRewarded;
        bool closableNow = kind is HouseAdKind.SkippableRewarded or HouseAdKind.AppOpen;
        close.SetActive(closableNow);
        countdown.SetActive(rewarded);
        // Where the close button will appear; beside it when it is already there.
        float badgeRight = closableNow ? Margin + CloseSize + 24 : Margin - (BadgeSize - CloseSize) / 2;
        countdown.Place(1, 0, BadgeSize, BadgeSize, -badgeRight, Top - (BadgeSize - CloseSize) / 2);
        notice.SetActive(rewarded || kind == HouseAdKind.AppOpen);
        noticeText.Text = kind switch
        {
            HouseAdKind.AppOpen => "Close the ad to continue to the game",
            HouseAdKind.SkippableRewarded => "Close now and you miss the reward",
            _ => "Watch to the end for your reward",
        };
        if (rewarded)
        {
            StartSequence(nameof(Countdown), Countdown());
        }
        else if (!closableNow)
        {
            StartSequence(nameof(CloseLater), CloseLater());
        }
    }

    /// <summary>The close button; before the countdown ends (only offered by the skippable kind) the reward is lost.</summary>
    public void Close()
    {
        if (onClosed is not { } closed)
        {
            return;
        }

        onClosed = null;
        onEarned = null;
        onClicked = null;
        StopAllSequences();
        Node.SetActive(false);
        closed();
    }

    private IEnumerator Countdown()
    {
        for (int left = CountdownSeconds; left > 0; left--)
        {
            countdownDigit.Text = left.ToString(CultureInfo.InvariantCulture);
            yield return OneSecond;
        }

        countdown.SetActive(false);
        close.SetActive(true);
        noticeText.Text = "Reward earned! Close the ad to collect it";
        var earned = onEarned;
        onEarned = null;
        earned?.Invoke();
    }

    private IEnumerator CloseLater()
    {
        yield return Wait.RealSeconds(InterstitialCloseDelay);
        close.SetActive(true);
    }

    /// <summary>Hears taps on the creative, which a real ad would answer by opening its store page.</summary>
    private sealed class ClickRelay(HouseAdScreen screen) : Component, IClickHandler
    {
        public void OnClick(PointerEvent e) => screen.onClicked?.Invoke();
    }
}
