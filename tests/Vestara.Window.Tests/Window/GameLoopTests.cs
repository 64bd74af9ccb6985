/*
 * Plays one complete round by script in a child vestara process, first without a window and then
 * in one, and checks what the run leaves behind. WalkTheLoop writes the service settings and the
 * script, starts the program through Run, and then reads the screenshots, the saved game, the
 * final scene dump and the analytics log. The script and the checks are tied together by file
 * names: Shot turns a screen's name into the path that the script writes and the test later
 * decodes. Nothing is checked while the program runs, so a step that fails shows up first as a bad
 * exit code.
 */
using System.Diagnostics;
using System.Text.Json;
using SkiaSharp;
using Vestara.Art;
using Vestara.Window.Tests.Support;

namespace Vestara.Window.Tests.Window;

/// <summary>
/// The whole loop as a player walks it, through the real program: the menu (profile, settings, invite cards),
/// the competition's shuffle, the versus and loading screens, a round to its result, and home to the menu
/// with the coins. Full-screen ads are switched off so the walk does not depend on which one fills.
/// </summary>
[Trait("Category", "Window")]
public sealed class GameLoopTests : IDisposable
{
    /// <summary>
    /// Each name must match a Shot call in Script, which is what produces the picture. A name added
    /// here without a screenshot line there fails as a missing screenshot; one added only there is
    /// never checked.
    /// </summary>
    private static readonly string[] Screens = ["consent", "startup", "profile", "menu", "settings", "invite", "shuffle", "versus", "loading", "dressup", "result", "home"];

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Headless_the_loop_runs_from_the_menu_through_a_round_and_back_with_the_coins() => WalkTheLoop("--headless");

    [WindowFact]
    public void In_the_window_every_screen_of_the_loop_is_drawn() => WalkTheLoop("--window", "540x960");

    /// <summary>
    /// At least one host argument is required, since the first also names the kept pictures:
    /// "--headless" gives "loop-headless-menu".
    /// </summary>
    private void WalkTheLoop(params string[] hostArgs)
    {
        string data = Path.Combine(folder.Path, "data");
        string services = folder.File("services.json");
        File.WriteAllText(services, """{"ads": {"interstitial": {"fill": false}, "appOpen": {"fill": false}}}""");
        string script = folder.File("loop.script");
        File.WriteAllText(script, Script());

        // The seed is fixed so that the two hosts play from the same one. No --scene is passed, so
        // the program goes through its normal start, which the script's consent step relies on.
        var (exit, output) = Run([.. hostArgs, "--seed", "3", "--services", services, "--data-dir", data, "--script", script]);
        // This comes before the pictures are read, because a script that stopped early leaves
        // later screenshots missing and the program's output explains why.
        Assert.True(exit == 0, $"vestara exited with {exit}:\n{output}");

        foreach (string screen in Screens)
        {
            // Decode gives null for a picture that is missing or unreadable, and the next line
            // turns that into a message naming the screen.
            using var bitmap = SKBitmap.Decode(Shot(screen));
            Assert.True(bitmap != null, $"no screenshot of the {screen} screen");
            var image = Bitmaps.ToImage(bitmap);
            Pixels.Keep(image, $"loop-{hostArgs[0].TrimStart('-')}-{screen}");
            Assert.True(Pixels.DistinctColours(image) > 50, $"the {screen} screen is nearly blank");
        }

        // The saved game is the reference for the coins: the amount must be above zero, and the
        // menu's label must show the same number once the round is over.
        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "SavedGame.json")));
        int coins = save.RootElement.GetProperty("Coins").GetInt32();
        Assert.Equal(1, save.RootElement.GetProperty("totalGames").GetInt32());
        Assert.True(coins > 0, "the round paid no coins");
        using var dump = JsonDocument.Parse(File.ReadAllText(folder.File("out/home.json")));
        Assert.Equal("MainMenu", dump.RootElement.GetProperty("scene").GetString());
        var coinsLabel = Named(dump.RootElement.GetProperty("nodes"), "coinsText");
        // The label must be plain digits, so 1250 coins read "1250" with no separator. If no node
        // has the name, the null text fails the comparison.
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), coinsLabel?.GetProperty("text").GetString());

        // The services started during loading, so the launch's first round reaches analytics.
        Assert.Contains("\"event\":\"gameplaystarted_\"", File.ReadAllText(Path.Combine(data, "analytics.jsonl")), StringComparison.Ordinal);
    }

    /// <summary>
    /// Searches depth first: a node is tested before its children, and a branch is finished before
    /// the next sibling. With duplicate names the first in that order is returned, and null means
    /// that none matched.
    /// </summary>
    private static JsonElement? Named(JsonElement nodes, string name)
    {
        foreach (var node in nodes.EnumerateArray())
        {
            if (node.GetProperty("name").GetString() == name)
            {
                return node;
            }

            if (node.TryGetProperty("children", out var children) && Named(children, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private string Shot(string screen) => folder.File($"out/{screen}.png");

    // A first start: the consent question, the loading screen, then the menu with the profile open.
    private string Script() => $"""
        wait-until allowBtn shown 10
        screenshot {Shot("consent")}
        tap allowBtn
        wait 1
        screenshot {Shot("startup")}
        wait-until avatarBtn[3] shown 60
        wait 0.5
        screenshot {Shot("profile")}
        tap avatarBtn[3]
        tap saveBtn
        wait 0.3
        screenshot {Shot("menu")}
        tap settingsBtn
        wait 0.4
        screenshot {Shot("settings")}
        tap settingsDoneBtn
        tap inviteBtn
        wait 0.4
        screenshot {Shot("invite")}
        tap Canvas/invitePanel/card/closeBtn
        tap competitionBtn
        wait 0.7
        screenshot {Shot("shuffle")}
        wait-until vsScreen shown 10
        wait 1.2
        screenshot {Shot("versus")}
        wait-until loadingScreen shown 10
        screenshot {Shot("loading")}
        wait-until submitBtn shown 30
        wait-until fakeLoading hidden 30
        wait 0.6
        screenshot {Shot("dressup")}
        tap itemButton[1]
        wait 0.5
        tap submitBtn
        wait-until resultPanel shown 40
        wait 2
        screenshot {Shot("result")}
        tap noThanksBtn
        wait-until resultHomeBtn shown 10
        wait 0.5
        tap resultHomeBtn
        wait-until competitionBtn shown 30
        wait 1
        screenshot {Shot("home")}
        dump {folder.File("out/home.json")}
        quit
        """;

    private static (int Exit, string Output) Run(params string[] args)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "vestara"), args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(start)!;
        // Reading starts before the wait so that a talkative child cannot fill a pipe and stall.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        // The limit covers the whole scripted walk, including its pauses. On a timeout the
        // collected output is dropped and replaced by this one message.
        if (!process.WaitForExit(180_000))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "timed out after 180 s");
        }

        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
