/*
 * Checks that SceneWiring.Unset walks a tree, hidden nodes included, and reports component fields
 * that lack their reference, by node path, component and field. One Panel is checked with its
 * references missing and again once they are filled in.
 */
using Vestara.Engine.Audio;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.UI;

namespace Vestara.Engine.Tests.Core;

public class SceneWiringTests
{
    private sealed class Panel : Component
    {
        public Node title = null!;
        public Button close = null!;
        public Sprite icon = null!;
        public AudioClip pop = null!;
        public Image[] stars = [];
        public List<Label> lines = [];

        [OptionalReference("only while a round runs")]
        public Node roundBadge = null!;

        public int count = 3;
    }

    [Fact]
    public void Names_every_unset_reference_by_node_component_and_field_and_passes_over_optional_ones()
    {
        var root = new Node("root");
        var hidden = root.AddChild("dialog");
        hidden.SetActive(false);
        // A list is reported for a null entry but may be empty, as the second half shows, while an
        // empty array is reported as such.
        var panel = hidden.AddChild("panel").AddComponent(new Panel { lines = [null!] });

        // The paths leave out the root, and the lines come in the order in which the fields are
        // declared. roundBadge is null too, but its attribute keeps it out.
        Assert.Equal(
            [
                "dialog/panel: Panel.title is unset",
                "dialog/panel: Panel.close is unset",
                "dialog/panel: Panel.icon is unset",
                "dialog/panel: Panel.pop is unset",
                "dialog/panel: Panel.stars is empty",
                "dialog/panel: Panel.lines has no entry [0]",
            ],
            SceneWiring.Unset(root));

        panel.title = root;
        panel.close = root.AddChild("close").AddComponent(new Button());
        panel.icon = new Sprite("icon", new System.Numerics.Vector2(1, 1));
        panel.pop = new AudioClip("pop");
        panel.stars = [root.AddChild("star").AddComponent(new Image())];
        panel.lines = [];
        Assert.Empty(SceneWiring.Unset(root));
    }
}
