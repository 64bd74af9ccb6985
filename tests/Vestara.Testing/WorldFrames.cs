using Vestara.Engine.Core;
using Vestara.Engine.Input;

namespace Vestara.Testing;

/// <summary>Frames for a test that holds a bare world rather than a <see cref="SceneDriver"/>.</summary>
public static class WorldFrames
{
    public static void Frames(this World world, int frames = 1, InputState? input = null, float delta = SceneDriver.Frame)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Tick(delta, input ?? InputState.Empty);
        }
    }
}
