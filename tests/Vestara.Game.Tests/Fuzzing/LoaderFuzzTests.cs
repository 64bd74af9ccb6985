/*
 * Holds each loader of outside data to its contract under damaged input. Every test prepares a
 * valid sample and hands FuzzRun a check that loads one mutated copy; an exception leaving the
 * check, or a check that takes too long, is recorded as a failure of that seed. The checks
 * therefore throw InvalidOperationException for a broken promise and catch only the exception type
 * the loader is allowed to raise. Tests that need files work in the data folder of process, which
 * is disposed with the test.
 */
using System.Numerics;
using System.Text;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Graphics;
using Vestara.Engine.Net;
using Vestara.Engine.Storage;
using Vestara.Game.Catalogue;
using Vestara.Game.DailyRewards;
using Vestara.Game.Packs;
using Vestara.Game.Persistence;
using Vestara.Game.Scenes;
using Vestara.Game.Tests.Support;
using Vestara.Scripting;
using Vestara.Services;
using Vestara.Services.RemoteConfig;
using Xunit.Abstractions;

namespace Vestara.Game.Tests.Fuzzing;

/// <summary>
/// Every loader of outside data, fed damaged copies of a real file: it never throws what its callers do not
/// expect, never hangs, and where it keeps player data it ends with a usable record and the damaged file kept.
/// A new loader joins with one more test here: a real sample and the contract its callers rely on.
/// </summary>
[Trait("Category", "Reliability")]
public sealed class LoaderFuzzTests(ITestOutputHelper output) : IDisposable
{
    private static readonly string Assets = Path.Combine(RepositoryRoot(), "assets");

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own process. Within a
    /// run the inputs share its data folder, which works because FuzzRun waits for one check before
    /// starting the next and stops at the first hang.
    /// </summary>
    private readonly FreshProcess process = new();

    public void Dispose() => process.Dispose();

    [Fact]
    public void The_save_file_always_ends_in_a_usable_record_with_the_damaged_file_kept()
    {
        byte[] sample = RealSave();
        FuzzRun.Run(output, "save file", sample, FuzzRun.Inputs(ci: 250), input =>
        {
            // Emptying the folder first ties any .bad- file found later to this input. The damaged
            // save must be in place before the restart and the initialization that are to load it.
            Clear(process.DataDir);
            File.WriteAllBytes(process.SavePath, input);
            process.Restart();
            using var log = Log.Capture();

            Session.InitializeGame();

            var record = SaveData.Instance ?? throw new InvalidOperationException("no record");
            if (record.gameModes == null || record.WinRewardPackList == null || record.playerName == null)
            {
                throw new InvalidOperationException("the record has null members");
            }

            // A mutation may still be a valid save, so two outcomes pass: loaded with nothing set
            // aside, or the exact input bytes kept in a .bad- file.
            bool loadedAsItIs = log.Messages(LogLevel.Info).Contains("Game Load Successful --> " + process.SavePath) && process.FilesNamed("*.bad-*").Length == 0;
            if (!loadedAsItIs && !KeptAside(process.DataDir, "SavedGame.json.bad-*", input))
            {
                throw new InvalidOperationException("the damaged save was changed or lost");
            }

            process.Restart();
            // The second start needs its own capture, or the success message of the first could
            // count for it. One .bad- file may remain from the first start; a second would mean
            // the replacement save was rejected too.
            using var again = Log.Capture();
            Session.InitializeGame();
            if (!again.Messages(LogLevel.Info).Contains("Game Load Successful --> " + process.SavePath) || process.FilesNamed("*.bad-*").Length > 1)
            {
                throw new InvalidOperationException("the save written after the damaged one does not load cleanly");
            }
        });
    }

    [Fact]
    public void The_preference_file_loads_or_is_kept_aside_and_the_store_works()
    {
        string path = Path.Combine(process.DataDir, PreferenceStore.FileName);
        var store = new PreferenceStore(path);
        store.SetInt("music", 1);
        store.SetFloat("CurrentVersion", 2.5f);
        store.SetString("name", "Zoë");
        byte[] sample = File.ReadAllBytes(path);

        FuzzRun.Run(output, "preferences", sample, FuzzRun.Inputs(ci: 400), input =>
        {
            Clear(process.DataDir);
            File.WriteAllBytes(path, input);
            using var log = Log.Capture();
            var loaded = new PreferenceStore(path);
            // A copy is demanded only when the log warns of a move, since a mutation may leave the
            // file readable.
            bool setAside = log.Messages(LogLevel.Warning).Any(m => m.Contains("moved to", StringComparison.Ordinal));
            if (setAside && !KeptAside(process.DataDir, "prefs.json.bad-*", input))
            {
                throw new InvalidOperationException("the damaged preferences were lost");
            }

            loaded.SetInt("after", 7);
            // A second store on the same path has to read the value from disk, which the first
            // one's memory could not prove.
            if (new PreferenceStore(path).GetInt("after") != 7)
            {
                throw new InvalidOperationException("the store does not save after loading the damaged file");
            }
        });
    }

    [Fact]
    public void The_services_settings_always_give_usable_settings()
    {
        byte[] sample = Encoding.UTF8.GetBytes("""
            { "analytics": { "dependencyStatus": "Available", "dependencyDelaySeconds": 0.2 }, "remoteConfig": { "source": "http://127.0.0.1:9/flags.json", "timeoutSeconds": 2, "maxBytes": 65536 },
              "connectivity": { "probeUrl": "", "offline": false }, "ads": { "adType": "TestAds", "initializationSeconds": 0.5, "rewarded": { "fill": false, "loadLatencySeconds": 0.5, "failureRate": 0.25 } } }
            """);
        string path = Path.Combine(process.DataDir, ServiceSettings.FileName);
        FuzzRun.Run(output, "services settings", sample, FuzzRun.Inputs(ci: 400), input =>
        {
            File.WriteAllBytes(path, input);
            var settings = ServiceSettings.Load(null, process.DataDir);
            if (settings.Analytics == null || settings.RemoteConfig?.Source == null || settings.Connectivity == null || settings.Ads == null)
            {
                throw new InvalidOperationException("a settings section is missing");
            }

            // Loading alone proves too little: a number that parses can still fail when it is
            // turned into a delay or a limit. Rewarded and Banner may be absent, as the banner is
            // in the sample, hence the null checks.
            _ = (settings.RemoteConfig.Timeout(), settings.RemoteConfig.SizeLimit(), settings.Analytics.Status(), settings.Analytics.Delay(), settings.Ads.InitializationDelay(), settings.Ads.Rewarded?.LoadLatency(), settings.Ads.Banner?.FailureShare());
        });
    }

    [Fact]
    public void Remote_configuration_answers_are_taken_or_refused_never_thrown()
    {
        byte[] sample = Encoding.UTF8.GetBytes(BundledRemoteConfig.Json);
        FuzzRun.Run(output, "remote configuration", sample, FuzzRun.Inputs(ci: 600), input =>
        {
            var config = AppConfig.Parse(Encoding.UTF8.GetString(input), out _);
            // A refused answer gives null and skips the loop. In an accepted one each key is read
            // both as a bool and as a number, so a value of the wrong type has to be survived too.
            foreach (string key in config?.Keys ?? [])
            {
                _ = config!.GetBool(key, false);
                _ = config.GetFloat(key, 0);
            }
        });
    }

    [Fact]
    public void World_time_answers_give_a_date_or_a_reason_never_a_throw()
    {
        byte[] sample = Encoding.UTF8.GetBytes("""
            {"abbreviation":"EST","currentDateTime":"2026-12-25T21:14:03.512345-05:00","datetime":"2026-12-25T21:14:03.512345-05:00","dst":false,"timezone":"America/New_York","unixtime":1798251243}
            """);
        var clock = WorldClock.At("http://127.0.0.1:9");
        FuzzRun.Run(output, "world time", sample, FuzzRun.Inputs(ci: 400), input =>
        {
            // The message is static and outlives an input; without the reset, an earlier reason
            // would hide a refusal that gave none.
            WorldClockBuilder.errorMessage = "";
            var date = WorldClockBuilder.Read(new HttpResult(Encoding.UTF8.GetString(input), false, 200, ""), clock);
            if (date == null && WorldClockBuilder.errorMessage.Length == 0)
            {
                throw new InvalidOperationException("a refused answer gave no reason");
            }
        });
    }

    [Fact]
    public void The_shipped_catalogue_models_and_packs_files_fail_only_with_a_named_data_error()
    {
        byte[] catalogue = File.ReadAllBytes(Path.Combine(Assets, CatalogueLoader.RelativePath));
        // Decoding replaces invalid UTF-8 with U+FFFD, so byte damage reaches the parser as text.
        // The sprite factory builds a 1 by 1 sprite from the name alone, so no image is loaded.
        FuzzRun.Run(output, "catalogue", catalogue, FuzzRun.Inputs(ci: 300), input =>
            OnlyDataErrors(() => CatalogueLoader.Parse(Encoding.UTF8.GetString(input), name => new Sprite(name, Vector2.One))));

        byte[] models = File.ReadAllBytes(Path.Combine(Assets, "models.json"));
        string path = Path.Combine(process.DataDir, "models.json");
        FuzzRun.Run(output, "models", models, FuzzRun.Inputs(ci: 400), input =>
        {
            File.WriteAllBytes(path, input);
            OnlyDataErrors(() => ModelArt.Load(path));
        });

        byte[] packs = File.ReadAllBytes(Path.Combine(Assets, RewardPackLoader.RelativePath));
        FuzzRun.Run(output, "reward packs", packs, FuzzRun.Inputs(ci: 300), input =>
            OnlyDataErrors(() => RewardPackLoader.Parse(Encoding.UTF8.GetString(input), name => new Sprite(name, Vector2.One))));
    }

    [Fact]
    public void Script_input_fails_only_with_a_script_error()
    {
        byte[] sample = Encoding.UTF8.GetBytes("""
            # a session
            wait-until fakeLoading hidden 10
            tap Canvas/ItemsPanel/itemButton[3]
            tap-at 540 960
            drag 100 200 300 400 0.5
            type Zoë
            key escape
            wait 0.25
            screenshot out/shot.png
            dump out/tree.json
            quit
            """);
        FuzzRun.Run(output, "script input", sample, FuzzRun.Inputs(ci: 600), input =>
        {
            try
            {
                ScriptParser.Parse(Encoding.UTF8.GetString(input));
            }
            catch (ScriptException)
            {
                // the contract: a line number and a reason, which the launcher prints
            }
        });
    }

    /// <summary>
    /// Accepts a clean load or an InvalidDataException; anything else passes through to FuzzRun,
    /// which records it under the seed.
    /// </summary>
    private static void OnlyDataErrors(Action load)
    {
        try
        {
            load();
        }
        catch (InvalidDataException)
        {
            // the contract for shipped files: a damaged one names itself and the place
        }
    }

    /// <summary>
    /// One matching file is enough, but it must equal the input in length and in every byte, so a
    /// repaired or shortened copy does not count.
    /// </summary>
    private static bool KeptAside(string folder, string pattern, byte[] input) =>
        Directory.GetFiles(folder, pattern).Any(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(input));

    private static void Clear(string folder)
    {
        foreach (string file in Directory.GetFiles(folder))
        {
            if (Path.GetFileName(file) != "vestara.log")
            {
                File.Delete(file);
            }
        }
    }

    /// <summary>A save of the whole shipped catalogue, as a player's first start writes it.</summary>
    private byte[] RealSave()
    {
        // InitializeGame has to run before SaveData.Instance is used, and the file is read last,
        // once the catalogue's locks are merged into the record.
        var catalogue = CatalogueLoader.Load(Path.Combine(Assets, CatalogueLoader.RelativePath), name => new Sprite(name, Vector2.One));
        Session.InitializeGame();
        SaveData.Instance!.Coins = 4242;
        SaveData.Instance.WinRewardPackList = [false, true, true];
        SavedLockMerge.MergeIntoRecord(catalogue.Catalogue);
        return File.ReadAllBytes(process.SavePath);
    }

    /// <summary>
    /// The compiler fills in here with the path of this source file, and three steps up from its
    /// folder lead past Fuzzing, Vestara.Game.Tests and tests to the root. The source tree must
    /// therefore still be where it was built.
    /// </summary>
    private static string RepositoryRoot([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", ".."));
}
