/*
 * Adds up what a series of runs did and puts it into a one-line report. Count takes a run with the
 * folder states around it, and gets some figures from the difference between the states and others
 * from matches in the printed output. Prizes and Coins add results worked out by the two ledgers,
 * while OwedPaid and MaxTemps are set by the caller. Summary reads the running totals, so call it
 * after the last run is added.
 */
using System.Text.RegularExpressions;

namespace Vestara.Window.Tests.Reliability;

/// <summary>One killed (or finished) run: whether the kill came first, and everything it printed.</summary>
public sealed record RunResult(bool Killed, string Output);

/// <summary>What the kill test went through, so its figures show the play was really reached.</summary>
public sealed partial class Tally
{
    public int Killed { get; private set; }

    public int Finished { get; private set; }

    public string? FirstEnding { get; private set; }

    public int Rounds { get; private set; }

    public int Unlocks { get; private set; }

    public int Packs { get; private set; }

    public int Claims { get; private set; }

    public int Spins { get; private set; }

    public int PrizesPaid { get; private set; }

    public int PrizesOwed { get; private set; }

    public int OwedPaid { get; set; }

    public int CoinChanges { get; private set; }

    public int RoundPays { get; private set; }

    public int Buys { get; private set; }

    public int MaxTemps { get; set; }

    private readonly Dictionary<KillScriptKind, int> runs = [];

    public void Count(RunResult run, KillScriptKind kind, FolderState before, FolderState after)
    {
        if (run.Killed)
        {
            Killed++;
        }
        else
        {
            Finished++;
            FirstEnding ??= run.Output;
        }

        runs[kind] = runs.GetValueOrDefault(kind) + 1;
        // A missing count reads as 0 and a drop adds nothing: 7 games before and 9 after add 2,
        // while 9 before and 7 after add 0.
        Rounds += Math.Max(0, (after.TotalGames ?? 0) - (before.TotalGames ?? 0));
        // With no record before the run there is no base to compare with, so items found
        // afterwards are not taken for unlocks.
        Unlocks += before.HasRecord ? Math.Max(0, after.UnlockedItems - before.UnlockedItems) : 0;
        Packs += PackLine().Count(run.Output);
        Claims += ClaimLine().Count(run.Output);
        Spins += SpinLine().Count(run.Output);
    }

    public void Prizes(PrizeLedger.Outcome ledger)
    {
        PrizesPaid += ledger.Paid;
        // Lost is the number of prizes with keys but no coins; the ledger's Owed is their sum in
        // coins, not a count.
        PrizesOwed += ledger.Lost;
    }

    public void Coins(IReadOnlyList<CoinLedger.Change> changes)
    {
        CoinChanges += changes.Count;
        RoundPays += CoinLedger.RoundPays(changes).Count();
        Buys += changes.Count(c => c.Amount < 0);
    }

    public string Summary() =>
        $"runs {string.Join(", ", runs.OrderBy(r => r.Key).Select(r => $"{r.Key} {r.Value}"))}; " +
        $"{Rounds} rounds recorded, {Unlocks} items unlocked (bought or won), {Packs} packs opened, {Claims} calendar claims, {Spins} wheel spins; " +
        $"{CoinChanges} coin changes accounted ({RoundPays} round pays or doublings, {Buys} buys); " +
        $"in the prize runs {PrizesPaid} prizes paid, {PrizesOwed} caught by a kill between their keys and their coins ({OwedPaid} paid at the next start); at most {MaxTemps} temp files";

    [GeneratedRegex(@"reward pack \d+.* unlocked")]
    private static partial Regex PackLine();

    [GeneratedRegex(@"Reward \[\d+ coins\] Claimed!")]
    private static partial Regex ClaimLine();

    [GeneratedRegex(@"wheel: spin at \d+")]
    private static partial Regex SpinLine();
}
