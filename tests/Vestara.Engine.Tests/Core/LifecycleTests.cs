/*
 * Pins down the order in which a world calls its components' lifecycle methods, and what scene
 * loading, cloning and searching do with the tree. The ordering tests hang Recorder components in
 * a scene, step frames and compare the shared journal of "name:phase" entries with an expected
 * list. Where only later calls matter, the journal is cleared first. Destroying a node or
 * switching scenes during play takes effect at the end of the frame, and several expected lists
 * depend on that.
 */
using Vestara.Engine.Core;

namespace Vestara.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Components_get_created_shown_started_then_frames_in_that_order()
    {
        var journal = new List<string>();
        var world = TestWorld.WithScene(root => root.AddChild("a").AddComponent(new Recorder("a", journal)));
        world.Frames(2);
        Assert.Equal(["a:created", "a:shown", "a:started", "a:frame", "a:frame"], journal);
    }

    [Fact]
    public void A_node_hidden_at_load_is_created_on_its_first_show_and_gets_no_frames_while_hidden()
    {
        var journal = new List<string>();
        Node? panel = null;
        var world = TestWorld.WithScene(root =>
        {
            panel = root.AddChild("panel");
            panel.AddComponent(new Recorder("p", journal));
            // The node is hidden while the scene is still being built, so no lifecycle call has
            // reached its component yet; even creation waits for the first show.
            panel.SetActive(false);
        });
        world.Frames(3);
        Assert.Empty(journal);

        panel!.SetActive(true);
        world.Frames();
        panel.SetActive(false);
        world.Frames();
        Assert.Equal(["p:created", "p:shown", "p:started", "p:frame", "p:hidden"], journal);
    }

    [Fact]
    public void Hiding_a_parent_hides_and_shows_the_children_with_it()
    {
        var journal = new List<string>();
        Node? parent = null;
        var world = TestWorld.WithScene(root =>
        {
            parent = root.AddChild("parent");
            parent.AddChild("child").AddComponent(new Recorder("c", journal));
        });
        world.Frames();
        journal.Clear();

        parent!.SetActive(false);
        Assert.False(parent.FindChild("child")!.ActiveInHierarchy);
        // ActiveSelf is the node's own flag and stays true under a hidden parent, which is what
        // lets the child come back when the parent is shown again.
        Assert.True(parent.FindChild("child")!.ActiveSelf);
        parent.SetActive(true);
        Assert.Equal(["c:hidden", "c:shown"], journal);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_frame_and_removing_a_sibling_neither_skips_nor_double_ticks()
    {
        var journal = new List<string>();
        Node? b = null;
        var world = TestWorld.WithScene(root =>
        {
            var a = root.AddChild("a");
            a.AddComponent(new Recorder("a", journal));
            b = root.AddChild("b");
            b.AddComponent(new Recorder("b", journal));
            root.AddChild("c").AddComponent(new Recorder("c", journal));
        });
        world.Frames();
        journal.Clear();

        var first = (Recorder)world.SceneRoot!.FindChild("a")!.Components[0];
        // The callback runs inside a's frame call, before b and c have had theirs. b still gets
        // its frame, and is hidden and destroyed only after c.
        first.OnEveryFrame = () => b!.Destroy();
        world.Frames();
        Assert.Equal(["a:frame", "b:frame", "c:frame", "b:hidden", "b:destroyed"], journal);
        Assert.Null(world.SceneRoot.FindChild("b"));

        journal.Clear();
        first.OnEveryFrame = null;
        world.Frames();
        Assert.Equal(["a:frame", "c:frame"], journal);
    }

    [Fact]
    public void Nodes_added_during_a_frame_start_in_the_next_frame()
    {
        var journal = new List<string>();
        var world = TestWorld.WithScene(root => root.AddChild("spawner").AddComponent(new Recorder("s", journal)));
        world.Frames();
        var spawner = (Recorder)world.SceneRoot!.FindChild("spawner")!.Components[0];
        // The callback clears itself first, so that only one node is added. That node is started
        // before the next round of frame calls and gets its own first frame in that round.
        spawner.OnEveryFrame = () =>
        {
            spawner.OnEveryFrame = null;
            world.SceneRoot!.AddChild("late").AddComponent(new Recorder("late", journal));
        };
        journal.Clear();
        world.Frames(2);
        Assert.Equal(["s:frame", "late:created", "late:shown", "late:started", "s:frame", "late:frame"], journal);
    }

    [Fact]
    public void Scene_switch_destroys_the_old_scene_before_creating_the_new_and_keeps_kept_nodes()
    {
        var journal = new List<string>();
        var world = new World();
        world.Scenes.Register("One", root => root.AddChild("x").AddComponent(new Recorder("one", journal)));
        world.Scenes.Register("Two", root => root.AddChild("y").AddComponent(new Recorder("two", journal)));
        world.Scenes.LoadNow("One");
        var kept = new Node("services");
        kept.AddComponent(new Recorder("kept", journal));
        world.Keep(kept);
        world.Frames();
        journal.Clear();

        // Load only asks for the switch, so the old scene and the kept node still get this frame.
        // The new scene is created and shown at its end, and its start waits for the next frame,
        // which is why the list has no "two:started".
        world.Scenes.Load("Two");
        world.Frames();
        Assert.Equal(["one:frame", "kept:frame", "one:hidden", "one:destroyed", "two:created", "two:shown"], journal);
        Assert.Equal("Two", world.Scenes.ActiveSceneName);
        Assert.NotNull(world.FindNode("services"));
    }

    [Fact]
    public void Background_load_reports_rising_progress_and_then_switches()
    {
        var world = new World();
        world.Scenes.Register("Menu", _ => { });
        world.Scenes.Register("Game", root => root.AddChild("board"));
        world.Scenes.LoadNow("Menu");
        var load = world.Scenes.LoadInBackground("Game");
        var seen = new List<float>();
        // The cap of ten frames ends the loop if the load never finishes, so the test fails below
        // instead of hanging.
        for (int i = 0; i < 10 && !load.IsDone; i++)
        {
            world.Frames();
            seen.Add(load.Progress);
        }

        Assert.True(load.IsDone);
        Assert.Equal(1f, seen[^1]);
        // Sorting leaves the list unchanged only if no value is smaller than the one before it;
        // equal neighbours pass.
        Assert.Equal(seen.OrderBy(p => p), seen);
        Assert.NotNull(world.FindNode("board"));
    }

    [Fact]
    public void Clone_copies_the_tree_and_points_references_at_the_copies()
    {
        var template = new Node("card");
        var icon = template.AddChild("icon");
        // Target points inside the template, so the clone has to turn it into its own icon; a
        // plain copy of the field would leave the copy tied to the template.
        var holder = template.AddComponent(new Holder { Target = icon });
        template.AddChild("caption").SetActive(false);

        var copy = template.Clone("card[1]");
        Assert.Equal("card[1]", copy.Name);
        Assert.Equal(["icon", "caption"], copy.Children.Select(c => c.Name));
        Assert.False(copy.FindChild("caption")!.ActiveSelf);
        var copiedHolder = copy.GetComponent<Holder>()!;
        Assert.NotSame(holder, copiedHolder);
        Assert.Same(copy.FindChild("icon"), copiedHolder.Target);
    }

    [Fact]
    public void Find_component_searches_the_active_scene_and_the_kept_nodes()
    {
        var world = TestWorld.WithScene(root => root.AddChild("deep").AddChild("deeper").AddComponent(new Holder()));
        Assert.NotNull(world.FindComponent<Holder>());
        // The search passes over components on hidden nodes, while the node itself could still be
        // found by name to hide it.
        world.FindNode("deeper")!.SetActive(false);
        Assert.Null(world.FindComponent<Holder>());
    }

    private sealed class Holder : Component
    {
        public Node? Target;
    }
}
