using System.Globalization;
using System.Text.RegularExpressions;

namespace Vestara.Window.Tests.Reliability;

/// <summary>
/// The prizes one run paid out, in order, read from its log: each calendar claim and wheel spin is logged with the
/// stamp its keys store, before the keys and the coins are written, and a prize the start found owed is logged as
/// it is paid. After a kill the folder must be explained by them: the coins are the coins before plus the first few
/// prizes, and every prize in the coins has its keys on disk (else the next start would offer it again). A prize
/// whose keys are on disk but whose coins are not is owed: the next start must pay it.
/// </summary>
public static partial class PrizeLedger
{
    public sealed record Prize(string What, int Amount, DateTime? ClaimedAt, long? SpunAt);

    /// <param name="Owed">Coins of the prizes whose keys are stored but whose coins are not.</param>
    public sealed record Outcome(int Paid, int Lost, int Owed, string? Fault);

    public static List<Prize> Read(string log)
    {
        var prizes = new List<Prize>();
        foreach (Match m in Event().Matches(log))
        {
            if (m.Groups["owed"].Success)
            {
                prizes.Add(new Prize("owed", int.Parse(m.Groups["owed"].Value, CultureInfo.InvariantCulture), null, null));
                continue;
            }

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
            return new Outcome(0, 0, 0, $"{after.Coins} coins are not {coins} plus the first prizes of [{list}]");
        }

        int lost = 0, owed = 0;
        for (int i = 0; i < prizes.Count; i++)
        {
            bool keyed = prizes[i] switch
            {
                { ClaimedAt: { } at } => after.LastClaim >= at,
                { SpunAt: { } spun } => after.LastSpin >= spun,
                _ => true, // an owed prize's note stays stored until its coins are saved: unpaid, it is still owed
            };
            if (i < paid && !keyed)
            {
                return new Outcome(paid, lost, owed, $"prize {i + 1} ({prizes[i].What} {prizes[i].Amount}) is in the coins but its keys are not stored: the next start pays it again [{list}]");
            }

            if (i >= paid && keyed)
            {
                lost++;
                owed += prizes[i].Amount;
            }
        }

        // One prize at a time is between its keys and its coins.
        return new Outcome(paid, lost, owed, lost > 1 ? $"{lost} prizes have their keys stored and their coins not: [{list}]" : null);
    }

    [GeneratedRegex(@"Reward \[(?<coins>\d+) coins\] Claimed! day (?<day>\d+) at (?<at>\S+)|wheel: spin at (?<ticks>\d+) lands on (?<wheel>\d+) coins|prize of (?<owed>\d+) coins \(.*?\) was claimed but its coins were not saved")]
    private static partial Regex Event();
}
