/*
 * Registers the consent scene under its name with a build callback: each build lays out the nodes,
 * then wires the dialog to its panel and two buttons and hands it to the consent script.
 */
using Vestara.Engine.Core;
using Vestara.Game.Art;
using Vestara.Services.Consent;

namespace Vestara.Game.Scenes.Startup;

/// <summary>The scene the program starts in: the consent question, then "Plugin".</summary>
public static class ConsentScene
{
    public const string SceneName = "Consent";

    public static void Register(World world, IConsentInformation consent) => world.Scenes.Register(SceneName, root =>
    {
        var nodes = ConsentSceneLayout.Build(root, new UiKit(world.Sprites), consent);
        Bind(nodes);
    });

    private static void Bind(ConsentNodes n)
    {
        n.Gdpr.consentDialog = n.Dialog;
        n.Dialog.panel = n.Panel;
        n.Dialog.allowBtn = n.Allow;
        n.Dialog.declineBtn = n.Decline;
        // The layout only creates the buttons, so without these listeners neither answer would
        // reach the dialog.
        n.Allow.Clicked.AddListener(n.Dialog.OnClickAllow);
        n.Decline.Clicked.AddListener(n.Dialog.OnClickDecline);
    }
}
