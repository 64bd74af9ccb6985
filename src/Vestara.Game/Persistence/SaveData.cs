using System.Globalization;
using Vestara.Engine.Diagnostics;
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

    /// <summary>
    /// Adds coins (takes them with a negative amount), stopping at <see cref="int.MaxValue"/> and at 0 instead of
    /// wrapping round. Every change is logged here, as the coins it really made, its cause and the new total, so a
    /// check from outside can account for every coin a run paid or spent.
    /// </summary>
    public void AddCoins(int amount, string cause)
    {
        int before = Coins;
        Coins = (int)Math.Clamp((long)Coins + amount, 0, int.MaxValue);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"coins {Coins - before:+0;-0;+0} for {cause}: {Coins}"));
    }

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
