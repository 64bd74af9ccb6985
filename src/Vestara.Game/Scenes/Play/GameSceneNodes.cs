using Vestara.Engine.Animation;
using Vestara.Engine.Audio;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.UI;
using Vestara.Game.DressUp;
using Vestara.Game.Hud;
using Vestara.Game.Lipstick;
using Vestara.Game.Masking;
using Vestara.Game.Round;
using Vestara.Game.Scenes.Packs;
using Vestara.Game.Sharing;
using Vestara.Game.Unlocking;

namespace Vestara.Game.Scenes.Play;

/// <summary>What the layout of "GameScene" hands to its binding, by area of the screen.</summary>
public sealed record GameSceneNodes(
    GameController Controller,
    UIHandler Hud,
    GamePlay Round,
    Image Background,
    ModelNodes Model,
    OpponentNodes Opponent,
    CardNodes Cards,
    DressPanelNodes Panel,
    SideButtonNodes Side,
    LookToolNodes LookTools,
    LipstickNodes Lipstick,
    RoundNodes RoundScreen,
    ResultNodes Result,
    RewardPackNodes Packs,
    TopBarNodes TopBar,
    MatchCardNodes MatchCard,
    EffectNodes Effects,
    DialogNodes Dialogs,
    LoadingNodes Loading,
    AudioSource Sfx)
{
    public ShareNodes Share { get; init; } = null!;
}

/// <summary>The player's model: its picture layers by the models file's names, the named ones the controller holds, and the paint.</summary>
public sealed record ModelNodes(
    Animator Zoom,
    EnableDisableEvents ShownCue,
    IReadOnlyDictionary<string, Image> Layers,
    Image Body,
    Image Face,
    Image LeftHand,
    Image RightHand,
    Node CasualTop,
    Node CasualBottom,
    Node BackLip,
    SpriteRenderer FrontLip,
    Node LipsShades,
    Image Earring,
    Node LipsMask,
    SpriteMask PaintMask,
    scratch Scratch,
    Node Strokes,
    DrawLines Lines,
    Node LineTemplate);

/// <summary>The opponent's model (layers by name) and the nodes of its reveal.</summary>
public sealed record OpponentNodes(
    Node Stage,
    IReadOnlyDictionary<string, Image> Layers,
    animationcontroller Reveal,
    Node Portrait,
    Node Name,
    Animator PlayersDown);

public sealed record CardNodes(Node Player, Node Opponent);

public sealed record DressPanelNodes(
    Node CategoryContent,
    Node CategoryTemplate,
    Image None,
    Button NoneButton,
    Node ItemsStrip,
    Label CategoryTitle,
    Button[] Items,
    Sprite TileSelected,
    Sprite TileUnselected)
{
    /// <summary>The card that holds the strips.</summary>
    public Node Panel { get; init; } = null!;

    /// <summary>The newcomer's tip riding on the panel, and the bubble it shows.</summary>
    public PickHint PickHint { get; init; } = null!;

    public Node PickHintBubble { get; init; } = null!;
}

public sealed record SideButtonNodes(Button Makeup, Button Dress, Button Preview)
{
    /// <summary>The column that holds the buttons, and the photo button at its foot.</summary>
    public Node Column { get; init; } = null!;

    public Button Photo { get; init; } = null!;
}

public sealed record LookToolNodes(LookHistory History, Button Undo, Button Redo, Button Reset, Button Surprise);

public sealed record LipstickNodes(Node Layer, CanvasGroup Fade, Node Stick, lerping Mover);

/// <summary>The round's controls, countdown, score boards and its three animators on the canvas.</summary>
public sealed record RoundNodes(
    Button Submit,
    Node UnSubmit,
    Button PreviewBack,
    Node Timer,
    EnableAndDisableEvents TimerCue,
    Label OpponentWaitText,
    Node OpponentAppear,
    Node WaitBanner,
    Node PlayerScoreBox,
    Label PlayerScore,
    Node OpponentScoreBox,
    Label OpponentScore,
    Label ModeName,
    ParticleBurst PlayerParticle,
    ParticleBurst OpponentParticle,
    Node SpecialRewardPanel,
    Animator Preview,
    Animator Submitting,
    Animator OpponentEntrance,
    AnimationClip OpponentEntranceClip)
{
    /// <summary>Submit, its notice and the preview's way back.</summary>
    public Node Controls { get; init; } = null!;

    /// <summary>The banner's words while the judges score.</summary>
    public Label JudgesCaption { get; init; } = null!;
}

/// <summary>The result screen: glows, ribbons, confetti, the share button and the coins panel.</summary>
public sealed record ResultNodes(
    Node WinnerPanel,
    Node OpponentPanel,
    Node Confetti,
    Node WinRibbon,
    Node LoseRibbon,
    Node Capture,
    Node Panel,
    Label RewardCoins,
    FinalScores FinalScores,
    Node DoubleReward,
    Label Countdown,
    Button NoThanks,
    Button Home)
{
    /// <summary>Under the card when the player scored nothing: only picked items score.</summary>
    public Node NoPicksTip { get; init; } = null!;

    /// <summary>The coin stack on the card, which the paid coins fly out of.</summary>
    public Node CoinStack { get; init; } = null!;
}

public sealed record TopBarNodes(Button Home, Label Coins, Button Music, Image MusicIcon, Button Sound, Image SoundIcon)
{
    public Node Bar { get; init; } = null!;

    /// <summary>The coin on the pill, where paid coins fly in.</summary>
    public Node CoinIcon { get; init; } = null!;
}

/// <summary>The theme card under the home button: the picture on show and one per theme to copy from.</summary>
public sealed record MatchCardNodes(matchcardselection Selection, Image[] AllCards, Image Card);

public sealed record EffectNodes(IReadOnlyDictionary<(string Layer, string Style), ParticleBurst> Picks, ParticleBurst ModelChange, ParticleBurst Coins);

public sealed record DialogNodes(
    Node Unlock,
    Label Price,
    Image ItemPicture,
    Button Buy,
    Image BuyLook,
    Button Video,
    Button Close,
    RewardedAdsHandler Ads,
    EnableAndDisableEvents UnlockShown,
    Node NotEnoughCoins,
    EnableAndDisableEvents NoticeShown,
    Node Exit,
    Button Leave,
    Button Stay);

/// <summary>The loading screen on the way home, and the cover over the scene's first seconds (with its hidden cue).</summary>
public sealed record LoadingNodes(Node Screen, Image Bar, Label Percent, Node FakeCover, EnableAndDisableEvents FakeCoverCue);

/// <summary>The capture and its framed preview, the logo shown in the picture, the photo and its flash.</summary>
public sealed record ShareNodes(
    TakeScreenShotAndShare Capture,
    Node Logo,
    Node Frame,
    Node Picture,
    Button Share,
    Button Home,
    LookPhoto Photo,
    CanvasGroup Flash);
