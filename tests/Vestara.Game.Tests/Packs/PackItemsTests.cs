using Vestara.Engine.UI;
using Vestara.Game.Catalogue;
using Vestara.Game.DressUp;
using Vestara.Game.Persistence;
using Vestara.Game.Tests.DressUp;
using static Vestara.Game.Tests.Packs.PackProgressTests;

namespace Vestara.Game.Tests.Packs;

/// <summary>
/// Unlocked packs' items in the dress-up catalogue, and purchases across restarts with packs unlocked. Test packs:
/// 0 two Casual tops, 1 two lipsticks (makeup), 2 earrings for every mode, 3 a Party dress.
/// </summary>
public sealed class PackItemsTests
{
    private static string[] Sprites(Types category) => [.. category.item.Select(i => i.sprite?.Name ?? "")];

    private static Types Category(GameSceneFixture fx, int mode, string name) =>
        fx.Controller.charctercustomizations.modes[mode].types.Single(t => t.name == name);

    public static TheoryData<int, int, string, string[]> Placements => new()
    {
        // mode on screen, catalogue mode, category, its items
        { 0, 0, "Top", ["packs/p0/0", "packs/p0/1", "casual/top/0", "casual/top/1", "casual/top/2"] },
        { 0, 0, "Earrings", ["packs/p2/0", "casual/earrings/0", "casual/earrings/1"] },
        { 1, 1, "Dress", ["packs/p3/0", "party/dress/0", "party/dress/1"] },
        { 1, 1, "Top", ["party/top/0"] }, // pack 0 belongs to Casual only
        { 0, 7, "Lipstick", ["packs/p1/0", "packs/p1/1", "lipstick/0", "lipstick/1", "lipstick/2"] }, // model 2's makeup set
        { 0, 6, "Lipstick", ["lipstick/0", "lipstick/1", "lipstick/2"] }, // another model's set
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Unlocked_packs_put_their_items_in_front_of_their_category_where_they_belong(int mode, int catalogueMode, string category, string[] items)
    {
        using var fx = new GameSceneFixture(mode: mode, model: 2, record: r => r.WinRewardPackList = Unlocked(4));
        Assert.Equal(items, Sprites(Category(fx, catalogueMode, category)));
        // The saved copy keeps the catalogue's own items only.
        var saved = SaveData.Instance!.gameModes[catalogueMode].types.Single(t => t.name == category);
        Assert.Equal(items.Where(i => !i.StartsWith("packs/", StringComparison.Ordinal)), Sprites(saved));
    }

    [Fact]
    public void Locked_packs_add_nothing()
    {
        using var fx = new GameSceneFixture(record: r => r.WinRewardPackList = [false, true, true]);
        Assert.Equal(["casual/earrings/0", "casual/earrings/1"], Sprites(Category(fx, 0, "Earrings")));
        Assert.Equal(5, Category(fx, 0, "Top").item.Length);
    }

    /// <summary>As a new launch of the game: the session and record forgotten, the files kept.</summary>
    private static void Restart(GameSceneFixture fx, int mode)
    {
        GameManager.Instance.Initialized = false;
        SaveData.Instance = null;
        GameManager.Instance.currentModeNo = mode;
        fx.World.Scenes.LoadNow("GameScene");
        fx.Frames();
        fx.Seconds(GameController.FakeLoadingSeconds);
    }

    private static void Buy(GameSceneFixture fx, int liveItem)
    {
        fx.Click($"Canvas/dressPanel/itemsParent/content/itemButton[{liveItem}]");
        fx.Node("coinsDialog").FindDescendant("buyBtn")!.RequireComponent<Button>().Click();
    }

    private static bool[] LiveLocks(GameSceneFixture fx, int mode, string category) => [.. Category(fx, mode, category).item.Select(i => i.lockstatus.islocked)];

    [Fact]
    public void Purchases_survive_restarts_and_unlocks_with_packs_in_front_of_their_categories()
    {
        using var fx = new GameSceneFixture(record: r =>
        {
            r.Coins = 1000;
            r.WinRewardPackList = Unlocked(1);
        });

        // Casual Top: two pack tops in front, so the catalogue's locked top 1 is on button 3.
        Assert.Equal([false, false, false, true, false], LiveLocks(fx, 0, "Top"));
        Buy(fx, 3);
        Assert.Equal(950, SaveData.Instance!.Coins);

        Restart(fx, mode: 0);
        Assert.Equal([false, false, false, false, false], LiveLocks(fx, 0, "Top"));

        // Pack 1 opens between launches: the lipsticks shift, the purchases stay.
        SaveData.Instance!.WinRewardPackList[1] = false;
        Zel_SaveLoad.SaveProgress();
        Restart(fx, mode: 0);
        Assert.Equal([false, false, false, false, false], LiveLocks(fx, 0, "Top"));
        fx.Click("makeupButton");
        fx.Frames();
        Assert.Equal([false, false, false, false, true], LiveLocks(fx, 6, "Lipstick"));
        Buy(fx, 4);

        for (int launch = 0; launch < 3; launch++)
        {
            // Casual's pack tops come only while Casual is played.
            int mode = launch % 2;
            Restart(fx, mode);
            Assert.Equal(Enumerable.Repeat(false, mode == 0 ? 5 : 3), LiveLocks(fx, 0, "Top"));
            Assert.Equal([false, false, false, false, false], LiveLocks(fx, 6, "Lipstick"));
            Assert.Equal([true, false], LiveLocks(fx, 1, "Dress"));
        }

        // The saved copy holds the catalogue's own items, each with its own state; nothing drifted or was lost.
        bool[] Saved(int mode, string name) => [.. SaveData.Instance!.gameModes[mode].types.Single(t => t.name == name).item.Select(i => i.lockstatus.islocked)];
        Assert.Equal([false, false, false], Saved(0, "Top"));
        Assert.Equal([false, false, false], Saved(6, "Lipstick"));
        Assert.Equal([false, false, true], Saved(7, "Lipstick"));
        Assert.Equal([true, false], Saved(1, "Dress"));
        Assert.Equal(1000 - 50 - 120, SaveData.Instance!.Coins);
    }
}
