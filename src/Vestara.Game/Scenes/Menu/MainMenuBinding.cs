/*
 * Connects the built main menu: node references and sprites go into the fields of the menu's
 * components, and the controls get their click and value listeners. Bind is the entry point and
 * passes the same MainMenuNodes through one private step per area, while the wheel, the calendar
 * and the reward packs are handed on to binding classes of their own. Positions in arrays carry
 * meaning across the steps: model numbers start at 1, while modes, invitation cards and avatars
 * count from 0. The nodes must exist before Bind runs, since the steps here only refer to them.
 */
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Game.Art;
using Vestara.Game.Hud;
using Vestara.Game.Menu;
using Vestara.Game.Packs;
using Vestara.Game.Scenes.Calendar;
using Vestara.Game.Scenes.Packs;
using Vestara.Game.Scenes.Wheel;
using Vestara.Services.WorldTime;
using Vestara.Services.Consent;

namespace Vestara.Game.Scenes.Menu;

/// <summary>Hands the menu's nodes to its components and connects the controls to their operations.</summary>
public static class MainMenuBinding
{
    /// <summary>Names the opponent may carry; the draw never picks the last one.</summary>
    public static readonly string[] OpponentNames = ["Zara", "Ananya", "Mia", "Priya", "Sofia", "Aisha", "Lena", "Riya", "Chloe", "Noor", "Kiara"];

    /// <summary>
    /// Run it once for a built menu: it adds listeners and removes none, so a second pass would add
    /// the handlers again. The developerTools flag goes to both the menu and the calendar.
    /// </summary>
    public static void Bind(MainMenuNodes n, World world, ModelArtNames models, IReadOnlyList<RewardPackDefinition> rewardPacks, bool developerTools, WorldTimeSettings time, IConsentInformation? consent = null)
    {
        var menu = n.Menu;
        var sprites = world.Sprites;
        menu.developerTools = developerTools;
        BindHeader(n, menu);
        BindStage(n, menu, sprites, models);
        BindDock(n, menu);
        BindSettings(n, menu, world, sprites);
        BindConsent(n.Settings, sprites, consent);
        BindProfile(n, menu, sprites);
        BindMatchEntry(n, menu);
        BindVersus(n);
        WheelBinding.Bind(n.Wheel, n.Dock.Wheel, world);
        // The wheel announces coin changes through its own event; this link passes them on to the
        // menu's coin text.
        n.Wheel.Wheel.coinsChanged.AddListener(menu.CoinsTextUpdate);
        CalendarBinding.Bind(n.Calendar, world, time, developerTools);
        BindRewardPacks(n, menu, sprites, rewardPacks);
        BindPopups(n);
    }

    /// <summary>The first-run profile, then the wheel, then the calendar; none over settings or a match entry.</summary>
    private static void BindPopups(MainMenuNodes n)
    {
        n.Popups.panels = [n.Profile.Screen, n.Wheel.Screen, n.Calendar.Canvas];
        // The packs panel is on this list too, beside the screens the summary names. A new panel
        // that popups must wait for belongs here.
        n.Popups.screens = [n.Settings.Panel, n.Invite.Panel, n.Shuffle.Panel, n.Versus.Screen, n.Loading.Screen, n.Packs.Panel];
    }

    private static void BindHeader(MainMenuNodes n, MainMenuController menu)
    {
        menu.coinsText = n.Header.Coins;
        menu.winText = n.Header.Wins;
        menu.headerNameText = n.Header.Name;
        menu.settingProfileImage = n.Header.Avatar;
        n.Header.Profile.Clicked.AddListener(() => n.Profile.Screen.SetActive(true));
    }

    private static void BindStage(MainMenuNodes n, MainMenuController menu, ISpriteLibrary sprites, ModelArtNames models)
    {
        // The number of buttons also sets how many body sprites and layer sets are made, so the
        // three arrays stay equally long.
        int count = n.Stage.ModelButtons.Length;
        menu.modelsButtons = [.. n.Stage.ModelButtons.Select(b => b.Node)];
        menu.modelImage = n.Stage.Model;
        menu.modelLayers = n.Stage.ModelLayers;
        // Model numbers are clamped to the bodies at hand: with 3 bodies, the fifth button takes
        // Min(5, 3) - 1 = 2, the last body. With no bodies the star icon is used, which also keeps
        // the index from becoming -1.
        menu.modelSprite = [.. Enumerable.Range(1, count).Select(m => sprites.Get(models.Bodies.Count == 0 ? UiSprites.IconStar : models.Bodies[Math.Min(m, models.Bodies.Count) - 1]))];
        menu.modelLayerSprites = [.. Enumerable.Range(1, count).Select(m => MenuArt.ModelLayers(models, m).Select(sprites.Get).ToArray())];
        for (int i = 0; i < count; i++)
        {
            // A copy made inside the loop: a lambda that captured i itself would see its final
            // value, count, on a later click. Adding 1 gives the first button model 1, in line
            // with the sprites above.
            int model = i + 1;
            n.Stage.ModelButtons[i].Clicked.AddListener(() => menu.OnClickSelectModelBtn(model));
        }

        n.Stage.Competition.Clicked.AddListener(menu.OnClickOpenCompitition);
        n.Stage.Invite.Clicked.AddListener(() => n.Invite.Panel.SetActive(true));
    }

    private static void BindDock(MainMenuNodes n, MainMenuController menu)
    {
        menu.rewardBtn = n.Dock.PacksSlot;
        menu.rewardBtnShine = n.Dock.PacksShine;
        menu.dailyPrizeObj = n.Dock.DailySlot;
        n.Notice.Notice.message = n.Notice.Message;
        n.Dock.Settings.Clicked.AddListener(() => n.Settings.Panel.SetActive(true));
        // The window must exist here, but it needs to be set up only by the first click:
        // CalendarBinding.Bind runs later in Bind.
        n.Dock.DailyPrizes.Clicked.AddListener(n.Calendar.Window.Open);
        n.Dock.TestWin.Clicked.AddListener(menu.TestWin);
    }

    /// <summary>The packs button opens the packs' progress (a pack the wins have completed is claimed there); either way on closes it.</summary>
    private static void BindRewardPacks(MainMenuNodes n, MainMenuController menu, ISpriteLibrary sprites, IReadOnlyList<RewardPackDefinition> rewardPacks)
    {
        var packs = n.Packs;
        RewardPacksBinding.Bind(packs, rewardPacks, sprites);
        packs.Handler.coinsChanged.Add($"{nameof(MainMenuController)}.{nameof(MainMenuController.CoinsTextUpdate)}", menu.CoinsTextUpdate);
        n.Dock.Packs.Clicked.AddListener(() => packs.Panel.SetActive(true));
        // A second listener on the same button, so one click both shows the panel and refreshes
        // what it displays.
        n.Dock.Packs.Clicked.AddListener(packs.Handler.UpdateUIData);
        packs.Continue.Clicked.AddListener(() => packs.Panel.SetActive(false));
        packs.NoThanks.Clicked.AddListener(() => packs.Panel.SetActive(false));
    }

    private static void BindSettings(MainMenuNodes n, MainMenuController menu, World world, ISpriteLibrary sprites)
    {
        menu._mixer = world.Mixer;
        menu.musicOnSprite = sprites.Get(UiSprites.ToggleOn);
        menu.musicOffSprite = sprites.Get(UiSprites.ToggleOff);
        menu.soundOnSprite = sprites.Get(UiSprites.ToggleOn);
        menu.soundOffSprite = sprites.Get(UiSprites.ToggleOff);
        menu.musicImage = n.Settings.MusicFace;
        menu.soundImage = n.Settings.SoundFace;
        menu._NameInputField2 = n.Settings.Name;
        // Hands over the field and ignores the event's argument: playerNameSet is shared with the
        // profile's field and learns this way which one was edited.
        n.Settings.Name.ValueChanged.AddListener(_ => menu.playerNameSet(n.Settings.Name));
        n.Settings.Music.Clicked.AddListener(menu.MusicBtn);
        n.Settings.Sound.Clicked.AddListener(menu.SoundBtn);
        VolumeSettings.Bind(world, n.Settings.MusicVolume, n.Settings.SoundVolume);

        // Done keeps a name typed here as the profile's save would.
        n.Settings.Done.Clicked.AddListener(menu.OnClickSave);
        n.Settings.Done.Clicked.AddListener(() => n.Settings.Panel.SetActive(false));
    }

    private static void BindConsent(SettingsNodes n, ISpriteLibrary sprites, IConsentInformation? consent)
    {
        n.Consent.face = n.PrivacyFace;
        n.Consent.onSprite = sprites.Get(UiSprites.ToggleOn);
        n.Consent.offSprite = sprites.Get(UiSprites.ToggleOff);
        // May be null, which is Bind's default; the click handler is connected all the same.
        n.Consent.consent = consent;
        n.Privacy.Clicked.AddListener(n.Consent.OnClickSwitch);
    }

    private static void BindProfile(MainMenuNodes n, MainMenuController menu, ISpriteLibrary sprites)
    {
        menu.avatarScreen = n.Profile.Screen;
        menu.avatarBtns = n.Profile.Avatars;
        // Sprite i is the picture BuildProfile put on avatar button i, so one index serves for
        // both.
        menu.avatarSprites = [.. Enumerable.Range(0, n.Profile.Avatars.Length).Select(i => sprites.Get(MenuArt.Avatar(i)))];
        menu._NameInputField1 = n.Profile.Name;
        n.Profile.Name.ValueChanged.AddListener(_ => menu.playerNameSet(n.Profile.Name));
        n.Profile.Save.Clicked.AddListener(menu.OnClickSave);
        menu.opponentNameList = OpponentNames;
        menu.vsProfilImage = n.Versus.PlayerAvatar;
        menu.opponentAvatarImage = n.Versus.OpponentAvatar;
        menu.playerNameText = n.Versus.PlayerName;
        menu.opponentNameText = n.Versus.OpponentName;
    }

    private static void BindMatchEntry(MainMenuNodes n, MainMenuController menu)
    {
        // The position in the array becomes modeNo. BuildShuffle and BuildInvite both run through
        // ModeNames.Display from 0, so a given index means the same mode in either set of cards.
        menu.AllInviteMode = [.. n.Shuffle.Cards.Select((card, mode) => new InviteModeData { cardName = ModeNames.Of(mode), cardObj = card, modeNo = mode })];
        menu.shufflePanel = n.Shuffle.Panel;
        menu.currentModeNameText = n.Versus.ModeName;
        menu.vsScreen = n.Versus.Screen;
        menu.loadingScreen = n.Loading.Screen;
        menu.loadingBar = n.Loading.Bar;
        menu.loadingText = n.Loading.Percent;
        for (int i = 0; i < n.Invite.Cards.Length; i++)
        {
            int card = i;
            n.Invite.Cards[i].Clicked.AddListener(() => menu.OnClickInviteMode(card));
        }

        n.Invite.Close.Clicked.AddListener(() => n.Invite.Panel.SetActive(false));
    }

    private static void BindVersus(MainMenuNodes n)
    {
        var v = n.Versus;
        var vs = v.Vs;
        // What this component calls gameplay is the loading screen, the same node the menu holds
        // as loadingScreen.
        vs.gameplay = n.Loading.Screen;
        vs.vspanel = v.Screen;
        vs.PlayBtn = v.Play.Node;
        vs.bg = v.Background;
        // This is the pose animator, with the VsBool and RevBool states. The one that runs the
        // cues stays in v.Cues and is not handed to the component.
        vs.animator = v.Animator;
        vs.boom = v.Boom;
        vs.stars = v.Stars;
        vs.vsParticle = v.VsParticle;
        v.Play.Clicked.AddListener(vs.Paneloff);
        // BuildVersus leaves this clip empty, so its whole content is these three calls, at 0.35,
        // 0.8 and 4.6. They run only while the Intro state plays, which the enable event below
        // starts each time the screen is shown.
        v.CueClip.Event(MainMenuLayout.FunCue, vs.fun).Event(MainMenuLayout.NowCue, vs.now).Event(MainMenuLayout.RefunCue, vs.refun);
        v.ShownEvents.EnableEvent.Add($"cues.Play({MainMenuLayout.IntroState})", () => v.Cues.Play(MainMenuLayout.IntroState));
    }
}
