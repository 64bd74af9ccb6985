/*
 * Turns folders of SVG sprites into labelled PNG contact sheets and counts the sprites that could
 * not be drawn. RenderAll first renders every file into a bitmap, collecting failures as it goes,
 * and only then groups the bitmaps by sheet name and hands each group to WriteSheet. Render treats
 * a picture without size or without visible pixels as a failure by throwing. The bitmaps belong to
 * RenderAll, which keeps them in memory until the last sheet is saved.
 */
using ArtKit.Text;
using SkiaSharp;
using Svg.Skia;

namespace ArtKit.Sheets;

/// <summary>
/// Renders every committed SVG under some sprite folders with Svg.Skia into labelled PNG sheets, grouped
/// by a name rule. Any file that fails to parse or renders blank is reported and makes the run fail.
/// </summary>
public static class FolderSheet
{
    /// <summary>
    /// The limit at which a row wraps, not the final width: a sheet with few sprites is narrower,
    /// and one holding a very wide sprite is wider.
    /// </summary>
    private const int SheetWidth = 2000;
    /// <summary>
    /// Height kept free under each image for its name.
    /// </summary>
    private const int Label = 44;
    private const int Gap = 16;
    private static readonly SKColor Backdrop = new(0xF6, 0xEE, 0xF1);
    private static readonly SKColor CheckA = new(0xDA, 0xCF, 0xE0);
    private static readonly SKColor CheckB = new(0xCE, 0xC2, 0xD6);
    private static readonly SKColor Ink = new(0x4A, 0x2F, 0x43);

    /// <summary>Returns the number of sprites that failed; no sheet is written for them.</summary>
    public static int RenderAll(string spritesRoot, IEnumerable<string> folders, string outputDir, Func<string, string> sheetOf)
    {
        Directory.CreateDirectory(outputDir);
        // Folders that don't exist are passed over silently. Names lose their four-character
        // extension and use forward slashes, so they read the same on each platform, and ordinal
        // sorting keeps the sheet order stable between runs.
        var files = folders.Select(folder => Path.Combine(spritesRoot, folder)).Where(Directory.Exists)
            .SelectMany(folder => Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories))
            .Select(file => (Name: Path.GetRelativePath(spritesRoot, file)[..^4].Replace('\\', '/'), File: file))
            .OrderBy(f => f.Name, StringComparer.Ordinal)
            .ToList();
        var failures = new List<string>();
        var rendered = new List<(string Name, SKBitmap Image)>();
        foreach (var (name, file) in files)
        {
            try
            {
                rendered.Add((name, Render(file)));
            }
            catch (Exception error) when (error is InvalidDataException or IOException or ArgumentException or System.Xml.XmlException or NullReferenceException)
            {
                failures.Add($"{name}: {error.Message}");
            }
        }
        foreach (var group in rendered.GroupBy(r => sheetOf(r.Name)))
        {
            // The key doubles as the sheet's title and file name, so sheetOf must return text that
            // is valid in a path.
            var path = Path.Combine(outputDir, group.Key + ".png");
            WriteSheet(group.Key, group.ToList(), path);
            Console.WriteLine($"{path}: {group.Count()} sprites");
        }
        foreach (var (_, image) in rendered)
        {
            image.Dispose();
        }
        foreach (var failure in failures)
        {
            Console.Error.WriteLine("FAILED " + failure);
        }
        Console.WriteLine($"{rendered.Count} rendered, {failures.Count} failed.");
        return failures.Count;
    }

    /// <summary>Renders at native size, halved for full-screen pictures, so the sheet shows real proportions.</summary>
    private static SKBitmap Render(string file)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(file) ?? throw new InvalidDataException("Svg.Skia returned no picture");
        var bounds = picture.CullRect;
        if (bounds.Width < 1 || bounds.Height < 1)
        {
            throw new InvalidDataException("picture has no size (missing width/height?)");
        }
        // The longer side decides, and both limits are exclusive: 500 stays at full size, 800 by
        // 600 becomes 400 by 300, and anything above 1000 shrinks to 0.3.
        var scale = Math.Max(bounds.Width, bounds.Height) > 1000 ? 0.3f : Math.Max(bounds.Width, bounds.Height) > 500 ? 0.5f : 1f;
        var bitmap = new SKBitmap((int)Math.Ceiling(bounds.Width * scale), (int)Math.Ceiling(bounds.Height * scale), SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            // HasInk relies on this: after the clear, only what the picture draws can have alpha
            // above zero.
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.DrawPicture(picture);
        }
        if (!HasInk(bitmap))
        {
            // The caller never receives this bitmap, so it has to be released here.
            bitmap.Dispose();
            throw new InvalidDataException("rendered blank");
        }
        return bitmap;
    }

    private static bool HasInk(SKBitmap bitmap)
    {
        // Samples every second pixel in both directions, a quarter of the image, and stops at the
        // first one that isn't fully transparent.
        for (var y = 0; y < bitmap.Height; y += 2)
        {
            for (var x = 0; x < bitmap.Width; x += 2)
            {
                if (bitmap.GetPixel(x, y).Alpha > 0)
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>Flow layout: sprites left to right at their rendered size, wrapping into rows.</summary>
    private static void WriteSheet(string title, List<(string Name, SKBitmap Image)> items, string path)
    {
        using var labelFont = new SKFont(Fonts.Typeface(Face.SansBold), 17);
        // Positions are settled in a first pass because the sheet's size must be known before its
        // bitmap is created; the second pass draws by the same index.
        var places = new List<(int X, int Y)>();
        int x = Gap, y = 80, rowHeight = 0, width = 600;
        foreach (var (name, image) in items)
        {
            var cellW = Math.Max(image.Width, (int)labelFont.MeasureText(name)) + Gap;
            // The first cell of a row never wraps, so an oversized sprite gets a row to itself
            // without an empty one above. With cells 316 wide, six fit: the seventh would start at
            // 1912 and end at 2228.
            if (x > Gap && x + cellW > SheetWidth)
            {
                x = Gap;
                y += rowHeight;
                rowHeight = 0;
            }
            places.Add((x, y));
            x += cellW;
            width = Math.Max(width, x);
            rowHeight = Math.Max(rowHeight, image.Height + Label + Gap);
        }
        using var sheet = new SKBitmap(width + Gap, y + rowHeight + Gap);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(Backdrop);
        using var titleFont = new SKFont(Fonts.Typeface(Face.SansBold), 40);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        canvas.DrawText(title, Gap, 56, SKTextAlign.Left, titleFont, ink);
        for (var i = 0; i < items.Count; i++)
        {
            var (name, image) = items[i];
            var (px, py) = places[i];
            // Painted before the sprite so that the checks show through its transparent parts.
            SheetPaint.Checker(canvas, new SKRect(px, py, px + image.Width, py + image.Height), CheckA, CheckB);
            using (var pixels = SKImage.FromBitmap(image))
            {
                canvas.DrawImage(pixels, px, py, SKSamplingOptions.Default);
            }
            canvas.DrawText(name, px, py + image.Height + 26, SKTextAlign.Left, labelFont, ink);
        }
        Raster.SavePng(sheet, path);
    }
}
