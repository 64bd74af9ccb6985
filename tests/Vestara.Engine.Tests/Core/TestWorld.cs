using Vestara.Engine.Core;

namespace Vestara.Engine.Tests.Core;

/// <summary>A world with one registered scene built by the test, stepped at 60 fps.</summary>
internal static class TestWorld
{
    public static World WithScene(Action<Node> build, string name = "Test")
    {
        var world = new World();
        world.Scenes.Register(name, build);
        world.Scenes.LoadNow(name);
        return world;
    }
}

/// <summary>Writes every lifecycle call into a shared journal as "name:phase".</summary>
internal sealed class Recorder(string name, List<string> journal) : Component
{
    public Action? OnEveryFrame { get; set; }

    protected override void OnCreate() => journal.Add($"{name}:created");

    protected override void OnShown() => journal.Add($"{name}:shown");

    protected override void OnStart() => journal.Add($"{name}:started");

    protected override void OnFrame()
    {
        journal.Add($"{name}:frame");
        OnEveryFrame?.Invoke();
    }

    protected override void OnHidden() => journal.Add($"{name}:hidden");

    protected override void OnDestroyed() => journal.Add($"{name}:destroyed");
}
