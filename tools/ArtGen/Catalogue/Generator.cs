/*
 * Turns the mode definitions into one sprite set and three JSON texts, which AssetWriter then
 * writes out. Build adds the model bodies first, then walks the modes, drawing each item and
 * recording the returned sprite names in the catalogue. ModelsFile.Build comes after that loop
 * because it reads the finished catalogue as well as the bodies, and it adds swatches of its own
 * to the same set.
 */
using System.Text.Json;
using ArtGen.Scenes;
using ArtKit.Sprites;

namespace ArtGen.Catalogue;

public sealed record GeneratedAssets(SpriteSet Sprites, string CatalogueJson, string ModelsJson, string RewardPacksJson);

/// <summary>Builds the whole wardrobe deterministically: same code, same bytes.</summary>
public static class Generator
{
    /// <summary>
    /// The classes behind models.json expose public fields, which System.Text.Json skips unless
    /// IncludeFields is set.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true, WriteIndented = true };

    public static IReadOnlyList<ModeDef> Modes() =>
    [
        CasualMode.Build(), DressModes.IndianCasual(), DressModes.Party(), DressModes.IndianWedding(),
        DressModes.IndianParty(), DressModes.WesternWedding(), MakeupModes.Build(1), MakeupModes.Build(2), MakeupModes.Build(3),
    ];

    public static GeneratedAssets Build()
    {
        var sprites = new SpriteSet();
        var bodies = ModelSprites.Write(sprites);
        var catalogue = new Customization();
        foreach (var def in Modes())
        {
            var mode = new Mode { ModeName = def.Name };
            string tint = TileTint.For(def.Name);
            // Modes whose slug starts with makeup get no background sprites; the others get three,
            // numbered 0 to 2.
            bool dress = !def.Slug.StartsWith("makeup", StringComparison.Ordinal);
            if (dress)
            {
                for (int b = 0; b < 3; b++)
                {
                    mode.backgroundSprites.Add(sprites.Frame($"modes/{def.Slug}/bg/{b}", Backgrounds.For(def.Slug, b)));
                }
            }

            foreach (var cat in def.Categories)
            {
                string folder = $"modes/{def.Slug}/{Slug(cat.Name)}";
                var type = new Types
                {
                    name = cat.Name,
                    icon = sprites.Add(folder + "/icon", Showcase.Icon(cat.Items[cat.IconItem](), tint)),
                    targetImage = cat.Target,
                    particles = cat.Particles,
                    soundClip = cat.Sound,
                };
                for (int i = 0; i < cat.Items.Count; i++)
                {
                    // Two digits keep names in index order up to 99: item 3 of Top becomes
                    // modes/casual/top/03, with its thumbnail at 03_thumb.
                    var (sprite, thumb) = sprites.Item($"{folder}/{i:00}", cat.Items[i](), tint);
                    type.item.Add(new CustomItem { tumbnail = thumb, sprite = sprite, lockstatus = Pricing.For(def.PriceTier, i) });
                }
                mode.types.Add(type);
            }
            catalogue.modes.Add(mode);
        }
        var packs = RewardPackContent.Write(sprites);
        var models = ModelsFile.Build(sprites, bodies, catalogue);
        return new GeneratedAssets(sprites,
            JsonSerializer.Serialize(catalogue, Json) + "\n",
            JsonSerializer.Serialize(models, Json) + "\n",
            JsonSerializer.Serialize(packs, Json) + "\n");
    }

    public static string Slug(string name) => name.ToLowerInvariant().Replace(' ', '_');
}
