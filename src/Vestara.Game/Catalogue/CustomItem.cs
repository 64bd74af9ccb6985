using Vestara.Engine.Graphics;

namespace Vestara.Game.Catalogue;

/// <summary>One selectable item.</summary>
public sealed class CustomItem
{
    /// <summary>Picture on the item button.</summary>
    public Sprite? tumbnail;

    /// <summary>Picture put on the category's target image (for lipstick: the back lip layer).</summary>
    public Sprite? sprite;

    public Lockstatus lockstatus = new();
}
