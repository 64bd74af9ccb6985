using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Engine.UI;
using Vestara.Game.Hud;
using Vestara.Game.Menu;
using Vestara.Game.Round;
using Vestara.Game.Scenes.Calendar;
using Vestara.Game.Scenes.Packs;
using Vestara.Game.Scenes.Wheel;

namespace Vestara.Game.Scenes.Menu;

/// <summary>The top bar: the avatar that opens the profile, the name, the wins and the coins.</summary>
public sealed record MenuHeaderNodes(Button Profile, Image Avatar, Label Name, Label Wins, Label Coins);

/// <summary>The large model with its layers, the model buttons and the two ways into a match.</summary>
public sealed record MenuStageNodes(Image Model, Image[] ModelLayers, Button[] ModelButtons, Image[][] ModelHeads, Button Competition, Button Invite);

/// <summary>The round buttons along the bottom; packs, wheel and daily prizes are the later features' entry points.</summary>
public sealed record MenuDockNodes(Button Settings, Node PacksSlot, Button Packs, Node PacksShine, WheelEntryNodes Wheel, Node DailySlot, Button DailyPrizes, Button TestWin);

public sealed record ProfileNodes(Node Screen, Button[] Avatars, InputField Name, Button Save);

/// <summary>Settings: the second name field, the two switches with their volume sliders, and the personalised-ads switch.</summary>
public sealed record SettingsNodes(Node Panel, InputField Name, Button Music, Image MusicFace, Slider MusicVolume, Button Sound, Image SoundFace, Slider SoundVolume, Button Privacy, Image PrivacyFace, ConsentSwitch Consent, Button Done);

public sealed record NoticeNodes(MenuNotice Notice, Label Message);

public sealed record InviteNodes(Node Panel, Button[] Cards, Button Close);

public sealed record ShuffleNodes(Node Panel, Node[] Cards);

public sealed record VersusNodes(
    VS Vs,
    Node Screen,
    Node Background,
    Label ModeName,
    Image PlayerAvatar,
    Label PlayerName,
    Image OpponentAvatar,
    Label OpponentName,
    Animator Animator,
    Animator Cues,
    AnimationClip CueClip,
    EnableAndDisableEvents ShownEvents,
    ParticleBurst Boom,
    ParticleBurst Stars,
    ParticleBurst VsParticle,
    Button Play);

public sealed record LoadingNodes(Node Screen, Image Bar, Label Percent);

public sealed record MainMenuNodes(
    MainMenuController Menu,
    MenuHeaderNodes Header,
    MenuStageNodes Stage,
    MenuDockNodes Dock,
    ShuffleNodes Shuffle,
    InviteNodes Invite,
    SettingsNodes Settings,
    ProfileNodes Profile,
    VersusNodes Versus,
    LoadingNodes Loading,
    NoticeNodes Notice,
    WheelNodes Wheel,
    CalendarNodes Calendar,
    RewardPackNodes Packs,
    MenuPopupQueue Popups);
