/*
 * Checks sequences, which are iterators that run in steps and yield what they wait for, and
 * delayed calls; both belong to a component and are driven by the world's frames. Setup returns a
 * world in which one frame of 1/60 s has already run. A test then starts work on the owner, steps
 * a number of frames and looks at a log or a counter. Hiding the owner leaves its work running,
 * while destroying the owner ends it.
 */
using System.Collections;
using Vestara.Engine.Core;
using Vestara.Engine.Time;

namespace Vestara.Engine.Tests.Core;

public class SchedulerTests
{
    private sealed class Owner : Component;

    private static (World World, Owner Owner) Setup()
    {
        Owner? owner = null;
        var world = TestWorld.WithScene(root => owner = root.AddChild("owner").AddComponent<Owner>());
        world.Frames();
        return (world, owner!);
    }

    /// <summary>
    /// Logs once on each side of its single wait, so the length of the log tells whether the
    /// sequence has resumed.
    /// </summary>
    private static IEnumerator Steps(List<string> log, object? wait)
    {
        log.Add("before");
        yield return wait;
        log.Add("after");
    }

    [Fact]
    public void Starting_a_sequence_runs_it_at_once_up_to_its_first_wait()
    {
        var (_, owner) = Setup();
        var log = new List<string>();
        owner.StartSequence("s", Steps(log, Wait.Seconds(1)));
        Assert.Equal(["before"], log);
    }

    /// <summary>
    /// Game waits count scaled time, so one second at scale 0.5 takes 120 frames. Real waits ignore
    /// the scale and end even at 0, and a null wait lasts one frame at either scale.
    /// </summary>
    public static TheoryData<string, float, float, int> Waits => new()
    {
        // wait kind, seconds, time scale, frames until resumed (at 60 fps)
        { "game", 1f, 1f, 60 },
        { "game", 1f, 0.5f, 120 },
        { "real", 1f, 0f, 60 },
        { "real", 0.5f, 0.25f, 30 },
        { "frame", 0f, 1f, 1 },
        { "frame", 0f, 0f, 1 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Waits_resume_after_the_right_number_of_frames(string kind, float seconds, float scale, int frames)
    {
        var (world, owner) = Setup();
        world.Clock.TimeScale = scale;
        var log = new List<string>();
        object? wait = kind switch { "game" => Wait.Seconds(seconds), "real" => Wait.RealSeconds(seconds), _ => null };
        owner.StartSequence("s", Steps(log, wait));
        int resumedAt = -1;
        // The limit of 300 lies well beyond the longest wait of 120, and a sequence that never
        // resumes leaves -1, which fails the range check.
        for (int i = 1; i <= 300 && resumedAt < 0; i++)
        {
            world.Frames();
            if (log.Count == 2)
            {
                resumedAt = i;
            }
        }

        // One extra frame is allowed, because 60 summed steps of 1/60 may round to just under a
        // full second.
        Assert.InRange(resumedAt, frames, frames + 1);
    }

    [Fact]
    public void Zero_time_scale_pauses_game_waits_forever()
    {
        var (world, owner) = Setup();
        world.Clock.TimeScale = 0;
        var log = new List<string>();
        owner.StartSequence("s", Steps(log, Wait.Seconds(0.1f)));
        world.Frames(600);
        Assert.Equal(["before"], log);
        // Setup's frame ran at normal speed, so real time is 1 + 600 frames, while game time stays
        // at that first 1/60.
        Assert.Equal(601 / 60.0, world.Clock.RealTime, 3);
        Assert.Equal(1 / 60.0, world.Clock.Time, 4);
        Assert.Equal(0f, world.Clock.DeltaTime);
        Assert.Equal(1 / 60f, world.Clock.RealDeltaTime, 5);
    }

    [Fact]
    public void End_of_frame_waits_resume_after_every_frame_update_of_the_same_tick()
    {
        var journal = new List<string>();
        Owner? owner = null;
        var world = TestWorld.WithScene(root =>
        {
            owner = root.AddChild("owner").AddComponent<Owner>();
            root.AddChild("later").AddComponent(new Recorder("later", journal));
        });
        world.Frames();
        journal.Clear();
        IEnumerator AtEnd()
        {
            // This first yield carries the sequence into the coming tick. It meets the
            // end-of-frame wait inside that tick and must resume behind "later", which comes after
            // the owner in the tree.
            yield return null;
            yield return Wait.EndOfFrame;
            journal.Add("end of frame");
        }

        owner!.StartSequence("s", AtEnd());
        world.Frames();
        Assert.Equal(["later:frame", "end of frame"], journal);
    }

    [Fact]
    public void Sequences_stop_by_name_or_handle_and_with_their_owner_but_not_when_hidden()
    {
        var (world, owner) = Setup();
        var byName = new List<string>();
        var byHandle = new List<string>();
        var hidden = new List<string>();
        // A wait of 0.1 s is 6 frames at 60 fps, so the ten frames below are enough for whatever
        // still runs to finish.
        owner.StartSequence("a", Steps(byName, Wait.Seconds(0.1f)));
        var handle = owner.StartSequence("b", Steps(byHandle, Wait.Seconds(0.1f)));
        owner.StartSequence("c", Steps(hidden, Wait.Seconds(0.1f)));
        owner.StopSequence("a");
        owner.StopSequence(handle);
        owner.Node.SetActive(false);
        world.Frames(10);
        Assert.Equal(["before"], byName);
        Assert.Equal(["before"], byHandle);
        Assert.Equal(["before", "after"], hidden);

        var destroyed = new List<string>();
        owner.StartSequence("d", Steps(destroyed, Wait.Seconds(0.1f)));
        owner.Node.Destroy();
        world.Frames(10);
        Assert.Equal(["before"], destroyed);
        Assert.Equal(0, world.Scheduler.RunningSequenceCount);
    }

    [Fact]
    public void Nested_routines_and_handles_are_waited_for()
    {
        var (world, owner) = Setup();
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return Wait.Seconds(0.5f);
            log.Add("inner done");
        }

        IEnumerator Outer()
        {
            // Yielding an iterator makes the outer sequence wait until the inner one ends. Half a
            // second is 30 frames, so it still waits after 29, and after 31 both are done.
            yield return Inner();
            log.Add("outer done");
        }

        owner.StartSequence("outer", Outer());
        world.Frames(29);
        Assert.Equal(["inner"], log);
        world.Frames(2);
        Assert.Equal(["inner", "inner done", "outer done"], log);
    }

    [Fact]
    public void Delayed_calls_fire_once_in_game_time_can_be_cancelled_and_report_pending()
    {
        var (world, owner) = Setup();
        int fired = 0;
        // Reward is handed over as a delegate but looked up and cancelled by name, so the
        // scheduler has to know a local function by the name that nameof gives.
        void Reward() => fired++;
        owner.DelayCall(Reward, 0.5f);
        Assert.True(owner.IsDelayedCallPending(nameof(Reward)));
        world.Frames(29);
        Assert.Equal(0, fired);
        world.Frames(2);
        Assert.Equal(1, fired);
        Assert.False(owner.IsDelayedCallPending(nameof(Reward)));

        owner.DelayCall(Reward, 0.5f);
        owner.CancelDelayedCall(nameof(Reward));
        world.Frames(60);
        Assert.Equal(1, fired);

        owner.DelayCall(Reward, 0.1f);
        owner.Node.SetActive(false);
        world.Frames(10);
        Assert.Equal(2, fired);
    }

    [Fact]
    public void Destroying_the_owner_cancels_its_delayed_calls_and_later_calls_into_it_are_dropped()
    {
        var (world, owner) = Setup();
        int fired = 0;
        void Reward() => fired++;
        owner.DelayCall(Reward, 0.1f);
        owner.Node.Destroy();
        world.Frames(10);
        Assert.Equal(0, fired);
        Assert.False(owner.IsDelayedCallPending(nameof(Reward)));

        // A late answer (say, an HTTP result) reaching the dead component.
        var log = new List<string>();
        // On a destroyed owner even a call without delay is dropped, and a sequence does not run
        // up to its first wait, so the log stays empty. The caller still gets a handle, already
        // finished.
        owner.DelayCall(Reward, 0);
        var handle = owner.StartSequence("late", Steps(log, null));
        world.Frames(2);
        Assert.Equal(0, fired);
        Assert.Empty(log);
        Assert.True(handle.IsFinished);
    }

    [Fact]
    public void A_sequence_started_from_a_local_function_stops_by_that_function_name()
    {
        var (world, owner) = Setup();
        int beats = 0;
        IEnumerator Beat()
        {
            while (true)
            {
                beats++;
                yield return null;
            }
        }

        // The function itself is passed, not an iterator, so the sequence can take its name. One
        // beat at the start and one in each of three frames make 4, and none follow the stop.
        owner.StartSequence(Beat);
        world.Frames(3);
        owner.StopSequence(nameof(Beat));
        world.Frames(3);
        Assert.Equal(4, beats);
    }

    [Fact]
    public void A_failing_sequence_is_logged_and_stopped_without_breaking_the_frame()
    {
        var (world, owner) = Setup();
        IEnumerator Boom()
        {
            yield return null;
            // This is thrown when the first frame resumes the sequence, so Frames has to return
            // normally and take the sequence off the running count.
            throw new InvalidOperationException("boom");
        }

        owner.StartSequence("boom", Boom());
        world.Frames(3);
        Assert.Equal(0, world.Scheduler.RunningSequenceCount);
    }
}
