using System.Collections;
using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Engine.Time;

namespace Vestara.Game.DressUp;

#pragma warning disable CS8981 // the scene binds this component by its lower-case name
/// <summary>Reveals the opponent's picture, then the name, then sets the players' panel moving.</summary>
public sealed class animationcontroller : Component
#pragma warning restore CS8981
{
    public Node opponentImg = null!;
    public Node opponentName = null!;
    public Animator playersDown = null!;

    /// <summary>Cue of the scene after its rolling animation.</summary>
    public void AfterRolling() => StartSequence(nameof(Control), Control());

    private IEnumerator Control()
    {
        yield return Wait.Seconds(0.1f);
        opponentImg.SetActive(true);
        yield return Wait.Seconds(0.7f);
        opponentName.SetActive(true);
        yield return Wait.Seconds(0.5f);
        playersDown.Enabled = true;
    }
}
