using System.Collections;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Scenes;
using Vestara.Engine.Time;
using Vestara.Engine.UI;
using Vestara.Game.Analytics;
using Vestara.Game.Hud;
using Vestara.Game.Persistence;

namespace Vestara.Game.Menu;

/// <summary>
/// Match entry: the competition's card shuffle or an invite card fixes the mode, then the versus screen and
/// the background load of the round scene behind the loading bar. One entry per menu visit: once one has
/// started, further taps are ignored, so the round scene loads once and the mode played is the mode shown.
/// </summary>
public sealed partial class MainMenuController
{
    public const string RoundScene = "GameScene";

    /// <summary>How long each card of the shuffle stays up, in game seconds.</summary>
    public const float ShuffleStepSeconds = 0.2f;

    public const float CompetitionVersusDelay = 3f;
    public const float InviteVersusDelay = 0f;
    public const float LoadingDelay = 5f;

    private static readonly Wait shuffleStep = Wait.Seconds(ShuffleStepSeconds);

    public InviteModeData[] AllInviteMode = [];
    public Label currentModeNameText = null!;
    public int previousNo = -1;
    public int currentCardNO = -1;
    public bool once;
    /// <summary>The screen the shuffle plays on; opened when the competition starts.</summary>
    public Node shufflePanel = null!;
    public Node vsScreen = null!;
    public Node loadingScreen = null!;
    public Image loadingBar = null!;
    public Label loadingText = null!;
    private SceneLoad? _async;
    private bool entryStarted;

    /// <summary>An entry (competition or invite) has started in this menu visit.</summary>
    public bool EntryStarted => entryStarted;

    /// <summary>The display name of the session's mode, reporting that mode's event; "" and no event outside 0-5.</summary>
    public string GetModeName()
    {
        int mode = GameManager.Instance.currentModeNo;
        GameEvents.ModeStarted(mode)?.Raise();
        return ModeNames.Of(mode);
    }

    /// <summary>Competition entry: draws the card and starts the shuffle that lands on it.</summary>
    public void OnClickOpenCompitition()
    {
        if (!BeginEntry("competition", AllInviteMode.Length))
        {
            return;
        }

        GameEvents.CompetitionStarted.Raise();
        currentCardNO = Random.Range(0, AllInviteMode.Length);
        var card = AllInviteMode[currentCardNO];
        Log.Info("Card Name " + card.cardName);
        shufflePanel.SetActive(true);
        GameManager.Instance.currentModeNo = card.modeNo;
        currentModeNameText.Text = GetModeName();
        StartSequence(nameof(RandomCards), RandomCards());
    }

    /// <summary>
    /// Shows every card once in order, then runs again from card 0 and stops on the drawn card. A run after
    /// the first full pass stops in its own first pass.
    /// </summary>
    public IEnumerator RandomCards()
    {
        for (int i = 0; ; i++)
        {
            if (i >= AllInviteMode.Length)
            {
                if (!once)
                {
                    StartSequence(nameof(RandomCards), RandomCards());
                    once = true;
                }

                yield break;
            }

            if (previousNo >= 0)
            {
                AllInviteMode[previousNo].cardObj.SetActive(false);
            }

            previousNo = i;
            AllInviteMode[i].cardObj.SetActive(true);
            yield return shuffleStep;
            if (once && i == currentCardNO)
            {
                GameManager.Instance.currentModeName = AllInviteMode[i].cardName;
                StartSequence(nameof(WaitForVsScreenOrGameplay), WaitForVsScreenOrGameplay(CompetitionVersusDelay, LoadingDelay));
                yield break;
            }
        }
    }

    /// <summary>Invite entry with card <paramref name="card"/>: no shuffle, the versus screen at once.</summary>
    public void OnClickInviteMode(int card)
    {
        if (card < 0 || card >= AllInviteMode.Length)
        {
            Log.Warning($"no invite card {card} (there are {AllInviteMode.Length}); nothing happens");
            return;
        }

        if (!BeginEntry("invite", AllInviteMode.Length))
        {
            return;
        }

        GameEvents.InvitedStarted.Raise();
        GameManager.Instance.currentModeNo = AllInviteMode[card].modeNo;
        GameManager.Instance.currentModeName = AllInviteMode[card].cardName;
        currentModeNameText.Text = GetModeName();
        StartSequence(nameof(WaitForVsScreenOrGameplay), WaitForVsScreenOrGameplay(InviteVersusDelay, LoadingDelay));
    }

    /// <summary>The versus screen after <paramref name="delay1"/>, the loading screen and the round scene's load <paramref name="delay2"/> later.</summary>
    public IEnumerator WaitForVsScreenOrGameplay(float delay1, float delay2)
    {
        yield return Wait.Seconds(delay1);
        vsScreen.SetActive(true);
        yield return Wait.Seconds(delay2);
        loadingScreen.SetActive(true);
        _async = World.Scenes.LoadInBackground(RoundScene);
    }

    protected override void OnFrame()
    {
        if (_async == null)
        {
            return;
        }

        loadingBar.FillAmount = _async.Progress;
        loadingText.Text = UIHandler.PercentLabel(loadingBar.FillAmount);
    }

    private bool BeginEntry(string entry, int cards)
    {
        if (entryStarted)
        {
            Log.Info($"{entry} tap ignored: a match entry is already under way");
            return false;
        }

        if (cards == 0)
        {
            Log.Warning($"{entry} tap ignored: the menu has no theme cards");
            return false;
        }

        entryStarted = true;
        HoldAppOpen(ads => ads.MatchEntryUnderWay = true);

        return true;
    }
}
