/*
 * Covers merging saved lock states into a freshly loaded catalogue. Locks are matched by position
 * of mode, category and item; the saved state wins where both sides have one, and all else comes
 * from the catalogue. The saved copy then takes the catalogue's shape, so the next start compares
 * like with like. Pure merges are tested on compact text, and the tests with a session go through
 * the save file and simulated restarts.
 */
using System.Text.Json;
using Vestara.Game.Catalogue;
using Vestara.Game.Persistence;
using Vestara.Game.Tests.Support;

namespace Vestara.Game.Tests.Catalogue;

public sealed class SavedLockMergeTests : IDisposable
{
    private readonly FreshProcess process = new();

    /// <summary>
    /// In the notation L is a locked item and U an unlocked one, a comma separates categories and a
    /// bar separates modes. For "LLLL,LLU" with "UL,U" saved, the first category takes U and L and
    /// keeps its last two, giving ULLL; the second takes U and keeps L and U, giving ULU.
    /// </summary>
    [Theory]
    // case, catalogue as Authored, saved copy, catalogue after the merge (the saved copy must then match it exactly)
    [InlineData("first merge keeps Authored states", "LLU,L|LU", "", "LLU,L|LU")]
    [InlineData("an unlocked item stays unlocked, neighbours keep theirs", "LLL,LL", "LUL,LL", "LUL,LL")]
    [InlineData("a saved lock wins over an Authored unlock", "UUU", "ULU", "ULU")]
    [InlineData("items added at the end keep their Authored states", "LLLL,LLU", "UL,U", "ULLL,ULU")]
    [InlineData("items removed at the end drop their saved states", "LL", "UUUU", "UU")]
    [InlineData("modes added keep the saved states of the old ones", "LL|LL|LU", "UL", "UL|LL|LU")]
    [InlineData("more saved modes than the catalogue", "LL", "UL|UU|UU", "UL")]
    [InlineData("fewer saved categories", "LL,LL,LL", "UU", "UU,LL,LL")]
    [InlineData("more saved categories", "LL", "UL,UU,UU", "UL")]
    [InlineData("empty categories and modes on either side", "L,|L", "|,U", "L,|L")]
    public void Merge_takes_saved_locks_by_position_and_leaves_the_saved_copy_in_the_catalogue_shape(string name, string Authored, string saved, string merged)
    {
        var catalogue = CatalogueText.Build(Authored, price: 100, prefix: "cat");
        // A different price and prefix on the saved side would expose anything but lock states
        // leaking into the catalogue.
        var savedCopy = CatalogueText.Build(saved, price: 1, prefix: "old");

        var result = SavedLockMerge.Merge(savedCopy, catalogue);

        Assert.True(merged == CatalogueText.Locks(catalogue), name);
        Assert.Equal(merged, CatalogueText.Locks(result));
        Assert.All(catalogue.SelectMany(m => m.types).SelectMany(t => t.item), i => Assert.Equal(100, i.lockstatus.unlockvalue));
        Assert.Equal(catalogue.Select(m => m.ModeName), result.Select(m => m.ModeName));
        Assert.All(catalogue.SelectMany(m => m.types), t => Assert.StartsWith("cat-", t.name, StringComparison.Ordinal));
        Assert.All(catalogue.SelectMany(m => m.types).SelectMany(t => t.item), i => Assert.StartsWith("cat/", i.sprite!.Name, StringComparison.Ordinal));
    }

    [Fact]
    public void First_start_writes_the_whole_catalogue_and_without_a_record_nothing_happens()
    {
        var catalogue = new Customization { modes = CatalogueText.Build("LLU,L|LU") };
        SavedLockMerge.MergeIntoRecord(catalogue);
        // Before the session is initialised there is no record to merge into, so the call must
        // return without creating a save file.
        Assert.False(File.Exists(process.SavePath));

        Session.InitializeGame();
        SavedLockMerge.MergeIntoRecord(catalogue);

        // The test never saves explicitly, so the modes found in the file were written by the
        // merge.
        using var file = JsonDocument.Parse(File.ReadAllText(process.SavePath));
        var modes = file.RootElement.GetProperty("gameModes");
        Assert.Equal(2, modes.GetArrayLength());
        Assert.Equal(3, modes[0].GetProperty("types")[0].GetProperty("item").GetArrayLength());
        Assert.True(modes[0].GetProperty("types")[0].GetProperty("item")[0].GetProperty("lockstatus").GetProperty("islocked").GetBoolean());
    }

    [Fact]
    public void Reward_pack_items_in_front_never_shift_saved_locks_across_restarts()
    {
        const string Authored = "LLLL,LL";
        Session.InitializeGame();
        var live = new Customization { modes = CatalogueText.Build(Authored) };
        SavedLockMerge.MergeIntoRecord(live);
        var category = live.modes[0].types[0];
        CustomItem[] pack = [.. CatalogueText.Build("UL")[0].types[0].item];
        category.item = [.. pack, .. category.item]; // what a reward pack does after the merge

        // Unlock live item 3, the catalogue's own item 1, the way the unlock code does.
        var savedCategory = SaveData.Instance!.gameModes[0].types[0];
        // The live category has six items, two from the pack and four of its own. Pack items 0 and
        // 1 have no saved counterpart and give -1, items 2 to 5 map to saved 0 to 3, and 6 is out
        // of range.
        Assert.Equal([-1, -1, 0, 1, 2, 3, -1], Enumerable.Range(0, 7).Select(k => SavedLockMerge.SavedItemIndex(category, savedCategory, k)));
        category.item[3].lockstatus.islocked = false;
        // The live item and its saved counterpart are separate objects, so both must be unlocked;
        // only the saved one outlives the restart.
        savedCategory.item[SavedLockMerge.SavedItemIndex(category, savedCategory, 3)].lockstatus.islocked = false;
        Zel_SaveLoad.SaveProgress();

        // Several restarts are needed because a shift by the pack's two items could build up from
        // one start to the next.
        for (int restart = 0; restart < 3; restart++)
        {
            process.Restart();
            Session.InitializeGame();
            live = new Customization { modes = CatalogueText.Build(Authored) };
            SavedLockMerge.MergeIntoRecord(live);
            Assert.Equal("LULL,LL", CatalogueText.Locks(live.modes));
            // The pack goes back in front only after the merge. Were it there before, positions
            // would be off by two and the saved unlock would land on the wrong item.
            live.modes[0].types[0].item = [.. pack, .. live.modes[0].types[0].item];
            Zel_SaveLoad.SaveProgress();
            Assert.Equal("LULL,LL", CatalogueText.Locks(SaveData.Instance!.gameModes));
        }
    }

    public void Dispose() => process.Dispose();
}
