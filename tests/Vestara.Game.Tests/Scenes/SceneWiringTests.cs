/*
 * Builds the dress-up scene through its fixture and expects SceneWiring.Unset, given the scene
 * root, to report nothing.
 */
using Vestara.Game.Tests.DressUp;

namespace Vestara.Game.Tests.Scenes;

public class SceneWiringTests
{
    [Fact]
    public void Building_the_dress_up_screen_leaves_no_scene_reference_unset()
    {
        using var game = new GameSceneFixture(pastCover: false);
        Assert.Empty(SceneWiring.Unset(game.World.SceneRoot!));
    }
}
