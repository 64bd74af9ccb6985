/*
 * Builds the backdrop and the model as a stack of full-frame layers, then gives the controller the
 * images, nodes and sprite sets it dresses the model with. BuildModel leads: it adds the layers in
 * draw order, fills in missing ones, and only then resolves targets, hair and catalogue categories
 * through the shared layers dictionary. Those later steps find nothing if they run before the
 * layers exist. Problems in the models file or catalogue are mostly logged as warnings, and the
 * build goes on.
 */
using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Graphics;
using Vestara.Engine.UI;
using Vestara.Game.Catalogue;
using Vestara.Game.DressUp;
using Vestara.Game.Hud;
using Vestara.Game.Persistence;

namespace Vestara.Game.Scenes;

/// <summary>The background and the model: every layer a full 1080×1920 frame stacked in the models file's order.</summary>
public sealed partial class GameSceneBuilder
{
    /// <summary>The strip of canvas the model stands in, between the top bar and the dress panel.</summary>
    private const float StageTop = 150;
    private const float StageBottom = 500;

    /// <summary>
    /// The models file's name for the body; its node is named after the controller's body field
    /// instead, so look it up in layers under this name and not among the group's children.
    /// </summary>
    private const string BodyLayer = "baseBody";
    private const string LiningLayer = "innerLining";

    /// <summary>Layers the controller holds by field; every model needs them whatever the models file lists.</summary>
    private static readonly string[] RequiredLayers =
    [
        BodyLayer, nameof(GameController.face), nameof(GameController.leftHand), nameof(GameController.rightHand),
        nameof(GameController.casualBottom), nameof(GameController.casualTop), nameof(GameController.backLip),
        nameof(GameController.frontLip), nameof(GameController.lipsShades), nameof(GameController.earring),
    ];

    /// <summary>
    /// Image layers by their name in the models file, case-sensitive. The two lip layers backLip
    /// and frontLip are sprite renderers and are not in here, so a missing key does not prove that
    /// a layer is missing.
    /// </summary>
    private readonly Dictionary<string, Image> layers = new(StringComparer.Ordinal);

    /// <summary>
    /// Shrinks the full frame to the height of the stage: (1920 - 150 - 500) / 1920 is about 0.66,
    /// so the 1080 by 1920 model is drawn about 714 by 1270.
    /// </summary>
    private static float StageScale => (Canvas.Height - StageTop - StageBottom) / Canvas.Height;

    private void BuildBackground(Node canvas)
    {
        var bg = kit.Fill(canvas, nameof(GameController.gameplaybg), Art.Palette.Blush);
        bg.Node.Stretch();
        bg.Color = Color.White;
        controller.gameplaybg = bg;
    }

    private void BuildModel(Node canvas)
    {
        var stage = canvas.AddChild("modelStage").Stretch(0, StageTop, 0, StageBottom);
        var group = stage.AddChild(nameof(GameController.modelParent));
        group.Place(0.5f, 0.5f, Canvas.Width, Canvas.Height);
        group.Scale = new Vector2(StageScale);
        controller.modelParent = group.AddComponent(ModelZoomAnimator());
        var cue = group.AddComponent(new EnableDisableEvents());
        // Showing the group runs the hud's ModelChangePar; the hud is read at that moment, not
        // now.
        cue.EnableEvent.Add($"{nameof(UIHandler)}.{nameof(UIHandler.ModelChangePar)}", () => hud.ModelChangePar());

        // Looked up once so that the hair, casual clothes and lip colour come from the same model.
        int model = LookupModel();
        foreach (var name in models.DrawOrder)
        {
            if (name == LiningLayer)
            {
                // The lining gets no layer in this loop; its picture is still loaded by Pictures
                // as part of each body set.
                continue;
            }

            AddLayer(group, name, model);
        }

        // Adds what the draw order left out. A name in both lists is added once, because the
        // second pass finds it already there. FindChild is needed for the lip layers, which never
        // enter the dictionary.
        foreach (var name in models.Targets.Concat(RequiredLayers))
        {
            if (!layers.ContainsKey(name) && group.FindChild(name) == null && !(name == BodyLayer && controller.body != null))
            {
                Log.Warning($"the models file does not place the layer \"{name}\"; it is drawn on top");
                AddLayer(group, name, model);
            }
        }

        // Keeps the order of the models file. The loop above has added any missing target, so the
        // lookup succeeds for image layers; a target named backLip or frontLip would throw here.
        controller.targets = [.. models.Targets.Select(t => layers[t])];
        controller.casualModeSprites = [.. models.CasualModeSprites.Select(Pictures)];
        controller.allOtherModesSprites = [.. models.AllOtherModesSprites.Select(Pictures)];
        controller.defaultHair = world.Sprites.Get(ModelArt.ForModel(models.DefaultHair, model));
        controller.lipstickclrs = Sprites(models.Lipstickclrs);
        controller.lipstickclrsMidtone = Sprites(models.LipstickclrsMidtone);
        controller.lipstickclrsDarktone = Sprites(models.LipstickclrsDarktone);
        controller.defaultLipClrs = Sprites(models.DefaultLipClrs);
        // Needs both the layers and controller.defaultHair, so it has to stay below the lines that
        // set them.
        ShowDefaultHair(model);
        BindCategoriesToLayers();

        var lips = models.LipsRect;
        // Added after the layers, so the lip nodes lie over them. The mask starts hidden, while
        // the "lips" node stays active.
        controller.lipsMaskObj = AtLips(group, nameof(GameController.lipsMaskObj), lips);
        controller.lipsMaskObj.SetActive(false);
        AtLips(group, "lips", lips);
        group.AddChild("_lineObj").Stretch();
    }

    /// <summary>
    /// Appends one layer on top of those already in the group, so the order of calls is the draw
    /// order. Call it once per name: a second call would add another node and replace the first in
    /// the dictionary and the controller.
    /// </summary>
    private void AddLayer(Node group, string name, int model)
    {
        string nodeName = name == BodyLayer ? nameof(GameController.body) : name;
        var node = group.AddChild(nodeName).Stretch();
        switch (name)
        {
            case nameof(GameController.backLip):
                node.AddComponent(new SpriteRenderer());
                controller.backLip = node;
                return;
            case nameof(GameController.frontLip):
                // The round puts the model's default lip colour here when it starts; the same picture is shown until then.
                controller.frontLip = node.AddComponent(new SpriteRenderer { Sprite = world.Sprites.Get(ModelArt.ForModel(models.DefaultLipClrs, model)) });
                return;
        }

        // Layers cover the whole frame, so they must not catch the pointer; otherwise the top one
        // would take taps meant for what lies beneath.
        var image = node.AddComponent(new Image { RaycastTarget = false });
        layers[name] = image;
        switch (name)
        {
            case BodyLayer:
                controller.body = image;
                break;
            case nameof(GameController.face):
                controller.face = image;
                break;
            case nameof(GameController.leftHand):
                controller.leftHand = image;
                break;
            case nameof(GameController.rightHand):
                controller.rightHand = image;
                break;
            // Casual clothes and lip shades get their picture now but start hidden. The controller
            // holds their nodes, not their images, unlike the face and hands.
            case nameof(GameController.casualTop):
                image.Sprite = world.Sprites.Get(ModelArt.ForModel(models.CasualTop, model));
                controller.casualTop = node;
                node.SetActive(false);
                break;
            case nameof(GameController.casualBottom):
                image.Sprite = world.Sprites.Get(ModelArt.ForModel(models.CasualBottom, model));
                controller.casualBottom = node;
                node.SetActive(false);
                break;
            case nameof(GameController.lipsShades):
                image.Sprite = world.Sprites.Get(models.LipsShades);
                controller.lipsShades = node;
                node.SetActive(false);
                break;
            case nameof(GameController.earring):
                controller.earring = image;
                node.SetActive(false);
                break;
            default:
                // A target waits hidden, with its shine switched off, until an item is worn. Other
                // names from the draw order stay visible. Required layers with their own case
                // above, such as the earring, get no ShineEffect even when they are targets.
                if (models.Targets.Contains(name))
                {
                    node.AddComponent(new ShineEffect { Enabled = false });
                    node.SetActive(false);
                }

                break;
        }
    }

    /// <summary>The hair layer starts with the model's own hair, which the "Hairs" none button also puts back.</summary>
    private void ShowDefaultHair(int model)
    {
        // Takes the first category with the hair name whose layer exists and stops there; one
        // whose layer is missing is passed over and the search goes on. The layer must be switched
        // on here because AddLayer hides targets.
        var modes = catalogue.Catalogue.modes;
        for (int m = 0; m < modes.Length; m++)
        {
            for (int c = 0; c < modes[m].types.Length; c++)
            {
                if (modes[m].types[c].name == GameController.Hairs && layers.TryGetValue(catalogue.BindingOf(m, c).TargetLayer, out var hair))
                {
                    hair.Node.SetActive(true);
                    hair.Sprite = controller.defaultHair;
                    return;
                }
            }
        }

        Log.Warning($"no \"{GameController.Hairs}\" layer in the catalogue; model {model} shows no hair");
    }

    /// <summary>Points every category at the model layer its binding names.</summary>
    private void BindCategoriesToLayers()
    {
        // The positions m and c identify a category both in the catalogue and in BindingOf, so the
        // two must keep the same order. Categories that name the same layer share one image. One
        // without a layer is only logged and its images are left as they were.
        var modes = catalogue.Catalogue.modes;
        for (int m = 0; m < modes.Length; m++)
        {
            for (int c = 0; c < modes[m].types.Length; c++)
            {
                var category = modes[m].types[c];
                string layer = catalogue.BindingOf(m, c).TargetLayer;
                if (layers.TryGetValue(layer, out var image))
                {
                    category.targetImage = image;
                    // Only layers that went through the default case of AddLayer carry this
                    // effect, so a category aimed at the earring, for example, has none to find.
                    category.shinyImage = image.Node.GetComponent<ShineEffect>();
                }
                else
                {
                    Log.Warning($"category \"{category.name}\" of \"{modes[m].ModeName}\" names the layer \"{layer}\", which the model lacks; its items cannot be shown");
                }
            }
        }
    }

    /// <summary>
    /// With anchors and pivot at zero, the position is the rectangle's top left corner in the
    /// model's full frame. The group's scale then shrinks it along with the layers, so LipsRect
    /// needs no conversion.
    /// </summary>
    private static Node AtLips(Node group, string name, RectF lips)
    {
        var node = group.AddChild(name);
        node.AnchorMin = node.AnchorMax = node.Pivot = Vector2.Zero;
        node.Position = lips.Min;
        node.Size = lips.Size;
        return node;
    }

    private ModelsSprites Pictures(BodyArt art) => new()
    {
        baseBody = world.Sprites.Get(art.BaseBody),
        face = world.Sprites.Get(art.Face),
        leftHand = world.Sprites.Get(art.LeftHand),
        rightHand = world.Sprites.Get(art.RightHand),
        innerLining = world.Sprites.Get(art.InnerLining),
    };

    /// <summary>
    /// Keeps order and length, so index i of the result is the picture of name i.
    /// </summary>
    private Sprite[] Sprites(IReadOnlyList<string> names) => [.. names.Select(world.Sprites.Get)];

    /// <summary>The model whose pictures the scene carries; an unknown number shows model 1 like the controller does.</summary>
    private int LookupModel()
    {
        // Numbers start at 1 and end at the count of body sets: with five sets, 5 is kept, while 0
        // and 6 both become 1.
        int model = GameManager.Instance.currentModelNo;
        return model >= 1 && model <= models.AllOtherModesSprites.Count ? model : 1;
    }
}
