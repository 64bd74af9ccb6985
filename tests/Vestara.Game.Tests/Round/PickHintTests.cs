using Vestara.Game.Round;

namespace Vestara.Game.Tests.Round;

/// <summary>The newcomer's tip that only picked items score: when it comes up, and what puts it away.</summary>
public class PickHintTests
{
    private static bool TipShown(RoundFixture f) => f.Node(nameof(PickHint)).Find(nameof(PickHint.bubble))!.ActiveInHierarchy;

    [Fact]
    public void The_tip_comes_up_on_an_idle_screen_lets_taps_through_and_goes_with_the_first_pick_for_good()
    {
        using var f = new RoundFixture();

        // The fixture has waited out the loading cover; the tip follows a few idle seconds later.
        f.Seconds(PickHint.IdleSeconds - 0.2f);
        Assert.False(TipShown(f));
        f.Seconds(0.4f);
        Assert.True(TipShown(f));
        var tip = f.Node(nameof(PickHint));
        for (var hit = f.World.Events.HitTest(tip.CanvasRect.Center); hit != null; hit = hit.Parent)
        {
            Assert.NotSame(tip, hit);
        }

        f.Controller.OnClickItemBtn(RoundFixture.UnlockedDress);
        f.Frames();
        Assert.False(TipShown(f));

        // Taking the pick off again does not bring it back: the player has found the strip.
        f.Controller.NoneButton();
        f.Seconds(PickHint.ShowAfterSeconds);
        Assert.False(TipShown(f));
    }

    public enum Away
    {
        PickedAtOnce,
        Preview,
        Submitted,
    }

    [Theory]
    [InlineData(Away.PickedAtOnce)]
    [InlineData(Away.Preview)]
    [InlineData(Away.Submitted)]
    public void The_tip_stays_away_for_a_quick_picker_in_preview_and_once_the_round_runs(Away why)
    {
        using var f = new RoundFixture();
        switch (why)
        {
            case Away.PickedAtOnce:
                f.Controller.OnClickItemBtn(RoundFixture.UnlockedDress);
                break;
            case Away.Preview:
                f.Round.Preview();
                break;
            case Away.Submitted:
                // A starting look (the test catalogue has none: its dress layer is shown as one) goes to the judges unpicked.
                f.Controller.targets[0].Node.SetActive(true);
                f.Round.Submit();
                Assert.Equal(RoundPhase.OpponentCountdown, f.Round.Phase);
                break;
        }

        f.Seconds(PickHint.ShowAfterSeconds);
        Assert.False(TipShown(f));
    }
}
