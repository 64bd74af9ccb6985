using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Graphics;
using Vestara.Game.DressUp;
using Vestara.Game.Round;

namespace Vestara.Game.Scenes.Play;

/// <summary>
/// The screen's animators: the model's zoom onto the face, and the round's three on the canvas so their clips
/// can move the dress-up screen's panels and the cards together. Preview and Back rest in clip-less states
/// once played, so a finished clip never holds the panels against the submit clip.
/// </summary>
public sealed partial class GameSceneLayout
{
    private const float ZoomSeconds = 0.9f;
    private const float FaceZoom = 2.3f;

    /// <summary>Where the face sits in the model frame (between the eyes and the chin).</summary>
    private const float FaceY = 330;

    /// <summary>Where the zoomed face lands inside the stage, as a fraction of its height.</summary>
    private const float FaceOnStage = 0.42f;

    private const string DressPanelPath = "dressPanel";
    private const string SideButtonsPath = "sideButtons";
    private const string LookToolsPath = "lookTools";
    private const string LipstickPath = "lipstickCanvas";
    private const string SubmitPath = "round/roundControls/submitBtn";
    private const string PreviewBackPath = "round/roundControls/previewBack";
    private const string PlayerCardPath = "cards/player";
    private const string OpponentCardPath = "cards/opponent";

    private const float PreviewSeconds = 0.6f;
    private const float SubmitSeconds = 0.9f;
    private const float OpponentSeconds = 0.9f;
    private const float PreviewScale = 1.2f;

    /// <summary>How far below the canvas the dress panel drops, past its own height, to be out of sight.</summary>
    private const float DressPanelDrop = 160;

    /// <summary>How far right the side buttons slide, past their own width, to be out of sight.</summary>
    private const float SideButtonsSlide = 280;

    private static Vector2 DressPanelHome => new(0, PanelOverhang);

    private static Vector2 DressPanelAway => new(0, PanelOverhang + PanelHeight + DressPanelDrop);

    /// <summary>The side buttons are centred on the stage.</summary>
    private static Vector2 SideButtonsHome => new(0, (StageTop - StageBottom) / 2);

    private static Vector2 SideButtonsAway => SideButtonsHome + new Vector2(SideButtonsSlide, 0);

    private static Vector2 LookToolsHome => SideButtonsHome;

    private static Vector2 LookToolsAway => LookToolsHome - new Vector2(SideButtonsSlide, 0);

    /// <summary>In preview the model fills the room the dress panel leaves.</summary>
    private static Vector2 PreviewModelAt => new(0, 230);

    /// <summary>"In" zooms onto the face for makeup, "Out" back to the whole figure.</summary>
    private static Animator ModelZoomAnimator()
    {
        float stageHeight = Canvas.Height - StageTop - StageBottom;
        var whole = new Vector2(0, 0);
        var face = new Vector2(0, (FaceOnStage - 0.5f) * stageHeight + (Canvas.Height / 2 - FaceY) * FaceZoom);
        var animator = new Animator();
        animator.AddState("Dress", Zoom("Dress", StageScale, whole, 0));
        animator.AddState("Makeup", Zoom("Makeup", FaceZoom, face, ZoomSeconds));
        animator.AddState("Whole", Zoom("Whole", StageScale, whole, ZoomSeconds));
        animator.AddAnyStateTransition("Makeup").OnTrigger(GameController.ZoomInTrigger);
        animator.AddAnyStateTransition("Whole").OnTrigger(GameController.ZoomOutTrigger);
        return animator;
    }

    private static AnimationClip Zoom(string name, float scale, Vector2 position, float seconds)
    {
        var clip = new AnimationClip(name);
        var scaleTrack = clip.Track(AnimatedProperty.Scale);
        var moveTrack = clip.Track(AnimatedProperty.Position);
        scaleTrack.StartsFromCurrent = moveTrack.StartsFromCurrent = seconds > 0;
        scaleTrack.Key(seconds, new Vector2(scale), Ease.InOutCubic);
        moveTrack.Key(seconds, position, Ease.InOutCubic);
        return clip;
    }

    private static Animator PreviewAnimator()
    {
        var animator = new Animator();
        animator.AddState("Dressing");
        animator.AddState(GamePlay.PreviewBool, PreviewClip());
        animator.AddState("Previewing");
        animator.AddState(GamePlay.BackBool, BackClip());
        animator.AddTransition("Dressing", GamePlay.PreviewBool).WhenBool(GamePlay.PreviewBool, true);
        animator.AddTransition(GamePlay.PreviewBool, "Previewing").AfterClip();
        animator.AddTransition(GamePlay.PreviewBool, GamePlay.BackBool).WhenBool(GamePlay.BackBool, true);
        animator.AddTransition("Previewing", GamePlay.BackBool).WhenBool(GamePlay.BackBool, true);
        animator.AddTransition(GamePlay.BackBool, GamePlay.PreviewBool).WhenBool(GamePlay.PreviewBool, true);
        animator.AddTransition(GamePlay.BackBool, "Dressing").AfterClip();
        return animator;
    }

    private static AnimationClip PreviewClip()
    {
        var clip = new AnimationClip(GamePlay.PreviewBool);
        ToValue(clip, DressPanelPath, AnimatedProperty.Position, DressPanelAway, PreviewSeconds, Ease.InOutCubic);
        ToValue(clip, SideButtonsPath, AnimatedProperty.Position, SideButtonsAway, PreviewSeconds, Ease.InOutCubic);
        ToValue(clip, LookToolsPath, AnimatedProperty.Position, LookToolsAway, PreviewSeconds, Ease.InOutCubic);
        ToValue(clip, SubmitPath, AnimatedProperty.Scale, Vector2.Zero, PreviewSeconds * 0.5f, Ease.InBack);
        ToValue(clip, LipstickPath, AnimatedProperty.Alpha, 0, PreviewSeconds * 0.5f, Ease.Linear);
        ToValue(clip, PreviewBackPath, AnimatedProperty.Scale, Vector2.One, PreviewSeconds, Ease.OutBack);
        ToValue(clip, PlayerCardPath, AnimatedProperty.Scale, new Vector2(PreviewScale), PreviewSeconds, Ease.InOutCubic);
        ToValue(clip, PlayerCardPath, AnimatedProperty.Position, PreviewModelAt, PreviewSeconds, Ease.InOutCubic);
        return clip;
    }

    private static AnimationClip BackClip()
    {
        var clip = new AnimationClip(GamePlay.BackBool);
        ToValue(clip, DressPanelPath, AnimatedProperty.Position, DressPanelHome, PreviewSeconds, Ease.OutCubic);
        ToValue(clip, SideButtonsPath, AnimatedProperty.Position, SideButtonsHome, PreviewSeconds, Ease.OutCubic);
        ToValue(clip, LookToolsPath, AnimatedProperty.Position, LookToolsHome, PreviewSeconds, Ease.OutCubic);
        ToValue(clip, SubmitPath, AnimatedProperty.Scale, Vector2.One, PreviewSeconds, Ease.OutBack);
        ToValue(clip, LipstickPath, AnimatedProperty.Alpha, 1, PreviewSeconds, Ease.Linear);
        ToValue(clip, PreviewBackPath, AnimatedProperty.Scale, Vector2.Zero, PreviewSeconds * 0.5f, Ease.InBack);
        ToValue(clip, PlayerCardPath, AnimatedProperty.Scale, Vector2.One, PreviewSeconds, Ease.InOutCubic);
        ToValue(clip, PlayerCardPath, AnimatedProperty.Position, Vector2.Zero, PreviewSeconds, Ease.InOutCubic);
        return clip;
    }

    /// <summary>The dress-up screen drops away and the player's card steps to the left, leaving room for the opponent.</summary>
    private static Animator SubmitAnimator()
    {
        var clip = new AnimationClip(GamePlay.SubmitTrigger);
        ToValue(clip, SubmitPath, AnimatedProperty.Scale, Vector2.Zero, 0.25f, Ease.InBack);
        ToValue(clip, PreviewBackPath, AnimatedProperty.Scale, Vector2.Zero, 0.25f, Ease.InBack);
        ToValue(clip, DressPanelPath, AnimatedProperty.Position, DressPanelAway, 0.55f, Ease.InCubic);
        ToValue(clip, SideButtonsPath, AnimatedProperty.Position, SideButtonsAway, 0.5f, Ease.InCubic);
        ToValue(clip, LookToolsPath, AnimatedProperty.Position, LookToolsAway, 0.5f, Ease.InCubic);
        ToValue(clip, LipstickPath, AnimatedProperty.Alpha, 0, 0.3f, Ease.Linear);
        ToValue(clip, PlayerCardPath, AnimatedProperty.Position, PlayerCardAt, SubmitSeconds, Ease.InOutCubic);
        ToValue(clip, PlayerCardPath, AnimatedProperty.Scale, new Vector2(CardScale), SubmitSeconds, Ease.InOutCubic);
        ToValue(clip, PlayerCardPath + "/playerCardBack", AnimatedProperty.Alpha, 1, SubmitSeconds, Ease.InQuad);

        var animator = new Animator();
        animator.AddState("Dressing");
        animator.AddState(GamePlay.SubmitTrigger, clip);
        animator.AddTransition("Dressing", GamePlay.SubmitTrigger).OnTrigger(GamePlay.SubmitTrigger);
        return animator;
    }

    /// <summary>The opponent's card swings in from the right and lands beside the player's; the binding shows its stage at the start.</summary>
    private static AnimationClip OpponentEntranceClip()
    {
        var clip = new AnimationClip(GamePlay.OpponentBool);
        clip.Track(AnimatedProperty.Position, OpponentCardPath)
            .Key(0, OpponentCardAt + new Vector2(900, -120))
            .Key(OpponentSeconds, OpponentCardAt, Ease.OutBack);
        clip.Track(AnimatedProperty.Rotation, OpponentCardPath)
            .Key(0, 18f)
            .Key(OpponentSeconds, 0f, Ease.OutBack);
        clip.Track(AnimatedProperty.Scale, OpponentCardPath)
            .Key(0, new Vector2(CardScale));
        clip.Track(AnimatedProperty.Alpha, OpponentCardPath + "/opponentCardBack")
            .Key(0, 0f)
            .Key(OpponentSeconds * 0.4f, 1f);
        return clip;
    }

    private static Animator OpponentAnimator(AnimationClip entrance)
    {
        var animator = new Animator();
        animator.AddState("Waiting");
        animator.AddState(GamePlay.OpponentBool, entrance);
        animator.AddTransition("Waiting", GamePlay.OpponentBool).WhenBool(GamePlay.OpponentBool, true);
        return animator;
    }

    private static void ToValue(AnimationClip clip, string path, AnimatedProperty property, Vector2 value, float seconds, Ease ease)
    {
        var track = clip.Track(property, path);
        track.StartsFromCurrent = true;
        track.Key(seconds, value, ease);
    }

    private static void ToValue(AnimationClip clip, string path, AnimatedProperty property, float value, float seconds, Ease ease)
    {
        var track = clip.Track(property, path);
        track.StartsFromCurrent = true;
        track.Key(seconds, value, ease);
    }
}
