using System.Collections;
using Vestara.Engine.Core;
using Vestara.Engine.Time;

namespace Vestara.Game.Ads;

/// <summary>
/// Switches objects on one after another, <see cref="delayValue"/> seconds of real time apart, then removes
/// its own object: services that depend on each other start in list order.
/// </summary>
public sealed class EnableComponentsInOrder : Component
{
    public float delayValue = 0.02f;

    public List<Node> componentsToEnableWithDelay = [];

    private Wait delay = null!;

    /// <summary>Raised right after each object is switched on.</summary>
    public event Action<Node>? Activated;

    protected override void OnStart()
    {
        delay = Wait.RealSeconds(delayValue);
        StartSequence(nameof(EnableInOrder), EnableInOrder());
    }

    private IEnumerator EnableInOrder()
    {
        yield return delay;
        foreach (var target in componentsToEnableWithDelay)
        {
            target.SetActive(true);
            Activated?.Invoke(target);
            yield return delay;
        }

        yield return delay;
        Node.Destroy();
    }
}
