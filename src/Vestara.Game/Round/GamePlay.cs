using Vestara.Engine.Animation;
using Vestara.Engine.Audio;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Random;
using Vestara.Engine.Time;
using Vestara.Engine.UI;
using Vestara.Game.Ads;
using Vestara.Game.Analytics;
using Vestara.Game.DressUp;
using Vestara.Game.Hud;
using Vestara.Game.Persistence;

namespace Vestara.Game.Round;

/// <summary>
/// The round around the dress-up screen: the announcement when the scene starts, preview and the way home
/// while dressing, then, after a submission, the opponent countdown, the scoring show, the winner, the
/// record of the round and the result panel with its double-reward offer. One load of the scene plays one
/// round. Scene references are set by the scene builder and never replaced.
/// </summary>
public sealed partial class GamePlay : Component
{
    public const string PreviewBool = "Preview";
    public const string BackBool = "Back";
    public const string OpponentBool = "Opponent";
    public const string SubmitTrigger = "Submit";

    public GameController _controller = null!;
    public Animator preview = null!;
    public Animator anim = null!;
    public Animator model = null!;
    public Label opponentWaitText = null!;
    public Node specialRewardPenal = null!;
    public Node timer = null!;
    public Node unSubmit = null!;
    public Node resultPanel = null!;
    public Node opponentAppear = null!;
    public Node confettieParticle = null!;
    public Node homeBtn = null!;
    public Node doubleRewardObj = null!;
    public Node playerScoreBox = null!;
    public Node opponentScoreBox = null!;
    public Node WinnerPanel = null!;
    public Node OpponentPanel = null!;
    public Node winRibbon = null!;
    public Node loseRibbon = null!;
    public Node captureBtn = null!;

    /// <summary>The banner's words while the judges score; a look with nothing picked is told so there.</summary>
    public Label judgesCaption = null!;

    /// <summary>Shown on the result of a round that scored nothing: only picked items score.</summary>
    public Node noPicksTip = null!;
    public Label playerscore = null!;
    public Label opponentScore = null!;
    public Label modeName = null!;
    public int P_score;
    public int Opp_score;
    public ParticleBurst playerParticle = null!;
    public ParticleBurst opponentParticle = null!;
    public Node opponent = null!;
    public Node player = null!;
    public Label rewardCoins = null!;
    public UIHandler _UIHandler = null!;
    public Label CountdownText = null!;
    private readonly Wait countDownTimerDelay = Wait.RealSeconds(1);
    public AudioSource _sfxSource = null!;
    public AudioClip winClip = null!;
    public AudioClip loseClip = null!;
    public AudioClip scoreclipPlayer = null!;
    public AudioClip scoreClipOpponent = null!;
    public CanvasGroup lipstick = null!;
    private bool isSkipped;
    private bool isPreview;

    /// <summary>
    /// Draws the points of every scored item: a stream of the round's own, seeded from the world's source (seeded by
    /// the command line) as the scene is built, unless a test gives its own. Effects share the world's source and draw
    /// as many times as frames fall, so a seeded round scores the same in the window as headless.
    /// </summary>
    public RandomSource? random;

    private RandomSource Random => random ??= World.Random;

    protected override void OnCreate() => random ??= new RandomSource(World.Random.Range(0, int.MaxValue));

    public bool IsPreview => isPreview;

    public bool IsSkipped => isSkipped;

    protected override void OnStart()
    {
        ShowDefaultLipColour();
        GameEvents.GameplayStarted.Raise();
        Zel_AdsManager.ShowBanner();
    }

    public void Preview()
    {
        isPreview = true;
        preview.SetBool(PreviewBool, true);
        preview.SetBool(BackBool, false);
    }

    public void Back()
    {
        preview.SetBool(BackBool, true);
        preview.SetBool(PreviewBool, false);
    }

    /// <summary>In preview the home button only leaves preview; otherwise it asks whether to leave the round.</summary>
    public void OnClickHome()
    {
        if (isPreview)
        {
            isPreview = false;
            Back();
            return;
        }

        lipstick.BlocksRaycasts = false;
        _UIHandler.exitPenal.SetActive(true);
    }

    public void OnClickResume() => lipstick.BlocksRaycasts = true;

    /// <summary>A model number outside 1-3 shows model 1's colour; a short list keeps the picture the scene put there.</summary>
    private void ShowDefaultLipColour()
    {
        int index = LookupIndex.Model(GameManager.Instance.currentModelNo) - 1;
        var colours = _controller.defaultLipClrs;
        if (index >= colours.Length)
        {
            Log.Warning($"no default lip colour for model {index + 1} (the scene has {colours.Length}); the lips keep their picture");
            return;
        }

        _controller.frontLip.Sprite = colours[index];
    }
}
