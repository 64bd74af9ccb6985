using Vestara.Engine.Core;
using Vestara.Game.Art;

namespace Vestara.Game.Scenes;

/// <summary>
/// "MainMenu" until the real menu is built: the logo and one play button that opens the dress-up screen
/// again, so the way home and back can be walked.
/// </summary>
public static class MainMenuPlaceholder
{
    public const string SceneName = "MainMenu";

    public static void Register(World world) => world.Scenes.Register(SceneName, root => Build(world, root));

    private static void Build(World world, Node root)
    {
        var kit = new UiKit(world.Sprites);
        var canvas = root.AddChild("Canvas").Stretch();
        kit.Picture(canvas, "background", UiSprites.MenuBackground).Node.Stretch();
        var logo = kit.Picture(canvas, "logo", UiSprites.Logo);
        logo.PreserveAspect = true;
        logo.Node.Place(0.5f, 0.5f, 860, 430, 0, -300);
        var play = kit.TextButton(canvas, "playBtn", "Play");
        play.Node.Place(0.5f, 0.5f, 600, 160, 0, 380);
        play.Clicked.AddListener(() => world.Scenes.Load(Play.GameScene.SceneName));
    }
}
