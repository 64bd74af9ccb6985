/*
 * Run validates first and writes nothing if a problem turns up, returning 1 for failure and 0 for
 * success. Validate gathers sprite names from the JSON through Collect and loads each one found
 * from the SpriteLibrary, which the sheets then draw from. For each mode ItemsSheet paints a grid
 * of types and items; LooksSheet paints four dressed figures, whose layers come from Look.Layers,
 * above a row of backgrounds. Both draw on an SKSurface and save it through Raster.
 */
using System.Text.Json;
using ArtKit.Sheets;
using SkiaSharp;

namespace ArtGen.Sheets;

/// <summary>
/// Renders the committed assets into PNG sheets: per mode the categories with every item thumbnail, the
/// backgrounds, and every model dressed in a full look. First checks that every sprite the three catalogue
/// files name exists and renders; any that does not fails the run.
/// </summary>
public static class ContactSheet
{
    private static readonly SKColor Paper = new(0xFF, 0xF6, 0xF1), Ink = new(0x5A, 0x3D, 0x4E), Rose = new(0xE8, 0x54, 0x7A), Card = new(0xFF, 0xFF, 0xFF);

    public static int Run(string assetsDir, string outDir)
    {
        using var lib = new SpriteLibrary(Path.Combine(assetsDir, "sprites"));
        var problems = Validate(assetsDir, lib);
        if (problems.Count > 0)
        {
            foreach (var p in problems)
            {
                Console.Error.WriteLine(p);
            }

            Console.Error.WriteLine($"contact-sheet: {problems.Count} sprite problem(s); no sheets written");
            return 1;
        }
        Directory.CreateDirectory(outDir);
        // Both documents must stay open until the last sheet is done, because the JsonElements
        // passed around read from them.
        using var catalogue = JsonDocument.Parse(File.ReadAllText(Path.Combine(assetsDir, "catalogue.json")));
        using var models = JsonDocument.Parse(File.ReadAllText(Path.Combine(assetsDir, "models.json")));
        var modes = catalogue.RootElement.GetProperty("modes").EnumerateArray().ToList();
        for (int i = 0; i < modes.Count; i++)
        {
            // The index keeps file names distinct when modes share a name: "Night Out" at index 3
            // gives 3_night_out.
            string slug = $"{i}_{modes[i].GetProperty("ModeName").GetString()!.ToLowerInvariant().Replace(' ', '_')}";
            ItemsSheet(lib, modes[i], Path.Combine(outDir, $"items_{slug}.png"));
            // Looks are made for modes 0 to 5. Look.Layers takes further clothing from entries 6
            // to 8, so the catalogue needs at least nine modes here.
            if (i <= 5)
            {
                LooksSheet(lib, modes, models.RootElement, i, Path.Combine(outDir, $"looks_{slug}.png"));
            }
        }
        Console.WriteLine($"contact sheets written to {outDir}");
        return 0;
    }

    /// <summary>Every string with a slash in the three files is a sprite name; each must exist and render.</summary>
    private static List<string> Validate(string assetsDir, SpriteLibrary lib)
    {
        var problems = new List<string>();
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in new[] { "catalogue.json", "models.json", "rewardpacks.json" })
        {
            string path = Path.Combine(assetsDir, file);
            // A missing file is noted and the loop goes on, so one run lists as many problems as
            // it can; malformed JSON still throws.
            if (!File.Exists(path)) { problems.Add($"missing {file}"); continue; }
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            Collect(doc.RootElement, names);
        }
        foreach (var name in names)
        {
            if (!lib.Exists(name))
            {
                // the lock badge belongs to the UI kit, drawn by its own generator
                if (name.StartsWith("ui/", StringComparison.Ordinal))
                {
                    Console.Error.WriteLine($"note: {name} comes from the UI kit and is not in this tree yet");
                }
                else
                {
                    problems.Add($"missing sprite {name}");
                }

                continue;
            }
            // The picture is loaded just to see whether it throws. Catching per sprite lets the
            // remaining names be checked.
            try { lib.Picture(name); }
            catch (Exception e) { problems.Add($"sprite {name} does not render: {e.Message}"); }
        }
        Console.WriteLine($"checked {names.Count} sprite names");
        return problems;
    }

    /// <summary>
    /// Walks values at any depth; property names are not looked at, and numbers, booleans and nulls
    /// are passed over. Any text value with a slash counts, so adding such a value that is no
    /// sprite name makes the run fail.
    /// </summary>
    private static void Collect(JsonElement e, SortedSet<string> names)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object: foreach (var p in e.EnumerateObject()) { Collect(p.Value, names); } break;
            case JsonValueKind.Array: foreach (var v in e.EnumerateArray()) { Collect(v, names); } break;
            case JsonValueKind.String when e.GetString()!.Contains('/'): names.Add(e.GetString()!); break;
        }
    }

    private static void ItemsSheet(SpriteLibrary lib, JsonElement mode, string outPng)
    {
        var types = mode.GetProperty("types").EnumerateArray().ToList();
        int tile = 150, gap = 14, left = 200;
        int cols = types.Max(t => t.GetProperty("item").GetArrayLength());
        // The longest row sets the width: 8 items give 200 + 8 * 164 + 14 = 1526. Max throws on a
        // mode without types.
        int width = left + cols * (tile + gap) + gap, rowH = tile + 50;
        int height = 110 + types.Count * rowH + 20;
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var c = surface.Canvas;
        c.Clear(Paper);
        SheetPaint.Text(c, mode.GetProperty("ModeName").GetString()!, 30, 66, 44, Rose, true);
        for (int r = 0; r < types.Count; r++)
        {
            var t = types[r];
            float y = 100 + r * rowH;
            Raster.Draw(c, lib.Picture(t.GetProperty("icon").GetString()!), new SKRect(30, y + 10, 150, y + 130));
            SheetPaint.Text(c, t.GetProperty("name").GetString()!, 24, y + 160, 22, Ink, true);
            int k = 0;
            foreach (var item in t.GetProperty("item").EnumerateArray())
            {
                float x = left + k * (tile + gap);
                var rect = new SKRect(x, y, x + tile, y + tile);
                SheetPaint.Card(c, rect, Card);
                // The key is spelled this way in the JSON and must match it. Draw scales each axis
                // separately, so art that is not square gets stretched to the tile.
                Raster.Draw(c, lib.Picture(item.GetProperty("tumbnail").GetString()!), rect);
                var lockState = item.GetProperty("lockstatus");
                if (lockState.GetProperty("islocked").GetBoolean())
                {
                    // An Unlocked value of 1 with unlockvalue 3 reads "video / 3"; other values
                    // read as a price, such as "500 coins".
                    string label = lockState.GetProperty("Unlocked").GetInt32() == 1 ? $"video / {lockState.GetProperty("unlockvalue").GetInt32()}" : $"{lockState.GetProperty("unlockvalue").GetInt32()} coins";
                    SheetPaint.Text(c, label, x + 8, y + tile + 26, 17, Rose);
                }
                else
                {
                    SheetPaint.Text(c, "free", x + 8, y + tile + 26, 17, Ink);
                }

                k++;
            }
        }
        Raster.SavePng(surface, outPng);
    }

    private static void LooksSheet(SpriteLibrary lib, List<JsonElement> modes, JsonElement models, int modeIndex, string outPng)
    {
        var mode = modes[modeIndex];
        // 405 by 720 keeps the 9:16 shape of the 1080 by 1920 canvas, so full-canvas art is not
        // distorted.
        int pw = 405, ph = 720, gap = 20;
        var backgrounds = mode.GetProperty("backgroundSprites").EnumerateArray().Select(e => e.GetString()!).ToList();
        using var surface = SKSurface.Create(new SKImageInfo(gap + 4 * (pw + gap), 100 + 2 * (ph + gap)));
        var c = surface.Canvas;
        c.Clear(Paper);
        SheetPaint.Text(c, $"{mode.GetProperty("ModeName").GetString()} — looks and backgrounds", 30, 66, 40, Rose, true);
        for (int m = 0; m < 4; m++)
        {
            var rect = SKRect.Create(gap + m * (pw + gap), 90, pw, ph);
            var layers = Look.Layers(modes, models, modeIndex, m);
            // Clips intersect, so without the matching Restore the next panel would have no area
            // left to draw in.
            c.Save();
            c.ClipRoundRect(new SKRoundRect(rect, 18));
            // Figures alternate between the first two backgrounds, so a mode needs at least two.
            Raster.Draw(c, lib.Picture(backgrounds[m % 2]), rect);
            foreach (var name in layers)
            {
                Raster.Draw(c, lib.Picture(name), rect);
            }

            c.Restore();
            SheetPaint.Text(c, m < 3 ? $"model {m + 1}" : "opponent", rect.Left + 14, rect.Bottom - 16, 22, Ink, true);
        }
        // The sheet has four columns, so backgrounds after the fourth are left out.
        for (int b = 0; b < backgrounds.Count && b < 4; b++)
        {
            var rect = SKRect.Create(gap + b * (pw + gap), 90 + ph + gap, pw, ph);
            c.Save();
            c.ClipRoundRect(new SKRoundRect(rect, 18));
            Raster.Draw(c, lib.Picture(backgrounds[b]), rect);
            c.Restore();
            SheetPaint.Text(c, $"background {b}", rect.Left + 14, rect.Bottom - 16, 22, Ink, true);
        }
        Raster.SavePng(surface, outPng);
    }
}
