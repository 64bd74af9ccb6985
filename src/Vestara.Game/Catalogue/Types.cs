using Vestara.Engine.Animation;
using Vestara.Engine.Audio;
using Vestara.Engine.Graphics;
using Vestara.Engine.UI;

namespace Vestara.Game.Catalogue;

/// <summary>One category of a mode.</summary>
public sealed class Types
{
    /// <summary>"Top", "Bottom", "Earrings", "Hairs" and "Lipstick" get their own rules on the dress-up screen.</summary>
    public string name = "";

    public Sprite? icon;

    /// <summary>Carried in the catalogue and the save file; nothing reads it.</summary>
    public Lockstatus lockStatus = new();

    /// <summary>Items in the order of the item buttons. Reward packs may put their items in front (see <see cref="SavedLockMerge"/>).</summary>
    public CustomItem[] item = [];

    /// <summary>The picture on the model that shows the chosen item.</summary>
    public Image? targetImage;

    /// <summary>Switched on when the category scores in a round.</summary>
    public ShineEffect? shinyImage;

    /// <summary>Played when an item of the category is picked (not on a repeated tap).</summary>
    public ParticleBurst? particles;

    public AudioClip? soundClip;

    /// <summary>The player has put on an item of this category; only used categories score.</summary>
    public bool isUsed;
}
