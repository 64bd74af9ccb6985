using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Game.Ads;
using Vestara.Game.Art;
using Vestara.Game.Startup;

namespace Vestara.Game.Scenes.Startup;

/// <summary>"Plugin": the start-up backdrop with the loading bar and its percentage, the loading screen and the staged start of the services.</summary>
public static class PluginSceneLayout
{
    /// <summary>How long the bar takes to fill: the time the screen stays.</summary>
    public const float LoadingSeconds = 2f;

    public static LoadingScreenNodes Build(Node root, UiKit kit)
    {
        var canvas = StartupBackdrop.Build(root, kit);
        var screen = canvas.AddChild("startupLoading").Stretch();
        var concent = screen.AddComponent(new Concent { WaitForInitialization = LoadingSeconds });
        var caption = kit.Text(screen, "caption", "Getting everything ready…", Theme.BodySize, Palette.PlumSoft, bold: true);
        caption.Node.Place(0.5f, 0, 800, 70, 0, UiKit.LoadingCaptionY);
        var (bar, percent) = kit.LoadingBar(screen, nameof(Concent.fillImage), nameof(Concent.progressText), Concent.PercentText(0));
        var animation = screen.AddComponent(FillAnimator());
        var staging = root.AddChild(nameof(EnableComponentsInOrder)).AddComponent(new EnableComponentsInOrder());
        return new LoadingScreenNodes(concent, bar, percent, animation, staging);
    }

    /// <summary>Fills the bar over the screen's stay, quickly at first and easing into the end.</summary>
    private static Animator FillAnimator()
    {
        var clip = new AnimationClip(Concent.PlayState);
        clip.Track(AnimatedProperty.FillAmount, $"loadingTrack/{nameof(Concent.fillImage)}").Key(0, 0f).Key(LoadingSeconds, 1f, Ease.OutQuad);
        var animator = new Animator();
        animator.AddState(Concent.PlayState, clip);
        return animator;
    }
}
