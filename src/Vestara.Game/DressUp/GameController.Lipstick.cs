using Vestara.Game.Masking;

namespace Vestara.Game.DressUp;

/// <summary>The lipstick stroke drawer and what it needs to know about the screen.</summary>
public sealed partial class GameController
{
    public DrawLines? _lineObj;

    /// <summary>The category open on screen; a drawing run checks it did not change under it.</summary>
    public int CurrentCategoryIndex => currentCustomizationNo;

    partial void ClearLipstickStroke() => _lineObj?.ClearLipstickObj();
}
