using Vestara.Engine.Core;
using Vestara.Engine.UI;
using Vestara.Services.Consent;

namespace Vestara.Game.Startup;

/// <summary>
/// The game's own consent question: two equal answers, allow or don't allow personalised ads. It has no
/// close button and no key answers for the player, so the choice is always the player's own.
/// </summary>
public sealed class ConsentDialog : Component, IConsentPrompt
{
    public Node panel = null!;

    public Button allowBtn = null!;

    public Button declineBtn = null!;

    private Action<bool>? answered;

    public void Ask(Action<bool> onAnswer)
    {
        answered = onAnswer;
        panel.SetActive(true);
    }

    public void OnClickAllow() => Answer(true);

    public void OnClickDecline() => Answer(false);

    private void Answer(bool choice)
    {
        // One answer per question: a second tap in the same frame must not record twice.
        var reply = answered;
        answered = null;
        if (reply == null)
        {
            return;
        }

        panel.SetActive(false);
        reply(choice);
    }
}
