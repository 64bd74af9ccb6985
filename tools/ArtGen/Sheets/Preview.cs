/*
 * Splits the arguments into panels of sprite names, sizes one surface to hold them side by side,
 * and paints each panel's sprites in the order given, so later names cover earlier ones. The PNG
 * is saved after the last sprite, so an unknown name throws before anything is written.
 */
using ArtKit.Sheets;
using ArtKit.Sprites;
using SkiaSharp;

namespace ArtGen.Sheets;

/// <summary>
/// Stacks freshly generated sprites into one PNG, for quick looks while drawing.
/// A first argument "crop=x,y,w,h" zooms onto that canvas rectangle; "|" starts a new panel beside the last.
/// </summary>
public static class Preview
{
    public static void Run(SpriteSet sprites, string outPng, string[] args)
    {
        var crop = new SKRect(0, 0, 1080, 1920);
        if (args.Length > 0 && args[0].StartsWith("crop=", StringComparison.Ordinal))
        {
            var v = args[0][5..].Split(',').Select(float.Parse).ToArray();
            crop = SKRect.Create(v[0], v[1], v[2], v[3]);
            // Removed so that it is not looked up as a sprite name below.
            args = args[1..];
        }
        var panels = new List<List<string>> { new() };
        foreach (var a in args)
        {
            if (a == "|")
            {
                panels.Add([]);
            }
            else
            {
                panels[^1].Add(a);
            }
        }

        // Fits the panels into 1400 by 900. The full canvas in one panel gives min(1.296, 0.469),
        // so 506 by 900 pixels.
        float scale = Math.Min(1400f / panels.Count / crop.Width, 900 / crop.Height);
        int pw = (int)(crop.Width * scale), ph = (int)(crop.Height * scale);
        using var surface = SKSurface.Create(new SKImageInfo(pw * panels.Count, ph));
        surface.Canvas.Clear(new SKColor(0xFF, 0xF4, 0xEE));
        for (int i = 0; i < panels.Count; i++)
        {
            foreach (var name in panels[i])
            {
                if (!sprites.TryGet(name, out var sprite))
                {
                    throw new KeyNotFoundException($"no sprite {name}");
                }

                using var svg = Raster.Load(name, sprite.Svg);
                var pic = svg.Picture!;
                var size = pic.CullRect;
                surface.Canvas.Save();
                surface.Canvas.Translate(i * pw, 0);
                float fit = Math.Min(pw / size.Width, ph / size.Height);
                // Art narrower than 1000 is treated as a small sprite: it fills the panel from the
                // top left and ignores the crop.
                if (size.Width < 1000)
                {
                    Raster.Draw(surface.Canvas, pic, new SKRect(0, 0, size.Width * fit, size.Height * fit));
                }
                else
                {
                    // Clipping comes before scaling because the rectangle is in panel pixels;
                    // without it a crop would spill into the next panel.
                    surface.Canvas.ClipRect(new SKRect(0, 0, pw, ph));
                    surface.Canvas.Scale(scale);
                    // Applied after Scale, so the crop offset is in canvas units.
                    surface.Canvas.Translate(-crop.Left, -crop.Top);
                    Raster.Draw(surface.Canvas, pic, new SKRect(0, 0, 1080, 1920));
                }
                surface.Canvas.Restore();
            }
        }
        Raster.SavePng(surface, outPng);
    }
}
