/*
 * Runs one test over a table of failure cases, each describing how to make a single callback
 * throw. A Thrower on the stage node is told which phase to fail in; Recorder and Witness
 * components write to a shared journal what else ran. For each case the test arranges the scene,
 * plays any lead-in input, requests a scene switch and then runs the one tick whose log and
 * journal it checks. A separate test covers a scene whose builder throws.
 */
using System.Collections;
using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Input;
using Vestara.Engine.Physics;
using Vestara.Engine.Time;
using Vestara.Engine.UI;

namespace Vestara.Engine.Tests.Core;

/// <summary>
/// Every kind of callback throws once, in a tick that also has a scene switch pending: the error is logged once
/// with its owner and phase, the rest of that tick still runs and the old scene is destroyed completely.
/// </summary>
public class CallbackFailureTests
{
    /// <summary>
    /// The middle of the canvas, which the stretched stage covers, so pointer input here reaches
    /// the Thrower unless a child button or toggle lies above it.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);

    private static InputState Press(Vector2 at) => new() { PointerPosition = at, PointerPressed = true, PointerHeld = true };

    private static InputState Hold(Vector2 at) => new() { PointerPosition = at, PointerHeld = true };

    private static InputState Release(Vector2 at) => new() { PointerPosition = at, PointerReleased = true };

    /// <summary>
    /// Static fields are initialised in the order they are written, so Centre must stand above this
    /// field, and all the points above Cases; moved below, they would be read there as (0, 0).
    /// </summary>
    private static readonly Vector2 Dragged = Centre + new Vector2(0, 40);

    private static readonly Vector2 DraggedFurther = Centre + new Vector2(0, 80);

    /// <summary>How to make one kind of callback throw in the tick under test.</summary>
    private sealed record Case(
        string FailIn,
        string Expected,
        Action<World, Node, Thrower>? Arrange = null,
        InputState[]? Before = null,
        InputState? During = null,
        bool StageStartsHidden = false);

    /// <summary>
    /// FailIn serves as the dictionary key, the test's argument and the phase name the Thrower
    /// compares with, so it must be unique and spelled the same in all places; a duplicate makes
    /// ToDictionary throw. Lead-in input goes in Before and the failing step in During: a click,
    /// for example, is a press in Before and a release in During. The hidden and destroyed cases
    /// need no setup, because the scene switch itself hides and destroys the stage.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new Case[]
    {
        new("create", "Thrower on stage failed in create", StageStartsHidden: true,
            Arrange: (w, stage, _) => w.MainThread.Enqueue(() => stage.SetActive(true))),
        new("shown", "Thrower on stage failed in shown", StageStartsHidden: true,
            Arrange: (w, stage, _) => w.MainThread.Enqueue(() => stage.SetActive(true))),
        new("start", "Thrower on stage failed in start"),
        new("frame", "Thrower on stage failed in frame"),
        new("hidden", "Thrower on stage failed in hidden"),
        new("destroyed", "Thrower on stage failed in destroyed"),
        new("delayed", "Thrower on stage failed in delayed call Boom", (_, _, t) => t.DelayCall(t.Boom, 0)),
        new("sequence", "Thrower on stage failed in sequence boom", (_, _, t) => t.StartSequence("boom", Thrower.FailsAfterOneFrame())),
        new("wait", "Thrower on stage failed in sequence waiting", (_, _, t) => t.StartSequence("waiting", Thrower.FailsWhileWaiting())),
        new("main thread", "Thrower.Boom on stage failed in main-thread call", (w, _, t) => w.MainThread.Enqueue(t.Boom)),
        new("press", "Thrower on stage failed in press", During: Press(Centre)),
        new("focus", "Thrower on stage failed in focus", During: Press(Centre)),
        new("release", "Thrower on stage failed in release", Before: [Press(Centre)], During: Release(Centre)),
        new("click", "Thrower on stage failed in click", Before: [Press(Centre)], During: Release(Centre)),
        new("begin drag", "Thrower on stage failed in begin drag", Before: [Press(Centre)], During: Hold(Dragged)),
        new("drag", "Thrower on stage failed in drag", Before: [Press(Centre), Hold(Dragged)], During: Hold(DraggedFurther)),
        new("end drag", "Thrower on stage failed in end drag", Before: [Press(Centre), Hold(Dragged)], During: Release(Dragged)),
        new("scroll", "Thrower on stage failed in scroll", During: new InputState { PointerPosition = Centre, Wheel = 1 }),
        new("text input", "Thrower on stage failed in text input", Before: [Press(Centre), Release(Centre)], During: new InputState { TypedText = "a" }),
        new("trigger enter", "Thrower on stage failed in trigger enter", (_, stage, _) =>
        {
            // Two stretched siblings overlap fully, so the tick under test finds them touching and
            // raises the enter callback.
            stage.AddComponent<TriggerShape>();
            stage.Parent!.AddChild("other").Stretch().AddComponent<TriggerShape>();
        }),
        new("click listener", "Thrower.Boom on stage failed in click listener", (_, stage, t) =>
        {
            // The button is a child of the stage and lies over Centre, so the tap goes to it and
            // the failure comes from its listener, not from the Thrower's own pointer methods.
            var node = stage.AddChild("button").Place(0.5f, 0.5f, 200, 200);
            node.AddComponent<Image>();
            node.AddComponent<Button>().Clicked.AddListener(t.Boom);
        }, Before: [Press(Centre)], During: Release(Centre)),
        new("value listener", "Thrower.BoomWith on stage failed in value listener", (_, stage, t) =>
        {
            var node = stage.AddChild("toggle").Place(0.5f, 0.5f, 200, 200);
            node.AddComponent<Image>();
            node.AddComponent<Toggle>().ValueChanged.AddListener(t.BoomWith);
        }, Before: [Press(Centre)], During: Release(Centre)),
        new("tween", "node stage failed in completion of its Position tween", (_, stage, t) => stage.MoveTo(Vector2.One, 0).OnComplete(t.Boom)),
        new("cue", "Animator on stage failed in cue of Cue", (_, stage, t) =>
        {
            // The event sits at time 0, so the first tick of the animation reaches it.
            var clip = new AnimationClip("Cue").Event(0, t.Boom);
            var animator = stage.AddComponent<Animator>();
            animator.AddState("Cue", clip);
            animator.Play("Cue");
        }),
    }.ToDictionary(c => c.FailIn);

    public static TheoryData<string> Kinds => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_throwing_callback_is_logged_once_and_the_tick_and_the_scene_switch_go_on(string kind)
    {
        var c = Cases[kind];
        var journal = new List<string>();
        Node? stage = null;
        Thrower? thrower = null;
        var world = TestWorld.WithScene(root =>
        {
            stage = root.AddChild("stage").Stretch();
            // The Thrower is added ahead of the recorder on the same node and of the child and
            // witness nodes, so their journal entries show that work after the failing callback
            // was not cut off.
            thrower = stage.AddComponent(new Thrower(kind));
            stage.AddComponent(new Recorder("after", journal));
            stage.AddChild("child").AddComponent(new Recorder("child", journal));
            // A stage that starts hidden holds back create and shown until the queued main-thread
            // call activates it, which moves those two failures into the tick under test.
            stage.SetActive(!c.StageStartsHidden);
            root.AddChild("witness").AddComponent(new Witness(journal));
        });
        world.Scenes.Register("Next", root => root.AddChild("arrived"));
        // Arrange runs once the scene exists, so its lambdas can use the stage and the Thrower;
        // cases without one fail through the Thrower's own phases.
        c.Arrange?.Invoke(world, stage!, thrower!);
        foreach (var input in c.Before ?? [])
        {
            world.Frames(input: input);
        }

        // Drops entries from the lead-in frames, so that what is found later was written in the
        // tick under test.
        journal.Clear();
        world.Scenes.Load("Next");
        // Opened after the lead-in and the Load request, so the single expected error has to come
        // from the next tick.
        using var log = Log.Capture();
        world.Frames(input: c.During);

        var errors = log.Messages(LogLevel.Error).ToList();
        // Exactly one error: a second would mean that the failure was reported twice or had upset
        // another callback.
        Assert.Single(errors);
        Assert.Contains(c.Expected, errors[0], StringComparison.Ordinal);
        Assert.Contains($"boom in {kind}", errors[0], StringComparison.Ordinal);
        // The first argument is the required set and the journal may hold more. The witness
        // entries show that delayed calls, frames and end-of-frame steps went on; the destroyed
        // entries show that teardown passed the Thrower and reached its neighbour and its child.
        Assert.Superset(new HashSet<string> { "witness:delayed", "witness:frame", "witness:end of frame", "after:destroyed", "child:destroyed" }, journal.ToHashSet());
        Assert.Equal("Next", world.Scenes.ActiveSceneName);
        Assert.True(stage!.IsDestroyed);
        Assert.True(thrower!.IsDestroyed);
        Assert.NotNull(world.FindNode("arrived"));
    }

    [Fact]
    public void A_scene_that_fails_to_build_is_logged_and_the_old_scene_stays()
    {
        var world = TestWorld.WithScene(root => root.AddChild("old"));
        world.Scenes.Register("Broken", _ => throw new InvalidOperationException("no art"));
        world.Scenes.Load("Broken");
        // The log is captured after Load, so finding the message here shows that the builder runs,
        // and fails, inside the tick and not in the Load call.
        using var log = Log.Capture();
        world.Frames();

        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("scene Broken failed in build", StringComparison.Ordinal));
        Assert.Equal("Test", world.Scenes.ActiveSceneName);
        Assert.NotNull(world.FindNode("old"));
    }

    /// <summary>Fails in the one phase it is told, with a message naming it.</summary>
    private sealed class Thrower(string failIn) : Component, IPointerTarget, IPressHandler, IClickHandler, IDragHandler, IScrollHandler, IFocusable, ITriggerListener
    {
        public bool BlocksPointer => true;

        public static IEnumerator FailsAfterOneFrame()
        {
            // The first step ends here and the throw waits for the next, so the failure comes from
            // a resumed sequence. The text is written out because a static method cannot read
            // failIn; it must still match the case's key.
            yield return null;
            throw new InvalidOperationException("boom in sequence");
        }

        public static IEnumerator FailsWhileWaiting()
        {
            // Counts how often the condition is asked: the first answer is false, so the sequence
            // really waits, and the second call throws out of the polling.
            int asked = 0;
            yield return Wait.Until(() => ++asked > 1 ? throw new InvalidOperationException("boom in wait") : false);
        }

        /// <summary>
        /// Puts the case's key into the message, which the test looks for as "boom in" plus the
        /// kind. Public so that cases can also pass it directly as a delayed call, listener or cue.
        /// </summary>
        public void Boom() => throw new InvalidOperationException($"boom in {failIn}");

        public void BoomWith(bool _) => Boom();

        public bool HitTest(Vector2 canvasPoint) => Node.CanvasRect.Contains(canvasPoint);

        public void OnPress(PointerEvent e) => Fail("press");

        public void OnRelease(PointerEvent e, bool inside) => Fail("release");

        public void OnClick(PointerEvent e) => Fail("click");

        public void OnBeginDrag(PointerEvent e) => Fail("begin drag");

        public void OnDrag(PointerEvent e) => Fail("drag");

        public void OnEndDrag(PointerEvent e) => Fail("end drag");

        public void OnScroll(float wheelNotches) => Fail("scroll");

        /// <summary>
        /// Losing focus has a name of its own, so in the focus case a later loss does not throw a
        /// second time.
        /// </summary>
        public void OnFocusChanged(bool focused) => Fail(focused ? "focus" : "focus lost");

        public void OnTextInput(string text, IReadOnlyList<Key> keys) => Fail("text input");

        public void OnTriggerEnter(TriggerShape other) => Fail("trigger enter");

        public void OnTriggerExit(TriggerShape other) => Fail("trigger exit");

        protected override void OnCreate() => Fail("create");

        protected override void OnShown() => Fail("shown");

        protected override void OnStart() => Fail("start");

        protected override void OnFrame() => Fail("frame");

        protected override void OnHidden() => Fail("hidden");

        protected override void OnDestroyed() => Fail("destroyed");

        /// <summary>
        /// Compares the whole name, so a phase other than the chosen one returns quietly and the
        /// component otherwise behaves normally.
        /// </summary>
        private void Fail(string phase)
        {
            if (phase == failIn)
            {
                Boom();
            }
        }
    }

    /// <summary>Journals its own delayed call, frame and end-of-frame step every tick, after the thrower's.</summary>
    private sealed class Witness(List<string> journal) : Component
    {
        protected override void OnStart()
        {
            Again();
            StartSequence("ends", EveryEndOfFrame());
        }

        protected override void OnFrame() => journal.Add("witness:frame");

        /// <summary>
        /// A delayed call runs once, so Delayed books the next one each time to leave an entry in
        /// the following tick as well.
        /// </summary>
        private void Again() => DelayCall(Delayed, 0);

        private void Delayed()
        {
            journal.Add("witness:delayed");
            Again();
        }

        private IEnumerator EveryEndOfFrame()
        {
            // Has no end of its own; the yield hands control back on each pass, which gives one
            // entry per tick.
            while (true)
            {
                yield return Wait.EndOfFrame;
                journal.Add("witness:end of frame");
            }
        }
    }
}
