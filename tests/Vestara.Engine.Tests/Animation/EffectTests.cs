/*
 * Tests the components that animate a node by themselves: move, rotate and scale effects, particle
 * bursts and the shine. HiddenCard gives a test a node that is already set up but inactive, so the
 * test picks the moment the effects start by showing it. Time advances through world.Frames at 60
 * frames per second, and expected values come from frame counts. Particles and the shine are
 * judged from the commands that world.Draw puts in a DrawList, filtered by the node's id.
 */
using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Tests.Core;
using Vestara.Engine.UI;

namespace Vestara.Engine.Tests.Animation;

public class EffectTests
{
    /// <summary>
    /// The effects are added before the node is hidden, and one frame runs while it is inactive, so
    /// nothing has played when the caller gets the card.
    /// </summary>
    private static (World World, Node Card) HiddenCard(Action<Node> addEffects)
    {
        Node? card = null;
        var world = TestWorld.WithScene(root =>
        {
            card = root.AddChild("player");
            addEffects(card);
            card.SetActive(false);
        });
        world.Frames();
        return (world, card!);
    }

    [Fact]
    public void Move_rotate_and_scale_effects_play_each_time_the_node_is_shown()
    {
        var (world, card) = HiddenCard(card =>
        {
            card.AddComponent(new MoveEffect { From = new Vector2(0, 400), To = Vector2.Zero, Duration = 0.5f, Ease = Ease.Linear });
            card.AddComponent(new RotateEffect { From = -30, To = 0, Duration = 0.5f, Ease = Ease.Linear });
            card.AddComponent(new ScaleEffect { Duration = 0.5f, Ease = Ease.Linear, Delay = 0.25f });
        });
        // While the card is hidden, the ScaleEffect has not yet written its starting scale of 0.
        Assert.Equal(Vector2.One, card.Scale);

        // Showing the node applies the starting values at once, before any frame runs, so the card
        // is never seen at its end pose first. The delayed scale effect also takes its start value
        // now and holds it through the delay.
        card.SetActive(true);
        Assert.Equal(new Vector2(0, 400), card.Position);
        Assert.Equal(Vector2.Zero, card.Scale);
        // 15 frames are 0.25 s: move and rotation are halfway through their 0.5 s, while the
        // scale's 0.25 s delay is only just over.
        world.Frames(15);
        Assert.Equal(200, card.Position.Y, 0);
        Assert.Equal(-15, card.Rotation, 0);
        Assert.Equal(0, card.Scale.X, 2);
        // 45 frames make 0.75 s, which is the delay plus the duration of the scale effect, the
        // last one to finish.
        world.Frames(30);
        Assert.Equal(Vector2.Zero, card.Position);
        Assert.Equal(1, card.Scale.X, 3);

        card.SetActive(false);
        card.SetActive(true);
        Assert.Equal(new Vector2(0, 400), card.Position);
    }

    [Fact]
    public void A_disabled_effect_waits_until_it_is_enabled_on_a_shown_node()
    {
        // Disabled before the node is first shown, so showing it must not start the effect;
        // enabling it later does.
        var (world, card) = HiddenCard(card => card.AddComponent(new RotateEffect { To = 90, Duration = 0.25f, Enabled = false }));
        card.SetActive(true);
        world.Frames(30);
        Assert.Equal(0, card.Rotation);

        card.RequireComponent<RotateEffect>().Enabled = true;
        world.Frames(30);
        Assert.Equal(90, card.Rotation);
    }

    /// <summary>
    /// One pass takes 0.5 s. At 1.25 s Loop is halfway through its third pass, at 50. PingPong is
    /// on its way back at 0.75 s, again at 50, and home at 0 after 1 s.
    /// </summary>
    [Theory]
    [InlineData(EffectLoop.Loop, 0.25f, 50)]
    [InlineData(EffectLoop.PingPong, 0.25f, 50)]
    [InlineData(EffectLoop.PingPong, 0.75f, 50)]
    [InlineData(EffectLoop.PingPong, 1.0f, 0)]
    [InlineData(EffectLoop.Loop, 1.25f, 50)]
    public void Looping_effects_go_round_or_back_and_forth(EffectLoop loop, float seconds, float expectedX)
    {
        var (world, card) = HiddenCard(card => card.AddComponent(new MoveEffect { To = new Vector2(100, 0), Duration = 0.5f, Ease = Ease.Linear, Loop = loop }));
        card.SetActive(true);
        world.Frames((int)MathF.Round(seconds * 60));
        Assert.Equal(expectedX, card.Position.X, 0);
        Assert.True(card.RequireComponent<MoveEffect>().IsPlaying);
    }

    [Fact]
    public void A_seeded_burst_repeats_exactly_and_its_particles_fall_fade_and_die()
    {
        var (world, node) = HiddenCard(n => n.AddComponent(new ParticleBurst { Count = 12, Seed = 7, MinLifetime = 0.5f, MaxLifetime = 0.5f }));
        node.SetActive(true);
        var burst = node.RequireComponent<ParticleBurst>();
        var list = new DrawList();

        // 10 frames are a third of the fixed 0.5 s lifetime, so all 12 particles are alive and
        // partly faded.
        burst.Play();
        world.Frames(10);
        world.Draw(list);
        // The query is lazy and the same DrawList is filled again below, so the commands must be
        // copied out now.
        var first = list.Commands.Where(c => c.NodeId == node.InstanceId).Select(c => (c.Transform, c.Color)).ToList();
        // Playing again while particles are alive starts over from the seed: the second list
        // matches the first, with no leftovers added.
        burst.Play();
        world.Frames(10);
        world.Draw(list);
        var second = list.Commands.Where(c => c.NodeId == node.InstanceId).Select(c => (c.Transform, c.Color)).ToList();

        Assert.Equal(12, first.Count);
        Assert.Equal(first, second);
        Assert.All(first, c => Assert.InRange(c.Color.A, 0.01f, 0.99f));

        // 40 frames after the second Play, 0.67 s, every lifetime has run out.
        world.Frames(30);
        Assert.Equal(0, burst.AliveCount);
        Assert.False(burst.IsPlaying);
    }

    [Fact]
    public void Gravity_pulls_particles_down_over_time()
    {
        // With no starting speed only gravity can move the particles, and the 2 s lifetime keeps
        // them alive through the 0.5 s measured.
        var (world, node) = HiddenCard(n => n.AddComponent(new ParticleBurst { Count = 40, Seed = 3, MinSpeed = 0, MaxSpeed = 0, MaxLifetime = 2, MinLifetime = 2 }));
        node.SetActive(true);
        node.RequireComponent<ParticleBurst>().Play();
        world.Frames(30);
        var list = new DrawList();
        world.Draw(list);
        // M32 is the vertical part of the translation, and Y grows downwards, so falling means a
        // larger value.
        Assert.All(list.Commands.Where(c => c.NodeId == node.InstanceId), c => Assert.True(c.Transform.M32 > node.CanvasRect.Center.Y + 50));
    }

    /// <summary>
    /// The areas sit in a zoomed group elsewhere on the canvas; the burst itself is unzoomed. Still particles
    /// stay where they started: inside the areas' canvas rectangles. Moving ones go the way their areas turn them.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(-90f, -1f, 0f)]
    public void A_burst_with_emit_areas_starts_inside_them_and_throws_the_way_they_turn(float turn, float towardsX, float towardsY)
    {
        Node burstNode = null!, left = null!, right = null!;
        var world = TestWorld.WithScene(root =>
        {
            var zoomed = root.AddChild("zoomed");
            zoomed.Place(0, 0, 400, 400, 100, 200);
            zoomed.Scale = new Vector2(2);
            left = zoomed.AddChild("left");
            left.Place(0, 0, 40, 20, 10, 30);
            right = zoomed.AddChild("right");
            right.Place(0, 0, 40, 20, 300, 30);
            burstNode = root.AddChild("burst");
            burstNode.Place(0.5f, 0.5f, 10, 10);
        });
        // No speed and no gravity keep the particles at their starting points for the first check;
        // no spread makes each later throw follow its area's turn exactly.
        var burst = burstNode.AddComponent(new ParticleBurst
        {
            Count = 40, Seed = 5, MinSpeed = 0, MaxSpeed = 0, Gravity = Vector2.Zero, Spread = 0, MinLifetime = 2, MaxLifetime = 2, EmitAreas = [new EmitArea(left, turn), new EmitArea(right, turn)],
        });
        // Zoomed by 2, each 40 by 20 area covers 80 by 40 on the canvas, and the particles are
        // compared in those same canvas coordinates.
        var areas = new[] { left.CanvasRect, right.CanvasRect };

        burst.Play();
        world.Frames();
        var still = Particles(world, burstNode);
        Assert.All(still, p => Assert.Contains(areas, a => a.Contains(p)));
        Assert.Contains(still, p => areas[0].Contains(p));
        Assert.Contains(still, p => areas[1].Contains(p));

        // The new speed applies to the next Play, so the same burst can be used for the direction
        // check.
        burst.MinSpeed = burst.MaxSpeed = 600;
        burst.Play();
        world.Frames();
        var start = Particles(world, burstNode);
        world.Frames(6);
        // Pairs particles by their place in the draw order, which works because none dies within
        // the 2 s lifetime. Normalising leaves only the direction: turn 0 is up (0, -1), 90 is
        // right and -90 is left.
        var moved = Particles(world, burstNode).Zip(start, (now, then) => Vector2.Normalize(now - then));
        Assert.All(moved, d => Assert.True(Vector2.Distance(d, new Vector2(towardsX, towardsY)) < 0.01f, $"thrown towards {d}"));
    }

    /// <summary>
    /// Coins thrown from a card fly into a counter that moves meanwhile: nothing shows before the delay, they start
    /// in the one area shown (the hidden one is passed over), and each lands on the counter's centre as it dies.
    /// </summary>
    [Fact]
    public void A_burst_with_a_target_starts_after_its_delay_from_the_shown_area_and_lands_every_particle_on_the_target()
    {
        Node burstNode = null!, card = null!, hiddenCard = null!, counter = null!;
        var world = TestWorld.WithScene(root =>
        {
            card = root.AddChild("card").Place(0, 0, 100, 60, 400, 1500);
            hiddenCard = root.AddChild("hiddenCard").Place(0, 0, 100, 60, 50, 50);
            hiddenCard.SetActive(false);
            counter = root.AddChild("counter").Place(0, 0, 80, 80, 700, 100);
            burstNode = root.AddChild("burst").Place(0.5f, 0.5f, 10, 10);
        });
        var burst = burstNode.AddComponent(new ParticleBurst
        {
            Count = 30, Seed = 9, MinSpeed = 300, MaxSpeed = 600, MinLifetime = 0.5f, MaxLifetime = 1, FadeOut = false,
            EmitAreas = [new EmitArea(hiddenCard), new EmitArea(card)], Target = counter, Delay = 0.25f,
        });

        burst.Play();
        // 13 frames are 0.22 s, just short of the 0.25 s delay: nothing is drawn, yet the burst
        // already counts as playing.
        world.Frames(13);
        Assert.Empty(Particles(world, burstNode));
        Assert.True(burst.IsPlaying);

        // Frame 16 is just past the delay, and the shortest lifetime is 0.5 s, so all 30 must be
        // present.
        world.Frames(3);
        var start = Particles(world, burstNode);
        Assert.Equal(30, start.Count);
        var thrownFrom = card.CanvasRect;
        // The particles may already have moved: the top speed of 600 gives 10 units a frame, hence
        // the margin of 20 around the card.
        Assert.All(start, p => Assert.True(new RectF(thrownFrom.X - 20, thrownFrom.Y - 20, thrownFrom.Width + 40, thrownFrom.Height + 40).Contains(p), $"started at {p}"));

        // Every particle that dies was, the frame before, at the counter's centre.
        int landed = 0;
        var before = start;
        while (burst.AliveCount > 0)
        {
            // The centre and the alive count are taken before the counter moves, because the
            // positions in "before" belong to that moment. The counter moves about 2.2 units a
            // frame, which would use up most of the tolerance of 3.
            var home = counter.CanvasRect.Center;
            int alive = burst.AliveCount;
            counter.Position += new Vector2(-2, 1);
            world.Frames();
            int died = alive - burst.AliveCount;
            Assert.True(before.Count(p => Vector2.Distance(p, home) < 3) >= died, $"{died} died away from the counter");
            landed += died;
            // A dead particle is no longer drawn, so its last position is known only from the
            // frame before.
            before = Particles(world, burstNode);
        }

        // Summing the deaths shows that the whole burst went through the landing check.
        Assert.Equal(30, landed);
        Assert.False(burst.IsPlaying);
    }

    /// <summary>
    /// Reads positions from the translation of each drawn command, in draw order, using a fresh
    /// list on every call so earlier results stay intact.
    /// </summary>
    private static List<Vector2> Particles(World world, Node node)
    {
        var list = new DrawList();
        world.Draw(list);
        return [.. list.Commands.Where(c => c.NodeId == node.InstanceId).Select(c => new Vector2(c.Transform.M31, c.Transform.M32))];
    }

    [Fact]
    public void Shine_sweeps_a_masked_band_across_the_image_then_rests()
    {
        var sprite = new Sprite("items/top", new Vector2(200, 200));
        var (world, node) = HiddenCard(n =>
        {
            n.AddComponent(new Image { Sprite = sprite });
            n.AddComponent(new ShineEffect { SweepSeconds = 0.5f, RestSeconds = 0.5f });
        });
        node.SetActive(true);
        var list = new DrawList();
        // 0.25 s is the middle of the 0.5 s sweep, when the band is showing.
        world.Frames(15);
        world.Draw(list);
        var kinds = list.Commands.Where(c => c.NodeId == node.InstanceId).Select(c => c.Kind).ToList();
        Assert.Equal(DrawKind.Sprite, kinds[0]);
        Assert.Equal(DrawKind.PushMask, kinds[1]);
        Assert.Equal(DrawKind.PopMask, kinds[^1]);
        // More than the image, the push and the pop means that something is drawn inside the mask.
        // The mask is the image's own sprite, so the band keeps to the picture's shape.
        Assert.True(kinds.Count > 3);
        Assert.Same(sprite, list.Commands.First(c => c.Kind == DrawKind.PushMask).Sprite);

        // 0.75 s falls in the rest after the sweep, leaving only the image's own command.
        world.Frames(30);
        world.Draw(list);
        Assert.Single(list.Commands, c => c.NodeId == node.InstanceId);

        // At 1.25 s an enabled effect would be in the middle of its second sweep, so a lone image
        // command shows that disabling it stopped the shine.
        node.RequireComponent<ShineEffect>().Enabled = false;
        world.Frames(30);
        world.Draw(list);
        Assert.Single(list.Commands, c => c.NodeId == node.InstanceId);
    }
}
