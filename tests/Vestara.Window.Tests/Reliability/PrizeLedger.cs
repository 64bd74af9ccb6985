using System.Globalization;
using System.Text.RegularExpressions;

namespace Vestara.Window.Tests.Reliability;

/// <summary>
/// The prizes one run paid out, in order, read from its log: each calendar claim and wheel spin is logged with the
/// stamp its keys store, before the keys and the coins are written. After a kill the folder must be explained by
/// them: the coins are the coins before plus the first few prizes, and every prize in the coins has its keys on disk
/// (else the next start would offer it again). A prize whose keys are on disk but whose coins are not was lost.
/// </summary>
public static partial class PrizeLedger
{
    public sealed record Prize(string What, int Amount, DateTime? ClaimedAt, long? SpunAt);

    public sealed record Outcome(int Paid, int Lost, string? Fault);

    public static List<Prize> Read(string log)
    {
        var prizes = new List<Prize>();
        foreach (Match m in Event().Matches(log))
        {
            int amount = int.Parse(m.Groups["coins"].Success ? m.Groups["coins"].Value : m.Groups["wheel"].Value, CultureInfo.InvariantCulture);
            prizes.Add(m.Groups["at"].Success
                ? new Prize($"day {m.Groups["day"].Value}", amount, DateTime.Parse(m.Groups["at"].Value, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind).ToUniversalTime(), null)
                : new Prize("wheel", amount, null, long.Parse(m.Groups["ticks"].Value, CultureInfo.InvariantCulture)));
        }

        return prizes;
    }

    public static Outcome Check(FolderState before, FolderState after, IReadOnlyList<Prize> prizes)
    {
        int coins = before.Coins ?? 0;
        int paid = -1;
        for (int i = 0, sum = coins; i <= prizes.Count; sum += i < prizes.Count ? prizes[i].Amount : 0, i++)
        {
            if (sum == after.Coins)
            {
                paid = i;
                break;
            }
        }

        string list = string.Join(", ", prizes.Select(p => $"{p.What} {p.Amount}"));
        if (paid < 0)
        {
            return new Outcome(0, 0, $"{after.Coins} coins are not {coins} plus the first prizes of [{list}]");
        }

        int lost = 0;
        for (int i = 0; i < prizes.Count; i++)
        {
            bool keyed = prizes[i].ClaimedAt is { } at ? after.LastClaim >= at : after.LastSpin >= prizes[i].SpunAt;
            if (i < paid && !keyed)
            {
                return new Outcome(paid, lost, $"prize {i + 1} ({prizes[i].What} {prizes[i].Amount}) is in the coins but its keys are not stored: the next start pays it again [{list}]");
            }

            if (i >= paid && keyed)
            {
                lost++;
            }
        }

        return new Outcome(paid, lost, null);
    }

    [GeneratedRegex(@"Reward \[(?<coins>\d+) coins\] Claimed! day (?<day>\d+) at (?<at>\S+)|wheel: spin at (?<ticks>\d+) lands on (?<wheel>\d+) coins")]
    private static partial Regex Event();
}
