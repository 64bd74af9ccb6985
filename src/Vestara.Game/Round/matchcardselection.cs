#pragma warning disable CS8981 // the scene binds the component by this name
using Vestara.Engine.Core;
using Vestara.Engine.Random;
using Vestara.Engine.UI;
using Vestara.Game.DressUp;

namespace Vestara.Game.Round;

/// <summary>
/// The theme card shown in the round for the mode on screen. Casual and Party each have two pictures drawn
/// at random; Western Wedding and the makeup screens keep the card's own picture; entry 2 is never chosen.
/// </summary>
public sealed class matchcardselection : Component
{
    public GameController game = null!;
    public Image matchCard = null!;
    public Image[] allCards = [];

    /// <summary>The world's source (seeded by the command line) unless a test gives its own.</summary>
    public RandomSource? random;

    private RandomSource Random => random ??= World.Random;

    public void FinalCard()
    {
        matchCard.Node.SetActive(true);
        int? entry = game.modenum switch
        {
            0 => Random.Range(0, 2),
            1 => 3,
            2 => Random.Range(6, 8),
            3 => 4,
            4 => 5,
            _ => null,
        };
        if (entry is { } chosen && chosen < allCards.Length)
        {
            matchCard.Sprite = allCards[chosen].Sprite;
        }
    }
}
