/*
 * Tests turning catalogue JSON into mode, category and item records, with a callback that supplies
 * a sprite for each picture name. Scene layer names do not go into the records but into separate
 * bindings looked up by mode and category index. A small fixture is checked value by value, the
 * shipped file only for its shape, and malformed text for the error it gives.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Vestara.Engine.Graphics;
using Vestara.Game.Catalogue;

namespace Vestara.Game.Tests.Catalogue;

public class CatalogueLoaderTests
{
    /// <summary>
    /// One sprite per name, so a test can tell by reference that a record holds the very object the
    /// callback returned.
    /// </summary>
    private readonly Dictionary<string, Sprite> library = [];

    [Fact]
    public void Loads_records_resolves_pictures_and_sounds_and_keeps_scene_names_on_the_side()
    {
        var loaded = CatalogueLoader.Load(Fixture(), Sprite);
        var modes = loaded.Catalogue.modes;

        Assert.Equal(["Casual", "Makeup 1"], modes.Select(m => m.ModeName));
        Assert.Equal(["bg/casual/0", "bg/casual/1"], modes[0].backgroundSprites.Select(s => s.Name));
        var top = modes[0].types[0];
        Assert.Equal(("Top", "icon/top", 3), (top.name, top.icon!.Name, top.item.Length));
        Assert.Same(library["top/1"], top.item[1].sprite);
        Assert.Equal((true, 150, unlocked.watchAds, "lock"), (top.item[1].lockstatus.islocked, top.item[1].lockstatus.unlockvalue, top.item[1].lockstatus.Unlocked, top.item[1].lockstatus.locker!.Name));
        Assert.Equal((false, 0), (top.item[2].lockstatus.islocked, top.item[2].lockstatus.unlockvalue));
        Assert.Null(top.soundClip);
        var hairs = modes[0].types[1];
        Assert.Equal(("pick/hair", false), (hairs.soundClip!.Name, hairs.isUsed));
        // The record's own image reference stays null after loading; the layer name from the JSON
        // is found through the binding instead.
        Assert.Null(hairs.targetImage);
        Assert.Equal(new CategoryBinding("TopLayer", null, null), loaded.BindingOf(0, 0));
        Assert.Equal(new CategoryBinding("HairLayer", null, "sparkle"), loaded.BindingOf(0, 1));
        // A category with no items still loads, as an empty array, and keeps its binding.
        Assert.Equal(("Lipstick", 0, "LipsBack"), (modes[1].types[0].name, modes[1].types[0].item.Length, loaded.BindingOf(1, 0).TargetLayer));
        Assert.Empty(modes[1].backgroundSprites);
    }

    [Fact]
    public void The_shipped_catalogue_loads_in_the_expected_shape()
    {
        var loaded = CatalogueLoader.Load(Path.Combine(RepositoryRoot(), "assets", CatalogueLoader.RelativePath), Sprite);
        var modes = loaded.Catalogue.modes;

        Assert.Equal(9, modes.Length);
        Assert.Equal("Casual", modes[0].ModeName);
        Assert.All(modes, m => Assert.NotEmpty(m.types));
        // The first six modes need backgrounds; the remaining three are only required to have
        // categories.
        Assert.All(modes.Take(6), m => Assert.NotEmpty(m.backgroundSprites));
        // Exactly one binding per category over all modes: fewer would leave a category without a
        // layer.
        Assert.Equal(modes.Sum(m => m.types.Length), loaded.Bindings.Count);
        Assert.All(loaded.Bindings.Values, b => Assert.False(string.IsNullOrEmpty(b.TargetLayer)));
    }

    /// <summary>
    /// Messages give the path to the faulty value with zero-based indexes, so a bad third item of
    /// the first category would read modes[0].types[0].item[2].
    /// </summary>
    [Theory]
    [InlineData("""{"modes": {}}""", "modes: expected an array")]
    [InlineData("""{"modes": [{"ModeName": "A", "types": [{"name": "Top", "item": []}]}]}""", "modes[0].types[0].targetImage: missing")]
    [InlineData("""{"modes": [{"ModeName": "A", "types": [{"name": "Top", "targetImage": "L", "item": [{"lockstatus": {"Unlocked": 7}}]}]}]}""", "modes[0].types[0].item[0].lockstatus.Unlocked: 7 is neither")]
    [InlineData("""{"modes": [{"ModeName": "A", "types": [{"name": "Top", "targetImage": "L", "item": [{"lockstatus": {"unlockvalue": "cheap"}}]}]}]}""", "modes[0].types[0].item[0].lockstatus.unlockvalue: expected a whole number")]
    [InlineData("""{"modes": [""", "not JSON")]
    public void A_malformed_catalogue_fails_naming_the_place(string json, string message)
    {
        var e = Assert.Throws<InvalidDataException>(() => CatalogueLoader.Parse(json, Sprite, source: "test.json"));

        // Only the start is compared, which leaves the rest of the message, such as the JSON
        // parser's own wording, free to change.
        Assert.StartsWith("test.json: " + message, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The compiler fills in this source file's path, and three steps up from its folder
    /// (Catalogue, the test project, tests) reach the root. The sources must therefore still be
    /// where they were built when the tests run.
    /// </summary>
    private static string RepositoryRoot([CallerFilePath] string here = "") => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", ".."));

    private static string Fixture([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Fixtures", "small-catalogue.json");

    private Sprite Sprite(string name)
    {
        if (!library.TryGetValue(name, out var sprite))
        {
            library[name] = sprite = new Sprite(name, Vector2.One);
        }

        return sprite;
    }
}
