namespace Vestara.Game.DressUp;

/// <summary>
/// One category of a mode now wears <paramref name="Item"/> (-1: nothing). <paramref name="ByPlayer"/> is false
/// when the game took a locked item off on its own (leaving its category, closing its unlock dialog).
/// </summary>
public readonly record struct LookChange(int Mode, int Category, int Item, bool ByPlayer);
