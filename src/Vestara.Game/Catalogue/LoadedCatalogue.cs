namespace Vestara.Game.Catalogue;

/// <summary>The catalogue records with pictures and sounds resolved, plus the scene names per (mode, category) index.</summary>
public sealed record LoadedCatalogue(Customization Catalogue, IReadOnlyDictionary<(int Mode, int Category), CategoryBinding> Bindings)
{
    public CategoryBinding BindingOf(int mode, int category) => Bindings[(mode, category)];
}
