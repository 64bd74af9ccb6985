/*
 * Times the software renderer alone: setup builds the scene and steps a headless host, then each
 * measured call redraws that host's last draw list without stepping the world again.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vestara.Art;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Hosting;

namespace Vestara.Bench;

/// <summary>A headless screenshot of the bench scene through the software renderer (scripts and tests pay this per screenshot).</summary>
[MemoryDiagnoser]
public class SoftwareRendererBench
{
    private string folder = "";
    private HeadlessHost host = null!;
    private SkiaRenderer renderer = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("vestara-bench-").FullName;
        var world = new World { Sprites = new SvgSpriteLibrary(BenchScene.WriteAssets(folder), Path.Combine(folder, "cache")) };
        world.Scenes.Register("Bench", root => BenchScene.Build(world, root));
        world.Scenes.LoadNow("Bench");
        host = new HeadlessHost(world);
        // Must run before the benchmark, which steps no frames itself and draws whatever list
        // these leave.
        host.StepFrames(2);
        renderer = new SkiaRenderer(() => world.Sprites as ISpriteRasters, Text.FontFace.System.Regular, Text.FontFace.System.Bold);
    }

    [Benchmark]
    public int Screenshot()
    {
        using var bitmap = renderer.Render(host.LastDrawList, Matrix3x2.Identity, (int)Canvas.Width, (int)Canvas.Height, Color.White);
        // Returning a value from the bitmap keeps the rendering from being optimised away as
        // unused.
        return bitmap.Width;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        // Deleted last because the sprite cache path lies inside it.
        Directory.Delete(folder, recursive: true);
    }
}
