/*
 * Runs the reward-pack handler inside a full game scene and checks one update at a time: which
 * pack fills, which one unlocks, what it pays and what reaches the save file. Each test builds a
 * scene from a chosen win count and lock list, calls UpdateUIData, then moves scene time past the
 * fill animation before it reads bars and labels. Results are checked in three places that have to
 * agree: the cards on screen, the record in memory and the saved JSON. In the lock lists true
 * means locked, so an opened pack is a false entry.
 */
using Vestara.Game.Packs;
using Vestara.Game.Persistence;
using Vestara.Game.Scenes.Packs;
using Vestara.Game.Tests.DressUp;

namespace Vestara.Game.Tests.Packs;

/// <summary>
/// The packs' progress on the real "GameScene" with the test packs (targets 2, 5, 9, 12, 14, 16, 18, 19, …):
/// what one update shows, unlocks, pays and saves.
/// </summary>
public sealed class PackProgressTests
{
    /// <summary>
    /// With packs left out the record starts with an empty list, which the handler fills when it
    /// starts. The default of 100 coins is the base that the coin checks add to.
    /// </summary>
    internal static GameSceneFixture Scene(int wins, List<bool>? packs = null, int coins = 100, int mode = 0) =>
        new(mode: mode, record: r =>
        {
            r.totalWinGames = wins;
            r.totalGames = wins + 1;
            r.Coins = coins;
            r.WinRewardPackList = packs ?? [];
        });

    internal static ProgressRewardHandler Handler(GameSceneFixture fx) =>
        fx.World.FindComponent<ProgressRewardHandler>() ?? throw new InvalidOperationException("no reward packs on screen");

    /// <summary>Packs 0 … n−1 unlocked, the rest locked.</summary>
    internal static List<bool> Unlocked(int n) => [.. Enumerable.Range(0, SceneAssets.PackTargets.Length).Select(k => k >= n)];

    /// <summary>
    /// Reads the list back from the file instead of the record in memory, so a change that was made
    /// but not saved fails the test.
    /// </summary>
    internal static List<bool> SavedPacks(GameSceneFixture fx) =>
        [.. System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(fx.DataDir, Zel_SaveLoad.FileName))).RootElement
            .GetProperty("WinRewardPackList").EnumerateArray().Select(e => e.GetBoolean())];

    /// <summary>
    /// The counted wins are the record's wins less one, and a bar runs from the previous pack's
    /// target to its own. With 4 wins and pack 0 open, 3 are counted, so pack 1 shows (3 − 2) / (5
    /// − 2) = 1/3, labelled 33.
    /// </summary>
    public static TheoryData<string, int, int, int, float, string, bool> Counting => new()
    {
        // case, record wins, packs already open, pack filled, its bar, its label, unlocked by this update
        { "the first won round never counts", 1, 0, 0, 0f, "0", false },
        { "no win at all reads empty, not negative", 0, 0, 0, 0f, "0", false },
        { "half way to the first target", 2, 0, 0, 0.5f, "50", false },
        { "reaching the target", 3, 0, 0, 1f, "100", true },
        { "one of three wins into the next pack", 4, 1, 1, 1 / 3f, "33", false },
        { "a target passed without an update still unlocks", 5, 0, 0, 1f, "100", true },
        { "far past the target: one pack per update", 8, 0, 0, 1f, "100", true },
    };

    [Theory]
    [MemberData(nameof(Counting))]
    public void Wins_fill_the_first_locked_pack_and_reaching_or_passing_its_target_unlocks_it(string name, int wins, int open, int pack, float bar, string label, bool unlocks)
    {
        // The name only labels the case in the test runner.
        _ = name;
        using var fx = Scene(wins, Unlocked(open));
        var h = Handler(fx);
        h.UpdateUIData();
        // The bar and label move over time, so they are read only after the fill has ended.
        fx.Seconds(ProgressRewardHandler.FillSeconds + 0.1f);

        var p = h.AllPacks[pack];
        Assert.Equal(bar, p.fillImage.FillAmount, 4);
        Assert.Equal(label, p.percentageText.Text);
        Assert.Equal(!unlocks, p.isLocked);
        Assert.Equal(100 + (unlocks ? RewardPackRules.UnlockCoins : 0), SaveData.Instance!.Coins);
        Assert.Equal(Unlocked(open + (unlocks ? 1 : 0)), SavedPacks(fx));
        // At 8 wins the 7 counted also pass pack 1's target of 5, yet pack 1 has to stay locked
        // until another update.
        Assert.All(h.AllPacks.Skip(pack + 1), later => Assert.True(later.isLocked));
        Assert.All(h.AllPacks.Take(open), won => Assert.Equal(("100", 1f), (won.percentageText.Text, won.fillImage.FillAmount)));
        Assert.Equal(unlocks ? RewardPacksLayout.CompleteCard : RewardPacksLayout.FillingCard, p.cardImage.Sprite?.Name);
        // The next card changes from locked to filling only when this update unlocked the pack
        // before it.
        Assert.Equal(unlocks ? RewardPacksLayout.FillingCard : RewardPacksLayout.LockedCard, h.AllPacks[pack + 1].cardImage.Sprite?.Name);
        // The HUD shows what the record holds.
        Assert.Equal(SaveData.Instance.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture), fx.Hud.coins[0].Text);
    }

    [Fact]
    public void Wins_that_passed_two_targets_open_them_one_update_after_the_other()
    {
        using var fx = Scene(wins: 8); // 7 counted: past packs 0 (2) and 1 (5)
        var h = Handler(fx);
        h.UpdateUIData();
        // Checked before any scene time passes: the unlock is saved by the update itself, not at
        // the end of the animation.
        Assert.Equal(Unlocked(1), SavedPacks(fx));
        h.UpdateUIData();
        fx.Seconds(ProgressRewardHandler.FillSeconds + 0.1f);
        Assert.Equal(Unlocked(2), SavedPacks(fx));
        Assert.Equal(100 + 2 * RewardPackRules.UnlockCoins, SaveData.Instance!.Coins);
        // The third update finds 7 counted wins against pack 2's target of 9, so it only fills the
        // bar.
        h.UpdateUIData();
        fx.Seconds(ProgressRewardHandler.FillSeconds + 0.1f);
        Assert.Equal(Unlocked(2), SavedPacks(fx));
        Assert.Equal("50", h.AllPacks[2].percentageText.Text); // (7 − 5) / (9 − 5)
    }

    [Fact]
    public void Pack_6_brings_pack_7_pays_once_and_the_next_round_measures_pack_8_from_pack_7()
    {
        using var fx = Scene(wins: 19, Unlocked(6)); // 18 counted = pack 6's target
        var h = Handler(fx);
        h.UpdateUIData();
        fx.Seconds(ProgressRewardHandler.FillSeconds + 0.1f);
        // Pack 7 opens together with pack 6 although its own target of 19 is not reached, and the
        // pair pays a single reward.
        Assert.Equal(Unlocked(8), SavedPacks(fx));
        Assert.Equal(100 + RewardPackRules.UnlockCoins, SaveData.Instance!.Coins);
        // The pair's second card reads as won, the next to open is pack 8.
        Assert.Equal((RewardPacksLayout.CompleteCard, "100"), (h.AllPacks[7].cardImage.Sprite?.Name, h.AllPacks[7].percentageText.Text));
        Assert.Equal(RewardPacksLayout.FillingCard, h.AllPacks[8].cardImage.Sprite?.Name);

        // Makes 20 wins, 19 of them counted, which is exactly pack 7's target and so the start of
        // pack 8's bar.
        SaveData.Instance.totalWinGames++;
        h.UpdateUIData();
        fx.Seconds(ProgressRewardHandler.FillSeconds + 0.1f);
        Assert.Equal(("0", 0f), (h.AllPacks[8].percentageText.Text, h.AllPacks[8].fillImage.FillAmount)); // (19 − 19) / (22 − 19)

        // Had pack 7 waited longer than one win past pack 6, pack 8 would start below empty: it reads empty.
        h.AllPacks[7].targetWinNo = 21;
        // The share would now be (19 − 21) / (22 − 21) = −2, which has to be shown as 0.
        h.UpdateUIData();
        fx.Seconds(ProgressRewardHandler.FillSeconds + 0.1f);
        Assert.Equal(("0", 0f), (h.AllPacks[8].percentageText.Text, h.AllPacks[8].fillImage.FillAmount));
        Assert.True(h.AllPacks[8].isLocked);
    }

    [Fact]
    public void A_row_that_ends_at_pack_6_unlocks_it_alone()
    {
        using var fx = Scene(wins: 19, Unlocked(6));
        var h = Handler(fx);
        // Leaves packs 0 to 6, so the partner that pack 6 normally opens does not exist and must
        // not be indexed.
        h.AllPacks = h.AllPacks[..7];
        h.UpdateUIData();
        // Waits for the delayed items step too, so that it also runs on the shortened row.
        fx.Seconds(ProgressRewardHandler.FillSeconds + ProgressRewardHandler.ItemsAfterSeconds + 0.1f);

        Assert.False(h.AllPacks[6].isLocked);
        Assert.Equal(Unlocked(7), SavedPacks(fx));
        Assert.Equal(100 + RewardPackRules.UnlockCoins, SaveData.Instance!.Coins);
        // The saved list keeps one entry per target even when the row on screen is shorter.
        Assert.Equal(SceneAssets.PackTargets.Length, SaveData.Instance.WinRewardPackList.Count);
    }

    [Fact]
    public void With_every_pack_open_the_row_shows_them_won_scrolls_to_the_start_and_saves_nothing()
    {
        using var fx = Scene(wins: 40, Unlocked(11));
        var h = Handler(fx);
        // With the file gone, any save during the update would create it again and be noticed
        // below.
        File.Delete(Path.Combine(fx.DataDir, Zel_SaveLoad.FileName));
        h.UpdateUIData();
        fx.Seconds(ProgressRewardHandler.FillSeconds + 0.1f);

        Assert.All(h.AllPacks, p => Assert.Equal((RewardPacksLayout.CompleteCard, 1f, "100"), (p.cardImage.Sprite?.Name, p.fillImage.FillAmount, p.percentageText.Text)));
        Assert.Equal(0, h.scroll.HorizontalNormalizedPosition);
        Assert.False(File.Exists(Path.Combine(fx.DataDir, Zel_SaveLoad.FileName)));
        Assert.True(h.continueBtn.ActiveSelf);
    }

    /// <summary>
    /// An empty list takes the packs' own locked states, a short one is extended, and surplus
    /// entries at the end of a long one are kept rather than cut.
    /// </summary>
    public static TheoryData<string, List<bool>, List<bool>> SavedLists => new()
    {
        // case, saved list, list after the handler started
        { "first run seeds the packs' own states", [], Unlocked(0) },
        { "a short list keeps its entries and gains the others", [false, false], Unlocked(2) },
        { "a long list is copied as far as the packs go and kept", [.. Unlocked(3), false, true], [.. Unlocked(3), false, true] },
    };

    [Theory]
    [MemberData(nameof(SavedLists))]
    public void Saved_pack_lists_of_any_length_load_without_reading_past_either_list(string name, List<bool> saved, List<bool> after)
    {
        _ = name;
        using var fx = Scene(wins: 3, saved);
        var h = Handler(fx);

        // No update has run yet, so this is the list as the handler's start left it, both in
        // memory and on disk.
        Assert.Equal(after, SaveData.Instance!.WinRewardPackList);
        Assert.Equal(after, SavedPacks(fx));
        Assert.Equal(after.Take(h.AllPacks.Length), h.AllPacks.Select(p => p.isLocked));
        h.UpdateUIData();
        fx.Seconds(ProgressRewardHandler.FillSeconds + 0.1f);
        // The update may unlock a pack, since 3 wins count as 2, but it must not change the length
        // of the list.
        Assert.Equal(after.Count, SaveData.Instance.WinRewardPackList.Count);
    }
}
