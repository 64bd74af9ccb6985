namespace Vestara.Game.Persistence;

/// <summary>
/// The session initialisation shared by the components that may run first (HUD, reward packs, main menu,
/// dress-up screen): whichever calls it first loads the save; later calls return at once.
/// </summary>
public static class Session
{
    public static void InitializeGame()
    {
        if (GameManager.Instance.Initialized)
        {
            return;
        }

        SaveData.Instance = new SaveData();
        Zel_SaveLoad.LoadProgress();
        GameManager.Instance.Initialized = true;
    }
}
