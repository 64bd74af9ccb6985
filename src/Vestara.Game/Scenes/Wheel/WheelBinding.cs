using Vestara.Engine.Audio;
using Vestara.Engine.Core;
using Vestara.Engine.UI;
using Vestara.Game.Art;
using Vestara.Game.Wheel;

namespace Vestara.Game.Scenes.Wheel;

/// <summary>The menu's way into the wheel: its dock slot, the shine behind it and the timer badge on it.</summary>
public sealed record WheelEntryNodes(Node Slot, Button Open, Node Shine, Label Timer);

/// <summary>Hands the wheel its nodes, pieces and sounds, and connects its buttons.</summary>
public static class WheelBinding
{
    /// <summary>The pieces in the face's order: coins paid and weight in the draw (the big prizes are rare).</summary>
    public static readonly (int Amount, float Chance)[] Prizes =
    [
        (50, 20), (100, 12), (20, 22), (250, 5), (30, 20), (500, 1), (40, 14), (150, 6),
    ];

    /// <summary>The wait between free spins.</summary>
    public const float WaitHours = 4;

    public static void Bind(WheelNodes n, WheelEntryNodes entry, World world)
    {
        var wheel = n.Wheel;
        var sprites = world.Sprites;
        wheel.rewardPopUp = n.Prize.PopUp;
        wheel.rewardText = n.Prize.Amount;
        wheel.rewardTextBar = n.Coins;
        wheel.rewardSpinBtn = n.SpinAgain.Node;
        wheel.closeBtn = n.Close.Node;
        wheel.wheelCircle = n.Face;
        wheel.pointer = n.Pointer;
        wheel.audioSource = n.Audio;
        wheel.tickAudioClip = new AudioClip("tick");
        wheel.completeSpinClip = new AudioClip("win");
        wheel.dueTimeText = n.Timer;
        wheel.dueTimeText1 = entry.Timer;
        wheel.ClickButton = n.Spin;
        wheel.spinWheelScreen = n.Screen;
        wheel.spinBtn = entry.Slot;
        wheel.spinShine = entry.Shine;
        wheel.msToWait = WaitHours * 3600 * 1000;
        var coin = sprites.Get(UiSprites.IconCoin);
        wheel.wheelSlices = [.. Prizes.Select((p, i) => new WheelSlice { Icon = coin, Label = $"{p.Amount} coins", wheelSlice = n.Pieces[i], Amount = p.Amount, Chance = p.Chance })];
        n.Prize.Coins.Sprite = coin;

        var rewarded = n.Rewarded;
        rewarded._spinWheel = wheel;
        rewarded.noAdsPanel = n.NoVideoNotice;
        rewarded.button = n.SpinAgain;

        entry.Open.Clicked.AddListener(wheel.ShowCoins);
        entry.Open.Clicked.AddListener(() => n.Screen.SetActive(true));
        n.Spin.Clicked.AddListener(wheel.Spin);
        n.SpinAgain.Clicked.AddListener(rewarded.ShowRewardedVideo);
        n.Close.Clicked.AddListener(wheel.OnClickCloseBtn);
        n.Close.Clicked.AddListener(() => n.Screen.SetActive(false));
        n.Prize.Collect.Clicked.AddListener(() => n.Prize.PopUp.SetActive(false));
    }
}
