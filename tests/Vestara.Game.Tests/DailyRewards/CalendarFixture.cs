using Vestara.Engine.Core;
using Vestara.Engine.Input;
using Vestara.Engine.Storage;
using Vestara.Game.DailyRewards;
using Vestara.Game.Persistence;
using Vestara.Game.Tests.Support;

namespace Vestara.Game.Tests.DailyRewards;

/// <summary>
/// A calendar of seven prizes (10, 20 … 70 coins) on the device clock, in a world whose date starts at
/// <see cref="Start"/> and moves with <see cref="Move"/>; <see cref="Launch"/> starts it again as a new process
/// would, from the files, with the date where it was.
/// </summary>
internal sealed class CalendarFixture : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Local);

    private readonly FreshProcess process = new();
    private readonly bool resetPrize;
    private TimeSpan moved;

    public CalendarFixture(bool resetPrize = false)
    {
        this.resetPrize = resetPrize;
        Launch();
    }

    public World World { get; private set; } = null!;

    public DailyPrizes Calendar { get; private set; } = null!;

    public string SavePath => process.SavePath;

    public int Coins => SaveData.Instance!.Coins;

    public PreferenceStore Preferences => World.Preferences!;

    public void Launch()
    {
        process.Restart();
        World = new World();
        World.UseStorage(new AppFolders(process.DataDir, Path.Combine(process.DataDir, "cache")));
        Session.InitializeGame();
        World.WallClock.FollowEngineClock(Start);
        World.WallClock.Offset = moved;
        World.Scenes.Register("Calendar", root =>
            Calendar = root.AddChild(nameof(DailyPrizes)).AddComponent(new DailyPrizes
            {
                useWorldClock = false,
                resetPrize = resetPrize,
                rewards = [.. Enumerable.Range(1, 7).Select(day => new Reward { reward = day * 10, unit = "coins" })],
            }));
        World.Scenes.LoadNow("Calendar");
        for (int frame = 0; !Calendar.isInitialized; frame++)
        {
            Assert.True(frame < 10, "the calendar did not take the date");
            World.Tick(1f / 60f, InputState.Empty);
        }
    }

    /// <summary>Moves the game's date (negative sets the clock back) and lets the calendar look again.</summary>
    public void Move(TimeSpan by)
    {
        moved += by;
        World.WallClock.Move(by);
        Calendar.CheckRewards();
    }

    public void Dispose() => process.Dispose();
}
