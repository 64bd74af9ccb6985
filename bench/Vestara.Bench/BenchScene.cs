/*
 * Supplies the content that the frame comparison draws twice, once as engine nodes and once with
 * bare Raylib calls. WriteAssets puts the SVG files on disk and returns the assets folder, which
 * must be done before Build asks the world for those sprites. The rectangles and texts are
 * functions of an index, so both sides place the same things without sharing any state.
 */
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.UI;

namespace Vestara.Bench;

/// <summary>The measured scene: 200 pictures in a grid and 20 labels, plus a folder of our own SVGs for it.</summary>
internal static class BenchScene
{
    public const int SpriteCount = 200;
    public const int LabelCount = 20;
    public const int PictureKinds = 10;

    public static string WriteAssets(string folder)
    {
        var sprites = Path.Combine(folder, "assets", "sprites", "bench");
        Directory.CreateDirectory(sprites);
        // Each file differs in hue and circle size: number 3 gets hue 108 and radius 26. Ten steps
        // of 36 degrees go once round the colour wheel without repeating.
        for (int i = 0; i < PictureKinds; i++)
        {
            string hue = $"hsl({i * 36}, 70%, 60%)";
            File.WriteAllText(Path.Combine(sprites, $"{i}.svg"), $"""
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
                  <rect x="4" y="4" width="92" height="92" rx="18" fill="{hue}"/>
                  <circle cx="50" cy="50" r="{20 + i * 2}" fill="#fff" fill-opacity="0.7"/>
                </svg>
                """);
        }

        return Path.Combine(folder, "assets");
    }

    /// <summary>Canvas rectangles of the pictures and label boxes, shared by the engine scene and the bare drawing.</summary>
    public static RectF SpriteRect(int i) => new(20 + i % 20 * 52, 100 + i / 20 * 120, 48, 100);

    /// <summary>
    /// The last picture row ends at y = 1280 (100 + 9 * 120 + 100), so labels start 40 units below
    /// it; label 19 ends at 1880.
    /// </summary>
    public static RectF LabelRect(int i) => new(40, 1320 + i * 28, 1000, 28);

    public static string LabelText(int i) => $"Label number {i}: the quick brown fox";

    public static void Build(World world, Node root)
    {
        root.AddChild("background").Stretch().AddComponent(new Image { Color = Color.FromRgb(0xF4E1EA) });
        for (int i = 0; i < SpriteCount; i++)
        {
            var r = SpriteRect(i);
            // Pictures repeat every PictureKinds entries, so picture 13 uses bench/3. The bare
            // drawing picks its texture by the same remainder.
            root.AddChild($"sprite[{i}]").Place(0, 0, r.Width, r.Height, r.X, r.Y)
                .AddComponent(new Image { Sprite = world.Sprites.Get($"bench/{i % PictureKinds}") });
        }

        for (int i = 0; i < LabelCount; i++)
        {
            var r = LabelRect(i);
            root.AddChild($"label[{i}]").Place(0, 0, r.Width, r.Height, r.X, r.Y)
                .AddComponent(new Label { Text = LabelText(i), FontSize = 24, Color = Color.FromRgb(0x4A2F43), Align = HorizontalAlign.Left, Wrap = false });
        }
    }
}
