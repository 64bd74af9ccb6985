using Vestara.Game.Persistence;

namespace Vestara.Game.Tests.Support;

internal static class SavedRecord
{
    /// <summary>The player record as the next launch loads it from the save file; the live record stays in place.</summary>
    public static SaveData Reloaded()
    {
        var live = SaveData.Instance;
        SaveData.Instance = null;
        Zel_SaveLoad.LoadProgress();
        var loaded = SaveData.Instance!;
        SaveData.Instance = live;
        return loaded;
    }
}
