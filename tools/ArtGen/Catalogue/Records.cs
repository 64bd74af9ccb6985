/*
 * Holds the catalogue as a tree of plain mutable objects, where a Customization lists modes, a
 * mode lists types and a type lists items, while RewardPacks separately lists packs that carry the
 * same CustomItem objects.
 */
namespace ArtGen.Catalogue;

// Field names and order match the game's catalogue records exactly; the loader maps them one to one.
#pragma warning disable IDE1006, CA1051

public sealed class Lockstatus
{
    public bool islocked;
    public int unlockvalue;
    public int Unlocked;
    public string locker = "ui/badge/lock";
}

public sealed class CustomItem
{
    public string tumbnail = "";
    public string sprite = "";
    /// <summary>
    /// Spelled lockstatus here but lockStatus in Types; as names are mapped one to one, evening out
    /// the case would break the match.
    /// </summary>
    public Lockstatus lockstatus = new();
}

public sealed class Types
{
    public string name = "";
    public string icon = "";
    public Lockstatus lockStatus = new();
    public List<CustomItem> item = [];
    public string targetImage = "";
    public string? shinyImage;
    public string? particles;
    public string? soundClip;
    public bool isUsed;
}

public sealed class Mode
{
    public string ModeName = "";
    public List<string> backgroundSprites = [];
    public List<Types> types = [];
}

public sealed class Customization
{
    public List<Mode> modes = [];
}

public sealed class RewardPack
{
    public string modeName = "";
    public string ItemName = "";
    public bool isLocked = true;
    public int targetWinNo;
    public List<CustomItem> item = [];
}

public sealed class RewardPacks
{
    public List<RewardPack> packs = [];
}
