using System.Collections;
using System.Globalization;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Time;
using Vestara.Engine.UI;
using Vestara.Game.Art;

namespace Vestara.Game.Ads.HouseAds;

/// <summary>
/// The full-screen house ad (node <c>houseAd</c>): a creative over the whole canvas that swallows every tap
/// meant for the game, with a countdown badge (<c>houseAdCountdown</c>), a close button (<c>houseAdClose</c>)
/// and a line telling the player what closing does (<c>houseAdNotice</c>). All waits are real time, so the ad
/// runs the same while the game's clock is paused.
/// </summary>
public sealed class HouseAdScreen : Component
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
    private Action<bool>? onClosed;
    private bool earned;

    /// <summary>True from <see cref="Open"/> until the player closes the ad.</summary>
    public bool IsOpen => onClosed != null;

    public static HouseAdScreen Build(Node parent, UiKit kit)
    {
        var root = parent.AddChild(NodeName).Stretch();
        // The backdrop takes the pointer over the whole canvas: nothing behind the ad can be tapped.
        root.AddComponent(new Image { Color = Color.Black });
        var screen = root.AddComponent(new HouseAdScreen());

        screen.creative = kit.Picture(root, "creative", UiSprites.LoadingBackground);
        screen.creative.PreserveAspect = true;
        screen.creative.Node.Stretch();

        screen.countdown = kit.Picture(root, "houseAdCountdown", "ui/badge/countdown").Node;
        screen.countdownDigit = kit.Text(screen.countdown, "digit", "", 76, Palette.Plum, bold: true);
        screen.countdownDigit.Node.Stretch(20, 16, 20, 24);

        var closeButton = kit.IconButton(root, "houseAdClose", UiSprites.IconClose, CloseSize);
        closeButton.Node.Place(1, 0, CloseSize, CloseSize, -Margin, Top);
        closeButton.Clicked.AddListener(screen.Close);
        screen.close = closeButton.Node;

        screen.notice = kit.Picture(root, "houseAdNotice", UiSprites.Pill).Node.Place(0.5f, 1, 840, 110, 0, -44);
        screen.noticeText = kit.Text(screen.notice, "text", "", Theme.CaptionSize, Palette.Plum, bold: true);
        screen.noticeText.Node.Stretch(40, 10, 40, 16);

        root.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Shows <paramref name="picture"/> as a <paramref name="kind"/> ad. <paramref name="closed"/> runs once, when
    /// the player closes it, with whether the countdown had ended (the reward was earned).
    /// </summary>
    public void Open(Sprite picture, HouseAdKind kind, Action<bool> closed)
    {
        onClosed = closed;
        earned = false;
        creative.Sprite = picture;
        Node.SetActive(true);
        World.Events.Focus(null);

        bool rewarded = kind != HouseAdKind.Interstitial;
        bool closableNow = kind == HouseAdKind.SkippableRewarded;
        close.SetActive(closableNow);
        countdown.SetActive(rewarded);
        // Where the close button will appear; beside it when it is already there.
        float badgeRight = closableNow ? Margin + CloseSize + 24 : Margin - (BadgeSize - CloseSize) / 2;
        countdown.Place(1, 0, BadgeSize, BadgeSize, -badgeRight, Top - (BadgeSize - CloseSize) / 2);
        notice.SetActive(rewarded);
        noticeText.Text = closableNow ? "Close now and you miss the reward" : "Watch to the end for your reward";
        StartSequence(rewarded ? nameof(Countdown) : nameof(CloseLater), rewarded ? Countdown() : CloseLater());
    }

    /// <summary>The close button; before the countdown ends (only offered by the skippable kind) the reward is lost.</summary>
    public void Close()
    {
        if (onClosed is not { } closed)
        {
            return;
        }

        onClosed = null;
        StopAllSequences();
        Node.SetActive(false);
        closed(earned);
    }

    private IEnumerator Countdown()
    {
        for (int left = CountdownSeconds; left > 0; left--)
        {
            countdownDigit.Text = left.ToString(CultureInfo.InvariantCulture);
            yield return OneSecond;
        }

        earned = true;
        countdown.SetActive(false);
        close.SetActive(true);
        noticeText.Text = "Reward earned! Close the ad to collect it";
    }

    private IEnumerator CloseLater()
    {
        yield return Wait.RealSeconds(InterstitialCloseDelay);
        close.SetActive(true);
    }
}
