/*
 * Builds a scene on a pool thread with Prebuild, then switches to it with LoadNow, using Recorder
 * components that write to a shared journal to show when each scene comes alive.
 */
using Vestara.Engine.Core;
using Vestara.Engine.Tests.Core;

namespace Vestara.Engine.Tests.Scenes;

/// <summary>A host builds its first scene on another thread while the window opens; nothing may come alive before the switch.</summary>
public class PrebuildTests
{
    [Fact]
    public async Task A_prebuilt_scene_comes_alive_only_at_the_switch_and_the_scene_before_it_stays_until_then()
    {
        var journal = new List<string>();
        var world = new World();
        world.Scenes.Register("Menu", root => root.AddComponent(new Recorder("menu", journal)));
        world.Scenes.Register("Game", root => root.AddChild("board").AddComponent(new Recorder("game", journal)));
        world.Scenes.LoadNow("Menu");
        // Drops what loading the menu recorded, so the journal being empty after the prebuild
        // means that nothing at all came alive.
        journal.Clear();

        var built = await Task.Run(() => world.Scenes.Prebuild("Game"));

        Assert.Empty(journal);
        Assert.Equal("Menu", world.Scenes.ActiveSceneName);
        world.Scenes.LoadNow(built);
        Assert.Equal("Game", world.Scenes.ActiveSceneName);
        Assert.NotNull(world.FindNode("board"));
        // The filter leaves out anything the menu's recorder adds while it is being replaced.
        Assert.Equal(["game:created", "game:shown"], journal.Where(e => e.StartsWith("game:", StringComparison.Ordinal)));
        Assert.Throws<ArgumentException>(() => world.Scenes.Prebuild("Nowhere"));
    }
}
