/*
 * Builds the lipstick tool, the opponent's model with its empty clothing layers, the particle
 * bursts and the audio sources, and hands them to the controller, the HUD and the catalogue's
 * types. The tool and the opponent's stage start inactive and are shown later. These steps must
 * come before the round is built and the behaviours are attached, because both look up nodes by
 * the names given here and read the references stored here.
 */
using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Audio;
using Vestara.Engine.Core;
using Vestara.Engine.UI;
using Vestara.Game.Art;
using Vestara.Game.DressUp;

namespace Vestara.Game.Scenes;

/// <summary>The lipstick tool, the opponent's model and reveal, effects and sound sources.</summary>
public sealed partial class GameSceneBuilder
{
    /// <summary>
    /// The painting layer holds the lipstick tool; the tool holds the stick, whose child 0 shows the picked
    /// colour. Hidden until a lipstick is picked.
    /// </summary>
    private void BuildLipstickTool(Node canvas)
    {
        var layer = canvas.AddChild("lipstickCanvas").Stretch();
        // The round later fades this whole layer through a CanvasGroup, so the layer itself stays
        // active and just the tool inside it is switched off.
        hud.lipstick = layer;
        var tool = layer.AddChild("lipstickTool");
        tool.Place(1, 0, 150, 400, -60, 760);
        var stick = tool.AddChild(nameof(GameController.lipstick));
        // The height matters to painting: AttachLipstickPainting moves the pivot to the tip by
        // half of it, 390 / 2 = 195 units.
        stick.Place(0.5f, 0.5f, 110, 390);
        // Child 0, the bullet, shows the picked colour; the case drawn after it hides the bullet's base.
        var swatch = kit.Picture(stick, "swatch", models.Lipstickclrs.Count > 0 ? models.Lipstickclrs[0] : UiSprites.IconStar);
        swatch.PreserveAspect = true;
        swatch.Node.Place(0.5f, 0, 60, 150, 4, 24);
        // Without a tube picture a plum pill stands in for the case. It covers the lower 230 of
        // 390 units, from 160 down, and so hides the last 14 units of the bullet, which ends at 24
        // + 150 = 174.
        if (models.LipstickTube is { } tubeSprite)
        {
            var tube = kit.Picture(stick, "tube", tubeSprite);
            tube.PreserveAspect = true;
            tube.Node.Stretch();
        }
        else
        {
            var tube = kit.Picture(stick, "tube", UiSprites.Pill);
            tube.Color = Palette.Plum;
            tube.Node.Place(0.5f, 1, 110, 230);
        }

        controller.lipstick = stick;
        tool.SetActive(false);
    }

    /// <summary>The opponent's model (dressed by the round) and the nodes of its reveal.</summary>
    private void BuildOpponent(Node canvas)
    {
        var stage = canvas.AddChild("opponentStage").Stretch(0, StageTop, 0, StageBottom);
        var group = stage.AddChild("opponentModel");
        // The group has the canvas's size and is scaled as a whole, so full-frame pictures
        // stretched over it stay aligned with one another.
        group.Place(0.5f, 0.5f, Engine.Graphics.Canvas.Width, Engine.Graphics.Canvas.Height);
        group.Scale = new Vector2(StageScale);
        kit.Picture(group, "opponentBody", models.OpponentBody).Node.Stretch();
        kit.Picture(group, "opponentFace", models.OpponentFace).Node.Stretch();
        foreach (var (layer, sprite) in models.OpponentExtras)
        {
            kit.Picture(group, layer, sprite).Node.Stretch();
        }
        // Slots come after the body, face and extras because later children are drawn on top.
        // Their order in the list therefore decides which garment covers which.
        foreach (var slot in models.OpponentSlots)
        {
            AddOpponentLayer(group, slot.TargetLayer);
            if (slot.SecondLayer is { } second)
            {
                AddOpponentLayer(group, second);
            }
        }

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
        reveals.opponentImg = portrait.Node;
        reveals.opponentName = name.Node;
        reveals.playersDown = players.AddComponent(new Animator { Enabled = false });
        // The opponent's clip switches the stage on at its first moment.
        stage.SetActive(false);
    }

    /// <summary>
    /// Several slots may name the same layer, so an existing child is kept and the call does
    /// nothing. A new layer has no picture yet, lets pointer input through and stays hidden.
    /// AttachOpponentSlots finds it again by this name.
    /// </summary>
    private static void AddOpponentLayer(Node group, string name)
    {
        if (group.FindChild(name) != null)
        {
            return;
        }

        var layer = group.AddChild(name).Stretch();
        layer.AddComponent(new Image { RaycastTarget = false });
        layer.AddComponent(new ShineEffect { Enabled = false });
        layer.SetActive(false);
    }

    /// <summary>
    /// Types with the same particle style share one burst: three types naming one style get one
    /// node and three references to it. Names are compared ordinally, so a difference in case makes
    /// a second burst.
    /// </summary>
    private void BuildEffects(Node canvas)
    {
        var effects = canvas.AddChild("effects").Stretch(0, StageTop, 0, StageBottom);
        var styles = new Dictionary<string, ParticleBurst>(StringComparer.Ordinal);
        var modes = catalogue.Catalogue.modes;
        for (int m = 0; m < modes.Length; m++)
        {
            for (int c = 0; c < modes[m].types.Length; c++)
            {
                // The two indices address the binding that belongs to this type. A null or empty
                // style leaves the type's particles untouched.
                if (catalogue.BindingOf(m, c).Particles is not { Length: > 0 } style)
                {
                    continue;
                }

                if (!styles.TryGetValue(style, out var burst))
                {
                    burst = effects.AddChild($"particles_{style}").Stretch().AddComponent(ParticleStyles.Make(style));
                    styles[style] = burst;
                }

                modes[m].types[c].particles = burst;
            }
        }

        hud.modelChange = effects.AddChild("modelChange").Stretch().AddComponent(ParticleStyles.Make(ParticleStyles.Sparkle));
        // Hangs from the canvas and not from the effects node, so its offset counts from the top
        // of the screen, not of the stage.
        var coinsBurst = canvas.AddChild("getcoins");
        coinsBurst.Place(0.5f, 0, 300, 200, -40, 40);
        hud.getcoins = coinsBurst.AddComponent(ParticleStyles.Make(ParticleStyles.Coins));
    }

    /// <summary>
    /// Has to run before BuildRound, which copies the sfxSource reference into the round. Effects
    /// and music use separate mixer parameters, so their levels can be set independently.
    /// </summary>
    private void BuildAudio(Node root)
    {
        var sfx = root.AddChild(nameof(GameController.sfxSource));
        controller.sfxSource = sfx.AddComponent(new AudioSource { MixerParameter = Hud.UIHandler.SoundParameter });
        controller.customizationClickClip = new AudioClip("tap");
        var music = root.AddChild("musicSource");
        music.AddComponent(new AudioSource
        {
            Clip = new AudioClip("music/game"),
            Loop = true,
            PlayOnShow = true,
            MixerParameter = Hud.UIHandler.MusicParameter,
        });
    }
}
