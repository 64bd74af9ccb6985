namespace Vestara.Game.Unlocking;

/// <summary>Where an item sits in the catalogue: mode, category and item index.</summary>
public readonly record struct ItemAddress(int ModeNo, int CustomizationNo, int ItemIndex)
{
    public override string ToString() => $"mode {ModeNo}, category {CustomizationNo}, item {ItemIndex}";
}
