using System.Collections;
using System.Globalization;
using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Engine.Time;
using Vestara.Engine.UI;

namespace Vestara.Game.Startup;

/// <summary>
/// The loading screen: plays its animation (which fills the bar), shows the bar's fill as a percentage every
/// frame, and after <see cref="WaitForInitialization"/> seconds loads "MainMenu".
/// </summary>
public sealed class Concent : Component
{
    public const string NextScene = "MainMenu";

    /// <summary>The animator state that plays once when the screen starts.</summary>
    public const string PlayState = "Loading";

    public float WaitForInitialization = 2f;

    public Image fillImage = null!;

    public Label progressText = null!;

    public Animator _animation = null!;

    /// <summary>The fill as the label shows it: the "##" format of fill × 100 (halves away from zero, no digits for 0), then " %".</summary>
    public static string PercentText(float fill)
    {
        double percent = Math.Round(fill * 100.0, MidpointRounding.AwayFromZero);
        string digits = percent == 0 ? "" : percent.ToString("0", CultureInfo.InvariantCulture);
        return digits + " %";
    }

    protected override void OnStart() => StartSequence(nameof(LoadMenu), LoadMenu());

    protected override void OnFrame() => progressText.Text = PercentText(fillImage.FillAmount);

    private IEnumerator LoadMenu()
    {
        // A desktop window has no sleep timeout of its own to lift; the frame rate is ours to set.
        World.TargetFrameRate = 60;
        _animation.Play(PlayState);
        yield return Wait.Seconds(WaitForInitialization);

        // A direct switch: its first frame draws every picture it lacks at once, while the bar stands at 100 %.
        // Warming in the background runs on pool threads, which a headless run (frames as fast as it can) outpaces.
        World.Scenes.Load(NextScene);
    }
}
