using Vestara.Engine.Graphics;

namespace Vestara.Game.Catalogue;

// The catalogue's record names are fixed by the scene bindings and the other screens, lower case included.
#pragma warning disable CS8981

/// <summary>One theme or one model's makeup set.</summary>
public sealed class mode
{
    /// <summary>"Casual" switches on the casual rules; reward packs name their mode by this text.</summary>
    public string ModeName = "";

    public Sprite[] backgroundSprites = [];

    /// <summary>Categories in the order of the category buttons.</summary>
    public Types[] types = [];
}
