using Vestara.Engine.Core;
using Vestara.Engine.Input;

namespace Vestara.Game.Tests.Support;

/// <summary>A world showing one scene built by the test, stepped with a chosen frame time.</summary>
internal static class SceneFixture
{
    public const float Frame = 1f / 60f;

    public static World WithScene(Action<Node> build)
    {
        var world = new World();
        world.Scenes.Register("Test", build);
        world.Scenes.LoadNow("Test");
        return world;
    }

    public static void Step(this World world, int frames = 1, float delta = Frame, InputState? input = null)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Tick(delta, input ?? InputState.Empty);
        }
    }
}
