/*
 * Builds the menu scene's nodes and hands the ones that need wiring back as a MainMenuNodes
 * record; it attaches no click handlers itself. Build runs the section builders one after another,
 * and since siblings are drawn in the order they are added, the order of its calls is the stacking
 * order on screen. Each section builder returns its own small record, which Build packs into the
 * final one. Pictures, names and counts start as placeholders (model 1, avatar 0, "0" wins), and
 * the packs, wheel and daily slots start inactive. Positions are measured from the anchor given in
 * the first two arguments of Place.
 */
using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Core;
using Vestara.Engine.UI;
using Vestara.Game.Art;
using Vestara.Game.Menu;
using Vestara.Game.Packs;
using Vestara.Game.Scenes.Calendar;
using Vestara.Game.Scenes.Packs;
using Vestara.Game.Scenes.Wheel;
using Vestara.Game.Wheel;

namespace Vestara.Game.Scenes.Menu;

/// <summary>
/// The main menu's node tree, back to front: backdrop, header, logo, the model stage, the match buttons, the
/// dock, the wheel and reward packs panels, then the screens that open over it (shuffle, invite cards,
/// settings, profile, versus, loading) and the notice bubble on top.
/// </summary>
public static partial class MainMenuLayout
{
    private const float HeaderHeight = 210;
    private const float ProfileSize = 150;
    private const float ProfileX = 30;
    /// <summary>
    /// Leaves 20 units after the avatar, which ends at ProfileX + ProfileSize = 180. The wins row
    /// starts at the same x.
    /// </summary>
    private const float HeaderNameX = 200;
    private const float HeaderNameY = -28;
    private const float HeaderNameWidth = 420;
    private const float WinsIconSize = 52;
    private const float WinsY = 34;
    /// <summary>
    /// Follows from the icon before it: HeaderNameX 200 + WinsIconSize 52 + a gap of 10. Change it
    /// together with either of those.
    /// </summary>
    private const float WinsTextX = 262;
    private const float CoinPillWidth = 300;
    private const float CoinPillHeight = 96;
    /// <summary>
    /// Negative because the pill is anchored to the bar's right edge, so the offset moves it
    /// inward.
    /// </summary>
    private const float CoinPillX = -30;
    private const float CoinIconSize = 90;
    private const float CoinTextInset = 104;

    private const float LogoWidth = 600;
    private const float LogoHeight = 262;
    private const float LogoY = 214;

    /// <summary>The model frames are 1080×1920; at this scale the model stands between the logo and the match buttons.</summary>
    private const float ModelScale = 0.48f;
    private const float ModelTop = 440;
    private const float ModelX = -40;
    /// <summary>
    /// The pedestal shares ModelX with the model, so the glow stays under the figure when both are
    /// shifted.
    /// </summary>
    private const float PedestalWidth = 460;
    private const float PedestalHeight = 150;
    private const float PedestalY = 1262;

    private const float ModelButtonSize = 170;
    private const float ModelButtonX = -40;
    private const float FirstModelButtonY = 600;
    /// <summary>
    /// Button size 170 plus a gap of 40, so the tabs start at 600, 810, 1020 and so on down the
    /// right side.
    /// </summary>
    private const float ModelButtonStep = 210;
    private const float HeadScale = 0.5f;

    /// <summary>Head of the shared pose in frame units, below the frame's centre; the buttons centre on it.</summary>
    private const float HeadBelowFrameCentre = 660;

    private const float MatchButtonWidth = 480;
    private const float MatchButtonHeight = 150;
    private const float MatchButtonY = 1370;
    /// <summary>
    /// Used as -250 for Competition and +250 for Invite. The centres are 500 apart and each button
    /// is 480 wide, which leaves a gap of 20 between them.
    /// </summary>
    private const float MatchButtonX = 250;

    private const float DockY = 1570;
    private const float DockButtonSize = 130;
    private const float DockStep = 230;
    private const float DockSlotHeight = 190;
    private const float DockCaptionHeight = 48;
    private const float ShineSize = 240;

    /// <summary>Centres the shine on the packs button: half the size difference above the button's top.</summary>
    private const float ShineY = -(ShineSize - DockButtonSize) / 2;

    public const string PacksPanel = "packsPanel";

    private const float TestWinWidth = 260;
    private const float TestWinHeight = 90;
    private const float TestWinX = 20;
    /// <summary>
    /// Sits 20 below the header, which is 210 high.
    /// </summary>
    private const float TestWinY = 230;

    /// <summary>
    /// Expects an otherwise unused root, and the same rewardPacks list must later go to the
    /// binding, which matches packs to card slots by index. The developerTools flag only decides
    /// whether the test button is active; the button is built either way, so the returned record
    /// has the same shape in both cases.
    /// </summary>
    public static MainMenuNodes Build(Node root, UiKit kit, ModelArtNames models, IReadOnlyList<RewardPackDefinition> rewardPacks, bool developerTools)
    {
        var menu = root.AddChild(nameof(MainMenuController)).AddComponent(new MainMenuController());
        var canvas = root.AddChild("Canvas").Stretch();
        kit.Picture(canvas, "background", UiSprites.MenuBackground).Node.Stretch();
        var header = BuildHeader(kit, canvas);
        var logo = kit.Picture(canvas, "logo", UiSprites.Logo);
        logo.PreserveAspect = true;
        logo.Node.Place(0.5f, 0, LogoWidth, LogoHeight, 0, LogoY);
        var stage = BuildStage(kit, canvas, models);
        var dock = BuildDock(kit, canvas, developerTools);
        var wheel = WheelLayout.Build(root, canvas, kit);
        var packs = RewardPacksLayout.Build(root, canvas, PacksPanel, kit, rewardPacks, RewardPacksLayout.CentredCardY);
        var shuffle = BuildShuffle(kit, canvas);
        var invite = BuildInvite(kit, canvas);
        var settings = BuildSettings(kit, canvas);
        var profile = BuildProfile(kit, canvas);
        var versus = BuildVersus(kit, canvas);
        var loading = BuildLoading(kit, canvas);
        var notice = BuildNotice(kit, canvas);
        // Needs the dock to exist already, because the calendar is given the dock's daily slot as
        // well as the canvas.
        var calendar = CalendarLayout.Build(dock.DailySlot, canvas, kit);

        // Last in the tree, so it sees every panel that opened in a frame before that frame is drawn.
        var popups = root.AddChild(nameof(MenuPopupQueue)).AddComponent(new MenuPopupQueue());
        // The arguments follow the record's order, not the build order: wheel, calendar and packs
        // come after the notice here.
        return new MainMenuNodes(menu, header, stage, dock, shuffle, invite, settings, profile, versus, loading, notice, wheel, calendar, packs, popups);
    }

    /// <summary>
    /// The name and wins nodes take their names from MainMenuController members through nameof, so
    /// renaming a member renames its node as well.
    /// </summary>
    private static MenuHeaderNodes BuildHeader(UiKit kit, Node canvas)
    {
        var bar = kit.Picture(canvas, "header", UiSprites.Header, takesPointer: true).Node;
        bar.Place(0.5f, 0, Engine.Graphics.Canvas.Width, HeaderHeight);

        var avatar = kit.Picture(bar, "profileBtn", MenuArt.Avatar(0), takesPointer: true);
        avatar.PreserveAspect = true;
        avatar.Node.Place(0, 0.5f, ProfileSize, ProfileSize, ProfileX, 0);
        // The button is a component on the avatar's own node, so the picture is also the press
        // target, and Profile and Avatar in the record refer to the same node.
        var profile = avatar.Node.AddComponent(new Button { Look = UiKit.PressLook });

        var name = kit.Text(bar, nameof(MainMenuController.headerNameText), "", Theme.HeadingSize, Palette.White, bold: true, HorizontalAlign.Left);
        name.ShadowColor = Palette.RoseDeep.WithAlpha(0.5f);
        // Player names vary in length; the ellipsis keeps a long one within 420 units instead of
        // letting it run on towards the coins pill.
        name.Overflow = TextOverflow.Ellipsis;
        name.Node.Place(0, 0.5f, HeaderNameWidth, 70, HeaderNameX, HeaderNameY);

        var trophy = kit.Picture(bar, "winsIcon", MenuArt.IconTrophy);
        trophy.PreserveAspect = true;
        trophy.Node.Place(0, 0.5f, WinsIconSize, WinsIconSize, HeaderNameX, WinsY);
        var wins = kit.Text(bar, nameof(MainMenuController.winText), "0", Theme.BodySize, Palette.White, bold: true, HorizontalAlign.Left);
        wins.Node.Place(0, 0.5f, 300, 56, WinsTextX, WinsY);

        var (pill, coins) = kit.CoinsPill(bar, "coinsPill", nameof(MainMenuController.coinsText), CoinIconSize, 4, CoinTextInset, 20);
        pill.Place(1, 0.5f, CoinPillWidth, CoinPillHeight, CoinPillX, 0);
        coins.Node.AddComponent(new CountingNumber());
        // Name, wins and coins are all labels, so swapping two of them here would still compile
        // and show values in the wrong place.
        return new MenuHeaderNodes(profile, avatar, name, wins, coins);
    }

    /// <summary>
    /// Shows model 1 at first. The layers are children of the body picture and stretched over it,
    /// so they take on its scale and offset, and the shared pose keeps them aligned. Only the body
    /// node has to be moved or resized.
    /// </summary>
    private static MenuStageNodes BuildStage(UiKit kit, Node canvas, ModelArtNames models)
    {
        var pedestal = kit.Picture(canvas, "pedestal", MenuArt.Glow);
        pedestal.Color = Palette.Lilac.WithAlpha(0.7f);
        pedestal.Node.Place(0.5f, 0, PedestalWidth, PedestalHeight, ModelX, PedestalY);

        var model = kit.Picture(canvas, nameof(MainMenuController.modelImage), ModelSprite(models.Bodies, 1));
        // Placed at the full frame size and then scaled, so 1080×1920 is drawn at about 518×922.
        model.Node.Place(0.5f, 0, Engine.Graphics.Canvas.Width, Engine.Graphics.Canvas.Height, ModelX, ModelTop);
        model.Node.Scale = new Vector2(ModelScale);
        var layerNames = MenuArt.ModelLayers(models, 1);
        var layers = new Image[layerNames.Length];
        for (int i = 0; i < layerNames.Length; i++)
        {
            layers[i] = kit.Picture(model.Node, $"modelLayer[{i}]", layerNames[i]);
            layers[i].Node.Stretch();
        }

        // With no bodies in the models file one tab is still built, showing the star icon that
        // ModelSprite falls back to.
        int count = Math.Max(1, models.ModelCount);
        var buttons = new Button[count];
        var heads = new Image[count][];
        for (int m = 0; m < count; m++)
        {
            (buttons[m], heads[m]) = ModelButton(kit, canvas, models, m);
        }

        var competition = kit.TextButton(canvas, "competitionBtn", "Competition");
        competition.Node.Place(0.5f, 0, MatchButtonWidth, MatchButtonHeight, -MatchButtonX, MatchButtonY);
        var invite = kit.TextButton(canvas, "inviteBtn", "Invite", UiSprites.ButtonSecondary);
        invite.Node.Place(0.5f, 0, MatchButtonWidth, MatchButtonHeight, MatchButtonX, MatchButtonY);
        return new MenuStageNodes(model, layers, buttons, heads, competition, invite);
    }

    /// <summary>A round tab: child 0 the "selected" highlight, then the model's head cut out by a disc.</summary>
    private static (Button Button, Image[] Head) ModelButton(UiKit kit, Node canvas, ModelArtNames models, int index)
    {
        var node = kit.Picture(canvas, $"modelBtn[{index}]", UiSprites.TabNormal, takesPointer: true).Node;
        // The index is 0-based here, while the sprite lookups below count models from 1, hence
        // index + 1 in them.
        node.Place(1, 0, ModelButtonSize, ModelButtonSize, ModelButtonX, FirstModelButtonY + index * ModelButtonStep);
        kit.Picture(node, "selected", UiSprites.TabHighlight).Node.Stretch();
        var disc = kit.Picture(node, "head", UiSprites.ButtonRound).Node;
        disc.Stretch(14, 14, 14, 14);
        // The disc only supplies the shape for the mask; its own picture is not meant to show. The
        // Image is present because kit.Picture created this node.
        disc.GetComponent<Image>()!.Invisible = true;
        disc.AddComponent(new SpriteMask());
        var frame = disc.AddChild("frame");
        // The offset is in the disc's units, not the frame's, so the head distance is scaled too:
        // 660 × 0.5 = 330. Changing HeadScale alone keeps the head centred.
        frame.Place(0.5f, 0.5f, Engine.Graphics.Canvas.Width, Engine.Graphics.Canvas.Height, 0, HeadBelowFrameCentre * HeadScale);
        frame.Scale = new Vector2(HeadScale);
        // Entry 0 is the body and the seven layers follow, so head[i + 1] matches entry i of the
        // large model's layer array, which leaves the body out.
        string[] names = [ModelSprite(models.Bodies, index + 1), .. MenuArt.ModelLayers(models, index + 1)];
        var head = new Image[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            head[i] = kit.Picture(frame, $"layer[{i}]", names[i]);
            head[i].Node.Stretch();
        }

        return (node.AddComponent(new Button { Look = UiKit.PressLook }), head);
    }

    /// <summary>
    /// The slots stand in the order they are added: settings, packs, wheel, daily. Only settings is
    /// active from the start.
    /// </summary>
    private static MenuDockNodes BuildDock(UiKit kit, Node canvas, bool developerTools)
    {
        // The row re-centres itself, so the entry points that are still hidden leave no gaps.
        var dock = canvas.AddChild("dock");
        dock.Place(0.5f, 0, DockStep, DockSlotHeight, 0, DockY);
        dock.AddComponent(new HorizontalLayout());

        var (_, settings) = DockSlot(kit, dock, "settingsSlot", "settingsBtn", MenuArt.IconSettings, "Settings");
        var packsSlot = dock.AddChild(nameof(MainMenuController.rewardBtn));
        // Added before FillSlot so the glow is drawn behind the button and caption.
        var shine = kit.Picture(packsSlot, nameof(MainMenuController.rewardBtnShine), MenuArt.Glow);
        shine.Color = Palette.Gold.WithAlpha(0.8f);
        shine.Node.Place(0.5f, 0, ShineSize, ShineSize, 0, ShineY);
        // Pulses between 204 and 264 units wide, so even at its smallest the glow reaches past the
        // 130-unit button.
        shine.Node.AddComponent(new ScaleEffect { From = new Vector2(0.85f), To = new Vector2(1.1f), Duration = 0.9f, Loop = EffectLoop.PingPong, Ease = Ease.InOutQuad });
        shine.Node.SetActive(false);
        var packs = FillSlot(kit, packsSlot, "packsBtn", MenuArt.IconTrophy, "Packs");
        packsSlot.SetActive(false);
        var wheel = WheelSlot(kit, dock);
        var (dailySlot, daily) = DockSlot(kit, dock, nameof(MainMenuController.dailyPrizeObj), "dailyBtn", MenuArt.IconGift, "Daily");
        dailySlot.SetActive(false);

        var testWin = kit.TextButton(canvas, "testWinBtn", "Test win", UiSprites.ButtonLight, Palette.Plum);
        testWin.Node.Place(0, 0, TestWinWidth, TestWinHeight, TestWinX, TestWinY);
        // Lies on the canvas rather than in the dock row, so it takes no place in the row's
        // layout.
        testWin.Node.SetActive(developerTools);
        return new MenuDockNodes(settings, packsSlot, packs, shine.Node, wheel, dailySlot, daily, testWin);
    }

    /// <summary>The wheel's slot: a turning glow behind the button and the free spin's timer on a badge over its top.</summary>
    private static WheelEntryNodes WheelSlot(UiKit kit, Node dock)
    {
        // Built by hand rather than through DockSlot because the glow has to be added before the
        // button, and the badge after it to lie on top.
        var slot = dock.AddChild(nameof(PrizeWheel.spinBtn));
        var shine = kit.Picture(slot, nameof(PrizeWheel.spinShine), MenuArt.Glow);
        shine.Color = Palette.Gold.WithAlpha(0.8f);
        shine.Node.Place(0.5f, 0, ShineSize, ShineSize, 0, ShineY);
        shine.Node.AddComponent(new ScaleEffect { From = new Vector2(0.85f), To = new Vector2(1.1f), Duration = 0.9f, Loop = EffectLoop.PingPong, Ease = Ease.InOutQuad });
        shine.Node.SetActive(false);
        var open = FillSlot(kit, slot, "wheelBtn", WheelArt.Icon, "Wheel");
        var (_, timer) = kit.DockBadge(slot, "timerBadge", nameof(PrizeWheel.dueTimeText1), PrizeWheel.ReadyText);
        slot.SetActive(false);
        return new WheelEntryNodes(slot, open, shine.Node, timer);
    }

    /// <summary>One place in the dock: a round button with its caption under it.</summary>
    private static (Node Slot, Button Button) DockSlot(UiKit kit, Node dock, string slotName, string buttonName, string icon, string caption)
    {
        var slot = dock.AddChild(slotName);
        return (slot, FillSlot(kit, slot, buttonName, icon, caption));
    }

    /// <summary>
    /// Sizes the slot as well as filling it, so callers only add the node. The button takes the top
    /// 130 of the slot's 190 units and the caption the bottom 48, leaving 12 between them.
    /// </summary>
    private static Button FillSlot(UiKit kit, Node slot, string buttonName, string icon, string caption)
    {
        slot.Place(0, 0, DockStep, DockSlotHeight);
        var button = kit.IconButton(slot, buttonName, icon, DockButtonSize);
        button.Node.Place(0.5f, 0, DockButtonSize, DockButtonSize);
        var label = kit.Text(slot, "caption", caption, Theme.CaptionSize, Palette.Plum, bold: true);
        label.Node.Place(0.5f, 1, DockStep, DockCaptionHeight);
        return button;
    }

    /// <summary>
    /// Takes a 1-based model and clamps it to the list: with three bodies, model 5 gives the third
    /// and model 0 the first. An empty list gives the star icon.
    /// </summary>
    private static string ModelSprite(IReadOnlyList<string> bodies, int model) =>
        bodies.Count == 0 ? UiSprites.IconStar : bodies[Math.Clamp(model - 1, 0, bodies.Count - 1)];
}
