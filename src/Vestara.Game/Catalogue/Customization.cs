namespace Vestara.Game.Catalogue;

/// <summary>The outfit catalogue: dress modes 0-5 in the menu's order, then the makeup modes of models 1-3 (6-8).</summary>
public sealed class Customization
{
    public mode[] modes = [];
}
