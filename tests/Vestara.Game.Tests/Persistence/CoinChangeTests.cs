using Vestara.Engine.Diagnostics;
using Vestara.Game.Persistence;

namespace Vestara.Game.Tests.Persistence;

/// <summary>Every coin change is one log line: the coins it really made (stopped at the limits), its cause and the new total.</summary>
public class CoinChangeTests
{
    [Theory]
    [InlineData(100, 19, 119, "coins +19 for round 3: 119")]
    [InlineData(100, -40, 60, "coins -40 for round 3: 60")]
    [InlineData(30, -40, 0, "coins -30 for round 3: 0")]
    [InlineData(int.MaxValue - 5, 19, int.MaxValue, "coins +5 for round 3: 2147483647")]
    [InlineData(100, 0, 100, "coins +0 for round 3: 100")]
    public void A_change_is_stopped_at_the_limits_and_logged_as_made(int start, int amount, int total, string line)
    {
        var record = new SaveData { Coins = start };
        using var log = Log.Capture();

        record.AddCoins(amount, "round 3");

        Assert.Equal(total, record.Coins);
        Assert.Equal([line], log.Messages(LogLevel.Info));
    }
}
