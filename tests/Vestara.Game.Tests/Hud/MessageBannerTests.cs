/*
 * Checks that save trouble reaches the player as a banner, in plain words and without repeats. The
 * save code posts to the static Zel_SaveLoad.Messages, which must point at the world whose banner
 * is watched; BannerWorld makes that link by hand, while the last test relies on the game's own
 * setup. Frames then have to run before the banner shows a message. Every test gets its own
 * FreshProcess, disposed after it, for the save path.
 */
using Vestara.Engine.Core;
using Vestara.Game.Hud;
using Vestara.Game.Persistence;
using Vestara.Game.Tests.Support;

namespace Vestara.Game.Tests.Hud;

public sealed class MessageBannerTests : IDisposable
{
    private readonly FreshProcess process = new();

    public void Dispose() => process.Dispose();

    /// <summary>A world with the banner, which the save code tells as the game's setup would.</summary>
    private static (World World, MessageBanner Banner) BannerWorld()
    {
        var world = SceneFixture.WithScene(_ => { });
        Zel_SaveLoad.Messages = world.Messages;
        return (world, MessageBanner.Install(world));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_shown_once_and_the_next_save_retries()
    {
        Session.InitializeGame();
        var (world, banner) = BannerWorld();
        File.Delete(process.SavePath);
        // A directory at the save path makes the write fail whatever rights the test runs with.
        Directory.CreateDirectory(process.SavePath); // something in the way, as a full or read-only disk would be

        Zel_SaveLoad.SaveProgress();
        // The second failure must not queue another message, which the empty Pending list below
        // confirms.
        Zel_SaveLoad.SaveProgress();
        world.Frames();

        Assert.StartsWith("Progress not saved\n", banner.Current);
        Assert.Equal("Progress not saved", world.FindNode("messageBanner/card/heading")!.GetComponent<Vestara.Engine.UI.Label>()!.Text);
        Assert.True(world.FindNode("messageBanner/card")!.ActiveInHierarchy);
        Assert.Empty(world.Messages.Pending);

        world.Frames(frames: 60 * 6);
        Assert.Null(banner.Current);
        Assert.False(world.FindNode("messageBanner/card")!.ActiveInHierarchy);

        // Non-recursive, so this would throw if a failed save had left anything inside the
        // directory.
        Directory.Delete(process.SavePath);
        SaveData.Instance!.Coins = 77;
        Zel_SaveLoad.SaveProgress();
        Assert.Contains("\"Coins\": 77", File.ReadAllText(process.SavePath));
        Assert.Empty(world.Messages.Pending);
    }

    [Theory]
    [InlineData("Read-only file system : '/data/SavedGame.json'", "The save folder is read-only.")]
    [InlineData("No space left on device : '/data/SavedGame.json'", "The disk is full.")]
    [InlineData("Input/output error", "The save file could not be written.")]
    public void The_player_reads_the_reason_in_plain_words(string system, string plain)
    {
        Assert.Equal($"Progress not saved\n{plain} The game keeps going and saves again at the next chance.", PlayerText.SaveFailed(new IOException(system)));
        // The text passed in does not mention read-only, so the wording must come from PlayerText.
        Assert.Contains("read-only", PlayerText.SaveFailed(new UnauthorizedAccessException("Access denied")));
    }

    [Fact]
    public void An_unreadable_save_set_aside_tells_the_player_where_it_went_and_a_tap_puts_it_away()
    {
        File.WriteAllText(process.SavePath, "{ not json");
        // The banner is linked before InitializeGame, because loading the broken save is what
        // posts the message.
        var (world, banner) = BannerWorld();

        Session.InitializeGame();
        world.Frames();

        string aside = Assert.Single(process.FilesNamed("SavedGame.json.bad-*"));
        Assert.Contains(aside, banner.Current);
        world.FindNode("messageBanner/card")!.GetComponent<Vestara.Engine.UI.Button>()!.Click();
        Assert.Null(banner.Current);
    }

    [Fact]
    public void The_games_setup_sends_a_failed_save_to_the_banner_of_its_world()
    {
        // This fixture has its own save path and world, and BannerWorld is not called, so the link
        // can only come from the game's setup.
        using var round = new Round.RoundFixture();
        File.Delete(round.SavePath);
        Directory.CreateDirectory(round.SavePath);

        Zel_SaveLoad.SaveProgress();
        round.Frames();

        var banner = round.World.KeptRoot.FindChild(MessageBanner.NodeName)!.RequireComponent<MessageBanner>();
        Assert.StartsWith("Progress not saved\n", banner.Current);
        // The obstacle goes before the fixture is disposed at the end of the method.
        Directory.Delete(round.SavePath);
    }
}
