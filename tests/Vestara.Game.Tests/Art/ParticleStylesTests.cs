/*
 * Checks the motion of particle effects by what they draw, not by their settings. Each test plays
 * one style on a node in a small scene, steps whole frames and compares the particles' drawn
 * positions with the node's centre. Canvas Y grows downwards, so a smaller Y is higher up.
 */
using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Game.Art;
using Vestara.Game.Tests.Support;

namespace Vestara.Game.Tests.Art;

public sealed class ParticleStylesTests
{
    [Fact]
    public void Coins_spray_upwards_then_fall_back()
    {
        var (world, node) = Playing(ParticleStyles.Coins);
        var origin = node.CanvasRect.Center;

        world.Frames(6);
        var early = Particles(world, node);
        Assert.NotEmpty(early);
        // The rise must exceed the sideways drift, which keeps every coin within 45 degrees of
        // straight up.
        Assert.All(early, p => Assert.True(origin.Y - p.Y > Math.Abs(p.X - origin.X), $"coin at {p - origin} is not on its way up"));

        // 6 + 36 frames is 42, or 0.7 s at 60 frames a second; three more show which way the
        // average moves.
        world.Frames(36);
        var before = Particles(world, node);
        world.Frames(3);
        var after = Particles(world, node);
        Assert.True(after.Average(p => p.Y) > before.Average(p => p.Y), "the coins should be falling by 0.7 s");
    }

    [Fact]
    public void Hearts_rise_for_their_whole_life()
    {
        var (world, node) = Playing(ParticleStyles.Hearts);
        var origin = node.CanvasRect.Center;

        // The steps add up, so the hearts are sampled after 6, 30 and 54 frames.
        foreach (int frames in new[] { 6, 24, 24 })
        {
            world.Frames(frames);
            var hearts = Particles(world, node);
            Assert.NotEmpty(hearts);
            Assert.All(hearts, p => Assert.True(p.Y < origin.Y, $"heart at {p - origin} has sunk below where it was thrown from"));
        }
    }

    private static (World World, Node Node) Playing(string style)
    {
        Node node = null!;
        var world = SceneFixture.WithScene(root =>
        {
            node = root.AddChild("burst");
            node.Place(0, 0, 10, 10, 500, 900);
        });
        var burst = ParticleStyles.Make(style);
        // A fixed seed, set before playing, makes the random burst repeat from run to run.
        burst.Seed = 11;
        node.AddComponent(burst).Play();
        return (world, node);
    }

    private static List<Vector2> Particles(World world, Node node)
    {
        var list = new DrawList();
        world.Draw(list);
        // M31 and M32 hold the translation of a 3x2 matrix, which is the particle's position; the
        // filter leaves out what other nodes draw.
        return [.. list.Commands.Where(c => c.NodeId == node.InstanceId).Select(c => new Vector2(c.Transform.M31, c.Transform.M32))];
    }
}
