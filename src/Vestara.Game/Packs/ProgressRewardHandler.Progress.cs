using System.Collections;
using System.Globalization;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Time;
using Vestara.Engine.UI;
using Vestara.Game.Persistence;

namespace Vestara.Game.Packs;

/// <summary>The row's progress after a win: full bars for won packs, the current pack filling, and its unlock.</summary>
public sealed partial class ProgressRewardHandler
{
    public const float FillSeconds = 1f;
    public const float ParticleSeconds = 2f;

    /// <summary>
    /// Shows the row, fills the first locked pack to the counted wins and, when they reach its target, unlocks
    /// it (with the pack after it for the paired packs), pays once and saves. One pack or pair per call.
    /// </summary>
    public void UpdateUIData()
    {
        LoadPacksOnce();
        totalWinGamesCount = CountedWins();
        StopSequence(nameof(FillImageSmoothly));
        continueBtn.SetActive(false);
        int current = Array.FindIndex(AllPacks, p => p.isLocked);
        for (int k = 0; k < (current < 0 ? AllPacks.Length : current); k++)
        {
            ShowUnlocked(AllPacks[k]);
        }

        if (current < 0)
        {
            hintText.Text = "Every pack is open!";
            continueBtn.SetActive(true);
            SnapReward(0);
            return;
        }

        var targets = Targets();
        int wins = isDebug ? totalWins : totalWinGamesCount;
        float fraction = PackProgress.Fraction(wins, targets, current);
        var pack = AllPacks[current];
        pack.cardImage.Sprite = nextOpenSprite;
        StartSequence(nameof(FillImageSmoothly), FillImageSmoothly(pack.fillImage, PackProgress.Shown(fraction), FillSeconds, current));
        hintText.Text = WinsToGo(targets[current] - wins);
        if (PackProgress.Completes(fraction))
        {
            Unlock(current);
        }

        Zel_SaveLoad.SaveProgress();
        SnapReward(current);
    }

    private void Unlock(int index)
    {
        var record = SaveData.Instance!;
        bool pair = RewardPackRules.WinsNextToo(index) && index + 1 < AllPacks.Length;
        foreach (int k in pair ? new[] { index, index + 1 } : [index])
        {
            AllPacks[k].isLocked = false;
            if (k < record.WinRewardPackList.Count)
            {
                record.WinRewardPackList[k] = false;
            }
        }

        if (!pair)
        {
            AllPacks[index].rewardParticals.SetActive(true);
            StartSequence(nameof(HidePanel), HidePanel(index));
        }

        Log.Info($"reward pack {index}{(pair ? $" and {index + 1}" : "")} unlocked: +{RewardPackRules.UnlockCoins} coins");
        record.AddCoins(RewardPackRules.UnlockCoins, $"reward pack {index}");
        coinsChanged.Invoke();
    }

    private static string WinsToGo(int wins) => wins switch
    {
        <= 0 => "Pack complete!",
        1 => "1 more win opens the next pack",
        _ => $"{wins.ToString(CultureInfo.InvariantCulture)} more wins open the next pack",
    };

    private void ShowUnlocked(RewardPackData pack)
    {
        pack.cardImage.Sprite = unlockSprite;
        pack.fillImage.FillAmount = 1;
        pack.percentageText.Text = "100";
    }

    /// <summary>Moves the bar from where it stands to <paramref name="target"/> in game time; a full bar goes on to the claim.</summary>
    public IEnumerator FillImageSmoothly(Image image, float target, float duration, int index)
    {
        float start = image.FillAmount;
        float timer = 0;
        var label = AllPacks[index].percentageText;
        if (target > 0)
        {
            while (timer < duration)
            {
                timer += Clock.DeltaTime;
                image.FillAmount = start + Math.Clamp(timer / duration, 0, 1) * (target - start);
                label.Text = PackProgress.Percent(image.FillAmount);
                yield return null;
            }
        }

        image.FillAmount = target;
        label.Text = PackProgress.FinalPercent(target);
        if (target != 1)
        {
            continueBtn.SetActive(true);
            yield break;
        }

        yield return Claim(index);
    }

    public IEnumerator HidePanel(int index)
    {
        yield return Wait.Seconds(ParticleSeconds);
        AllPacks[index].rewardParticals.SetActive(false);
    }

    /// <summary>Scrolls the row so pack <paramref name="index"/> sits in the middle of the view (as near as the row's ends allow).</summary>
    public void SnapReward(int index)
    {
        if (tempCards.Length == 0 || scroll.Content is not { } content)
        {
            return;
        }

        LayoutGroup.ForceRebuild(content);
        var card = tempCards[Math.Clamp(index, 0, tempCards.Length - 1)];
        float view = scroll.Node.LocalRect.Width;
        float travel = content.LocalRect.Width - view;
        if (travel <= 0)
        {
            scroll.HorizontalNormalizedPosition = 0;
            return;
        }

        float cardCentre = card.Position.X + (0.5f - card.Pivot.X) * card.ResolvedSize.X;
        scroll.HorizontalNormalizedPosition = Math.Clamp((cardCentre - view / 2) / travel, 0, 1);
    }
}
