using System.Globalization;
using Vestara.Engine.Graphics;

namespace Vestara.Game.DailyRewards;

/// <summary>One day's prize: <see cref="reward"/> coins, named by <see cref="unit"/>, pictured by <see cref="sprite"/>.</summary>
public sealed class Reward
{
    public string unit = "";
    public int reward;
    public Sprite sprite = null!;

    public override string ToString() => reward >= 1 ? reward.ToString(CultureInfo.InvariantCulture) + " " + unit : unit;
}
