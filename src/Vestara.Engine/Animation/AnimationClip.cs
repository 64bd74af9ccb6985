using System.Numerics;

namespace Vestara.Engine.Animation;

/// <summary>A key of a track: the value at a time; <see cref="Ease"/> shapes the way from the previous key to this one.</summary>
public readonly record struct Keyframe(float Time, Vector4 Value, Ease Ease = Ease.Linear);

/// <summary>One property of the animator's node or of a descendant (slash path of names, "" for the node itself).</summary>
public sealed class AnimationTrack(string path, AnimatedProperty property)
{
    private readonly List<Keyframe> keys = [];

    public string Path { get; } = path;

    public AnimatedProperty Property { get; } = property;

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>The track starts from the value the property has when the state is entered, then goes to the keys.</summary>
    public bool StartsFromCurrent { get; set; }

    public float Length => keys.Count == 0 ? 0 : keys[^1].Time;

    public AnimationTrack FromCurrent()
    {
        StartsFromCurrent = true;
        return this;
    }

    public AnimationTrack Key(float time, Vector4 value, Ease ease = Ease.Linear)
    {
        int at = keys.FindLastIndex(k => k.Time <= time) + 1;
        keys.Insert(at, new Keyframe(MathF.Max(0, time), value, ease));
        return this;
    }

    public AnimationTrack Key(float time, float value, Ease ease = Ease.Linear) => Key(time, new Vector4(value, 0, 0, 0), ease);

    public AnimationTrack Key(float time, Vector2 value, Ease ease = Ease.Linear) => Key(time, new Vector4(value, 0, 0), ease);

    /// <summary>The value at <paramref name="time"/>; <paramref name="startValue"/> replaces a time-0 start when <see cref="StartsFromCurrent"/>.</summary>
    public Vector4 Sample(float time, Vector4 startValue)
    {
        if (keys.Count == 0)
        {
            return startValue;
        }

        var previous = StartsFromCurrent ? new Keyframe(0, startValue) : keys[0];
        for (int i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            if (time < key.Time)
            {
                float span = key.Time - previous.Time;
                float t = span <= 0 ? 1 : (time - previous.Time) / span;
                return Vector4.Lerp(previous.Value, key.Value, Easing.Evaluate(key.Ease, t));
            }

            previous = key;
        }

        return keys[^1].Value;
    }
}

/// <summary>A named set of tracks and timed events played by an animator state.</summary>
public sealed class AnimationClip(string name)
{
    private readonly List<AnimationTrack> tracks = [];
    private readonly List<(float Time, Action Call)> events = [];

    public string Name { get; } = name;

    /// <summary>Plays again from the start when it reaches its end.</summary>
    public bool Loop { get; set; }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    internal IReadOnlyList<(float Time, Action Call)> Events => events;

    /// <summary>The time of the last key or event.</summary>
    public float Length
    {
        get
        {
            float length = 0;
            foreach (var track in tracks)
            {
                length = MathF.Max(length, track.Length);
            }

            foreach (var e in events)
            {
                length = MathF.Max(length, e.Time);
            }

            return length;
        }
    }

    public AnimationTrack Track(AnimatedProperty property, string path = "")
    {
        var track = new AnimationTrack(path, property);
        tracks.Add(track);
        return track;
    }

    /// <summary>A cue: <paramref name="call"/> runs when playback passes <paramref name="time"/> (once per loop).</summary>
    public AnimationClip Event(float time, Action call)
    {
        events.Add((MathF.Max(0, time), call));
        events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}
