/*
 * Drives one Scraching component through scripted pointer frames and counts the mask pieces that
 * appear as children of its own node. A press frame, three held frames and a release frame should
 * leave 0, 3 and then 4 pieces, and the idle frames afterwards must not add to them.
 */
using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Input;
using Vestara.Game.Masking;
using Vestara.Game.Tests.Support;

namespace Vestara.Game.Tests.Masking;

public class ScrachingTests
{
    [Fact]
    public void Pieces_are_stamped_while_held_none_on_the_press_frame_and_one_more_on_release()
    {
        Scraching? stamper = null;
        var world = SceneFixture.WithScene(root =>
        {
            var layer = root.AddChild("stamps").Stretch();
            stamper = layer.AddComponent(new Scraching { maskprefab = new Node("piece").Place(0.5f, 0.5f, 20, 20) });
        });
        world.Frames();
        var layerNode = stamper!.Node;
        var at = new Vector2(300, 400);

        world.Frames(input: new InputState { PointerPosition = at, PointerPressed = true, PointerHeld = true });
        Assert.Empty(layerNode.Children);

        world.Frames(3, input: new InputState { PointerPosition = at, PointerHeld = true });
        Assert.Equal(3, layerNode.Children.Count);

        world.Frames(input: new InputState { PointerPosition = at, PointerReleased = true });
        world.Frames(5);
        Assert.Equal(4, layerNode.Children.Count);
        // Transforming the local origin by a piece's canvas matrix gives its centre on the canvas,
        // which must be the pointer position.
        Assert.All(layerNode.Children, piece => Assert.Equal(at, Vector2.Transform(Vector2.Zero, piece.CanvasMatrix)));
    }
}
