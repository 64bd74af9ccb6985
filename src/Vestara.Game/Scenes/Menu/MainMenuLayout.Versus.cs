/*
 * Builds the versus screen, where two contestants slide in around a VS badge, and the loading
 * screen that comes after it. The versus root carries two animators: one moves the badge between
 * its poses by means of bools, the other plays a clip without motion whose only purpose is to fire
 * timed calls. MainMenuBinding adds those calls and starts the clip when the screen is enabled.
 * Animation tracks find the badge by its node name, so the names used here and in PoseAnimator
 * must agree.
 */
using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Engine.UI;
using Vestara.Game.Art;
using Vestara.Game.Hud;
using Vestara.Game.Menu;
using Vestara.Game.Round;

namespace Vestara.Game.Scenes.Menu;

/// <summary>
/// The versus screen (player top left, opponent bottom right, the VS badge between them on turning rays)
/// and the loading screen that follows it.
/// </summary>
public static partial class MainMenuLayout
{
    /// <summary>
    /// Names both the cue clip and its state; BindVersus plays the state by this name.
    /// </summary>
    public const string IntroState = "Intro";
    public const string IdleState = "Idle";

    private const float ModeRibbonY = 90;
    private const float HaloSize = 340;
    private const float VsAvatarSize = 240;
    private const float NameplateWidth = 440;
    private const float NameplateHeight = 110;
    /// <summary>
    /// The gap between halo and nameplate. The group is 340 + 0 + 110 = 450 high and the plate
    /// hangs at its bottom, so at 0 the plate starts right where the halo ends.
    /// </summary>
    private const float NameplateBelow = 0;

    /// <summary>The avatar sits centred in its halo: half the size difference from the halo's top.</summary>
    private const float AvatarInHalo = (HaloSize - VsAvatarSize) / 2;
    private const float PlayerX = -270;
    private const float PlayerY = -520;
    private const float OpponentX = 270;
    private const float OpponentY = 330;
    /// <summary>
    /// Far enough to begin outside the 1080 canvas: the player's group starts at -270 - 700 = -970,
    /// and its right edge at -750 lies beyond the canvas edge at -540.
    /// </summary>
    private const float ContestantSlide = 700;
    private const float BadgeSize = 420;
    private const float BadgeY = -40;
    private const float RaysSize = 1300;
    private const float PlayButtonY = -110;
    private const float PlayIconSize = 72;
    private const float PlayIconX = 50;

    /// <summary>
    /// Counted from FunCue, the badge's entry ends at 0.35 + 0.45 = 0.8, which is NowCue. Change
    /// one and the burst no longer meets the badge as it lands.
    /// </summary>
    private const float BadgeInSeconds = 0.45f;
    private const float BadgeOutSeconds = 0.3f;

    /// <summary>The cues of the versus timeline: badge in, burst, and leaving the pose just before loading covers it.</summary>
    public const float FunCue = 0.35f;
    public const float NowCue = 0.8f;
    public const float RefunCue = 4.6f;

    /// <summary>
    /// Creates the parts without linking them: the VS component's fields are filled in BindVersus.
    /// The screen and its play button both start switched off, so each has to be activated
    /// separately.
    /// </summary>
    private static VersusNodes BuildVersus(UiKit kit, Node canvas)
    {
        var screen = kit.Picture(canvas, nameof(MainMenuController.vsScreen), MenuArt.VersusBackground, takesPointer: true).Node;
        screen.Stretch();
        var vs = screen.AddComponent(new VS());
        var animator = screen.AddComponent(PoseAnimator());
        // Gets no tracks, only the events BindVersus adds, so its times can change without
        // touching the badge's animation.
        var cueClip = new AnimationClip(IntroState);
        var cues = screen.AddComponent(new Animator());
        cues.AddState(IdleState);
        cues.AddState(IntroState, cueClip);
        var shown = screen.AddComponent(new EnableAndDisableEvents());

        var rays = kit.Picture(screen, nameof(VS.bg), MenuArt.Rays);
        rays.Color = Palette.White.WithAlpha(0.55f);
        rays.Node.Place(0.5f, 0.5f, RaysSize, RaysSize, 0, BadgeY);
        // One full turn at constant speed: 360 looks the same as 0 and linear easing has no
        // slowdown, so the loop shows no seam.
        rays.Node.AddComponent(new RotateEffect { From = 0, To = 360, Duration = 14, Loop = EffectLoop.Loop, Ease = Ease.Linear });

        var mode = kit.Ribbon(screen, "", ModeRibbonY, "modeRibbon", nameof(MainMenuController.currentModeNameText));

        var (playerAvatar, playerName) = Contestant(kit, screen, "player", MenuArt.HaloPlayer, MenuArt.NameplatePlayer, PlayerX, PlayerY, -ContestantSlide);
        var (opponentAvatar, opponentName) = Contestant(kit, screen, "opponent", MenuArt.HaloOpponent, MenuArt.NameplateOpponent, OpponentX, OpponentY, ContestantSlide);

        var badge = kit.Picture(screen, "badge", MenuArt.VersusBadge);
        badge.Node.Place(0.5f, 0.5f, BadgeSize, BadgeSize, 0, BadgeY);
        // Hides the badge until the enter clip grows it; zero is also that clip's first key, so
        // the start shows no jump.
        badge.Node.Scale = Vector2.Zero;

        var vsParticle = Burst(kit, screen, nameof(VS.vsParticle), ParticleStyles.Sparkle, MenuArt.Sparkle, 0, BadgeY, 40);
        var boom = Burst(kit, screen, nameof(VS.boom), ParticleStyles.Hearts, MenuArt.Heart, 0, BadgeY, 30);
        // The one burst set to repeat, every 0.5. It spreads in a full circle from the screen's
        // centre, and its negative y gravity pulls upwards, as y grows downwards.
        var stars = Burst(kit, screen, nameof(VS.stars), ParticleStyles.Sparkle, MenuArt.Sparkle, 0, 0, 24);
        stars.Spread = 360;
        stars.RepeatEvery = 0.5f;
        stars.Gravity = new Vector2(0, -60);

        var play = kit.TextButton(screen, nameof(VS.PlayBtn), "Play");
        play.Node.Place(0.5f, 1, DialogButtonWidth, DialogButtonHeight, 0, PlayButtonY);
        var icon = kit.Picture(play.Node, "icon", MenuArt.IconPlay);
        icon.PreserveAspect = true;
        icon.Node.Place(0, 0.5f, PlayIconSize, PlayIconSize, PlayIconX, -4);
        play.Node.AddComponent(new ScaleEffect { From = Vector2.Zero, To = Vector2.One, Duration = 0.35f, Ease = Ease.OutBack });
        play.Node.SetActive(false);
        screen.SetActive(false);
        return new VersusNodes(vs, screen, rays.Node, mode, playerAvatar, playerName, opponentAvatar, opponentName, animator, cues, cueClip, shown, boom, stars, vsParticle, play);
    }

    /// <summary>Halo, avatar and nameplate of one side; it slides in from <paramref name="slide"/> when the screen shows.</summary>
    private static (Image Avatar, Label Name) Contestant(UiKit kit, Node screen, string side, string halo, string plate, float x, float y, float slide)
    {
        var group = screen.AddChild(side);
        group.Place(0.5f, 0.5f, NameplateWidth, HaloSize + NameplateBelow + NameplateHeight, x, y);
        // The target repeats the group's own place, so the slide ends where the layout put it. A
        // negative slide comes from the left, a positive one from the right.
        group.AddComponent(new MoveEffect { From = new Vector2(x + slide, y), To = new Vector2(x, y), Duration = 0.5f, Ease = Ease.OutBack });
        kit.Picture(group, "halo", halo).Node.Place(0.5f, 0, HaloSize, HaloSize);
        // Only the exact text "player" selects the player's names; another value yields the
        // opponent's. Avatar 0 is a starting picture, and the image is returned so that the menu
        // can replace it.
        var avatar = kit.Picture(group, side == "player" ? nameof(MainMenuController.vsProfilImage) : nameof(MainMenuController.opponentAvatarImage), MenuArt.Avatar(0));
        avatar.PreserveAspect = true;
        avatar.Node.Place(0.5f, 0, VsAvatarSize, VsAvatarSize, 0, AvatarInHalo);
        var nameplate = kit.Picture(group, "nameplate", plate).Node;
        nameplate.Place(0.5f, 1, NameplateWidth, NameplateHeight);
        var name = kit.Text(nameplate, side == "player" ? nameof(MainMenuController.playerNameText) : nameof(MainMenuController.opponentNameText), "", Theme.BodySize, Palette.White, bold: true);
        name.Overflow = TextOverflow.Ellipsis;
        name.Node.Stretch(30, 8, 30, 14);
        return (avatar, name);
    }

    /// <summary>
    /// The small node only marks where particles start, measured from the screen's centre. Count
    /// and sprite are set after the style is made, so they override its values, and the caller can
    /// adjust the result further.
    /// </summary>
    private static ParticleBurst Burst(UiKit kit, Node screen, string name, string style, string sprite, float x, float y, int count)
    {
        var node = screen.AddChild(name);
        node.Place(0.5f, 0.5f, 10, 10, x, y);
        var burst = ParticleStyles.Make(style);
        burst.Count = count;
        burst.Sprite = kit.Sprite(sprite);
        return node.AddComponent(burst);
    }

    /// <summary>"VS" pops the badge in with a turn; "Rev" shrinks it away.</summary>
    private static Animator PoseAnimator()
    {
        var enter = new AnimationClip(VS.VsBool);
        enter.Track(AnimatedProperty.Scale, "badge").Key(0, Vector2.Zero).Key(BadgeInSeconds, Vector2.One, Ease.OutBack);
        enter.Track(AnimatedProperty.Rotation, "badge").Key(0, -25f).Key(BadgeInSeconds, 0f, Ease.OutBack);
        var leave = new AnimationClip(VS.RevBool);
        var shrink = leave.Track(AnimatedProperty.Scale, "badge");
        // The clip has no key at 0 and shrinks from the scale the badge has at that moment, so
        // leaving in the middle of the entry does not make it jump to full size first.
        shrink.StartsFromCurrent = true;
        shrink.Key(BadgeOutSeconds, Vector2.Zero, Ease.InBack);

        var animator = new Animator();
        animator.AddState(IdleState);
        animator.AddState(VS.VsBool, enter);
        animator.AddState(VS.RevBool, leave);
        // The same constant names the clip, the state and the bool that leads to it. Both
        // transitions start from any state, so both qualify if the two bools are true together.
        animator.AddAnyStateTransition(VS.VsBool).WhenBool(VS.VsBool, true);
        animator.AddAnyStateTransition(VS.RevBool).WhenBool(VS.RevBool, true);
        return animator;
    }

    /// <summary>
    /// The percentage label gets "%" as its suffix. BindMatchEntry hands the bar and the label to
    /// the menu, and BindVersus gives the same screen to the VS component.
    /// </summary>
    private static LoadingNodes BuildLoading(UiKit kit, Node canvas)
    {
        var screen = kit.LoadingCover(canvas, nameof(MainMenuController.loadingScreen), "Loading");
        var (bar, percent) = kit.LoadingBar(screen, nameof(MainMenuController.loadingBar), nameof(MainMenuController.loadingText), "%");
        screen.SetActive(false);
        return new LoadingNodes(screen, bar, percent);
    }
}
