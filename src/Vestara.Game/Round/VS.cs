using Vestara.Engine.Animation;
using Vestara.Engine.Core;

namespace Vestara.Game.Round;

/// <summary>
/// The versus panel's timeline: sparkles 6 s after it shows, the play button at 7 s; play reveals the play
/// area at once and closes the panel 4 s later. <see cref="fun"/>, <see cref="refun"/> and <see cref="now"/>
/// are the scene's animation cues. Delayed calls are never cancelled: every show schedules a new pair.
/// </summary>
public sealed class VS : Component
{
    public const string VsBool = "VS";
    public const string RevBool = "Rev";
    public const float StarsSeconds = 6f;
    public const float PlayButtonSeconds = 7f;
    public const float PanelOffSeconds = 4f;

    public Node gameplay = null!;
    public Node vspanel = null!;
    public Node PlayBtn = null!;
    public Node bg = null!;
    public Animator animator = null!;
    public ParticleBurst boom = null!;
    public ParticleBurst stars = null!;
    public ParticleBurst vsParticle = null!;

    protected override void OnShown()
    {
        DelayCall(next, PlayButtonSeconds);
        DelayCall(Staric, StarsSeconds);
    }

    public void Paneloff()
    {
        DelayCall(VsPanelOff, PanelOffSeconds);
        gameplay.SetActive(true);
    }

    public void fun()
    {
        animator.SetBool(VsBool, true);
        animator.SetBool(RevBool, false);
        vsParticle.Play();
    }

    public void refun()
    {
        bg.SetActive(false);
        animator.SetBool(VsBool, false);
        animator.SetBool(RevBool, true);
    }

    public void now() => boom.Play();

    public void next() => PlayBtn.SetActive(true);

    public void VsPanelOff() => vspanel.SetActive(false);

    public void Staric() => stars.Play();
}
