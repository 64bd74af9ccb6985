using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Input;
using Vestara.Engine.UI;
using Vestara.Game.Masking;
using Vestara.Game.Round;

namespace Vestara.Game.DressUp;

/// <summary>
/// Undo and redo of the whole look, "reset look" and "surprise me" on the dress-up screen (buttons and
/// Ctrl+Z, Ctrl+Y, Ctrl+Shift+Z). Going back replays picks by tapping the screen's own buttons (mode,
/// category, item or none), so the take-off rules, lock checks and sounds are the ones a tap gets.
/// The lipstick's paint is part of the look: a painting session (a lipstick pick, or the first stroke after
/// another step, up to the next step) is one step, whose undo takes that paint off and whose redo puts the
/// same stroke back. A category the round starts in an item (the mode's default look) goes back to it.
/// </summary>
public sealed class LookHistory : Component
{
    public GameController controller = null!;
    public GamePlay round = null!;
    public Button undoBtn = null!;
    public Button redoBtn = null!;
    public Button resetBtn = null!;
    public Button surpriseBtn = null!;

    /// <summary>What <see cref="Worn"/> says of a category still in the item the round started it in, unpicked.</summary>
    public const int StartingLook = -2;

    private readonly Dictionary<(int Mode, int Category), int> worn = [];
    private readonly List<List<SlotChange>> undoSteps = [];
    private readonly List<List<SlotChange>> redoSteps = [];
    private bool recording;
    private bool replaying;

    // The paint as this history last saw it, and the step a stroke ending now belongs to (null: it starts one).
    private PaintedStroke? paint;
    private (int Mode, int Category) paintSlot = (-1, -1);
    private List<SlotChange>? paintingStep;

    /// <summary>One category going from one item to another; the lipstick's also from one paint to another.</summary>
    private readonly record struct SlotChange(int Mode, int Category, int Before, int After, PaintedStroke? PaintBefore = null, PaintedStroke? PaintAfter = null);

    private readonly record struct Pick(int Mode, int Category, int Item, PaintedStroke? Paint);

    public int UndoCount => undoSteps.Count;

    public int RedoCount => redoSteps.Count;

    /// <summary>The item a category of a mode wears now (-1: nothing, <see cref="StartingLook"/>: its starting item).</summary>
    public int Worn(int mode, int category) => worn.GetValueOrDefault((mode, category), Start(mode, category));

    /// <summary>The lipstick paint as it stands (null: none).</summary>
    public PaintedStroke? Paint => paint;

    private int Start(int mode, int category) => controller.StartingItem(mode, category) >= 0 ? StartingLook : -1;

    /// <summary>Dressing is on, nothing covers it and no field takes the typing.</summary>
    public bool CanEdit =>
        round.Phase == RoundPhase.Dressing && !round.IsPreview && controller.preview.Interactable
        && !controller.fakeLoading.ActiveSelf && World.Events.Focused == null && World.BackKeys.Topmost() is null or { IsScreen: true };

    private DrawLines? Strokes => controller._lineObj;

    protected override void OnStart()
    {
        controller.Picked += OnPicked;
        if (Strokes != null)
        {
            Strokes.StrokeEnded += OnStrokeEnded;
        }
    }

    protected override void OnDestroyed()
    {
        controller.Picked -= OnPicked;
        if (Strokes != null)
        {
            Strokes.StrokeEnded -= OnStrokeEnded;
        }
    }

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
        SetInteractable(resetBtn, canEdit && WearsOtherThanStart());
        SetInteractable(surpriseBtn, canEdit);
    }

    /// <summary>Asked every frame: a plain loop, no enumerator or closure to allocate.</summary>
    private bool WearsOtherThanStart()
    {
        foreach (var (slot, item) in worn)
        {
            if (item != Start(slot.Mode, slot.Category))
            {
                return true;
            }
        }

        return false;
    }

    public void Undo() => Move(undoSteps, redoSteps, back: true);

    public void Redo() => Move(redoSteps, undoSteps, back: false);

    /// <summary>Puts the outfit and the makeup set back as the round started them, as one step.</summary>
    public void ResetLook()
    {
        var changes = worn.Where(w => w.Value != Start(w.Key.Mode, w.Key.Category))
            .Select(w => new SlotChange(w.Key.Mode, w.Key.Category, w.Value, Start(w.Key.Mode, w.Key.Category), PaintOf(w.Key), null))
            .ToList();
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

        Replay(changes.Select(c => new Pick(c.Mode, c.Category, c.After, c.PaintAfter)).ToList(), returnToStart: true);
        AddStep(changes);
    }

    private void AddStep(List<SlotChange> step)
    {
        undoSteps.Add(step);
        redoSteps.Clear();
        paintingStep = step is [var only] && IsPaintSlot(only.Mode, only.Category) ? step : null;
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
            ? step.AsEnumerable().Reverse().Select(c => new Pick(c.Mode, c.Category, c.Before, c.PaintBefore)).ToList()
            : step.Select(c => new Pick(c.Mode, c.Category, c.After, c.PaintAfter)).ToList();
        paintingStep = null;

        // One change: stay on its category so the player sees what came back; several: return where they were.
        Replay(picks, returnToStart: picks.Count > 1);
        to.Add(step);
    }

    private void Replay(List<Pick> picks, bool returnToStart)
    {
        int startMode = controller.ModeOnScreen, startCategory = controller.CurrentCategoryIndex;
        replaying = true;
        try
        {
            foreach (var (mode, category, item, stroke) in picks)
            {
                ShowCategory(mode, category);
                if (item == StartingLook)
                {
                    controller.WearStartingItem();
                    worn[(mode, category)] = StartingLook;
                    continue;
                }

                var button = item >= 0 && item < controller.itemButton.Length ? controller.itemButton[item] : controller.noneBtn.Node.GetComponent<Button>();
                button?.Click();
                if (IsPaintSlot(mode, category) && Strokes != null)
                {
                    // The pick wiped the paint as a tap does; the step's own stroke goes back on.
                    if (stroke != null)
                    {
                        Strokes.Restore(stroke);
                    }

                    paint = Strokes.Snapshot();
                }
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
        bool painted = controller.IsLipstickCategory(change.Mode, change.Category);
        var paintBefore = painted ? paint : null;
        var paintAfter = painted ? Strokes?.Snapshot() : null;
        if (painted)
        {
            paintSlot = slot;
            paint = paintAfter;
        }

        if (!recording || replaying || (before == change.Item && PaintedStroke.Same(paintBefore, paintAfter)))
        {
            return;
        }

        var made = new SlotChange(change.Mode, change.Category, before, change.Item, paintBefore, paintAfter);
        if (change.ByPlayer)
        {
            AddStep([made]);
            return;
        }

        // The game took an unbought item off: the player's pick of it ends in nothing rather than in the item.
        if (undoSteps.Count > 0 && undoSteps[^1] is [var last] && (last.Mode, last.Category) == slot)
        {
            undoSteps.RemoveAt(undoSteps.Count - 1);
            if (last.Before != change.Item || !PaintedStroke.Same(last.PaintBefore, paintAfter))
            {
                undoSteps.Add([last with { After = change.Item, PaintAfter = paintAfter }]);
            }
            else
            {
                paintingStep = null;
            }
        }
    }

    /// <summary>A stroke was painted: it joins the painting session's step, or starts a step of its own.</summary>
    private void OnStrokeEnded()
    {
        var now = Strokes?.Snapshot();
        if (replaying || PaintedStroke.Same(paint, now) || paintSlot.Mode < 0)
        {
            return;
        }

        var before = paint;
        paint = now;
        if (!recording)
        {
            return;
        }

        if (paintingStep != null && undoSteps.Count > 0 && ReferenceEquals(undoSteps[^1], paintingStep))
        {
            paintingStep[0] = paintingStep[0] with { PaintAfter = now };
            return;
        }

        int item = Worn(paintSlot.Mode, paintSlot.Category);
        AddStep([new SlotChange(paintSlot.Mode, paintSlot.Category, item, item, before, now)]);
    }

    private bool IsPaintSlot(int mode, int category) => controller.IsLipstickCategory(mode, category);

    private PaintedStroke? PaintOf((int Mode, int Category) slot) => IsPaintSlot(slot.Mode, slot.Category) ? paint : null;

    private static void SetInteractable(Button button, bool value)
    {
        if (button.Interactable != value)
        {
            button.Interactable = value;
        }
    }
}
