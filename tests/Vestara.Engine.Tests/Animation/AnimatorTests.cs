/*
 * Tests the Animator as a state machine: triggers, bools and clip ends move it between states, and
 * the entered state's clip drives node properties. ModelAnimator builds the shared graph and runs
 * one frame, so the tests using it start in Idle with that entry already recorded. They then set
 * parameters, step the world at 60 frames per second and compare state, pose and entry order. The
 * looping test builds its own small animator.
 */
using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Tests.Core;

namespace Vestara.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>A model that slides in on "In" and back on "Out", and a preview pose held while the bool is on.</summary>
    private static (World World, Animator Animator, Node Model, List<string> Entered) ModelAnimator()
    {
        Animator? animator = null;
        Node? model = null;
        var world = TestWorld.WithScene(root =>
        {
            var group = root.AddChild("modelParent");
            model = group.AddChild("model");
            // The animator sits on the parent, and the clips reach its child through the name
            // "model" given to each track.
            animator = group.AddComponent<Animator>();
            var zoomIn = new AnimationClip("In");
            zoomIn.Track(AnimatedProperty.Scale, "model").Key(0, Vector2.One).Key(0.5f, new Vector2(2, 2));
            zoomIn.Track(AnimatedProperty.Position, "model").Key(0, Vector2.Zero).Key(0.5f, new Vector2(0, 300), Ease.InOutQuart);
            var zoomOut = new AnimationClip("Out");
            // There is no key at 0: the track starts from whatever scale the model has when the
            // state is entered.
            zoomOut.Track(AnimatedProperty.Scale, "model").FromCurrent().Key(0.5f, Vector2.One);
            var preview = new AnimationClip("Preview");
            preview.Track(AnimatedProperty.Rotation, "model").Key(0, 0).Key(0.25f, 15);

            animator.AddState("Idle").AddState("ZoomedIn", zoomIn).AddState("ZoomedOut", zoomOut).AddState("Preview", preview);
            animator.AddAnyStateTransition("ZoomedIn").OnTrigger("In");
            animator.AddTransition("ZoomedIn", "ZoomedOut").OnTrigger("Out");
            animator.AddTransition("ZoomedOut", "Idle").AfterClip();
            animator.AddTransition("Idle", "Preview").WhenBool("Preview", true);
            animator.AddTransition("Preview", "Idle").WhenBool("Preview", false);
        });
        // Listening has to begin before the first frame, or the entry into Idle that the expected
        // lists start with would be missed.
        var entered = new List<string>();
        animator!.StateEntered.AddListener(entered.Add);
        world.Frames();
        return (world, animator, model!, entered);
    }

    [Fact]
    public void A_trigger_plays_its_clip_on_the_named_child_and_is_used_up()
    {
        var (world, animator, model, entered) = ModelAnimator();
        animator.SetTrigger("In");
        world.Frames(15);
        // 15 frames are 0.25 s, half of the clip: scale is about 1.5, and InOutQuart is 0.5 at its
        // midpoint, so Y is 150. The curve is steepest there, which makes Y sensitive to a single
        // frame: at 14 frames it would be about 114.
        Assert.Equal("ZoomedIn", animator.CurrentState);
        Assert.InRange(model.Scale.X, 1.4f, 1.6f);
        Assert.Equal(150, model.Position.Y, 0);
        Assert.False(animator.IsTriggerSet("In"));

        // At 45 frames the 0.5 s clip is over; its last pose stays and the state is not entered
        // again.
        world.Frames(30);
        Assert.Equal(new Vector2(2, 2), model.Scale);
        Assert.Equal(["Idle", "ZoomedIn"], entered);
    }

    [Fact]
    public void An_exit_time_transition_waits_for_the_clip_to_end_and_the_clip_starts_from_the_current_value()
    {
        var (world, animator, model, entered) = ModelAnimator();
        animator.SetTrigger("In");
        // 40 frames outlast the 0.5 s clip, so the model rests at scale 2 before "Out" is set.
        world.Frames(40);
        animator.SetTrigger("Out");
        world.Frames(16);
        // 16 frames are 0.27 s of a 0.5 s clip, so the way from 2 down to 1 is about half done.
        // After 20 more, 0.6 s in total, the clip has ended and AfterClip lets the state go.
        Assert.Equal("ZoomedOut", animator.CurrentState);
        Assert.InRange(model.Scale.X, 1.4f, 1.6f);
        world.Frames(20);
        Assert.Equal("Idle", animator.CurrentState);
        Assert.Equal(Vector2.One, model.Scale);
        Assert.Equal(["Idle", "ZoomedIn", "ZoomedOut", "Idle"], entered);
    }

    [Fact]
    public void Bools_hold_a_state_until_they_change()
    {
        var (world, animator, model, _) = ModelAnimator();
        animator.SetBool("Preview", true);
        // Twice the clip's 0.25 s: the pose holds at 15 because the bool, unlike a trigger, is not
        // used up.
        world.Frames(30);
        Assert.Equal("Preview", animator.CurrentState);
        Assert.Equal(15, model.Rotation);
        animator.SetBool("Preview", false);
        world.Frames();
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Fact]
    public void A_disabled_animator_freezes_its_pose_and_keeps_parameters_for_later()
    {
        var (world, animator, model, _) = ModelAnimator();
        animator.SetTrigger("In");
        // Stops a third of the way into the clip, where any further playing would change the
        // scale.
        world.Frames(10);
        animator.Enabled = false;
        var frozen = model.Scale;
        animator.SetTrigger("Out");
        world.Frames(60);
        Assert.Equal(frozen, model.Scale);
        Assert.Equal("ZoomedIn", animator.CurrentState);

        // The "Out" set while disabled is still waiting, so one frame is enough to take its
        // transition.
        animator.Enabled = true;
        world.Frames();
        Assert.Equal("ZoomedOut", animator.CurrentState);
    }

    [Fact]
    public void Play_enters_a_state_at_once_and_cues_fire_once_per_loop()
    {
        Animator? animator = null;
        var cues = new List<string>();
        var world = TestWorld.WithScene(root =>
        {
            var vs = new AnimationClip("VS") { Loop = true };
            vs.Track(AnimatedProperty.Alpha).Key(0, 0).Key(1, 1);
            vs.Event(0.5f, () => cues.Add("fun")).Event(1f, () => cues.Add("now"));
            animator = root.AddChild("versus").AddComponent<Animator>();
            animator.AddState("Hidden").AddState("VS", vs);
        });
        animator!.Play("VS");
        // 155 frames are 2.58 s of a 1 s loop. Cues fall at 0.5, 1, 1.5, 2 and 2.5 s, and the next
        // would come at 3 s. "now" sits exactly on the loop's end, so wrapping must neither drop
        // nor repeat it.
        world.Frames(155);
        Assert.Equal(["fun", "now", "fun", "now", "fun"], cues);
    }

    [Fact]
    public void Unknown_parameters_and_states_are_reported()
    {
        var (_, animator, _, _) = ModelAnimator();
        using var log = Log.Capture();
        // No transition uses "Submit". An unknown trigger only logs a warning, while an unknown
        // state throws.
        animator.SetTrigger("Submit");
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("Submit"));
        Assert.Throws<ArgumentException>(() => animator.Play("Nowhere"));
    }
}
