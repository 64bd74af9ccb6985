using System.Globalization;
using System.Text.RegularExpressions;

namespace Vestara.Window.Tests.Reliability;

/// <summary>
/// Every coin change one run made, in order, read from its log: the game logs each change as the coins it made, its
/// cause and the new total, before the record is saved. After a kill the stored coins must be a total the run really
/// reached (or the coins it started from), the totals must follow one from the other (no coin changed unlogged), a
/// run that ended by itself must have saved its last total, and no round may be paid, or doubled, twice.
/// </summary>
public static partial class CoinLedger
{
    public sealed record Change(int Amount, string Cause, int Total);

    public static List<Change> Read(string log) =>
        [.. Line().Matches(log).Select(m => new Change(
            int.Parse(m.Groups["amount"].Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture),
            m.Groups["cause"].Value,
            int.Parse(m.Groups["total"].Value, CultureInfo.InvariantCulture)))];

    /// <returns>What does not add up, or null.</returns>
    public static string? Check(FolderState before, FolderState after, IReadOnlyList<Change> changes, bool killed)
    {
        int? start = changes.Count > 0 ? changes[0].Total - changes[0].Amount : before.Coins;
        if (before.Coins is { } loaded && start != loaded)
        {
            return $"the run's coins started at {start} ({changes[0].Cause}), but the record it loaded holds {loaded}";
        }

        for (int i = 1; i < changes.Count; i++)
        {
            if (changes[i].Total - changes[i].Amount != changes[i - 1].Total)
            {
                return $"the coins went from {changes[i - 1].Total} to {changes[i].Total - changes[i].Amount} with no change logged, between '{changes[i - 1].Cause}' and '{changes[i].Cause}'";
            }
        }

        if (RoundPays(changes).GroupBy(c => c.Cause, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1) is { } twice)
        {
            return $"{twice.Key} was paid {twice.Count()} times";
        }

        if (after.Coins is not { } stored || start is not { } first)
        {
            return null;
        }

        var reached = changes.Select(c => c.Total).Prepend(first).ToList();
        string tail = string.Join(", ", changes.TakeLast(6).Select(c => $"{c.Amount:+0;-0;+0} for {c.Cause}: {c.Total}"));
        if (!killed && stored != reached[^1])
        {
            return $"the run ended by itself with {reached[^1]} coins but saved {stored} [... {tail}]";
        }

        return reached.Contains(stored) ? null : $"the record holds {stored} coins, which the run never had: {first} then [... {tail}]";
    }

    /// <summary>A round's pay and its doubling name the round, so each appears at most once in a run.</summary>
    public static IEnumerable<Change> RoundPays(IEnumerable<Change> changes) =>
        changes.Where(c => c.Cause.StartsWith("round ", StringComparison.Ordinal) || c.Cause.StartsWith("the doubled reward of round ", StringComparison.Ordinal));

    [GeneratedRegex(@"coins (?<amount>[+-]\d+) for (?<cause>[^\n]+?): (?<total>\d+)\r?\n")]
    private static partial Regex Line();
}
