using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Engine.UI;
using Vestara.Game.Round;
using Vestara.Game.Scenes.Menu;

namespace Vestara.Game.Scenes.Play;

/// <summary>The theme card of the round, tucked under the home button while the player dresses.</summary>
public sealed partial class GameSceneLayout
{
    private const float MatchCardWidth = 170;
    private const float MatchCardHeight = 243;
    private const float MatchCardX = 40;
    private const float MatchCardY = 200;
    private const float MatchCardTilt = -6;

    /// <summary>Pictures by <see cref="matchcardselection.allCards"/> entry: two each for Casual and Party, entry 2 unused.</summary>
    private static readonly int[] CardModes = [0, 0, -1, 1, 3, 4, 2, 2];

    /// <summary>The card a mode outside the table (Western Wedding, the makeup screens) keeps.</summary>
    private const int DefaultCardMode = 5;

    private MatchCardNodes MatchCard(Node canvas)
    {
        var holder = canvas.AddChild(nameof(matchcardselection));
        holder.Stretch();
        var selection = holder.AddComponent(new matchcardselection());
        var cards = new Image[CardModes.Length];
        for (int i = 0; i < cards.Length; i++)
        {
            cards[i] = kit.Picture(holder, $"allCards[{i}]", CardModes[i] < 0 ? MenuArt.CardBack : MenuArt.ThemeCard(CardModes[i]));
            cards[i].Node.SetActive(false);
        }

        var card = kit.Picture(holder, nameof(matchcardselection.matchCard), MenuArt.ThemeCard(DefaultCardMode));
        card.Node.Place(0, 0, MatchCardWidth, MatchCardHeight, MatchCardX, MatchCardY);
        card.Node.Rotation = MatchCardTilt;
        card.Node.AddComponent(new ScaleEffect { From = Vector2.Zero, To = Vector2.One, Duration = 0.4f, Ease = Ease.OutBack });
        card.Node.SetActive(false);
        return new MatchCardNodes(selection, cards, card);
    }
}
