using System.Text.Json;

namespace Vestara.Game.Tests.DressUp;

/// <summary>
/// A small catalogue and models file in the game's own formats, written to a temp assets folder.
/// Casual (mode 0) has Top, Bottom, Earrings, Hairs; Party (mode 1) has a main garment first; mode 4 has
/// no backgrounds; modes 6-8 are the makeup sets with a Lipstick category. Locked items: Casual Top 1
/// (price 50), Party Dress 0 (price 300), Lipstick 2 (price 120).
/// </summary>
internal static class SceneAssets
{
    public static readonly string[] Targets = ["dress", "top", "bottom", "earrings", "hair", "lipstickLayer", "eyes"];

    public static void Write(string dir)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "catalogue.json"), JsonSerializer.Serialize(new { modes = Modes() }));
        File.WriteAllText(Path.Combine(dir, "models.json"), JsonSerializer.Serialize(Models()));
        File.WriteAllText(Path.Combine(dir, "services.json"), Services);
        File.WriteAllText(Path.Combine(dir, "rewardpacks.json"), JsonSerializer.Serialize(new { packs = Packs() }));
    }

    /// <summary>The wins at which the eleven packs unlock; packs 6 and 9 bring the pack after them.</summary>
    public static readonly int[] PackTargets = [2, 5, 9, 12, 14, 16, 18, 19, 22, 25, 26];

    /// <summary>
    /// Eleven packs over the modes above: 0 two Casual tops, 1 the two lipsticks, 2 earrings for every mode,
    /// 3 a Party dress, the rest single items for the other modes' dresses and the makeup.
    /// </summary>
    private static object[] Packs()
    {
        (string Mode, string Category, int Items)[] packs =
        [
            ("Casual", "Top", 2), ("MakeUp", "Lipstick", 2), ("All", "Earrings", 1), ("Party", "Dress", 1),
            ("Indian Casual", "Dress", 1), ("All", "Hairs", 1), ("Indian Wedding", "Dress", 2), ("MakeUp", "Eyeshadow", 1),
            ("Western Wedding", "Dress", 1), ("Indian Party", "Dress", 2), ("Party", "Top", 1),
        ];
        return [.. packs.Select((p, i) => new
        {
            modeName = p.Mode,
            ItemName = p.Category,
            isLocked = true,
            targetWinNo = PackTargets[i],
            item = Enumerable.Range(0, p.Items).Select(k => Item($"packs/p{i}", k)).ToArray(),
        })];
    }

    /// <summary>
    /// The shipped ad identifiers in test mode, so every format serves whatever the machine's memory; no
    /// app-open ad, which would cover the screen a test is driving.
    /// </summary>
    private const string Services = """
        {
          "ads": {
            "adType": "TestAds",
            "testIds": {"banner": "t/banner", "interstitial": "t/interstitial", "rewarded": "t/rewarded",
                        "rewardedInterstitial": "t/rewarded-interstitial", "appOpen": "t/app-open"},
            "appOpen": {"fill": false}
          }
        }
        """;

    private static object[] Modes()
    {
        var modes = new List<object>
        {
            Mode("Casual", ["casual/bg/0", "casual/bg/1", "casual/bg/2"],
                Category("Top", "top", Item("casual/top", 0), Item("casual/top", 1, 50), Item("casual/top", 2)),
                Category("Bottom", "bottom", Item("casual/bottom", 0), Item("casual/bottom", 1)),
                Category("Earrings", "earrings", Item("casual/earrings", 0), Item("casual/earrings", 1)),
                Category("Hairs", "hair", Item("casual/hair", 0), Item("casual/hair", 1))),
            Mode("Party", ["party/bg/0"],
                Category("Dress", "dress", Item("party/dress", 0, 300), Item("party/dress", 1)),
                Category("Top", "top", Item("party/top", 0)),
                Category("Bottom", "bottom", Item("party/bottom", 0)),
                Category("Hairs", "hair", Item("party/hair", 0))),
        };
        foreach (var name in new[] { "Indian Casual", "Indian Wedding", "Indian Party", "Western Wedding" })
        {
            string key = name.ToLowerInvariant().Replace(' ', '_');
            string[] backgrounds = name == "Indian Party" ? [] : [$"{key}/bg/0", $"{key}/bg/1"];
            var dress = Category("Dress", "dress", Item($"{key}/dress", 0), Item($"{key}/dress", 1));

            // One mode with a second category, to go back to a category that wears its default look.
            modes.Add(name == "Indian Casual"
                ? Mode(name, backgrounds, dress, Category("Earrings", "earrings", Item($"{key}/earrings", 0)))
                : Mode(name, backgrounds, dress));
        }

        for (int model = 1; model <= 3; model++)
        {
            modes.Add(Mode($"Makeup {model}", [$"makeup{model}/bg/0"],
                Category("Lipstick", "lipstickLayer", Item("lipstick", 0), Item("lipstick", 1), Item("lipstick", 2, 120)),
                Category("Eyeshadow", "eyes", Item("eyes", 0), Item("eyes", 1))));
        }

        return [.. modes];
    }

    private static object Mode(string name, string[] backgrounds, params object[] types) =>
        new { ModeName = name, backgroundSprites = backgrounds, types };

    private static object Category(string name, string target, params object[] items) => new
    {
        name,
        icon = $"icons/{name.ToLowerInvariant()}",
        lockStatus = Lock(0),
        item = items,
        targetImage = target,
        shinyImage = (string?)null,
        particles = "sparkle",
        soundClip = name == "Top" ? "pick" : null,
        isUsed = false,
    };

    private static object Item(string stem, int k, int price = 0) =>
        new { tumbnail = $"{stem}/{k}_thumb", sprite = $"{stem}/{k}", lockstatus = Lock(price) };

    private static object Lock(int price) => new { islocked = price > 0, unlockvalue = price, Unlocked = 0, locker = "ui/badge/lock" };

    private static object Models()
    {
        static object Body(string kind, int m) => new
        {
            baseBody = $"m{m}/{kind}body",
            face = $"m{m}/face",
            leftHand = $"m{m}/hand_left",
            rightHand = $"m{m}/hand_right",
            innerLining = $"m{m}/{kind}lining",
        };

        int[] models = [1, 2, 3];
        return new
        {
            targets = Targets,
            drawOrder = new[]
            {
                "baseBody", "innerLining", "face", "leftHand", "rightHand", "casualBottom", "casualTop", "bottom", "top", "dress",
                "backLip", "frontLip", "lipsShades", "lipstickLayer", "eyes", "earring", "earrings", "hair",
            },
            casualModeSprites = models.Select(m => Body("casual_", m)).ToArray(),
            allOtherModesSprites = models.Select(m => Body("", m)).ToArray(),
            casualTop = models.Select(m => $"m{m}/casual_top").ToArray(),
            casualBottom = models.Select(m => $"m{m}/casual_bottom").ToArray(),
            defaultHair = models.Select(m => $"m{m}/hair").ToArray(),
            // Party is left out: its first dress is locked, and the none cases expect it in underwear.
            defaultLook = new Dictionary<string, string[]>
            {
                ["Indian Casual"] = ["Dress"], ["Indian Wedding"] = ["Dress"], ["Indian Party"] = ["Dress"], ["Western Wedding"] = ["Dress"],
            },
            defaultLipClrs = models.Select(m => $"m{m}/lips").ToArray(),
            lipstickclrs = Swatches("light", 5),
            lipstickclrsMidtone = Swatches("mid", 5),
            lipstickclrsDarktone = Swatches("dark", 4),
            lipsRect = new { x = 498, y = 366, w = 84, h = 46 },
            opponent = new
            {
                face = "opponent/face",
                baseBody = "opponent/body",
                slots = new[] { new { itemName = "Top", targetLayer = "opponentTop", secondLayer = (string?)null } },
            },
        };
    }

    private static string[] Swatches(string tone, int count) => [.. Enumerable.Range(0, count).Select(i => $"swatch/{tone}/{i}")];
}
