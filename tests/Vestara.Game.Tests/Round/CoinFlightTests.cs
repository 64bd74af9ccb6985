using System.Globalization;
using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.UI;
using Vestara.Game.Hud;
using Vestara.Game.Round;
using static Vestara.Game.Tests.Round.RoundOutcomeTests;

namespace Vestara.Game.Tests.Round;

/// <summary>
/// The round's pay: the coins spring from the result card's stack once the card has slid in, fly over the top bar
/// and land on the coins pill, which counts up as they arrive.
/// </summary>
public class CoinFlightTests
{
    [Fact]
    public void The_paid_coins_fly_from_the_result_card_into_the_coins_pill_drawn_over_it()
    {
        using var f = PlayedTo(Outcome.Win);
        f.Until("result panel", () => f.Shown(nameof(GamePlay.resultPanel)));
        var coins = f.Component<ParticleBurst>(nameof(UIHandler.getcoins));
        var pill = f.Node("coinsBar");
        var counter = f.Component<CountingNumber>("coins[0]");
        f.Until("coins thrown", () => coins.AliveCount > 0, 2);

        var stack = f.Node(nameof(GamePlay.resultPanel)).Find("rewardCard/well/coins")!.CanvasRect;
        var (start, order) = Drawn(f.World, coins.Node, pill);
        Assert.All(start, p => Assert.True(Grown(stack, 30).Contains(p), $"a coin started at {p}, not at the card's stack {stack}"));
        Assert.True(order, "the coins are drawn under the pill");

        // Each coin that goes was on the pill the frame before; the pill still shows the old figure as the first lands.
        int thrown = start.Count, landed = 0;
        long before = counter.Shown;
        long? shownAtFirstLanding = null;
        var last = start;
        while (coins.AliveCount > 0)
        {
            int alive = coins.AliveCount;
            f.Frames();
            int gone = alive - coins.AliveCount;
            Assert.True(last.Count(pill.CanvasRect.Contains) >= gone, $"{gone} coins went away from the pill {pill.CanvasRect}");
            if (gone > 0)
            {
                shownAtFirstLanding ??= counter.Shown;
            }

            landed += gone;
            (last, _) = Drawn(f.World, coins.Node, pill);
        }

        Assert.Equal(thrown, landed);
        Assert.Equal(before, shownAtFirstLanding);
        f.Seconds(1.5f);
        Assert.Equal(f.Round.P_score.ToString(CultureInfo.InvariantCulture), f.Text("coins[0]"));
        Assert.Equal(f.Round.P_score, counter.Shown);
    }

    /// <summary>Where the burst's coins are drawn, and whether all of them come after every part of the pill.</summary>
    private static (List<Vector2> Coins, bool OverPill) Drawn(World world, Node burst, Node pill)
    {
        var list = new DrawList();
        world.Draw(list);
        var pillIds = new HashSet<long>();
        Collect(pill, pillIds);
        var commands = list.Commands;
        int lastPill = commands.Select((c, i) => (c, i)).Where(x => pillIds.Contains(x.c.NodeId)).Max(x => x.i);
        var coinIndices = commands.Select((c, i) => (c, i)).Where(x => x.c.NodeId == burst.InstanceId).ToList();
        return ([.. coinIndices.Select(x => new Vector2(x.c.Transform.M31, x.c.Transform.M32))], coinIndices.All(x => x.i > lastPill));
    }

    private static void Collect(Node node, HashSet<long> ids)
    {
        ids.Add(node.InstanceId);
        foreach (var child in node.Children)
        {
            Collect(child, ids);
        }
    }

    private static RectF Grown(RectF rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + (2 * by), rect.Height + (2 * by));
}
