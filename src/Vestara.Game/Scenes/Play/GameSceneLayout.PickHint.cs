using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Game.Art;
using Vestara.Game.Round;

namespace Vestara.Game.Scenes.Play;

/// <summary>The newcomer's tip over the dress panel's top-left corner, above the category's name tag.</summary>
public sealed partial class GameSceneLayout
{
    /// <summary>
    /// Left of the model's feet and under the look tools, so it hides nothing to tap or to look at; it rides on the
    /// panel (placed from the panel's top-left), so it leaves with the panel for the round and the preview.
    /// </summary>
    private const float HintWidth = 420;
    private const float HintHeight = 150;
    private const float HintLeft = 28;
    private const float HintTop = -230;
    private const float HintStarSize = 70;
    private const float HintTextLeft = 86;
    private const float HintBob = 12;

    private (PickHint Hint, Node Bubble) NewcomerTip(Node panel)
    {
        var holder = panel.AddChild(nameof(PickHint));
        holder.Place(0, 0, HintWidth, HintHeight, HintLeft, HintTop);
        var bubble = kit.Picture(holder, nameof(PickHint.bubble), UiSprites.Card).Node;
        bubble.Stretch();
        bubble.AddComponent(new ScaleEffect { From = new Vector2(0.6f), Duration = 0.35f, Ease = Ease.OutBack });
        bubble.AddComponent(new MoveEffect { From = new Vector2(0, -HintBob), To = Vector2.Zero, Relative = true, Duration = 0.9f, Ease = Ease.InOutQuad, Loop = EffectLoop.PingPong });
        var star = kit.Picture(bubble, "star", UiSprites.IconStar);
        star.PreserveAspect = true;
        star.Node.Place(0, 0.5f, HintStarSize, HintStarSize, 20, -4);
        var text = kit.Text(bubble, "text", "Pick items to\nscore points!", Theme.BodySize, Palette.Plum, bold: true);
        text.Node.Stretch(HintTextLeft, 14, 20, 22);
        bubble.SetActive(false);
        return (holder.AddComponent(new PickHint()), bubble);
    }
}
