/*
 * Draws each SVG under assets/sprites at 48 by 48 on parallel workers and gathers the failures in
 * one shared list, so a single run can name several bad pictures instead of stopping at the first.
 */
using Vestara.Art;

namespace Vestara.Window.Tests.Art;

/// <summary>Every picture the game ships parses and draws something through the same rasteriser the game uses.</summary>
public class ShippedArtRendersTests
{
    [Fact]
    public void Every_shipped_svg_renders_with_visible_pixels()
    {
        string sprites = Path.Combine(RepositoryRoot(), "assets", "sprites");
        var failures = new List<string>();
        var files = Directory.GetFiles(sprites, "*.svg", SearchOption.AllDirectories);
        // An empty or wrong folder would leave nothing to fail, so the count is checked first.
        Assert.True(files.Length > 900, $"only {files.Length} pictures found under {sprites}");
        Parallel.ForEach(files, file =>
        {
            try
            {
                using var bitmap = SvgRasterizer.Rasterise(File.ReadAllBytes(file), 48, 48);
                if (!bitmap.Pixels.Any(p => p.Alpha > 0))
                {
                    lock (failures)
                    {
                        failures.Add($"{Path.GetRelativePath(sprites, file)}: draws nothing");
                    }
                }
            }
            catch (InvalidDataException e)
            {
                lock (failures)
                {
                    failures.Add($"{Path.GetRelativePath(sprites, file)}: {e.Message}");
                }
            }
        });
        Assert.Empty(failures);
    }

    /// <summary>
    /// The compiler fills in the calling file's path, so a caller must sit three folders below the
    /// root, as tests/Vestara.Window.Tests/Art does.
    /// </summary>
    internal static string RepositoryRoot([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", ".."));
}
