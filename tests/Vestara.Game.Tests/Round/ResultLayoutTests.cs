using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.UI;
using Vestara.Game.Round;
using static Vestara.Game.Tests.Round.RoundOutcomeTests;

namespace Vestara.Game.Tests.Round;

/// <summary>
/// Nothing a player can tap on the result screen lies over another one. The canvas is 1080×1920 at every
/// window size (a wider or narrower window letterboxes it), so one check of the canvas rectangles covers them all.
/// </summary>
public class ResultLayoutTests
{
    public enum Moment
    {
        WonWithOffer,
        WonAfterDeclining,
        LostWithOffer,
    }

    [Theory]
    [InlineData(Moment.WonWithOffer)]
    [InlineData(Moment.WonAfterDeclining)]
    [InlineData(Moment.LostWithOffer)]
    public void No_control_on_the_result_screen_overlaps_another(Moment moment)
    {
        using var f = new RoundFixture();
        f.DressUp(SeedFor(moment == Moment.LostWithOffer ? Outcome.Loss : Outcome.Win));
        f.Round.Submit();
        f.Until("result panel", () => f.Shown(nameof(GamePlay.resultPanel)));

        // Every pop and slide has ended (the offer slides in, the camera pops in after it).
        f.Seconds(1.5f);
        if (moment == Moment.WonAfterDeclining)
        {
            f.Tap("noThanksBtn");
            f.Seconds(1);
        }

        Assert.Equal(moment != Moment.LostWithOffer, f.Shown(nameof(GamePlay.captureBtn)));
        Assert.Equal(moment == Moment.WonAfterDeclining, f.Shown("resultHomeBtn"));

        var controls = ShownButtons(f);
        if (f.Shown(nameof(GamePlay.doubleRewardObj)))
        {
            // The offer's pill runs by itself, but it looks like a button and must read as one.
            controls.Add(f.Node(nameof(GamePlay.doubleRewardObj)).Find("offer")!);
        }

        var overlaps = from a in controls
                       from b in controls
                       where string.CompareOrdinal(a.Path, b.Path) < 0 && !Nested(a, b) && Area(a.CanvasRect.Intersect(b.CanvasRect)) > 0
                       select $"{a.Path} {a.CanvasRect} and {b.Path} {b.CanvasRect}";
        var found = overlaps.ToList();
        Assert.True(found.Count == 0, "overlapping: " + string.Join("; ", found));
    }

    [Fact]
    public void The_reward_packs_title_clears_the_win_ribbon_it_opens_under()
    {
        using var f = new RoundFixture();
        f.Node(nameof(GamePlay.winRibbon)).SetActive(true);
        f.Node(nameof(GamePlay.specialRewardPenal)).SetActive(true);
        f.Seconds(1);

        var win = f.Node(nameof(GamePlay.winRibbon)).Find("ribbon")!.CanvasRect;
        var card = f.Node(nameof(GamePlay.specialRewardPenal)).Find("card")!;
        var packs = card.Find("ribbon")!.CanvasRect;
        Assert.True(packs.Y >= win.Y + win.Height, $"packs title {packs} under the win ribbon {win}");
        Assert.True(card.CanvasRect.Y + card.CanvasRect.Height <= 1920, $"packs card {card.CanvasRect} runs off the canvas");
    }

    private static List<Node> ShownButtons(RoundFixture f)
    {
        var buttons = new List<Button>();
        f.World.FindComponents(buttons);
        return [.. buttons.Where(b => b.Node.ActiveInHierarchy).Select(b => b.Node)];
    }

    private static bool Nested(Node a, Node b) => IsUnder(a, b) || IsUnder(b, a);

    private static bool IsUnder(Node node, Node ancestor)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
        {
            if (n == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static float Area(RectF r) => r.Width * r.Height;
}
