/*
 * Draws one calendar tile from values that the calendar window puts in its public fields. The
 * window sets day and reward and calls Initialize for the texts and the picture, then sets state
 * and calls Refresh, and repeats those last two whenever the state is worked out again. Refresh
 * picks the button's caption and whether it responds, and leaves sprites and colours to Look.
 * Setting a field alone changes nothing on screen.
 */
using System.Globalization;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.UI;

namespace Vestara.Game.DailyRewards;

/// <summary>One day of the calendar: its number, prize and claim button, in the look of its <see cref="state"/>.</summary>
public sealed class DailyPrizeUI : Component
{
    public const string ClaimText = "Claim";
    public const string ClaimedText = "Claimed";

    public bool showRewardName;
    public Image imageRewardBackground = null!;
    public Label textDay = null!;
    public Label textReward = null!;
    public Label textgemslabel = null!;
    public Image imageReward = null!;
    public Image claimedBtnImage = null!;

    public Sprite claimedbg = null!;
    public Sprite claimedBtnClaimedbg = null!;
    public Color claimedShadowColor;
    public Sprite availablebg = null!;
    public Sprite claimedBtnAvailablebg = null!;
    public Color availableShadowColor;
    public Sprite lockedbg = null!;
    public Sprite claimedBtnLockedbg = null!;
    public Color lockedShadowColor;

    public int day;
    public Reward reward = new();
    public DailyPrizeState state;

    /// <summary>The prize text's own colour, which the locked look replaces and the others give back.</summary>
    private Color rewardTextColor;

    public void Initialize()
    {
        // Two digits as the tiles are drawn ("Day 07"); a tenth day reads "10", not "010".
        textDay.Text = day.ToString("D2", CultureInfo.InvariantCulture);
        // With reward 50 and unit "gems" this reads "50 gems" if showRewardName is set, else "50"
        // with "gems" in the separate label; a reward of 0 shows the unit alone.
        textReward.Text = reward.reward >= 1
            ? reward.reward.ToString(CultureInfo.InvariantCulture) + (showRewardName ? " " + reward.unit : "")
            : reward.unit;
        textgemslabel.Text = showRewardName || reward.reward < 1 ? "" : reward.unit;
        imageReward.Sprite = reward.sprite;
        // Must be taken before the first Refresh: after a locked one the text already has the
        // locked colour, which would then be kept as its own.
        rewardTextColor = textReward.Color;
    }

    public void Refresh()
    {
        var button = claimedBtnImage.GetComponent<Button>();
        // The caption has to be the first child of the button image; a missing Button or Label is
        // merely skipped.
        var caption = claimedBtnImage.Node.Children[0];
        switch (state)
        {
            case DailyPrizeState.UNCLAIMED_AVAILABLE:
                Look(availablebg, claimedBtnAvailablebg, availableShadowColor, shadow: true);
                button?.Interactable = true;
                caption.SetActive(true);
                caption.GetComponent<Label>()?.Text = ClaimText;
                break;
            case DailyPrizeState.CLAIMED:
                Look(claimedbg, claimedBtnClaimedbg, claimedShadowColor, shadow: true);
                button?.Interactable = false;
                caption.SetActive(true);
                caption.GetComponent<Label>()?.Text = ClaimedText;
                break;
            default:
                Look(lockedbg, claimedBtnLockedbg, lockedShadowColor, shadow: false);
                button?.Interactable = false;
                caption.SetActive(false);
                break;
        }
    }

    private void Look(Sprite background, Sprite buttonSprite, Color color, bool shadow)
    {
        imageRewardBackground.Sprite = background;
        claimedBtnImage.Sprite = buttonSprite;
        textgemslabel.Color = color;
        textReward.ShadowColor = shadow ? color : Color.Clear;
        // Without a shadow the state's colour goes on the text itself.
        textReward.Color = shadow ? rewardTextColor : color;
    }
}
