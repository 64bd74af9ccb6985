using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Graphics;
using Vestara.Game.DressUp;

namespace Vestara.Game.Scenes;

/// <summary>The model group's animator: "In" zooms onto the face for makeup, "Out" back to the whole figure.</summary>
public sealed partial class GameSceneBuilder
{
    private const float ZoomSeconds = 0.9f;
    private const float FaceZoom = 2.3f;

    /// <summary>Where the face sits in the model frame (between the eyes and the chin).</summary>
    private const float FaceY = 330;

    /// <summary>Where the zoomed face lands inside the stage, as a fraction of its height.</summary>
    private const float FaceOnStage = 0.42f;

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
}
