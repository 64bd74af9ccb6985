/*
 * Launches the built game twice with equal arguments and compares what the two processes leave on
 * disk. The constructor starts a local server that answers slowly; PlayRound then writes a
 * settings file and a script into a folder of its own, starts the game through RunGame and reads
 * back dumps, save and events. The server and the temporary folder are shared by both runs and are
 * removed in Dispose.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Vestara.Game.Tests.Ads;

namespace Vestara.Game.Tests.Scripting;

/// <summary>
/// One script and one seed, run twice headless: the same tree dumps, save file and analytics events. The
/// services are set so that wall-clock timing would show: analytics becomes ready 10 s into the run (longer
/// than the whole run takes on this machine) and the remote configuration comes from a server that answers
/// after a quarter of a second.
/// </summary>
public sealed class RepeatableRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vestara-repeat-").FullName;
    private readonly HttpListener server = new();

    public RepeatableRunTests()
    {
        // Port 0 makes the system choose a free port, which the HTTP prefix needs spelled out. The
        // socket is stopped before the server starts, since both would claim the same port.
        using var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        server.Prefixes.Add($"http://127.0.0.1:{((IPEndPoint)socket.LocalEndpoint).Port}/");
        socket.Stop();
        server.Start();
        // Not awaited: the loop has to answer while the test is blocked on the game process, and
        // it ends when Dispose closes the server.
        _ = ServeSlowly();
    }

    public void Dispose()
    {
        // Closing the server first makes the pending wait for a request throw, which ends the
        // serving loop.
        server.Close();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void One_seed_plays_one_round_the_same_way_twice()
    {
        var first = PlayRound("first");
        var second = PlayRound("second");

        // Two empty lists would be equal too, so without this check a run that reported nothing
        // would pass.
        Assert.NotEmpty(first.Events);
        Assert.Equal(first.Events, second.Events);
        Assert.Equal(first.Save, second.Save);
        Assert.Equal(first.Dumps.Length, second.Dumps.Length);
        for (int i = 0; i < first.Dumps.Length; i++)
        {
            // Compared by index with a short message, so a failure names the dump instead of
            // printing two whole trees.
            Assert.True(first.Dumps[i] == second.Dumps[i], $"dump {i} differs");
        }
    }

    /// <summary>Each run is its own process, as a player's launch is: nothing carries over but the files.</summary>
    private (string[] Dumps, string Save, string[] Events) PlayRound(string name)
    {
        // A folder per run keeps the second launch from finding the save file of the first.
        string run = Path.Combine(folder, name);
        string data = Path.Combine(run, "data");
        Directory.CreateDirectory(run);
        string services = Path.Combine(run, "services.json");
        var settings = new JsonObject
        {
            ["analytics"] = new JsonObject { ["dependencyDelaySeconds"] = 10 },
            ["remoteConfig"] = new JsonObject { ["source"] = server.Prefixes.Single() + "config" },
        };
        File.WriteAllText(services, settings.ToJsonString());
        string[] dumps = [.. Enumerable.Range(0, 4).Select(i => Path.Combine(run, $"dump{i}.json"))];
        string script = Path.Combine(run, "round.script");
        // The dumps catch four stages: the cover gone, an item put on, 5 s after submit while the
        // round is still going, and 16 s after it. The waits add up to more than the 10 s
        // analytics delay, so the delayed start falls within the script.
        File.WriteAllText(script, $"""
            wait-until Canvas/fakeLoading hidden 20
            dump {dumps[0]}
            tap itemButton[0]
            wait 0.5
            dump {dumps[1]}
            tap submitBtn
            wait 5
            dump {dumps[2]}
            wait 11
            dump {dumps[3]}
            """);

        var (exit, errors) = RunGame("--headless", "--scene", "GameScene", "--seed", "5", "--script", script, "--services", services, "--data-dir", data);
        // The game's error output serves as the failure message, so a script error can be read in
        // the test result.
        Assert.True(exit == 0, errors);

        string analytics = Path.Combine(data, "analytics.jsonl");
        // A missing analytics file becomes an empty list, which the caller rejects; a missing save
        // file throws on the next line.
        string[] events = File.Exists(analytics) ? [.. File.ReadAllLines(analytics).Select(WithoutTime)] : [];
        return ([.. dumps.Select(File.ReadAllText)], File.ReadAllText(Path.Combine(data, "SavedGame.json")), events);
    }

    private static (int Exit, string Errors) RunGame(params string[] args)
    {
        // DOTNET_HOST_PATH names the dotnet executable when the tests run under the SDK; otherwise
        // the one on the search path is used.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "vestara.dll"));
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var game = Process.Start(start)!;
        // Standard output is drained in the background while standard error is read. Reading them
        // one after the other could hang both processes once the unread pipe fills up.
        var output = game.StandardOutput.ReadToEndAsync();
        string errors = game.StandardError.ReadToEnd();
        _ = output.Result;
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), "the game did not finish its script");
        return (game.ExitCode, errors);
    }

    /// <summary>The line's wall-clock stamp is the one thing allowed to differ.</summary>
    private static string WithoutTime(string line)
    {
        var json = JsonNode.Parse(line)!.AsObject();
        json.Remove("time");
        // Both runs are written back by the same serializer, so only content can differ, not
        // spacing.
        return json.ToJsonString();
    }

    private async Task ServeSlowly()
    {
        byte[] body = Encoding.UTF8.GetBytes(RemoteFlags.Json("BannerShow=0"));
        while (server.IsListening)
        {
            HttpListenerContext context;
            try
            {
                // The wait for a request ends in one of the two exceptions below when the server
                // is closed, and that is the loop's normal way out.
                context = await server.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                return;
            }

            // Holds each answer back by a quarter of a second, so a game that let real network
            // timing into its results would have a chance to differ.
            await Task.Delay(250);
            context.Response.ContentType = "application/json";
            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
    }
}
