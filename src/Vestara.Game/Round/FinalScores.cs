using Vestara.Engine.Core;
using Vestara.Engine.UI;

namespace Vestara.Game.Round;

/// <summary>
/// Keeps the round's final scores on the result card: the score boxes go when the result comes, so the line
/// copies what they counted up to each time it is shown.
/// </summary>
public sealed class FinalScores : Component
{
    public Label? playerScore;
    public Label? opponentScore;

    protected override void OnShown()
    {
        if (Node.GetComponent<Label>() is { } line)
        {
            line.Text = $"You {playerScore?.Text ?? "0"}   ·   Opponent {opponentScore?.Text ?? "0"}";
        }
    }
}
