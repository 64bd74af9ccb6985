/*
 * Runs the game scene from a temporary save directory and checks how the opponent's layers are
 * stacked and dressed. The test starts the world, sets the mode, loads the scene again so that the
 * model is built for that mode, and reads the children of the model node. It then calls
 * opponentReady and looks at the same images again. Dispose clears the shared singletons and the
 * directory.
 */
using Vestara.Engine.UI;
using Vestara.Game.Bootstrap;
using Vestara.Game.DressUp;
using Vestara.Game.Persistence;
using Vestara.Game.Tests.Soak;

namespace Vestara.Game.Tests.Opponent;

/// <summary>The opponent of the shipped game, dressed for a Western Wedding: veil, hairstyle, tiara and bouquet.</summary>
public sealed class OpponentLayersTests : IDisposable
{
    private const int WesternWedding = 5;
    private readonly string dir = Path.Combine(Path.GetTempPath(), "vestara-opponent-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void She_is_drawn_in_the_players_layer_order_and_a_hairstyle_replaces_her_own_hair()
    {
        var world = SoakWorld.Start(dir, "GameScene", []);
        GameManager.Instance.currentModeNo = WesternWedding;
        world.Scenes.LoadNow("GameScene");
        var driver = new SceneDriver(world);
        driver.Frames();

        var model = driver.Node("opponentModel").Children;
        // Children are drawn in list order, so a lower index lies further back: the veil behind
        // the body, the hair over the face.
        var layers = model.Select(c => c.Name).ToList();
        Assert.DoesNotContain("opponentDefaultHair", layers);
        Assert.True(layers.IndexOf("veil") < layers.IndexOf("opponentBody"), string.Join(", ", layers));
        Assert.True(layers.IndexOf("outfit") < layers.IndexOf("opponentFace"), string.Join(", ", layers));
        Assert.True(layers.IndexOf("opponentFace") < layers.IndexOf("hair"), string.Join(", ", layers));
        var hair = model.Single(c => c.Name == "hair").RequireComponent<Image>();
        Assert.Equal("models/opponent/hair", hair.Sprite?.Name);

        // Before this call the hair layer carries her own hair. The same Image must now hold a
        // hairstyle, so the two can't be drawn together.
        world.FindComponent<GameController>()!.opponentReady();
        Assert.StartsWith("modes/western_wedding/hairs/", hair.Sprite?.Name);
        Assert.StartsWith("modes/western_wedding/veil/", model.Single(c => c.Name == "veil").RequireComponent<Image>().Sprite?.Name);
    }

    public void Dispose()
    {
        // The singletons are static and would carry this test's mode into the next one.
        GameSingletons.Reset();
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
