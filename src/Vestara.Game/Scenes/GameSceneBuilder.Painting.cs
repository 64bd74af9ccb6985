using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Graphics;
using Vestara.Engine.UI;
using Vestara.Game.DressUp;
using Vestara.Game.Lipstick;
using Vestara.Game.Masking;
using Vestara.Game.Opponent;
using Vestara.Game.Unlocking;

namespace Vestara.Game.Scenes;

/// <summary>
/// Behaviour of the unlock dialog, the lipstick painting and the opponent's slots, attached to the nodes the
/// other build steps made.
/// </summary>
public sealed partial class GameSceneBuilder
{
    /// <summary>Stroke width in model units: about a third of the lips' height, so a few passes cover them.</summary>
    private const float LipstickStrokeWidth = 13;

    /// <summary>Mask pixels per model unit; the model is drawn enlarged while painting.</summary>
    private const float PaintMaskResolution = 4;

    private void AttachDressUpBehaviours(Node canvas)
    {
        // Buying refreshes the HUD's coin labels through the controller.
        controller.UIHandler ??= hud;
        AttachUnlockDialog();
        AttachLipstickPainting();
        AttachOpponentSlots(canvas);
    }

    private void AttachUnlockDialog()
    {
        var dialog = controller.coinsDialog;
        var video = dialog.FindDescendant("rewardBtn")?.GetComponent<Button>();
        var handler = dialog.AddComponent(new RewardedAdsHandler { _controller = controller, rewardBtn = video });
        dialog.FindDescendant("buyBtn")?.GetComponent<Button>()?.Clicked.AddListener(controller.UnlockByCoins);
        video?.Clicked.AddListener(handler.OnclickShowAds);
        dialog.FindDescendant("closeBtn")?.GetComponent<Button>()?.Clicked.AddListener(handler.CheckItemLockOrNot);
    }

    /// <summary>
    /// The stick's tip carries the trigger; the strokes live under <c>_lineObj</c> (invisible: they only shape
    /// the mask); the paint mask over the lips shows the lipstick layers only where strokes went, so the paint
    /// has the item's own colour and never leaves the lips. The lip shading stays on top.
    /// </summary>
    private void AttachLipstickPainting()
    {
        var group = controller.lipsMaskObj.Parent!;
        var stick = controller.lipstick;
        // Pivot at the tip, rectangle kept where it was: the trigger and the paint offset are measured from there.
        var size = stick.ResolvedSize;
        stick.Position += new Vector2(0, -size.Y / 2) * stick.Scale;
        stick.Pivot = new Vector2(0.5f, 0);
        stick.AddComponent(new Image { Invisible = true });

        var lineObj = group.FindChild("_lineObj")!;
        var template = new Node("linePrefab");
        // Drawn clear: the strokes only shape the paint mask, the colour comes from the lipstick picture.
        template.AddComponent(new PolylineRenderer { Width = LipstickStrokeWidth, Color = Color.Clear });
        var lines = lineObj.AddComponent(new DrawLines
        {
            linePrefab = template,
            _controller = controller,
            ofSet = new Vector2(0, -size.Y / 2),
        });
        controller._lineObj = lines;

        var mask = controller.lipsMaskObj;
        var spriteMask = mask.AddComponent<SpriteMask>();
        lines._mask = mask.AddComponent(new scratch { spriteMask = spriteMask, spriteCam = lineObj, pixelsPerUnit = PaintMaskResolution });
        lines._lerping = stick.AddComponent(new lerping { _drawLines = lines, _controller = controller, _uIHandler = hud });
        MovePaintLayersUnderMask(group, mask);
    }

    /// <summary>The back lip and the "Lipstick" layer are full-frame pictures; under the mask they keep their frame.</summary>
    private void MovePaintLayersUnderMask(Node group, Node mask)
    {
        var lipstickLayers = catalogue.Catalogue.modes
            .SelectMany(m => m.types)
            .Where(c => c.name == GameController.Lipstick && c.targetImage != null)
            .Select(c => c.targetImage!.Node)
            .Prepend(controller.backLip)
            .Distinct()
            .ToList();
        int below = lipstickLayers.Min(n => n.SiblingIndex);
        mask.SetSiblingIndex(below);
        foreach (var layer in lipstickLayers)
        {
            var frame = layer.ResolvedSize;
            layer.SetParent(mask);
            layer.AnchorMin = layer.AnchorMax = layer.Pivot = Vector2.Zero;
            layer.Position = -mask.Position;
            layer.Size = frame;
        }

        if (controller.lipsShades.SiblingIndex < mask.SiblingIndex)
        {
            controller.lipsShades.SetSiblingIndex(mask.SiblingIndex);
        }

        group.FindChild("lips")?.AddComponent(new Engine.Physics.TriggerShape { Tag = lerping.LipsTag });
    }

    private void AttachOpponentSlots(Node canvas)
    {
        var group = canvas.FindDescendant("opponentModel");
        var slots = new List<OpponentData>();
        foreach (var art in models.OpponentSlots)
        {
            var layer = Layer(art.TargetLayer);
            var second = art.SecondLayer is { } name ? Layer(name) : null;
            if (layer == null)
            {
                Log.Warning($"opponent slot \"{art.ItemName}\" names no layer \"{art.TargetLayer}\"");
                continue;
            }

            slots.Add(new OpponentData
            {
                itemName = art.ItemName,
                targetImage = layer,
                imageShiny = layer.Node.GetComponent<ShineEffect>(),
                isSecondTargetImage = second != null,
                secondtargetImage = second,
            });
        }

        controller.opponentData = [.. slots];

        Image? Layer(string name) => group?.FindChild(name)?.GetComponent<Image>();
    }
}
