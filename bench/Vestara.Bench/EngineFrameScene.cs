/*
 * Builds a fixed world that needs no window or asset files, and advances it one frame at a time
 * for the engine benchmarks. Build registers Populate as a scene and loads it; Frame then ticks
 * the world by a constant step and fills the caller's draw list. Populate spreads images, labels,
 * sequences and animators over the nodes by index, so each build gives the same load. Callers keep
 * one world and one list and call Frame repeatedly.
 */
using System.Collections;
using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Input;
using Vestara.Engine.Time;
using Vestara.Engine.UI;

namespace Vestara.Bench;

/// <summary>
/// The frame benchmark's world: 500 nodes (panels of images and labels), 50 running timed sequences and
/// 20 animators playing looping clips, ticked at 60 fps with no input.
/// </summary>
internal static class EngineFrameScene
{
    public const int NodeCount = 500;
    public const int SequenceCount = 50;
    public const int AnimatorCount = 20;
    public const float FrameSeconds = 1f / 60f;

    public static World Build()
    {
        var world = new World();
        world.Scenes.Register("Bench", Populate);
        world.Scenes.LoadNow("Bench");
        return world;
    }

    /// <summary>
    /// The step is the constant FrameSeconds and not measured time, so the simulated work does not
    /// depend on how fast the machine runs.
    /// </summary>
    public static void Frame(World world, DrawList list)
    {
        world.Tick(FrameSeconds, InputState.Empty);
        world.Draw(list);
    }

    private static void Populate(Node root)
    {
        // The root counts as one node: 9 panels of 1 + 54 children, then 4 more → 500.
        int made = 1;
        var sprite = new Sprite("bench/tile", new Vector2(64, 64));
        var clip = PulseClip();
        int sequences = 0, animators = 0;
        // The node count alone ends the loop. Nine full panels bring made to 496; the tenth makes
        // it 497 and gets just three children before the inner check stops it at 500.
        for (int p = 0; made < NodeCount; p++)
        {
            var panel = root.AddChild($"panel[{p}]").Place(0.5f, 0.1f + 0.08f * p, 1000, 150);
            panel.AddComponent(new Image { Sprite = sprite, Color = Color.FromRgb(0xF6D7E4) });
            made++;
            for (int i = 0; i < 54 && made < NodeCount; i++, made++)
            {
                var child = panel.AddChild($"item[{i}]").Place(0, 0.5f, 60, 60, x: 10 + i * 18);
                // One child in three is a label, so a full panel holds 18 labels and 36 images.
                if (i % 3 == 0)
                {
                    child.AddComponent(new Label { Text = $"{i * 7}", FontSize = 24 });
                }
                else
                {
                    child.AddComponent(new Image { Sprite = sprite });
                }

                // Remainders 1 and 3 keep tickers and animators on different nodes. A full panel
                // has 11 places for each, so the 50 tickers run out in the fifth panel and the 20
                // animators in the second.
                if (sequences < SequenceCount && i % 5 == 1)
                {
                    child.AddComponent<Ticker>();
                    sequences++;
                }

                if (animators < AnimatorCount && i % 5 == 3)
                {
                    var animator = child.AddComponent<Animator>();
                    animator.AddState("Pulse", clip);
                    animators++;
                }
            }
        }
    }

    /// <summary>
    /// Scale and alpha end on the values they start from, and a turn of 360 degrees ends where it
    /// began, so the looping clip has no jump at its seam.
    /// </summary>
    private static AnimationClip PulseClip()
    {
        var clip = new AnimationClip("Pulse") { Loop = true };
        clip.Track(AnimatedProperty.Scale).Key(0, Vector2.One).Key(0.5f, new Vector2(1.2f), Ease.InOutSine).Key(1, Vector2.One, Ease.InOutSine);
        clip.Track(AnimatedProperty.Rotation).Key(0, 0).Key(1, 360);
        clip.Track(AnimatedProperty.Alpha).Key(0, 1).Key(0.5f, 0.6f).Key(1, 1);
        return clip;
    }

    /// <summary>A sequence that alternates frame waits and short game-time waits, forever.</summary>
    private sealed class Ticker : Component
    {
        /// <summary>
        /// The one instance is yielded on every turn, so the endless loop creates no new wait
        /// object that would show up in the allocation figures.
        /// </summary>
        private readonly Wait shortWait = Wait.Seconds(0.05f);

        public int Steps { get; private set; }

        protected override void OnStart() => StartSequence(nameof(Tick), Tick());

        private IEnumerator Tick()
        {
            // Nothing ends this loop; the two yields are what hand control back to the engine. The
            // second wait spans about three ticks of 1/60 s.
            while (true)
            {
                Steps++;
                yield return null;
                Steps++;
                yield return shortWait;
            }
        }
    }
}
