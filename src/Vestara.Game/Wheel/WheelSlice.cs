using Vestara.Engine.Core;
using Vestara.Engine.Graphics;

namespace Vestara.Game.Wheel;

/// <summary>One piece of the prize wheel, set in the scene; <see cref="Index"/> and <see cref="_weight"/> are filled when the wheel starts.</summary>
public sealed class WheelSlice
{
    /// <summary>Scene data the wheel does not read.</summary>
    public Sprite? Icon;

    /// <summary>Scene data the wheel does not read.</summary>
    public string Label = "";

    /// <summary>The piece's node on the turning wheel; its label shows <see cref="Amount"/>.</summary>
    public Node wheelSlice = null!;

    public int Amount;

    /// <summary>Weight of the piece in the draw; 0 means it is never chosen.</summary>
    public float Chance;

    public int Index;

    /// <summary>Sum of <see cref="Chance"/> over this piece and all before it.</summary>
    public double _weight;
}
