/*
 * Checks where a pick's particles appear on the model by reading draw commands instead of pixels.
 * The test picks an item in three categories of one scene, and Burst returns the particle
 * positions after one frame, which the test compares with ranges around the head, face and hips.
 */
using System.Numerics;
using Vestara.Engine.Graphics;

namespace Vestara.Game.Tests.DressUp;

public sealed class PickBurstTests
{
    private const string Strip = "Canvas/dressPanel/itemsParent/content/";

    private static string Category(int i) => $"Canvas/dressPanel/categoryStrip/customizationButtonParent/cutomizationButtonsList[{i}]";

    /// <summary>
    /// Casual's Bottom (1), Earrings (2) and Hairs (3), picked in turn; where each burst's particles are on its
    /// first frame, in the model's own 1080×1920 frame (eyes at y 300, hips at 880, centre line at x 540).
    /// </summary>
    [Fact]
    public void A_pick_bursts_from_its_garments_place_hair_above_the_eyes_earrings_beside_the_face_bottoms_at_the_hips()
    {
        using var fx = new GameSceneFixture();
        var hair = Burst(fx, 3);
        var earrings = Burst(fx, 2);
        var bottom = Burst(fx, 1);

        Assert.All(hair, p => Assert.InRange(p.Y, 90, 230));
        Assert.All(earrings, p => Assert.InRange(MathF.Abs(p.X - 540), 80, 140));
        Assert.Contains(earrings, p => p.X < 540);
        Assert.Contains(earrings, p => p.X > 540);
        Assert.All(bottom, p => Assert.InRange(p.Y, 860, 1320));
    }

    private static List<Vector2> Burst(GameSceneFixture fx, int category)
    {
        fx.Click(Category(category));
        fx.Click(Strip + "itemButton[1]");
        fx.Frames(1);
        var burst = fx.Controller.charctercustomizations.modes[0].types[category].particles!;
        var model = fx.Controller.modelParent.Node;
        var list = new DrawList();
        fx.World.Draw(list);
        var frameCorner = new Vector2(model.LocalRect.X, model.LocalRect.Y);
        // Each command's translation (M31, M32) is the particle's canvas position. It is turned
        // into model space and measured from the rectangle's corner, so a local 0 in a rectangle
        // starting at -540 becomes 540.
        var particles = list.Commands
            .Where(c => c.NodeId == burst.Node.InstanceId)
            .Select(c => model.CanvasToLocal(new Vector2(c.Transform.M31, c.Transform.M32)) - frameCorner)
            .ToList();
        // Assert.All passes on an empty list, so a missing burst has to fail here.
        Assert.NotEmpty(particles);
        return particles;
    }
}
