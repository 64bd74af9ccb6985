using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Graphics;
using Vestara.Engine.Physics;
using Vestara.Engine.UI;
using Vestara.Game.DressUp;
using Vestara.Game.Lipstick;
using Vestara.Game.Masking;

namespace Vestara.Game.Scenes.Play;

/// <summary>The background and the player's model: every layer a full 1080×1920 frame stacked in the models file's order.</summary>
public sealed partial class GameSceneLayout
{
    /// <summary>The strip of canvas the model stands in, between the top bar and the dress panel.</summary>
    private const float StageTop = 150;
    private const float StageBottom = 500;

    private const string BodyLayer = "baseBody";
    private const string LiningLayer = "innerLining";

    /// <summary>Stroke width in model units: about a third of the lips' height, so a few passes cover them.</summary>
    private const float LipstickStrokeWidth = 13;

    /// <summary>Mask pixels per model unit; the model is drawn enlarged while painting.</summary>
    private const float PaintMaskResolution = 4;

    /// <summary>Layers the controller holds by field; every model needs them whatever the models file lists.</summary>
    private static readonly string[] RequiredLayers =
    [
        BodyLayer, nameof(GameController.face), nameof(GameController.leftHand), nameof(GameController.rightHand),
        nameof(GameController.casualBottom), nameof(GameController.casualTop), nameof(GameController.backLip),
        nameof(GameController.frontLip), nameof(GameController.lipsShades), nameof(GameController.earring),
    ];

    private readonly Dictionary<string, Image> layers = new(StringComparer.Ordinal);
    private Node backLip = null!;
    private SpriteRenderer frontLip = null!;

    private static float StageScale => (Canvas.Height - StageTop - StageBottom) / Canvas.Height;

    private Image Background(Node canvas)
    {
        var bg = kit.Fill(canvas, nameof(GameController.gameplaybg), Color.White);
        bg.Node.Stretch();
        return bg;
    }

    /// <summary>
    /// The model group: its layers, then the paint mask over the lips in place of the first paint layer
    /// (the back lip and the "Lipstick" layers live under it, so paint shows only where strokes went), with
    /// the lip shading kept above the mask; then the lips' trigger and the strokes' holder.
    /// </summary>
    private ModelNodes Model(Node card)
    {
        var stage = card.AddChild("modelStage").Stretch(0, StageTop, 0, StageBottom);
        var group = stage.AddChild(nameof(GameController.modelParent));
        group.Place(0.5f, 0.5f, Canvas.Width, Canvas.Height);
        group.Scale = new Vector2(StageScale);
        var zoom = group.AddComponent(ModelZoomAnimator());
        var cue = group.AddComponent(new EnableDisableEvents());

        int model = GameScene.ShownModel(models);
        var order = LayerOrder();
        var paint = PaintLayers(order);
        int maskAt = order.FindIndex(paint.Contains);
        bool shadesUnderMask = order.IndexOf(nameof(GameController.lipsShades)) < maskAt;
        var lips = models.LipsRect;
        Node mask = null!;
        for (int i = 0; i < order.Count; i++)
        {
            if (i == maskAt)
            {
                mask = PaintMask(group, lips, paint, model);
                if (shadesUnderMask)
                {
                    AddLayer(group, nameof(GameController.lipsShades), model);
                }
            }

            if (!paint.Contains(order[i]) && !(shadesUnderMask && order[i] == nameof(GameController.lipsShades)))
            {
                AddLayer(group, order[i], model);
            }
        }

        ShowDefaultHair(model);
        AtLips(group, "lips", lips).AddComponent(new TriggerShape { Tag = lerping.LipsTag });
        BurstPlaces(group);
        var strokes = group.AddChild("_lineObj").Stretch();
        var lines = strokes.AddComponent(new DrawLines { ofSet = new Vector2(0, -StickHeight / 2) });
        var template = new Node("linePrefab");
        // Drawn clear: the strokes only shape the paint mask, the colour comes from the lipstick picture.
        template.AddComponent(new PolylineRenderer { Width = LipstickStrokeWidth, Color = Color.Clear });

        return new ModelNodes(
            zoom, cue, layers,
            layers[BodyLayer], layers[nameof(GameController.face)], layers[nameof(GameController.leftHand)], layers[nameof(GameController.rightHand)],
            layers[nameof(GameController.casualTop)].Node, layers[nameof(GameController.casualBottom)].Node,
            backLip, frontLip, layers[nameof(GameController.lipsShades)].Node, layers[nameof(GameController.earring)],
            mask, mask.RequireComponent<SpriteMask>(), mask.RequireComponent<scratch>(), strokes, lines, template);
    }

    /// <summary>The models file's draw order, then any layer the controller or the categories need that it leaves out.</summary>
    private List<string> LayerOrder()
    {
        var order = models.DrawOrder.Where(n => n != LiningLayer).Distinct().ToList();
        foreach (var name in models.Targets.Concat(RequiredLayers))
        {
            if (!order.Contains(name))
            {
                Log.Warning($"the models file does not place the layer \"{name}\"; it is drawn on top");
                order.Add(name);
            }
        }

        return order;
    }

    /// <summary>The back lip, then the picture layers the "Lipstick" categories paint, in catalogue order.</summary>
    private List<string> PaintLayers(List<string> order)
    {
        var paint = new List<string> { nameof(GameController.backLip) };
        var modes = catalogue.Catalogue.modes;
        for (int m = 0; m < modes.Length; m++)
        {
            for (int c = 0; c < modes[m].types.Length; c++)
            {
                string layer = catalogue.BindingOf(m, c).TargetLayer;
                if (modes[m].types[c].name == GameController.Lipstick && order.Contains(layer) && !IsLipRenderer(layer) && !paint.Contains(layer))
                {
                    paint.Add(layer);
                }
            }
        }

        return paint;
    }

    private static bool IsLipRenderer(string layer) => layer is nameof(GameController.backLip) or nameof(GameController.frontLip);

    /// <summary>The mask over the lips; its paint layers keep their full frame, drawn from the mask's corner.</summary>
    private Node PaintMask(Node group, RectF lips, List<string> paint, int model)
    {
        var mask = AtLips(group, nameof(GameController.lipsMaskObj), lips);
        foreach (var name in paint)
        {
            var layer = AddLayer(mask, name, model, stretch: false);
            layer.AnchorMin = layer.AnchorMax = layer.Pivot = Vector2.Zero;
            layer.Position = -lips.Min;
            layer.Size = new Vector2(Canvas.Width, Canvas.Height);
        }

        mask.AddComponent<SpriteMask>();
        mask.AddComponent(new scratch { pixelsPerUnit = PaintMaskResolution });
        mask.SetActive(false);
        return mask;
    }

    private Node AddLayer(Node parent, string name, int model, bool stretch = true)
    {
        string nodeName = name == BodyLayer ? nameof(GameController.body) : name;
        var node = parent.AddChild(nodeName);
        if (stretch)
        {
            node.Stretch();
        }

        switch (name)
        {
            case nameof(GameController.backLip):
                node.AddComponent(new SpriteRenderer());
                backLip = node;
                return node;
            case nameof(GameController.frontLip):
                // The round puts the model's default lip colour here when it starts; the same picture is shown until then.
                frontLip = node.AddComponent(new SpriteRenderer { Sprite = sprites.Get(ModelArt.ForModel(models.DefaultLipClrs, model)) });
                return node;
        }

        var image = node.AddComponent(new Image { RaycastTarget = false });
        layers[name] = image;
        switch (name)
        {
            case nameof(GameController.casualTop):
                image.Sprite = sprites.Get(ModelArt.ForModel(models.CasualTop, model));
                node.SetActive(false);
                break;
            case nameof(GameController.casualBottom):
                image.Sprite = sprites.Get(ModelArt.ForModel(models.CasualBottom, model));
                node.SetActive(false);
                break;
            case nameof(GameController.lipsShades):
                image.Sprite = sprites.Get(models.LipsShades);
                node.SetActive(false);
                break;
            case nameof(GameController.earring):
                node.SetActive(false);
                break;
            case BodyLayer or nameof(GameController.face) or nameof(GameController.leftHand) or nameof(GameController.rightHand):
                break;
            default:
                if (models.Targets.Contains(name))
                {
                    node.AddComponent(new ShineEffect { Enabled = false });
                    node.SetActive(false);
                }

                break;
        }

        return node;
    }

    /// <summary>The hair layer starts with the model's own hair, which the "Hairs" none button also puts back.</summary>
    private void ShowDefaultHair(int model)
    {
        var modes = catalogue.Catalogue.modes;
        for (int m = 0; m < modes.Length; m++)
        {
            for (int c = 0; c < modes[m].types.Length; c++)
            {
                if (modes[m].types[c].name == GameController.Hairs && layers.TryGetValue(catalogue.BindingOf(m, c).TargetLayer, out var hair))
                {
                    hair.Node.SetActive(true);
                    hair.Sprite = sprites.Get(ModelArt.ForModel(models.DefaultHair, model));
                    return;
                }
            }
        }

        Log.Warning($"no \"{GameController.Hairs}\" layer in the catalogue; model {model} shows no hair");
    }

    private static Node AtLips(Node group, string name, RectF lips)
    {
        var node = group.AddChild(name);
        node.AnchorMin = node.AnchorMax = node.Pivot = Vector2.Zero;
        node.Position = lips.Min;
        node.Size = lips.Size;
        return node;
    }
}
