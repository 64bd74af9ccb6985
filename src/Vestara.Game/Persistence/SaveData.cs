using Vestara.Game.Catalogue;

namespace Vestara.Game.Persistence;

/// <summary>
/// The player record. Field order is the key order of the save file, so do not reorder fields; new fields go
/// before <see cref="hashOfSaveData"/> only together with a matching constructor parameter.
/// </summary>
public sealed class SaveData
{
    /// <summary>The live record; null until the session initialisation has run.</summary>
    public static SaveData? Instance;

    public int Coins;

    public int avatarIndex;

    public string playerName = "Player";

    public int totalGames;

    public int totalWinGames;

    public int highScore;

    /// <summary>One entry per reward pack, in pack order: true while the pack is locked.</summary>
    public List<bool> WinRewardPackList = [];

    /// <summary>The saved copy of the catalogue; only its shape and the items' <c>islocked</c> matter.</summary>
    public mode[] gameModes = [];

    public bool sound = true;

    public bool music = true;

    /// <summary>Model chosen last, 1-3.</summary>
    public int modelNumber = 1;

    /// <summary>SHA-256 of the record as written with this field empty; written, never checked.</summary>
    public string hashOfSaveData = "";

    public SaveData()
    {
    }

    /// <summary>Adds coins, stopping at <see cref="int.MaxValue"/> (and at 0 going down) instead of wrapping round.</summary>
    public void AddCoins(int amount) => Coins = (int)Math.Clamp((long)Coins + amount, 0, int.MaxValue);

    /// <summary>The defaults overwritten by every given value; used for the hash-less copy, which shares the list and the modes.</summary>
    public SaveData(int Coins, int avatarIndex, string playerName, int totalGames, int totalWinGames, int highScore, List<bool> WinRewardPackList, mode[] gameModes, bool sound, bool music, int modelNumber)
        : this()
    {
        this.Coins = Coins;
        this.avatarIndex = avatarIndex;
        this.playerName = playerName;
        this.totalGames = totalGames;
        this.totalWinGames = totalWinGames;
        this.highScore = highScore;
        this.WinRewardPackList = WinRewardPackList;
        this.gameModes = gameModes;
        this.sound = sound;
        this.music = music;
        this.modelNumber = modelNumber;
    }
}
