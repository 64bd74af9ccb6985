using System.Globalization;
using Vestara.Engine.Core;
using Vestara.Engine.UI;

namespace Vestara.Game.Numbers;

/// <summary>Feeds an integer typed into a text field to a <see cref="PointsCounter"/>.</summary>
public sealed class NumberUpdate : Component
{
    public PointsCounter? pointsCounter;
    public Label? InputfieldText;

    /// <summary>Junk, empty text or a number outside the int range leaves the counter alone.</summary>
    public void SetValue()
    {
        if (pointsCounter != null && InputfieldText != null
            && int.TryParse(InputfieldText.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
        {
            pointsCounter.Value = number;
        }
    }
}
