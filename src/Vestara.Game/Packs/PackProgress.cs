using System.Globalization;

namespace Vestara.Game.Packs;

/// <summary>
/// The progress maths of the pack row: how far the counted wins have filled a pack, whether that completes
/// it, and what its bar and label show.
/// </summary>
public static class PackProgress
{
    /// <summary>
    /// (W − T(i−1)) / (T(i) − T(i−1)) with T(−1) = 0, in single precision. A pack whose target does not rise
    /// above the previous one (bad data) counts as full once the wins reach it, so nothing divides by zero.
    /// </summary>
    public static float Fraction(int wins, IReadOnlyList<int> targets, int pack)
    {
        int floor = pack > 0 ? targets[pack - 1] : 0;
        int span = targets[pack] - floor;
        if (span <= 0)
        {
            return wins >= targets[pack] ? 1f : 0f;
        }

        return (float)(wins - floor) / span;
    }

    /// <summary>
    /// Reaching or passing the target completes the pack: wins counted while no update ran (a round left right
    /// after its score was saved) must not leave the pack full but locked for good.
    /// </summary>
    public static bool Completes(float fraction) => fraction >= 1f;

    /// <summary>
    /// The bar's fill: never past full, and never below empty (a pack measured from a target that later packs
    /// skipped, or a player with no win yet, would otherwise read as a negative percentage).
    /// </summary>
    public static float Shown(float fraction) => float.IsNaN(fraction) ? 0 : Math.Clamp(fraction, 0f, 1f);

    /// <summary>The fill as a whole percentage ("##": rounded, and empty at 0 while the bar moves).</summary>
    public static string Percent(float fill) => (fill * 100).ToString("##", CultureInfo.InvariantCulture);

    /// <summary>The label once the bar has stopped: "0" for an empty bar.</summary>
    public static string FinalPercent(float fill) => fill == 0 ? "0" : Percent(fill);
}
