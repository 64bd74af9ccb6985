using Vestara.Game.Persistence;

namespace Vestara.Game.Catalogue;

/// <summary>
/// Carries the saved lock states into a freshly built catalogue and keeps the saved copy in the catalogue's shape.
/// <para>
/// Index mapping. The saved copy (<see cref="SaveData.gameModes"/>) always holds its own records laid out exactly
/// like the catalogue's own items: same modes, same categories, item k = the catalogue's authored item k.
/// Reward packs later put their items in front of a live category's item array; those arrays belong to the
/// live catalogue only, so the saved copy never shifts. A live category therefore has
/// <c>live.item.Length − saved.item.Length</c> pack items in front, and live item k is saved item
/// k − that count; pack items have no saved slot (their lock state comes from the pack every time).
/// Unlock code writes the live item, then the saved item at <see cref="SavedItemIndex"/> when it is not −1.
/// </para>
/// </summary>
public static class SavedLockMerge
{
    /// <summary>
    /// The dress-up screen's start: merge into the live record and save. No record: nothing happens.
    /// Must run on the fresh catalogue, before reward packs add their items.
    /// </summary>
    public static void MergeIntoRecord(Customization catalogue)
    {
        var record = SaveData.Instance;
        if (record == null)
        {
            return;
        }

        record.gameModes = Merge(record.gameModes, catalogue.modes);
        Zel_SaveLoad.SaveProgress();
    }

    /// <summary>
    /// Copies each saved <c>islocked</c> into the catalogue item at the same mode, category and item position
    /// (nothing else: names, prices and pictures stay the catalogue's; an entry the file left unstated keeps the catalogue's state too), then answers the new saved copy: one
    /// record per catalogue mode, category and item, carrying the merged lock states. Saved entries beyond the
    /// catalogue's are dropped; catalogue entries beyond the saved ones keep their authored states.
    /// </summary>
    public static mode[] Merge(mode[]? saved, mode[] catalogue)
    {
        for (int m = 0; m < catalogue.Length; m++)
        {
            var savedTypes = At(saved, m)?.types;
            var types = catalogue[m].types ?? [];
            for (int c = 0; c < types.Length; c++)
            {
                var savedItems = At(savedTypes, c)?.item ?? [];
                var items = types[c].item ?? [];
                for (int k = 0; k < Math.Min(items.Length, savedItems.Length); k++)
                {
                    if (savedItems[k]?.lockstatus is { IsUnstated: false } savedLock)
                    {
                        items[k].lockstatus.islocked = savedLock.islocked;
                    }
                }
            }
        }

        return [.. catalogue.Select(CopyOf)];
    }

    /// <summary>The saved item position of live item <paramref name="liveItem"/>, or −1 for an item a reward pack put in front.</summary>
    public static int SavedItemIndex(Types liveCategory, Types savedCategory, int liveItem)
    {
        int packItemsInFront = Math.Max(0, liveCategory.item.Length - savedCategory.item.Length);
        int savedItem = liveItem - packItemsInFront;
        return savedItem >= 0 && savedItem < savedCategory.item.Length ? savedItem : -1;
    }

    private static T? At<T>(T[]? array, int index)
        where T : class => array != null && index < array.Length ? array[index] : null;

    private static mode CopyOf(mode source) => new()
    {
        ModeName = source.ModeName,
        backgroundSprites = source.backgroundSprites,
        types = [.. (source.types ?? []).Select(CopyOf)],
    };

    private static Types CopyOf(Types source) => new()
    {
        name = source.name,
        icon = source.icon,
        lockStatus = CopyOf(source.lockStatus),
        item = [.. (source.item ?? []).Select(CopyOf)],
        targetImage = source.targetImage,
        shinyImage = source.shinyImage,
        particles = source.particles,
        soundClip = source.soundClip,
        isUsed = source.isUsed,
    };

    private static CustomItem CopyOf(CustomItem source) => new()
    {
        tumbnail = source.tumbnail,
        sprite = source.sprite,
        lockstatus = CopyOf(source.lockstatus),
    };

    private static Lockstatus CopyOf(Lockstatus source) => new()
    {
        islocked = source.islocked,
        unlockvalue = source.unlockvalue,
        Unlocked = source.Unlocked,
        locker = source.locker,
    };
}
