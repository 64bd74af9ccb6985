using System.Globalization;
using System.Text;

namespace Vestara.Window.Tests.Reliability;

/// <summary>What a killed run plays: every kind saves all the time, through the real screens.</summary>
public enum KillScriptKind
{
    /// <summary>Music and sound flipped over and over in a round: each flip saves the record and the preferences.</summary>
    Switches,

    /// <summary>Calendar claims and wheel spins only, a day apart: the only coins are prizes, so each one can be accounted for.</summary>
    Prizes,

    /// <summary>Whole rounds: buys with coins, picks, submit, the packs, the result, back to the menu and its prizes.</summary>
    Rounds,
}

/// <summary>
/// The scripts of the kill test. The run starts as a player's does (consent scene, loading, menu); the folder's
/// state decides the opening (the consent question and the first-run profile are answered only while they are
/// asked), and <c>tap-if-shown</c> answers the panels that depend on the record (a prize waiting, a pack won).
/// Loads are waited for with long limits: they run on real time, which a headless run outpaces.
/// </summary>
public static class KillScripts
{
    private const int LoadLimit = 3000;
    private const string Calendar = "Canvas/canvas/card";
    private const int CalendarDays = 7;

    /// <param name="random">Picks the category and items each round tries to buy, so buys go on after the first few are owned.</param>
    public static string For(KillScriptKind kind, bool consentAsked, bool profileAsked, Random random)
    {
        var text = new StringBuilder();
        if (consentAsked)
        {
            text.Append(CultureInfo.InvariantCulture, $"wait-until allowBtn shown {LoadLimit}\ntap allowBtn\n");
        }

        if (profileAsked)
        {
            text.Append(CultureInfo.InvariantCulture, $"wait-until avatarBtn[2] shown {LoadLimit}\nwait 0.5\ntap avatarBtn[2]\ntap saveBtn\n");
        }

        text.Append(CultureInfo.InvariantCulture, $"wait-until competitionBtn shown {LoadLimit}\nwait 2\n");

        AnswerPanels(text);
        for (int loop = 0; loop < 40; loop++)
        {
            switch (kind)
            {
                case KillScriptKind.Switches:
                    Switches(text);
                    break;
                case KillScriptKind.Prizes:
                    Prizes(text);
                    break;
                case KillScriptKind.Rounds:
                    Round(text, random);
                    Prizes(text);
                    break;
            }
        }

        return text.Append("quit\n").ToString();
    }

    private static void Switches(StringBuilder text)
    {
        text.Append("tap settingsBtn\nwait 0.4\n");
        for (int i = 0; i < 10; i++)
        {
            text.Append("tap musicBtn\ntap soundBtn\n");
        }

        text.Append("tap settingsDoneBtn\nwait 0.3\n");
    }

    private static void Prizes(StringBuilder text)
    {
        text.Append("clock +26h\nwait 0.5\ntap-if-shown dailyBtn\nwait 1\n");
        ClaimCalendar(text);
        text.Append("tap-if-shown wheelBtn\nwait 1\n");
        SpinWheel(text);
    }

    private static void ClaimCalendar(StringBuilder text)
    {
        for (int day = 0; day < CalendarDays; day++)
        {
            text.Append(CultureInfo.InvariantCulture, $"tap-if-shown {Calendar}/days[{day}]/claimedBtnImage\n");
        }

        text.Append(CultureInfo.InvariantCulture, $"wait 1\ntap-if-shown {Calendar}/closeBtn\nwait 0.5\n");
    }

    private static void SpinWheel(StringBuilder text) =>
        text.Append("tap-if-shown ClickButton\nwait 10\ntap-if-shown collectBtn\nwait 1\ntap-if-shown Canvas/spinWheelScreen/closeBtn\nwait 0.5\n");

    /// <summary>A match from the menu: two items of one category bought if locked and the coins allow, a surprise look, then the whole result.</summary>
    private static void Round(StringBuilder text, Random random)
    {
        text.Append(CultureInfo.InvariantCulture, $"""
            tap competitionBtn
            wait-until vsScreen shown {LoadLimit}
            wait-until submitBtn shown {LoadLimit}
            wait-until fakeLoading hidden {LoadLimit}

            """);
        // Modes have six or seven categories; the first four items of the strip are on screen.
        text.Append(CultureInfo.InvariantCulture, $"tap-if-shown cutomizationButtonsList[{random.Next(7)}]\nwait 0.5\n");
        int first = random.Next(3);
        foreach (int item in new[] { first, first + 1 })
        {
            text.Append(CultureInfo.InvariantCulture, $"tap itemButton[{item}]\nwait 0.3\ntap-if-shown buyBtn\nwait 0.5\ntap-if-shown Canvas/coinsDialog/card/closeBtn\nwait 0.3\n");
        }

        text.Append(CultureInfo.InvariantCulture, $"""
            tap surpriseBtn
            wait 0.5
            tap submitBtn
            wait 25
            tap-if-shown nothanksBtn
            tap-if-shown continueBtn
            wait-until resultPanel shown {LoadLimit}
            wait 2
            tap-if-shown noThanksBtn
            wait-until resultHomeBtn shown 30
            wait 0.5
            tap resultHomeBtn
            wait-until competitionBtn shown {LoadLimit}
            wait 2

            """);
        AnswerPanels(text);
    }

    /// <summary>The menu's panels that open by themselves when a prize waits come one after the other: each is answered twice over.</summary>
    private static void AnswerPanels(StringBuilder text)
    {
        for (int i = 0; i < 2; i++)
        {
            ClaimCalendar(text);
            SpinWheel(text);
        }
    }
}
