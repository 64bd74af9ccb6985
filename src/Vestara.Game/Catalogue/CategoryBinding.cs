namespace Vestara.Game.Catalogue;

/// <summary>
/// What the catalogue file names for a category but only the scene can supply: the layer on the model that
/// shows the chosen item, and the optional shine and particle style. The scene builder resolves these.
/// </summary>
public sealed record CategoryBinding(string TargetLayer, string? ShinyImage, string? Particles);
