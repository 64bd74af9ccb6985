using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Engine.UI;
using Vestara.Game.Art;
using Vestara.Game.DressUp;
using Vestara.Game.Round;

namespace Vestara.Game.Scenes.Play;

/// <summary>
/// The two contestants' cards. Each model stage sits in a card the size of the canvas, so while dressing
/// nothing moves; the round shrinks the cards side by side. The player's card is drawn over the opponent's.
/// </summary>
public sealed partial class GameSceneLayout
{
    /// <summary>Scale of a contestant's card while both stand side by side, and their places (from the canvas centre).</summary>
    private const float CardScale = 0.6f;
    private static readonly Vector2 PlayerCardAt = new(-262, 90);
    private static readonly Vector2 OpponentCardAt = new(262, 90);

    /// <summary>The card back around a model stage, in the card's own (unscaled, canvas-sized) space.</summary>
    private const float CardBackTop = 10;
    private const float CardBackWidth = 700;
    private const float CardBackHeight = 1440;

    private const float NameplateTop = 20;
    private const float NameplateWidth = 600;
    private const float NameplateHeight = 140;
    /// <summary>Large enough that the knocked card's name still reads in a 360×640 window (about 12 px there).</summary>
    private const float NameplateTextSize = 90;

    /// <summary>
    /// How far the loser's card is knocked aside (from the canvas centre), how far it tips, and how small it gets:
    /// small beside the winner but not so small or tilted that its name stops reading.
    /// </summary>
    private static readonly Vector2 PlayerKnockedTo = new(-350, 150);
    private static readonly Vector2 OpponentKnockedTo = new(350, 150);
    private const float KnockedDegrees = 5;
    private const float KnockedScale = 0.4f;
    private const float KnockSeconds = 0.7f;

    private const string OpponentBodyLayer = "opponentBody";
    private const string OpponentFaceLayer = "opponentFace";
    private const string OpponentDefaultHair = "opponentDefaultHair";
    private const string OpponentHairLayer = "hair";

    /// <summary>Where in the draw order each of the opponent's own pictures goes.</summary>
    private static readonly Dictionary<string, string> OpponentExtraPlaces = new(StringComparer.Ordinal)
    {
        ["opponentLeftHand"] = nameof(GameController.leftHand),
        ["opponentRightHand"] = nameof(GameController.rightHand),
        ["opponentDefaultLips"] = nameof(GameController.frontLip),
        [OpponentDefaultHair] = OpponentHairLayer,
    };

    private CardNodes Cards(Node canvas, out ModelNodes model, out OpponentNodes opponent)
    {
        var cards = canvas.AddChild("cards").Stretch();
        var opponentCard = Card(cards, nameof(GamePlay.opponent), RoundSprites.NameplateOpponent, "Opponent", OpponentCardAt, OpponentKnockedTo, KnockedDegrees);
        opponent = Opponent(opponentCard);
        var playerCard = Card(cards, nameof(GamePlay.player), RoundSprites.NameplatePlayer, "You", PlayerCardAt, PlayerKnockedTo, -KnockedDegrees);
        model = Model(playerCard);
        return new CardNodes(playerCard, opponentCard);
    }

    /// <summary>A card with its back and nameplate (the stage goes in after them); the loser's is knocked aside when the winner takes the middle.</summary>
    private Node Card(Node cards, string name, string nameplate, string title, Vector2 sideBySide, Vector2 knockedTo, float knockedDegrees)
    {
        var card = cards.AddChild(name).Stretch();
        var back = kit.Picture(card, name + "CardBack", UiSprites.Card).Node;
        back.Place(0.5f, 0, CardBackWidth, CardBackHeight, 0, CardBackTop);
        back.AddComponent(new CanvasGroup { Alpha = 0 });
        var plate = kit.Picture(back, "nameplate", nameplate).Node;
        plate.Place(0.5f, 0, NameplateWidth, NameplateHeight, 0, NameplateTop);
        var label = kit.Text(plate, "name", title, NameplateTextSize, Palette.White, bold: true);
        label.Node.Stretch(30, 8, 30, 20);
        label.ShadowColor = Palette.Plum.WithAlpha(0.6f);

        card.AddComponent(new MoveEffect { From = sideBySide, To = knockedTo, Duration = KnockSeconds, Ease = Ease.OutBack, Enabled = false });
        card.AddComponent(new RotateEffect { From = 0, To = knockedDegrees, Duration = KnockSeconds, Ease = Ease.OutBack, Enabled = false });
        card.AddComponent(new ScaleEffect { From = new Vector2(CardScale), To = new Vector2(KnockedScale), Duration = KnockSeconds, Ease = Ease.OutCubic, Enabled = false });
        return card;
    }

    /// <summary>The opponent's model (dressed by the round) and the nodes of its reveal; hidden until the opponent arrives.</summary>
    private OpponentNodes Opponent(Node card)
    {
        var stage = card.AddChild("opponentStage").Stretch(0, StageTop, 0, StageBottom);
        var group = stage.AddChild("opponentModel");
        group.Place(0.5f, 0.5f, Engine.Graphics.Canvas.Width, Engine.Graphics.Canvas.Height);
        group.Scale = new Vector2(StageScale);
        var pictures = OpponentLayers(group);

        var reveal = stage.AddChild("opponentReveal").Stretch();
        var reveals = reveal.AddComponent(new animationcontroller());
        var portrait = kit.Picture(reveal, "opponentImg", models.OpponentFace);
        portrait.PreserveAspect = true;
        portrait.Node.Place(0.5f, 0, 360, 360, 0, 40);
        portrait.Node.SetActive(false);
        var name = kit.Text(reveal, "opponentName", "Opponent", Theme.HeadingSize, Palette.Plum, bold: true);
        name.Node.Place(0.5f, 0, 600, 80, 0, 410);
        name.Node.SetActive(false);
        var players = reveal.AddChild("playersDown").Stretch();
        var playersDown = players.AddComponent(new Animator { Enabled = false });
        stage.SetActive(false);
        return new OpponentNodes(stage, pictures, reveals, portrait.Node, name.Node, playersDown);
    }

    /// <summary>
    /// The opponent's pictures and dressed layers in the player's draw order, so a veil falls behind her and the
    /// hair over the dress. Her own hair starts on the hair layer that a hairstyle replaces, so a bun never
    /// sits on top of the long hair. Anything the order leaves out goes on top.
    /// </summary>
    private Dictionary<string, Image> OpponentLayers(Node group)
    {
        var slotLayers = models.OpponentSlots
            .SelectMany(slot => slot.SecondLayer is { } second ? new[] { slot.TargetLayer, second } : [slot.TargetLayer])
            .ToHashSet(StringComparer.Ordinal);
        var extras = models.OpponentExtras.ToDictionary(e => e.Layer, e => e.Sprite, StringComparer.Ordinal);
        extras.TryGetValue(OpponentDefaultHair, out var ownHair);
        var pictures = new Dictionary<string, Image>(StringComparer.Ordinal);
        foreach (string place in models.DrawOrder.Distinct())
        {
            if (place == BodyLayer)
            {
                OpponentPicture(group, OpponentBodyLayer, models.OpponentBody, pictures);
            }
            else if (place == nameof(GameController.face))
            {
                OpponentPicture(group, OpponentFaceLayer, models.OpponentFace, pictures);
            }

            foreach (var (extra, sprite) in extras.Where(e => OpponentExtraPlaces.GetValueOrDefault(e.Key) == place))
            {
                if (extra != OpponentDefaultHair || !slotLayers.Contains(place))
                {
                    OpponentPicture(group, extra, sprite, pictures);
                }
            }

            if (slotLayers.Contains(place))
            {
                OpponentLayer(group, place, pictures, place == OpponentHairLayer ? ownHair : null);
            }
        }

        OpponentPicture(group, OpponentBodyLayer, models.OpponentBody, pictures);
        OpponentPicture(group, OpponentFaceLayer, models.OpponentFace, pictures);
        foreach (var (extra, sprite) in extras.Where(e => e.Key != OpponentDefaultHair || !slotLayers.Contains(OpponentHairLayer)))
        {
            OpponentPicture(group, extra, sprite, pictures);
        }

        foreach (string layer in slotLayers)
        {
            OpponentLayer(group, layer, pictures, null);
        }

        return pictures;
    }

    private void OpponentPicture(Node group, string name, string sprite, Dictionary<string, Image> pictures)
    {
        if (pictures.ContainsKey(name))
        {
            return;
        }

        var picture = kit.Picture(group, name, sprite);
        picture.Node.Stretch();
        pictures.Add(name, picture);
    }

    /// <summary>A layer the round dresses (two slots may share one): hidden until dressed unless it starts with a picture of her own.</summary>
    private void OpponentLayer(Node group, string name, Dictionary<string, Image> pictures, string? ownPicture)
    {
        if (pictures.ContainsKey(name))
        {
            return;
        }

        Image picture;
        if (ownPicture == null)
        {
            picture = group.AddChild(name).AddComponent(new Image { RaycastTarget = false });
            picture.Node.SetActive(false);
        }
        else
        {
            picture = kit.Picture(group, name, ownPicture);
        }

        picture.Node.Stretch();
        picture.Node.AddComponent(new ShineEffect { Enabled = false });
        pictures.Add(name, picture);
    }
}
