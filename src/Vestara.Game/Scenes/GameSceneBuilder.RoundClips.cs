/*
 * Supplies the motion of the round as three animators on the canvas: preview and back, submit, and
 * the opponent's arrival. BuildRoundAnimators stores them in the round, whose bools and trigger
 * then drive the states. Clip tracks reach their nodes by path from the canvas, so the cards and
 * the round controls must already carry the names used here. The preview, back and submit clips go
 * through ToValue and ease from wherever a node stands, while the opponent's clip sets its own
 * starting pose.
 */
using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Game.Round;

namespace Vestara.Game.Scenes;

/// <summary>
/// The round's animators, all on the canvas so their clips can move the dress-up screen's panels and the
/// cards together. Preview and Back rest in clip-less states once played, so a finished clip never holds
/// the panels against the submit clip.
/// </summary>
public sealed partial class GameSceneBuilder
{
    /// <summary>
    /// Paths count from the canvas and repeat the names given when the nodes were built; rename a
    /// node and its path has to follow.
    /// </summary>
    private const string DressPanelPath = "dressPanel";
    private const string SideButtonsPath = "sideButtons";
    private const string LipstickPath = "lipstickCanvas";
    private const string SubmitPath = "round/roundControls/submitBtn";
    private const string PreviewBackPath = "round/roundControls/previewBack";
    private const string PlayerCardPath = "cards/player";
    private const string OpponentCardPath = "cards/opponent";

    private const float PreviewSeconds = 0.6f;
    private const float SubmitSeconds = 0.9f;
    private const float OpponentSeconds = 0.9f;
    private const float PreviewScale = 1.2f;

    /// <summary>
    /// Where the back clip leaves the panel. It has to equal the panel's built position, or the
    /// panel would sit elsewhere after the first preview.
    /// </summary>
    private static Vector2 DressPanelHome => new(0, 40);

    /// <summary>
    /// Y grows downwards, so this is the home position lowered by the panel's height plus 160
    /// units.
    /// </summary>
    private static Vector2 DressPanelAway => new(0, 40 + PanelHeight + 160);

    /// <summary>
    /// Centre of the stage measured from the canvas centre: insets of 100 above and 300 below, for
    /// example, would give (100 - 300) / 2 = -100, which is 100 units up.
    /// </summary>
    private static Vector2 SideButtonsHome => new(0, (StageTop - StageBottom) / 2);

    private static Vector2 SideButtonsAway => SideButtonsHome + new Vector2(280, 0);

    /// <summary>In preview the model fills the room the dress panel leaves.</summary>
    private static Vector2 PreviewModelAt => new(0, 230);

    /// <summary>
    /// Runs after BuildCards, because OpponentAnimator looks up the opponent's stage under its
    /// card.
    /// </summary>
    private void BuildRoundAnimators(Node canvas)
    {
        round.preview = canvas.AddComponent(PreviewAnimator());
        round.model = canvas.AddComponent(SubmitAnimator());
        round.anim = canvas.AddComponent(OpponentAnimator(canvas));
    }

    /// <summary>
    /// The clip states are named after the bools that start them. PreviewBool has to be false again
    /// by the time the back clip ends, since "Dressing" leads straight into another preview while
    /// it is true.
    /// </summary>
    private static Animator PreviewAnimator()
    {
        var animator = new Animator();
        animator.AddState("Dressing");
        animator.AddState(GamePlay.PreviewBool, PreviewClip());
        animator.AddState("Previewing");
        animator.AddState(GamePlay.BackBool, BackClip());
        animator.AddTransition("Dressing", GamePlay.PreviewBool).WhenBool(GamePlay.PreviewBool, true);
        animator.AddTransition(GamePlay.PreviewBool, "Previewing").AfterClip();
        // Lets Back cut a running preview short instead of waiting for "Previewing"; the back clip
        // then eases from the half-finished pose.
        animator.AddTransition(GamePlay.PreviewBool, GamePlay.BackBool).WhenBool(GamePlay.BackBool, true);
        animator.AddTransition("Previewing", GamePlay.BackBool).WhenBool(GamePlay.BackBool, true);
        animator.AddTransition(GamePlay.BackBool, GamePlay.PreviewBool).WhenBool(GamePlay.PreviewBool, true);
        animator.AddTransition(GamePlay.BackBool, "Dressing").AfterClip();
        return animator;
    }

    /// <summary>
    /// The submit button and the lipstick layer are gone after 0.3 s, half the clip, while the
    /// panels are still sliding. The back button was built at scale zero and grows to full size
    /// here.
    /// </summary>
    private static AnimationClip PreviewClip()
    {
        var clip = new AnimationClip(GamePlay.PreviewBool);
        ToValue(clip, DressPanelPath, AnimatedProperty.Position, DressPanelAway, PreviewSeconds, Ease.InOutCubic);
        ToValue(clip, SideButtonsPath, AnimatedProperty.Position, SideButtonsAway, PreviewSeconds, Ease.InOutCubic);
        ToValue(clip, SubmitPath, AnimatedProperty.Scale, Vector2.Zero, PreviewSeconds * 0.5f, Ease.InBack);
        ToValue(clip, LipstickPath, AnimatedProperty.Alpha, 0, PreviewSeconds * 0.5f, Ease.Linear);
        ToValue(clip, PreviewBackPath, AnimatedProperty.Scale, Vector2.One, PreviewSeconds, Ease.OutBack);
        ToValue(clip, PlayerCardPath, AnimatedProperty.Scale, new Vector2(PreviewScale), PreviewSeconds, Ease.InOutCubic);
        ToValue(clip, PlayerCardPath, AnimatedProperty.Position, PreviewModelAt, PreviewSeconds, Ease.InOutCubic);
        return clip;
    }

    /// <summary>
    /// Returns the same seven properties that PreviewClip moves; a track added there needs its
    /// counterpart here, or that node stays in its preview pose.
    /// </summary>
    private static AnimationClip BackClip()
    {
        var clip = new AnimationClip(GamePlay.BackBool);
        ToValue(clip, DressPanelPath, AnimatedProperty.Position, DressPanelHome, PreviewSeconds, Ease.OutCubic);
        ToValue(clip, SideButtonsPath, AnimatedProperty.Position, SideButtonsHome, PreviewSeconds, Ease.OutCubic);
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
        // Staggered ends: the buttons vanish by 0.25 s, the side buttons and the panel leave by
        // about half a second, and the card settles last at 0.9 s.
        ToValue(clip, SubmitPath, AnimatedProperty.Scale, Vector2.Zero, 0.25f, Ease.InBack);
        ToValue(clip, PreviewBackPath, AnimatedProperty.Scale, Vector2.Zero, 0.25f, Ease.InBack);
        ToValue(clip, DressPanelPath, AnimatedProperty.Position, DressPanelAway, 0.55f, Ease.InCubic);
        ToValue(clip, SideButtonsPath, AnimatedProperty.Position, SideButtonsAway, 0.5f, Ease.InCubic);
        ToValue(clip, LipstickPath, AnimatedProperty.Alpha, 0, 0.3f, Ease.Linear);
        ToValue(clip, PlayerCardPath, AnimatedProperty.Position, PlayerCardAt, SubmitSeconds, Ease.InOutCubic);
        ToValue(clip, PlayerCardPath, AnimatedProperty.Scale, new Vector2(CardScale), SubmitSeconds, Ease.InOutCubic);
        // Card() names the back after the card and builds it with alpha 0, so the frame is unseen
        // while dressing and appears as the card shrinks.
        ToValue(clip, PlayerCardPath + "/playerCardBack", AnimatedProperty.Alpha, 1, SubmitSeconds, Ease.InQuad);

        var animator = new Animator();
        animator.AddState("Dressing");
        animator.AddState(GamePlay.SubmitTrigger, clip);
        // No transition leads out of the submit state, so this animator plays its clip once and
        // does not return to "Dressing".
        animator.AddTransition("Dressing", GamePlay.SubmitTrigger).OnTrigger(GamePlay.SubmitTrigger);
        return animator;
    }

    /// <summary>The opponent's card swings in from the right and lands beside the player's.</summary>
    private static Animator OpponentAnimator(Node canvas)
    {
        // The stage sits under the card only once BuildCards has moved it there. The node is
        // looked up now and kept for the event below.
        var stage = canvas.Find(OpponentCardPath + "/opponentStage")!;
        var clip = new AnimationClip(GamePlay.OpponentBool);
        // Starts at (262 + 900, 90 - 120) = (1162, -30), off to the right, and ends at (262, 90).
        // OutBack carries it slightly past that place before it settles.
        clip.Track(AnimatedProperty.Position, OpponentCardPath)
            .Key(0, OpponentCardAt + new Vector2(900, -120))
            .Key(OpponentSeconds, OpponentCardAt, Ease.OutBack);
        clip.Track(AnimatedProperty.Rotation, OpponentCardPath)
            .Key(0, 18f)
            .Key(OpponentSeconds, 0f, Ease.OutBack);
        // A single key at time 0 puts the card at its side-by-side size from the start; it was
        // built at full size.
        clip.Track(AnimatedProperty.Scale, OpponentCardPath)
            .Key(0, new Vector2(CardScale));
        clip.Track(AnimatedProperty.Alpha, OpponentCardPath + "/opponentCardBack")
            .Key(0, 0f)
            .Key(OpponentSeconds * 0.4f, 1f);
        // BuildOpponent leaves the stage inactive, so the model is woken at the moment the card
        // takes its starting pose.
        clip.Event(0, () => stage.SetActive(true));

        var animator = new Animator();
        animator.AddState("Waiting");
        animator.AddState(GamePlay.OpponentBool, clip);
        animator.AddTransition("Waiting", GamePlay.OpponentBool).WhenBool(GamePlay.OpponentBool, true);
        return animator;
    }

    /// <summary>
    /// One key at the end plus StartsFromCurrent makes the track ease from the value the node has
    /// when the clip starts. A card caught at scale 1.1 on its way into preview goes back from 1.1
    /// to 1 without a jump.
    /// </summary>
    private static void ToValue(AnimationClip clip, string path, AnimatedProperty property, Vector2 value, float seconds, Ease ease)
    {
        var track = clip.Track(property, path);
        track.StartsFromCurrent = true;
        track.Key(seconds, value, ease);
    }

    /// <summary>
    /// The same for single-number properties; the alpha tracks come here.
    /// </summary>
    private static void ToValue(AnimationClip clip, string path, AnimatedProperty property, float value, float seconds, Ease ease)
    {
        var track = clip.Track(property, path);
        track.StartsFromCurrent = true;
        track.Key(seconds, value, ease);
    }
}
