/*
 * Holds the shipped data files to the rules the game's content must meet: enough categories, items
 * and prices in each mode, and an SVG for each picture named. The catalogue is loaded through the
 * real loader with empty sprites, since only names matter here. Picture names are gathered
 * separately by walking the raw JSON of the data files, which also covers names the loader never
 * sees.
 */
using System.Text.Json;
using Vestara.Engine.Graphics;
using Vestara.Game.Catalogue;
using Vestara.Game.Scenes;

namespace Vestara.Game.Tests.Catalogue;

/// <summary>The catalogue, models and reward-pack files the game ships, checked against the art that ships with them.</summary>
public class ShippedAssetsTests
{
    private static readonly string Assets = Path.Combine(RepositoryRoot(), "assets");

    private static readonly string[] DataFiles = ["catalogue.json", "models.json", "rewardpacks.json"];

    [Fact]
    public void Every_dress_mode_and_makeup_set_has_the_promised_variety()
    {
        // The sprites have no size and read no art, so a missing picture does not fail here; the
        // file check in the other test finds it.
        var modes = CatalogueLoader.Load(Path.Combine(Assets, CatalogueLoader.RelativePath), name => new Sprite(name, System.Numerics.Vector2.Zero)).Catalogue.modes;
        Assert.Equal(["Casual", "Indian Casual", "Party", "Indian Wedding", "Indian Party", "Western Wedding"], modes.Take(6).Select(m => m.ModeName));
        Assert.Equal(9, modes.Length);
        var defaultLook = ModelArt.Load(Path.Combine(Assets, "models.json")).DefaultLook;
        Assert.Contains(modes[0].types, t => t.name == "Top");
        Assert.Contains(modes[0].types, t => t.name == "Bottom");
        // Position decides the kind of mode: indexes 0 to 5 are dress modes, 6 to 8 makeup sets.
        // Reordering the catalogue would apply the wrong limits.
        foreach (var (mode, index) in modes.Select((m, i) => (m, i)))
        {
            bool dress = index <= 5;
            Assert.True(mode.types.Length >= (dress ? 6 : 4), $"{mode.ModeName}: {mode.types.Length} categories");
            if (dress)
            {
                Assert.Equal(3, mode.backgroundSprites.Length);
                // Casual may lack a default look; the Top and Bottom categories required of it
                // above stand in for that check.
                Assert.True(mode.ModeName == "Casual" || defaultLook.ContainsKey(mode.ModeName), $"{mode.ModeName} starts in underwear");
                // Each category in the default look must exist in the mode by exactly that name. A
                // mode without a look yields an empty list and passes.
                Assert.All(defaultLook.GetValueOrDefault(mode.ModeName, []), c => Assert.Contains(mode.types, t => t.name == c));
            }
            else
            {
                Assert.Contains(mode.types, t => t.name == "Lipstick" && t.item.Length >= 6);
            }

            foreach (var category in mode.types)
            {
                string where = $"{mode.ModeName}/{category.name}";
                Assert.NotNull(category.icon);
                Assert.True(category.item.Length >= 6, $"{where}: {category.item.Length} items");
                Assert.False(category.item[0].lockstatus.islocked, $"{where}: item 0 is locked");
                var locked = category.item.Where(i => i.lockstatus.islocked).ToList();
                // Runs before the price comparison, which would throw on an empty list.
                Assert.True(locked.Count >= 2, $"{where}: {locked.Count} locked items");
                // The dearest locked item must cost more than the cheapest: prices of 100 and 100
                // fail, 100 and 150 pass.
                Assert.True(locked.Max(i => i.lockstatus.unlockvalue) > locked.Min(i => i.lockstatus.unlockvalue), $"{where}: all locked items cost the same");
            }
        }
    }

    [Fact]
    public void On_model_pictures_are_unique_and_every_named_picture_exists()
    {
        var modes = CatalogueLoader.Load(Path.Combine(Assets, CatalogueLoader.RelativePath), name => new Sprite(name, System.Numerics.Vector2.Zero)).Catalogue.modes;
        var onModel = modes.SelectMany(m => m.types).SelectMany(t => t.item).Select(i => i.sprite!.Name).ToList();
        // Compares names across all modes and categories, so reusing a picture in a different mode
        // fails as well.
        Assert.Equal(onModel.Count, onModel.Distinct().Count());

        var missing = NamedSprites().Where(name => !File.Exists(SvgPath(name))).ToList();
        Assert.Empty(missing);
    }

    /// <summary>Every string in the data files that contains a slash names a sprite.</summary>
    internal static IReadOnlyCollection<string> NamedSprites()
    {
        // A name used several times is checked once, and ordinal comparison keeps names that
        // differ only in case apart.
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in DataFiles)
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Assets, file)));
            Collect(doc.RootElement, names);
        }

        return names;
    }

    /// <summary>
    /// The slash in a sprite name becomes a folder: "top/1" is looked up as sprites/top/1.svg under
    /// the assets.
    /// </summary>
    internal static string SvgPath(string spriteName) => Path.Combine(Assets, "sprites", spriteName + ".svg");

    /// <summary>
    /// Walks objects and arrays to any depth and looks at values only, so a property name with a
    /// slash is not collected. Numbers, booleans and nulls match no case and are skipped.
    /// </summary>
    private static void Collect(JsonElement element, HashSet<string> names)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var p in element.EnumerateObject())
                {
                    Collect(p.Value, names);
                }

                break;
            case JsonValueKind.Array:
                foreach (var e in element.EnumerateArray())
                {
                    Collect(e, names);
                }

                break;
            // The slash is the sole mark of a picture, so any other text with a slash in these
            // files would be reported as a missing sprite.
            case JsonValueKind.String when element.GetString()!.Contains('/'):
                names.Add(element.GetString()!);
                break;
        }
    }

    private static string RepositoryRoot([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", ".."));
}
