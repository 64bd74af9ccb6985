using Vestara.Engine.Core;

namespace Vestara.Game.Tests.Support;

/// <summary>A world showing one scene built by the test, stepped with a chosen frame time.</summary>
internal static class SceneFixture
{
    public static World WithScene(Action<Node> build)
    {
        var world = new World();
        world.Scenes.Register("Test", build);
        world.Scenes.LoadNow("Test");
        return world;
    }
}
