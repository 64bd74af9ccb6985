/*
 * Produces decoration as SVG markup strings that the caller adds to a document. The silhouette
 * methods draw one shape in one colour, and Scatter picks them from All, then scales, turns and
 * places them. Bokeh and Sparkles lay out circles and stars in a similar way. Random values come
 * from a generator made from the caller's seed, so repeating a call with equal arguments gives the
 * same layout.
 */
using ArtKit.Svg;
using UiArtGen.Svg;
using static ArtKit.Svg.S;

namespace UiArtGen.Menu;

/// <summary>Small fashion silhouettes on a 100 grid, used as scattered decoration on screens and cards.</summary>
public static class Doodles
{
    /// <summary>
    /// Scatter indexes this list with its loop counter, so order and length decide which shape
    /// lands where.
    /// </summary>
    public static readonly Func<string, string>[] All = [Dress, Heel, Lipstick, Bag, Sunglasses, Perfume, Hanger, Bow];

    public static string Dress(string c) =>
        Path("M38 8 L42 8 L44 22 H56 L58 8 L62 8 L64 30 Q66 36 62 40 Q80 64 88 94 Q50 102 12 94 Q20 64 38 40 Q34 36 36 30 Z", Fill(c));

    public static string Heel(string c) =>
        Path("M8 64 Q10 46 22 46 Q34 48 46 62 Q58 72 84 70 Q94 72 92 82 H44 Q34 82 28 74 L24 94 H16 L18 72 Q12 70 8 64 Z", Fill(c));

    public static string Lipstick(string c) =>
        Rect(36, 56, 28, 38, 5, Fill(c)) + Rect(40, 40, 20, 18, 3, Fill(c)) + Path("M41 40 V20 Q41 14 47 12 L59 6 V40 Z", Fill(c));

    public static string Bag(string c) =>
        Path("M34 42 Q34 16 50 16 Q66 16 66 42", NoFill + Stroke(c, 7)) +
        Path("M16 42 H84 Q88 42 87 47 L81 88 Q80 94 74 94 H26 Q20 94 19 88 L13 47 Q12 42 16 42 Z", Fill(c));

    public static string Sunglasses(string c) =>
        Path("M8 40 H92", NoFill + Stroke(c, 6)) +
        Path("M12 40 H44 Q46 66 28 68 Q12 68 12 40 Z M56 40 H88 Q88 68 72 68 Q54 66 56 40 Z", Fill(c));

    public static string Perfume(string c) =>
        Rect(40, 10, 20, 18, 4, Fill(c)) + Rect(45, 26, 10, 10, 2, Fill(c)) + Rect(20, 36, 60, 58, 18, Fill(c));

    public static string Hanger(string c) =>
        Path("M42 22 A9 9 0 1 1 54 30 Q50 32 50 37 V40 M50 40 L88 68 Q92 74 86 74 H14 Q8 74 12 68 Z", NoFill + Stroke(c, 6));

    public static string Bow(string c) =>
        Path("M50 50 L14 28 Q6 26 8 36 L12 66 Q14 74 22 70 Z M50 50 L86 28 Q94 26 92 36 L88 66 Q86 74 78 70 Z", Fill(c)) + Circle(50, 50, 10, Fill(c));

    /// <summary>Scatters doodles over an area in a fixed pseudo-random pattern.</summary>
    public static string Scatter(double width, double height, int count, string color, double opacity, double minSize, double maxSize, int seed)
    {
        var random = new Random(seed);
        var parts = new List<string>();
        for (var i = 0; i < count; i++)
        {
            // The four draws per item, size, x, y and angle, must keep their number and order, or
            // the later items move. Subtracting half the size puts the shape's centre inside the
            // area, while its edges may stick out past the border.
            var size = minSize + random.NextDouble() * (maxSize - minSize);
            var x = random.NextDouble() * width - size / 2;
            var y = random.NextDouble() * height - size / 2;
            var angle = random.NextDouble() * 50 - 25;
            var scale = size / 100;
            // A star takes the place of a silhouette at each fifth item: items 0 to 3 use entries
            // 0 to 3, item 4 is a star and item 5 uses entry 5. Sunglasses, skipped at 4, first
            // appears at item 12.
            var shape = i % 5 == 4 ? Path(Sparkle(50, 50, 40), Fill(color)) : All[i % All.Length](color);
            // SVG applies these from right to left: scale the grid, turn about the scaled centre,
            // then move.
            parts.Add(G($" transform=\"translate({Num.F(x)} {Num.F(y)}) rotate({Num.F(angle)} {Num.F(size / 2)} {Num.F(size / 2)}) scale({Num.F(scale)})\"" + Opacity(opacity), shape));
        }
        return string.Concat(parts);
    }

    /// <summary>Soft round light spots.</summary>
    public static string Bokeh(SvgDoc doc, double width, double height, int count, int seed)
    {
        var random = new Random(seed);
        // One gradient, held by the document, serves the whole set, so the returned markup has to
        // go into the same doc.
        var paint = doc.Radial(0.5, 0.5, 0.5, new Stop(0, Palette.White, 0.55), new Stop(1, Palette.White, 0));
        var parts = new List<string>();
        for (var i = 0; i < count; i++)
        {
            var r = 30 + random.NextDouble() * 140;
            parts.Add(Circle(random.NextDouble() * width, random.NextDouble() * height, r, Fill(paint)));
        }
        return string.Concat(parts);
    }

    public static string Sparkles(double width, double height, int count, string color, int seed)
    {
        var random = new Random(seed);
        var parts = new List<string>();
        for (var i = 0; i < count; i++)
        {
            var r = 8 + random.NextDouble() * 18;
            // Arguments are evaluated left to right, so the draws run radius, x, y, opacity;
            // reordering them changes the picture.
            parts.Add(Path(Sparkle(random.NextDouble() * width, random.NextDouble() * height, r), Fill(color) + Opacity(0.5 + random.NextDouble() * 0.5)));
        }
        return string.Concat(parts);
    }
}
