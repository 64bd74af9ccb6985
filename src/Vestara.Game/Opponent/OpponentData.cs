using Vestara.Engine.Animation;
using Vestara.Engine.UI;

namespace Vestara.Game.Opponent;

/// <summary>One outfit slot of the opponent, filled from the category whose name is <see cref="itemName"/>.</summary>
public sealed class OpponentData
{
    public string itemName = "";
    public bool isUsed;
    public Image? targetImage;
    public ShineEffect? imageShiny;
    public bool isSecondTargetImage;
    public Image? secondtargetImage;
}
