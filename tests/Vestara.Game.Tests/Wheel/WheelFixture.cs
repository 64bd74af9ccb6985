using Vestara.Engine.Audio;
using Vestara.Engine.Storage;
using Vestara.Game.Tests.Menu;
using Vestara.Game.Wheel;

namespace Vestara.Game.Tests.Wheel;

/// <summary>The main menu with its prize wheel, launched as a fresh process on one data folder; the device clock runs with the frames.</summary>
internal sealed class WheelFixture : IDisposable
{
    public const float SpinSeconds = 8;

    private readonly MenuFixture menu = new();

    public SceneDriver Driver => menu.Driver;

    public MenuFixture Menu => menu;

    public PrizeWheel Wheel => menu.World.FindComponent<PrizeWheel>() ?? throw new InvalidOperationException("no wheel on screen");

    public PreferenceStore Preferences => menu.World.Preferences!;

    public SilentAudioDevice Audio => (SilentAudioDevice)menu.World.Audio;

    public void Saved(int games, int coins = 0) => menu.Saved(r =>
    {
        r.totalGames = games;
        r.Coins = coins;
    });

    public WheelFixture Launch(Action<PrizeWheel>? beforeStart = null)
    {
        menu.Launch(beforeStart: beforeStart == null ? null : _ => beforeStart(Wheel));
        return this;
    }

    /// <summary>Moves the game's date (as the player setting the device clock would) and lets a frame pass.</summary>
    public void MoveClock(TimeSpan by)
    {
        menu.World.WallClock.Move(by);
        Driver.Frames();
    }

    public string Timer => Driver.Component<Engine.UI.Label>(nameof(PrizeWheel.dueTimeText)).Text;

    public void Dispose() => menu.Dispose();
}
