namespace Vestara.Game.Persistence;

/// <summary>The session state: what the player chose and whether the save file has been loaded. One per process, kept across scenes.</summary>
public sealed class GameManager
{
    private static GameManager? instance;

    private GameManager()
    {
    }

    /// <summary>Created on first read; replaced only by <see cref="Bootstrap.GameSingletons.Reset"/>.</summary>
    public static GameManager Instance => instance ??= new GameManager();

    internal static void Forget() => instance = null;

    /// <summary>Dress mode chosen in the menu, 0-5.</summary>
    public int currentModeNo;

    /// <summary>Chosen model, 1-3.</summary>
    public int currentModelNo = 1;

    /// <summary>Display name of the chosen mode card.</summary>
    public string currentModeName = "";

    /// <summary>The player just left a round for the menu; the menu clears it.</summary>
    public bool isGameplayToMenu;

    /// <summary>The save file has been loaded (or created) and <see cref="SaveData.Instance"/> exists.</summary>
    public bool Initialized;
}
