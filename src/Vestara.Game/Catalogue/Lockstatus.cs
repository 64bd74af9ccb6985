using Vestara.Engine.Graphics;

namespace Vestara.Game.Catalogue;

/// <summary>Lock state and price of an item (or of a whole category, where nothing reads it).</summary>
public sealed class Lockstatus
{
    public bool islocked;

    /// <summary>Price in coins.</summary>
    public int unlockvalue;

    /// <summary>Carried in the catalogue and the save file; nothing reads it.</summary>
    public unlocked Unlocked;

    /// <summary>Carried in the catalogue and the save file; nothing reads it.</summary>
    public Sprite? locker;

    /// <summary>
    /// A saved entry whose file gave no usable <c>islocked</c> (null, <c>{}</c>, another type): the merge keeps the
    /// catalogue's state rather than reading the default as "unlocked". Its setter is not public, so it is never written.
    /// </summary>
    public bool IsUnstated { get; internal set; }
}
