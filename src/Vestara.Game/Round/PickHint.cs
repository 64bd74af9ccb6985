using Vestara.Engine.Core;
using Vestara.Game.DressUp;

namespace Vestara.Game.Round;

/// <summary>
/// A newcomer's tip that only picked items score (the mode's starting look is not a pick): it comes up once the
/// dress-up screen has stood a few seconds with nothing picked, never blocks a tap, and the first pick puts it
/// away for the round. A player who picks at once never sees it; it is away in preview and from submit on.
/// </summary>
public sealed class PickHint : Component
{
    /// <summary>Idle time after the loading cover has gone before the tip comes up.</summary>
    public const float IdleSeconds = 3f;

    public const float ShowAfterSeconds = GameController.FakeLoadingSeconds + IdleSeconds;

    public GameController controller = null!;
    public GamePlay round = null!;

    /// <summary>The tip itself; hidden until it is due.</summary>
    public Node bubble = null!;

    private bool picked;
    private float idle;

    protected override void OnStart() => controller.Picked += OnPicked;

    protected override void OnDestroyed() => controller.Picked -= OnPicked;

    protected override void OnFrame()
    {
        idle += Clock.DeltaTime;
        bool due = !picked && idle >= ShowAfterSeconds && round.Phase == RoundPhase.Dressing && !round.IsPreview;
        if (bubble.ActiveSelf != due)
        {
            bubble.SetActive(due);
        }
    }

    private void OnPicked(LookChange change)
    {
        if (change.Item >= 0 && change.ByPlayer)
        {
            picked = true;
        }
    }
}
