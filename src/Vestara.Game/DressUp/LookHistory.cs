using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Input;
using Vestara.Engine.UI;
using Vestara.Game.Round;

namespace Vestara.Game.DressUp;

/// <summary>
/// Undo and redo of the whole look, "reset look" and "surprise me" on the dress-up screen (buttons and
/// Ctrl+Z, Ctrl+Y, Ctrl+Shift+Z). Going back replays picks by tapping the screen's own buttons (mode,
/// category, item or none), so the take-off rules, lock checks and sounds are the ones a tap gets.
/// Painted lipstick strokes are not kept: replaying a lipstick pick starts its painting afresh, as a tap does.
/// </summary>
public sealed class LookHistory : Component
{
    public GameController controller = null!;
    public GamePlay round = null!;
    public Button undoBtn = null!;
    public Button redoBtn = null!;
    public Button resetBtn = null!;
    public Button surpriseBtn = null!;

    private readonly Dictionary<(int Mode, int Category), int> worn = [];
    private readonly List<List<SlotChange>> undoSteps = [];
    private readonly List<List<SlotChange>> redoSteps = [];
    private bool recording;
    private bool replaying;

    private readonly record struct SlotChange(int Mode, int Category, int Before, int After);

    public int UndoCount => undoSteps.Count;

    public int RedoCount => redoSteps.Count;

    /// <summary>The item a category of a mode wears now (-1: nothing).</summary>
    public int Worn(int mode, int category) => worn.GetValueOrDefault((mode, category), -1);

    /// <summary>Dressing is on, nothing covers it and no field takes the typing.</summary>
    public bool CanEdit =>
        round.Phase == RoundPhase.Dressing && !round.IsPreview && controller.preview.Interactable
        && !controller.fakeLoading.ActiveSelf && World.Events.Focused == null && World.BackKeys.Topmost() is null or { IsScreen: true };

    protected override void OnStart() => controller.Picked += OnPicked;

    protected override void OnDestroyed() => controller.Picked -= OnPicked;

    protected override void OnFrame()
    {
        // What the screen puts on before the player's first frame is the starting look, not a step.
        recording = true;
        var input = World.Input;
        if (input.WasPressed(Key.Z, KeyModifiers.Control))
        {
            Undo();
        }
        else if (input.WasPressed(Key.Y, KeyModifiers.Control) || input.WasPressed(Key.Z, KeyModifiers.Control | KeyModifiers.Shift))
        {
            Redo();
        }

        bool canEdit = CanEdit;
        SetInteractable(undoBtn, canEdit && undoSteps.Count > 0);
        SetInteractable(redoBtn, canEdit && redoSteps.Count > 0);
        SetInteractable(resetBtn, canEdit && worn.Values.Any(item => item >= 0));
        SetInteractable(surpriseBtn, canEdit);
    }

    public void Undo() => Move(undoSteps, redoSteps, back: true);

    public void Redo() => Move(redoSteps, undoSteps, back: false);

    /// <summary>Takes everything off, in both the outfit and the makeup set, as one step.</summary>
    public void ResetLook()
    {
        var changes = worn.Where(w => w.Value >= 0).Select(w => new SlotChange(w.Key.Mode, w.Key.Category, w.Value, -1)).ToList();
        Perform(changes);
    }

    /// <summary>Dresses every category of the mode on screen in a random unlocked item, as one step.</summary>
    public void SurpriseMe()
    {
        int mode = controller.ModeOnScreen;
        var categories = controller.ModeData(mode).types;
        var changes = new List<SlotChange>();
        for (int c = 0; c < categories.Length; c++)
        {
            // A lipstick pick hands the player the stick to paint with: that stays the player's own move.
            if (categories[c].name == GameController.Lipstick)
            {
                continue;
            }

            var open = Enumerable.Range(0, Math.Min(categories[c].item.Length, controller.itemButton.Length))
                .Where(i => !categories[c].item[i].lockstatus.islocked).ToList();
            if (open.Count > 0)
            {
                int pick = open[Random.Range(0, open.Count)];
                if (pick != Worn(mode, c))
                {
                    changes.Add(new SlotChange(mode, c, Worn(mode, c), pick));
                }
            }
        }

        Perform(changes);
    }

    private Engine.Random.RandomSource Random => World.Random;

    private void Perform(List<SlotChange> changes)
    {
        if (changes.Count == 0 || !CanEdit)
        {
            return;
        }

        Replay(changes.Select(c => (c.Mode, c.Category, c.After)).ToList(), returnToStart: true);
        undoSteps.Add(changes);
        redoSteps.Clear();
    }

    private void Move(List<List<SlotChange>> from, List<List<SlotChange>> to, bool back)
    {
        if (from.Count == 0 || !CanEdit)
        {
            return;
        }

        var step = from[^1];
        from.RemoveAt(from.Count - 1);
        var picks = back
            ? step.AsEnumerable().Reverse().Select(c => (c.Mode, c.Category, c.Before)).ToList()
            : step.Select(c => (c.Mode, c.Category, c.After)).ToList();

        // One change: stay on its category so the player sees what came back; several: return where they were.
        Replay(picks, returnToStart: picks.Count > 1);
        to.Add(step);
    }

    private void Replay(List<(int Mode, int Category, int Item)> picks, bool returnToStart)
    {
        int startMode = controller.ModeOnScreen, startCategory = controller.CurrentCategoryIndex;
        replaying = true;
        try
        {
            foreach (var (mode, category, item) in picks)
            {
                ShowCategory(mode, category);
                var button = item >= 0 && item < controller.itemButton.Length ? controller.itemButton[item] : controller.noneBtn.Node.GetComponent<Button>();
                button?.Click();
            }

            if (returnToStart)
            {
                ShowCategory(startMode, startCategory);
            }
        }
        finally
        {
            replaying = false;
        }
    }

    private void ShowCategory(int mode, int category)
    {
        if (controller.ModeOnScreen != mode)
        {
            (controller.IsMakeupMode(mode) ? controller.makeupButton : controller.dressButton).Click();
        }

        if (controller.CurrentCategoryIndex != category && category < controller.cutomizationButtonsList.Count)
        {
            controller.cutomizationButtonsList[category].Click();
        }

        if (controller.ModeOnScreen != mode || controller.CurrentCategoryIndex != category)
        {
            Log.Warning($"look history could not reach mode {mode} category {category}; the step is replayed where the screen is");
        }
    }

    private void OnPicked(LookChange change)
    {
        var slot = (change.Mode, change.Category);
        int before = Worn(change.Mode, change.Category);
        worn[slot] = change.Item;
        if (!recording || replaying || before == change.Item)
        {
            return;
        }

        if (change.ByPlayer)
        {
            undoSteps.Add([new SlotChange(change.Mode, change.Category, before, change.Item)]);
            redoSteps.Clear();
            return;
        }

        // The game took an unbought item off: the player's pick of it ends in nothing rather than in the item.
        if (undoSteps.Count > 0 && undoSteps[^1] is [var last] && (last.Mode, last.Category) == slot)
        {
            undoSteps.RemoveAt(undoSteps.Count - 1);
            if (last.Before != change.Item)
            {
                undoSteps.Add([last with { After = change.Item }]);
            }
        }
    }

    private static void SetInteractable(Button button, bool value)
    {
        if (button.Interactable != value)
        {
            button.Interactable = value;
        }
    }
}
