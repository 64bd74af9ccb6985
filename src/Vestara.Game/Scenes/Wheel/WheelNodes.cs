using Vestara.Engine.Animation;
using Vestara.Engine.Audio;
using Vestara.Engine.Core;
using Vestara.Engine.UI;
using Vestara.Game.Wheel;

namespace Vestara.Game.Scenes.Wheel;

/// <summary>The prize popup: its window, the amount, the burst of coins and the button that puts it away.</summary>
public sealed record WheelPrizeNodes(Node PopUp, Label Amount, ParticleBurst Coins, Button Collect);

/// <summary>The wheel screen and the wheel component that runs it (on a node of its own that is always active).</summary>
public sealed record WheelNodes(
    PrizeWheel Wheel,
    SpinWheelRewarded Rewarded,
    AudioSource Audio,
    Node Screen,
    Node Face,
    Node[] Pieces,
    Node Pointer,
    Label Coins,
    Label Timer,
    Button Spin,
    Button SpinAgain,
    Node NoVideoNotice,
    Button Close,
    WheelPrizeNodes Prize);
