/*
 * Tests the script language, the runner that carries it out and the command-line options. Most
 * script tests build the demo scene with DemoHost, parse a text with ScriptParser and run it
 * against that host, then look at the world or at the files the script wrote. Errors fall into two
 * groups: those found by parsing, before a command has run, and those that depend on the scene and
 * appear only while running. Both are ScriptExceptions whose message starts with the line number.
 */
using System.Text.Json;
using Vestara.CommandLine;
using Vestara.Demo;
using Vestara.Engine.Core;
using Vestara.Engine.Input;
using Vestara.Hosting;
using Vestara.Scripting;

namespace Vestara.Game.Tests.Scripting;

public class ScriptRunnerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each has its own folder, deleted again
    /// in Dispose.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("vestara-script-").FullName;

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    private static HeadlessHost DemoHost()
    {
        // The scene is registered and loaded before the host is made, so a script finds its nodes
        // from the first command on.
        var world = new World();
        DemoScene.Register(world);
        world.Scenes.LoadNow(DemoScene.Name);
        return new HeadlessHost(world);
    }

    /// <summary>
    /// Flattens the dumped tree into a lookup by name. A node listed directly replaces an earlier
    /// entry of the same name, while one found among children never does. The elements belong to
    /// their JsonDocument, so that has to stay open while the lookup is used.
    /// </summary>
    private static Dictionary<string, JsonElement> NodesByName(JsonElement nodes)
    {
        var byName = new Dictionary<string, JsonElement>();
        foreach (var node in nodes.EnumerateArray())
        {
            byName[node.GetProperty("name").GetString()!] = node;
            // Nodes without a children property end the recursion.
            if (node.TryGetProperty("children", out var children))
            {
                foreach (var pair in NodesByName(children))
                {
                    byName.TryAdd(pair.Key, pair.Value);
                }
            }
        }

        return byName;
    }

    [Fact]
    public void A_script_taps_drags_waits_and_dumps_the_tree_with_texts_and_rectangles()
    {
        using var host = DemoHost();
        string before = Path.Combine(folder, "before.json"), dump = Path.Combine(folder, "tree.json");
        // The first line is a comment, which the parser accepts. The first dump is taken before
        // any input, so that the strip's position can be compared with the one after the drag.
        var script = ScriptParser.Parse($"""
            # two taps, hide the panel, scroll the strip, spin the card
            dump {before}
            tap tapButton
            tap tapButton
            tap toggleButton
            wait-until panel hidden 1
            drag 900 1500 300 1500 0.3
            tap spinButton
            wait 0.3
            dump {dump}
            """);
        new ScriptRunner(host, TextWriter.Null).Run(script);

        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        using var first = JsonDocument.Parse(File.ReadAllText(before));
        var nodes = NodesByName(json.RootElement.GetProperty("nodes"));
        double SwatchX(Dictionary<string, JsonElement> tree) => tree["swatch[0]"].GetProperty("rect").GetProperty("x").GetDouble();
        // The finger moves from 900 to 300, that is 600 to the left. Asking for more than 300
        // proves the scroll without fixing its exact distance.
        Assert.True(SwatchX(nodes) < SwatchX(NodesByName(first.RootElement.GetProperty("nodes"))) - 300, "the drag scrolled the strip to the left");
        // The spin is still under way 0.3 s after the tap, so the card stands at an angle.
        Assert.NotEqual(0f, host.World.FindNode("card")!.Rotation);
        Assert.Equal("Taps: 2", nodes["counterLabel"].GetProperty("text").GetString());
        Assert.False(nodes["panel"].GetProperty("shown").GetBoolean());
        Assert.True(nodes["tapButton"].GetProperty("interactable").GetBoolean());
        var rect = nodes["tapButton"].GetProperty("rect");
        // The button is centred on the canvas, which is 1080 wide: 260 + 560 + 260.
        Assert.Equal(260, rect.GetProperty("x").GetDouble());
        Assert.Equal(560, rect.GetProperty("w").GetDouble());
        // The drag and the wait take 0.3 s each, so at least 0.6 s must have gone by on the
        // real-time clock.
        Assert.True(host.World.Clock.RealTime >= 0.6);
    }

    [Fact]
    public void The_memory_command_writes_where_the_memory_is()
    {
        using var host = DemoHost();
        string report = Path.Combine(folder, "memory.json");
        new ScriptRunner(host, TextWriter.Null).Run(ScriptParser.Parse($"memory {report}"));

        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        Assert.Equal(host.World.Scenes.ActiveSceneName, root.GetProperty("scene").GetString());
        Assert.True(root.GetProperty("managedHeap").GetInt64() > 0);
        Assert.True(root.GetProperty("compiledMethods").GetInt64() > 0);
        if (OperatingSystem.IsLinux())
        {
            // Anonymous pages are one part of resident memory, so the total has to be larger. This
            // is checked on Linux only.
            Assert.True(root.GetProperty("resident").GetInt64() > root.GetProperty("residentAnonymous").GetInt64());
        }

        Assert.Equal(JsonValueKind.Array, root.GetProperty("host").ValueKind);
    }

    [Fact]
    public void Wait_until_settled_returns_only_once_a_moving_node_has_stopped()
    {
        using var host = DemoHost();
        new ScriptRunner(host, TextWriter.Null).Run(ScriptParser.Parse("tap spinButton\nwait 0.1"));
        var card = host.World.FindNode("card")!;
        // The remainder by 360 makes a finished full turn count as upright, so this proves the
        // card is caught in the middle of its spin.
        Assert.NotEqual(0f, card.Rotation % 360);

        new ScriptRunner(host, TextWriter.Null).Run(ScriptParser.Parse("wait-until card settled 2"));

        Assert.Equal(0f, card.Rotation % 360, 2);
        var settled = card.CanvasRect;
        // Ten more frames leave the rectangle unchanged, so the wait ended on a card at rest and
        // not on one just passing through upright.
        host.StepFrames(10);
        Assert.Equal(settled, card.CanvasRect);
    }

    [Fact]
    public void Tap_if_shown_presses_a_button_that_can_be_pressed_and_passes_over_one_that_cannot()
    {
        using var host = DemoHost();
        // Each call uses a new runner on the same host, so the scene and its tap counter carry
        // over from one script to the next.
        void Run(string text) => new ScriptRunner(host, TextWriter.Null).Run(ScriptParser.Parse(text));
        string Taps() => host.World.FindNode("counterLabel")!.GetComponent<Engine.UI.Label>()!.Text;
        var node = host.World.FindNode("tapButton")!;
        var button = node.GetComponent<Engine.UI.Button>()!;

        // An unknown name is passed over here, whereas a plain tap on one stops the script with an
        // error.
        Run("tap-if-shown tapButton\ntap-if-shown noSuchNode");
        Assert.Equal("Taps: 1", Taps());

        // Three obstacles are tried in turn: a disabled button, an inactive node and a cover on
        // top. Each is undone before the next, so only one can be the reason that the count stays
        // at 1.
        button.Interactable = false;
        Run("tap-if-shown tapButton");
        button.Interactable = true;
        node.SetActive(false);
        Run("tap-if-shown tapButton");
        node.SetActive(true);
        var cover = host.World.SceneRoot!.AddChild("cover").Stretch();
        // The cover fills the scene and accepts touches, so it receives the press in place of the
        // button beneath it.
        cover.AddComponent(new Engine.UI.Image { RaycastTarget = true });
        Run("tap-if-shown tapButton");
        Assert.Equal("Taps: 1", Taps());

        cover.SetActive(false);
        // With the last obstacle gone the same command works again, which shows that the button
        // itself was not harmed by the earlier cases.
        Run("tap-if-shown tapButton");
        Assert.Equal("Taps: 2", Taps());
    }

    [Fact]
    public void A_script_opening_with_a_screenshot_draws_a_frame_first()
    {
        using var host = DemoHost();
        string shot = Path.Combine(folder, "first.png");

        new ScriptRunner(host, TextWriter.Null).Run(ScriptParser.Parse($"screenshot {shot}"));

        // Nothing has been drawn when the script begins, so the command has to present a frame
        // itself, and exactly one.
        Assert.Equal(1, host.FramesPresented);
        Assert.True(File.Exists(shot));
    }

    public static TheoryData<string, string> BadScripts => new()
    {
        { "wait 1\nfly away", "line 2: unknown command 'fly'" },
        { "tap-at 10", "line 1: usage: tap-at X Y" },
        { "wait soon", "line 1: 'soon' is not a number" },
        { "wait-until panel gone", "line 1: expected 'shown', 'hidden' or 'settled'" },
        { "key hyper", "line 1: unknown key 'hyper'" },
        { "screenshot shot.jpg", "line 1: screenshot file must end in .png" },
        { "app away", "line 1: expected 'background' or 'foreground'" },
    };

    [Theory]
    [MemberData(nameof(BadScripts))]
    public void Bad_lines_are_rejected_before_anything_runs(string text, string expected)
    {
        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse(text));
        Assert.StartsWith(expected, e.Message);
    }

    public static TheoryData<string, string> FailingCommands => new()
    {
        { "tap tapButon", "line 1: no node 'tapButon' in scene Demo; closest: tapButton" },
        { "tap toggleButton\ntap panel", "line 2: 'panel' is hidden" },
        { "tap panelText", "line 1: cannot tap 'panelText'" },
        { "wait-until panel hidden 0.2", "line 1: timed out after 0.2 s waiting for 'panel' to be hidden" },
        { "tap toggleButton\nwait-until panel settled 0.2", "line 2: timed out after 0.2 s waiting for 'panel' to be settled (it is hidden)" },
        { "tap-at 2000 10", "line 1: (2000, 10) is outside the 1080×1920 canvas" },
    };

    [Theory]
    [MemberData(nameof(FailingCommands))]
    public void Failing_commands_name_their_line_and_reason(string text, string expected)
    {
        using var host = DemoHost();
        // Parsing happens in the same expression, but these texts are all well formed, so the
        // exception comes from the run.
        var e = Assert.Throws<ScriptException>(() => new ScriptRunner(host, TextWriter.Null).Run(ScriptParser.Parse(text)));
        Assert.StartsWith(expected, e.Message);
    }

    [Fact]
    public void A_key_command_that_skipped_the_parser_fails_instead_of_pressing_some_other_key()
    {
        using var host = DemoHost();
        // The command is built by hand with line number 3, which bypasses the parser's check. The
        // runner has to test the key name itself and still report that line.
        var e = Assert.Throws<ScriptException>(() => new ScriptRunner(host, TextWriter.Null).Run([new ScriptCommand(3, "key", ["Hyper"])]));
        Assert.Equal("line 3: unknown key 'Hyper'", e.Message);
    }

    [Fact]
    public void The_command_line_exits_2_with_the_line_number_on_a_failing_script()
    {
        string script = Path.Combine(folder, "bad.vs");
        File.WriteAllText(script, "wait 0.1\ntap nowhere\n");
        var errors = new StringWriter();
        // The whole program is run in this process, with its output dropped and its errors
        // collected. The data directory is the test's own folder, so the files of the run stay in
        // there.
        int code = Launcher.Run(AppOptions.Parse(["--headless", "--script", script, "--scene", DemoScene.Name, "--data-dir", folder]), TextWriter.Null, errors);
        Assert.Equal(2, code);
        Assert.Contains("line 2: no node 'nowhere'", errors.ToString());
    }

    /// <summary>
    /// Each text is split at spaces into arguments. A missing value and an empty one after the
    /// equals sign give the same message, and a switch such as --headless refuses a value
    /// altogether.
    /// </summary>
    [Theory]
    [InlineData("--mode 9", "--mode expects a whole number from 0 to 5, got '9'")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--fly", "unknown option '--fly'")]
    [InlineData("--window 800", "--window expects WIDTHxHEIGHT, got '800'")]
    [InlineData("--seed=", "--seed needs a value")]
    [InlineData("--mode=x", "--mode expects a whole number from 0 to 5, got 'x'")]
    [InlineData("--headless=yes", "--headless takes no value, got '--headless=yes'")]
    [InlineData("--export-save a.json --import-save b.json", "--export-save and --import-save cannot be used together")]
    public void Bad_options_are_explained(string args, string expected)
    {
        var e = Assert.Throws<OptionsException>(() => AppOptions.Parse(args.Split(' ')));
        Assert.Equal(expected, e.Message);
    }

    [Fact]
    public void A_value_may_be_joined_to_its_option_with_an_equals_sign()
    {
        var spaced = AppOptions.Parse(["--seed", "7", "--window", "600x800", "--data-dir", "/tmp/a=b", "--headless"]);
        // The directory contains an equals sign of its own, so only the first one may separate the
        // option from its value.
        var joined = AppOptions.Parse(["--seed=7", "--window=600x800", "--data-dir=/tmp/a=b", "--headless"]);
        Assert.Equal(spaced, joined);
        Assert.Equal(new WindowSize(600, 800), joined.Window);
        // Without the option the window size is null, not some default size.
        Assert.Null(AppOptions.Parse([]).Window);
    }

    /// <summary>
    /// Names ignore case and may have short forms, such as Esc and pgdn. Modifiers are joined with
    /// plus signs in front of the key, so Ctrl+Shift+Z yields Z with both flags set.
    /// </summary>
    [Theory]
    [InlineData("escape", Key.Escape, KeyModifiers.None)]
    [InlineData("Esc", Key.Escape, KeyModifiers.None)]
    [InlineData("f11", Key.F11, KeyModifiers.None)]
    [InlineData("m", Key.M, KeyModifiers.None)]
    [InlineData("7", Key.Digit7, KeyModifiers.None)]
    [InlineData("ctrl+z", Key.Z, KeyModifiers.Control)]
    [InlineData("Ctrl+Shift+Z", Key.Z, KeyModifiers.Control | KeyModifiers.Shift)]
    [InlineData("pgdn", Key.PageDown, KeyModifiers.None)]
    public void Key_names_reach_every_key_with_its_modifiers(string name, Key key, KeyModifiers modifiers)
    {
        Assert.True(KeyNames.TryParse(name, out var parsedKey, out var parsedModifiers));
        Assert.Equal((key, modifiers), (parsedKey, parsedModifiers));
    }

    /// <summary>
    /// The message repeats the whole name as written, modifiers included. A digit is named by its
    /// character alone: 7 is accepted, digit7 is not.
    /// </summary>
    [Theory]
    [InlineData("key hyper+z", "line 1: unknown key 'hyper+z'")]
    [InlineData("key ctrl+", "line 1: unknown key 'ctrl+'")]
    [InlineData("key digit7", "line 1: unknown key 'digit7'")]
    [InlineData("move 10", "line 1: usage: move X Y")]
    public void Bad_key_and_move_lines_are_refused_when_parsed(string text, string expected)
    {
        var e = Assert.Throws<ScriptException>(() => ScriptParser.Parse(text));
        Assert.StartsWith(expected, e.Message);
    }
}
