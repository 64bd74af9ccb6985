using Vestara.Engine.Core;

namespace Vestara.Engine.Audio;

/// <summary>A sound referred to by name ("tap", "music/menu"); the audio device owns the samples.</summary>
public sealed class AudioClip(string name, float lengthSeconds = 0) : EngineObject
{
    public string Name { get; } = name;

    public float LengthSeconds { get; } = lengthSeconds;

    public override string ToString() => Name;
}
