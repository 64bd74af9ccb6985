using System.Numerics;
using Vestara.Engine.Animation;
using Vestara.Engine.Audio;
using Vestara.Engine.Core;
using Vestara.Engine.UI;
using Vestara.Game.Art;
using Vestara.Game.Hud;
using Vestara.Game.Scenes.Menu;
using Vestara.Game.Wheel;

namespace Vestara.Game.Scenes.Wheel;

/// <summary>
/// The prize wheel's screen over the menu, back to front: backdrop and rays, the top bar (coins, close), the
/// title, the wheel (face with its amounts, rim, hub, pointer), the timer, the spin buttons, the no-video
/// notice, and the prize popup on top. The wheel component sits on its own node, shown from the start.
/// </summary>
public static partial class WheelLayout
{
    private const float TopBarY = 44;
    private const float CloseSize = 120;
    private const float CloseX = -36;
    private const float CoinPillWidth = 300;
    private const float CoinPillHeight = 96;
    private const float CoinPillX = 36;
    private const float CoinIconSize = 90;
    private const float CoinTextInset = 104;

    private const float TitleY = 150;

    private const float WheelCentreY = 900;
    private const float RaysSize = 1500;
    private const float FaceSize = 860;

    /// <summary>The rim's inner edge sits at 439/1060 of its picture; at this size it meets the face's edge.</summary>
    private const float RimSize = 1015;
    private const float HubSize = 200;
    private const float PieceLabelWidth = 220;
    private const float PieceLabelHeight = 96;

    /// <summary>Amounts sit between the hub and the coins of the face picture.</summary>
    private const float PieceLabelRadius = 262;
    private const float PieceLabelSize = 64;

    private const float PointerWidth = 150;
    private const float PointerHeight = 197;

    /// <summary>The pointer turns about its round head: 66 of its 210 picture units from the top.</summary>
    private const float PointerPivotY = 66f / 210f;

    /// <summary>The head's centre above the wheel's centre, putting the tip just inside the face's top edge.</summary>
    private const float PointerHeadAboveCentre = 522;

    private const float TimerWidth = 640;
    private const float TimerHeight = 112;
    private const float TimerY = 1424;
    private const float TimerCaptionX = 40;
    private const float TimerValueX = -40;

    private const float SpinWidth = 600;
    private const float SpinHeight = 160;
    private const float SpinY = 1580;
    private const float VideoBadgeSize = 84;

    /// <summary>The label of the video button starts after its badge.</summary>
    private const float VideoLabelLeft = 120;

    /// <summary>The notice covers the timer row, where the player looks while waiting; the banner ad takes the bottom edge.</summary>
    private const float NoticeWidth = 820;
    private const float NoticeHeight = 130;
    private const float NoticeY = 1414;

    public static WheelNodes Build(Node root, Node canvas, UiKit kit)
    {
        var wheelNode = root.AddChild(nameof(PrizeWheel));
        var wheel = wheelNode.AddComponent(new PrizeWheel());
        var audio = wheelNode.AddComponent(new AudioSource { MixerParameter = UIHandler.SoundParameter });

        var screen = kit.Picture(canvas, nameof(PrizeWheel.spinWheelScreen), UiSprites.MenuBackground, takesPointer: true).Node;
        screen.Stretch();
        var rays = kit.Picture(screen, "rays", MenuArt.Rays);
        rays.Color = Palette.White.WithAlpha(0.55f);
        rays.Node.Place(0.5f, 0, RaysSize, RaysSize, 0, WheelCentreY - RaysSize / 2);
        rays.Node.AddComponent(new RotateEffect { From = 0, To = 360, Duration = 40, Ease = Ease.Linear, Loop = EffectLoop.Loop });

        var (coins, close) = TopBar(kit, screen);
        kit.Ribbon(screen, "Lucky wheel", TitleY);
        var (face, pieces, pointer) = BuildWheel(kit, screen);
        var timer = Timer(kit, screen);
        var spin = kit.TextButton(screen, nameof(PrizeWheel.ClickButton), "SPIN");
        spin.Node.Place(0.5f, 0, SpinWidth, SpinHeight, 0, SpinY);
        spin.Node.AddComponent(new ScaleEffect { From = new Vector2(0.96f), To = new Vector2(1.04f), Duration = 0.7f, Loop = EffectLoop.PingPong, Ease = Ease.InOutQuad });
        spin.Node.SetActive(false);
        var again = SpinAgainButton(kit, screen);
        var rewarded = again.Node.AddComponent(new SpinWheelRewarded());
        var notice = Notice(kit, screen);
        var prize = BuildPrize(kit, screen);
        screen.AddComponent(new BackAction(close, confirm: spin));
        screen.SetActive(false);
        return new WheelNodes(wheel, rewarded, audio, screen, face, pieces, pointer, coins, timer, spin, again, notice, close, prize);
    }

    private static (Label Coins, Button Close) TopBar(UiKit kit, Node screen)
    {
        var (pill, coins) = kit.CoinsPill(screen, "coinsPill", nameof(PrizeWheel.rewardTextBar), CoinIconSize, 4, CoinTextInset, 20);
        pill.Place(0, 0, CoinPillWidth, CoinPillHeight, CoinPillX, TopBarY);

        var close = kit.IconButton(screen, nameof(PrizeWheel.closeBtn), UiSprites.IconClose, CloseSize);
        close.Node.Place(1, 0, CloseSize, CloseSize, CloseX, TopBarY - (CloseSize - CoinPillHeight) / 2);
        return (coins, close);
    }

    /// <summary>The turning face carries one node per piece, turned to its place, with the amount's label on it.</summary>
    private static (Node Face, Node[] Pieces, Node Pointer) BuildWheel(UiKit kit, Node screen)
    {
        var area = screen.AddChild("wheel");
        area.Place(0.5f, 0, RimSize, RimSize, 0, WheelCentreY - RimSize / 2);
        var face = kit.Picture(area, nameof(PrizeWheel.wheelCircle), WheelArt.Face).Node;
        face.Place(0.5f, 0.5f, FaceSize, FaceSize);
        var pieces = new Node[WheelArt.Pieces];
        for (int i = 0; i < pieces.Length; i++)
        {
            var piece = face.AddChild($"wheelSlice[{i}]").Stretch();
            piece.Rotation = -i * 360f / WheelArt.Pieces;
            var amount = kit.Text(piece, "amount", "0", PieceLabelSize, Palette.Plum, bold: true);
            amount.ShadowColor = Palette.White.WithAlpha(0.8f);
            amount.ShadowOffset = new Vector2(0, 3);
            amount.Node.Place(0.5f, 0.5f, PieceLabelWidth, PieceLabelHeight, 0, -PieceLabelRadius);
            pieces[i] = piece;
        }

        kit.Picture(area, "rim", WheelArt.Rim).Node.Stretch();
        kit.Picture(area, "hub", WheelArt.Hub).Node.Place(0.5f, 0.5f, HubSize, HubSize);
        var pointer = kit.Picture(area, nameof(PrizeWheel.pointer), WheelArt.Pointer).Node;
        pointer.Place(0.5f, 0.5f, PointerWidth, PointerHeight, 0, -PointerHeadAboveCentre);
        pointer.Pivot = new Vector2(0.5f, PointerPivotY);
        return (face, pieces, pointer);
    }

    private static Label Timer(UiKit kit, Node screen)
    {
        var well = kit.Picture(screen, "timer", MenuArt.Inset).Node;
        well.Place(0.5f, 0, TimerWidth, TimerHeight, 0, TimerY);
        var caption = kit.Text(well, "caption", "Free spin", Theme.BodySize, Palette.PlumSoft, bold: true, HorizontalAlign.Left);
        caption.Node.Place(0, 0.5f, TimerWidth / 2, TimerHeight, TimerCaptionX, 0);
        var value = kit.Text(well, nameof(PrizeWheel.dueTimeText), PrizeWheel.ReadyText, Theme.HeadingSize, Palette.RoseDeep, bold: true, HorizontalAlign.Right);
        value.Node.Place(1, 0.5f, TimerWidth / 2, TimerHeight, TimerValueX, 0);
        return value;
    }

    private static Button SpinAgainButton(UiKit kit, Node screen)
    {
        var again = kit.TextButton(screen, nameof(PrizeWheel.rewardSpinBtn), "SPIN AGAIN", UiSprites.ButtonConfirm, labelLeft: VideoLabelLeft);
        again.Node.Place(0.5f, 0, SpinWidth, SpinHeight, 0, SpinY);
        var badge = kit.Picture(again.Node, "video", UiSprites.IconVideo);
        badge.PreserveAspect = true;
        badge.Node.Place(0, 0.5f, VideoBadgeSize, VideoBadgeSize, 40, -4);
        again.Node.SetActive(false);
        return again;
    }

    private static Node Notice(UiKit kit, Node screen)
    {
        var bubble = kit.Picture(screen, nameof(SpinWheelRewarded.noAdsPanel), MenuArt.Toast).Node;
        bubble.Place(0.5f, 0, NoticeWidth, NoticeHeight, 0, NoticeY);
        bubble.AddComponent(new ScaleEffect { From = new Vector2(0.6f), To = Vector2.One, Duration = 0.25f, Ease = Ease.OutBack });
        var message = kit.Text(bubble, "message", "No video right now. Try again soon!", Theme.BodySize, Palette.White, bold: true);
        message.Node.Stretch(30, 10, 30, 20);
        bubble.SetActive(false);
        return bubble;
    }
}
