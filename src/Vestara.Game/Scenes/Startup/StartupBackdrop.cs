using Vestara.Engine.Core;
using Vestara.Game.Art;

namespace Vestara.Game.Scenes.Startup;

/// <summary>The picture both start-up scenes share (it carries the logo), so the switch from the consent question to loading does not flicker.</summary>
internal static class StartupBackdrop
{
    public static Node Build(Node root, UiKit kit)
    {
        var canvas = root.AddChild("Canvas").Stretch();
        kit.Picture(canvas, "background", UiSprites.LoadingBackground).Node.Stretch();
        return canvas;
    }
}
