using Vestara.Engine.Audio;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Graphics;
using Vestara.Engine.Input;
using Vestara.Engine.Net;
using Vestara.Engine.Physics;
using Vestara.Engine.Random;
using Vestara.Engine.Scenes;
using Vestara.Engine.Storage;
using Vestara.Engine.Time;
using Vestara.Engine.UI;

namespace Vestara.Engine.Core;

/// <summary>
/// The running game: the active scene, the kept nodes, the clock and the scheduler. A host calls
/// <see cref="Tick"/> once per frame and then <see cref="Draw"/>.
///
/// Tick order (each step sees the results of the previous ones):
///  1. engine timers that fell due, then the main-thread queue (results posted from other threads, e.g. HTTP answers);
///  2. start: components created since the last tick that have not started get <c>OnStart</c>;
///  3. input: one snapshot, routed to the topmost node that accepts it (taps, drags, wheel), then Escape and Enter to the topmost back action;
///  4. timed sequences whose wait is over;
///  5. delayed calls that fell due;
///  6. every-frame <c>OnFrame</c>, in tree order (parents before children, kept nodes last);
///  7. trigger shapes: enter/exit events;
///  8. end of frame: sequences waiting for it, queued destroys, then a requested scene switch.
/// Nodes added or shown during a tick get their first frame in the next tick; nodes hidden or destroyed
/// during a tick get no further calls in it. A callback that throws is logged by <see cref="CallbackGuard"/>
/// and the tick goes on.
/// </summary>
public sealed class World
{
    private readonly List<Component> frameList = [];
    private readonly List<Component> startList = [];
    private readonly List<Node> destroyQueue = [];
    private readonly DrawPlan scenePlan = new();
    private readonly DrawPlan keptPlan = new();
    private bool treeChanged = true;

    public World()
    {
        Clock = new Clock();
        Timers = new EngineTimers(Clock);
        WallClock = new WallClock(Clock);
        Scheduler = new Scheduler(Clock);
        Scenes = new SceneManager(this);
        Events = new EventRouter(this);
        BackKeys = new BackKeys(this);
        Triggers = new TriggerSystem(this);
        KeptRoot = new Node("DontDestroyOnLoad").Stretch();
        KeptRoot.SetWorld(this);
    }

    public Clock Clock { get; }

    public Scheduler Scheduler { get; }

    /// <summary>Date and time of day for cooldowns and daily prizes: the device clock plus a movable offset.</summary>
    public WallClock WallClock { get; }

    /// <summary>Waits and timeouts on the engine's real clock, for work that runs outside the frame.</summary>
    public EngineTimers Timers { get; }

    /// <summary>Where other threads hand results to this world's main thread.</summary>
    public MainThreadQueue MainThread { get; } = new();

    /// <summary>Short messages waiting to be shown to the player.</summary>
    public PlayerMessages Messages { get; } = new();

    /// <summary>What the game draws from unless a component is given its own source; the host seeds it for <c>--seed</c>.</summary>
    public RandomSource Random { get; set; } = new();

    /// <summary>Whether the network may be used; the host forces it off for <c>--offline</c>.</summary>
    public Reachability Reachability { get; } = new();

    /// <summary>The data and cache folders, set by the host before the first scene; null in a world that stores nothing.</summary>
    public AppFolders? Folders { get; set; }

    /// <summary>The preference store in <see cref="Folders"/>, set by the host with them.</summary>
    public PreferenceStore? Preferences { get; set; }

    /// <summary>Points the world's storage at <paramref name="folders"/> and loads its preferences.</summary>
    public void UseStorage(AppFolders folders)
    {
        Folders = folders;
        Preferences = new PreferenceStore(folders.DataFile(PreferenceStore.FileName));
    }

    public SceneManager Scenes { get; }

    public EventRouter Events { get; }

    /// <summary>Escape and Enter for the topmost dialog or screen.</summary>
    public BackKeys BackKeys { get; }

    public TriggerSystem Triggers { get; }

    public InputState Input { get; private set; } = InputState.Empty;

    public AudioMixer Mixer { get; } = new();

    /// <summary>Foreground and background, as the host reports the window's focus.</summary>
    public AppStateNotifier AppState { get; } = new();

    public IAudioDevice Audio { get; set; } = new SilentAudioDevice();

    public ISpriteLibrary Sprites { get; set; } = new EmptySpriteLibrary();

    public ITextMetrics TextMetrics { get; set; } = new ApproximateTextMetrics();

    /// <summary>Frames per second the window host aims for; the game may lower it (0 or less means unlimited).</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Off-screen rendering of the last frame; null until a host that can draw sets it.</summary>
    public ICanvasCapture? Capture { get; set; }

    /// <summary>PNG encoding of pictures the game writes (photos, shared images); null until the host sets it.</summary>
    public IPictureEncoder? PictureEncoder { get; set; }

    /// <summary>What the desktop around the game offers (open a file, the clipboard); null in a world with no desktop.</summary>
    public IDesktop? Desktop { get; set; }

    /// <summary>Root of the scene on screen; replaced by scene loads.</summary>
    public Node? SceneRoot { get; private set; }

    /// <summary>Parent of nodes that survive scene loads.</summary>
    public Node KeptRoot { get; }

    public long FrameCount => Clock.FrameCount;

    public void Tick(float realDelta, InputState input)
    {
        Clock.Advance(realDelta);
        Input = input;
        Timers.FireDue();
        MainThread.RunQueued();
        RebuildFrameListIfChanged();
        RunStarts();
        // A field that had the focus takes this frame's Enter (and drops the focus with it) during routing.
        bool typing = Events.Focused != null;
        Events.Route(input);
        BackKeys.Route(input, typing);
        Scheduler.RunSequences();
        Scheduler.RunDelayedCalls();
        RunFrames();
        Triggers.Step();
        Scheduler.RunEndOfFrame();
        FlushDestroys();
        Scenes.ApplyPendingSwitch();
    }

    /// <summary>Builds the draw list of the scene, then of the kept nodes (drawn on top).</summary>
    public void Draw(DrawList list)
    {
        list.Clear();
        if (SceneRoot != null)
        {
            DrawWalker.Draw(SceneRoot, list, scenePlan);
        }

        DrawWalker.Draw(KeptRoot, list, keptPlan);
    }

    /// <summary>
    /// Builds the draw list of the scene alone, as it stands now, without the kept nodes (ads, messages) and
    /// without the subtrees in <paramref name="leaveOut"/>: a picture of the screen taken mid-frame.
    /// </summary>
    public void DrawScene(DrawList list, IReadOnlySet<Node>? leaveOut = null)
    {
        list.Clear();
        if (SceneRoot != null)
        {
            DrawWalker.Draw(SceneRoot, list, leaveOut);
        }
    }

    /// <summary>Keeps <paramref name="node"/> across scene loads (moved under the kept root); a node kept already, at any depth, stays where it is.</summary>
    public void Keep(Node node)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
        {
            if (n == KeptRoot)
            {
                return;
            }
        }

        node.SetParent(KeptRoot);
    }

    public T? FindComponent<T>() where T : class =>
        SceneRoot?.GetComponentInChildren<T>() ?? KeptRoot.GetComponentInChildren<T>();

    public void FindComponents<T>(List<T> into) where T : class
    {
        SceneRoot?.GetComponentsInChildren(into, includeHidden: false);
        KeptRoot.GetComponentsInChildren(into, includeHidden: false);
    }

    /// <summary>Finds a node by path from the scene root (or kept root), or by unique name anywhere.</summary>
    public Node? FindNode(string pathOrName)
    {
        var found = SceneRoot?.Find(pathOrName) ?? KeptRoot.Find(pathOrName);
        if (found != null || pathOrName.Contains('/'))
        {
            return found;
        }

        return SceneRoot?.FindDescendant(pathOrName) ?? KeptRoot.FindDescendant(pathOrName);
    }

    internal void MarkTreeChanged() => treeChanged = true;

    internal void SetSceneRoot(Node? root)
    {
        SceneRoot?.SetWorld(null);
        SceneRoot = root;
        root?.SetWorld(this);
        treeChanged = true;
    }

    internal void QueueDestroy(Node node)
    {
        if (!destroyQueue.Contains(node))
        {
            destroyQueue.Add(node);
            MarkTreeChanged();
        }
    }

    internal bool IsQueuedForDestroy(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            if (destroyQueue.Contains(n))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Created and shown callbacks for a subtree that just became active.</summary>
    internal void ActivateSubtree(Node node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        foreach (var c in node.Components.ToArray())
        {
            ActivateComponent(c);
        }

        foreach (var child in node.Children.ToArray())
        {
            ActivateSubtree(child);
        }
    }

    internal void ActivateComponent(Component c)
    {
        if (c.IsDestroyed || !c.Node.ActiveInHierarchy)
        {
            return;
        }

        if (!c.Created)
        {
            c.Created = true;
            c.RunCreate();
            if (!c.IsActiveAndShown)
            {
                return;
            }
        }

        c.RunShown();
        if (!c.Started && !startList.Contains(c))
        {
            startList.Add(c);
        }
    }

    /// <summary>Hidden callbacks for a subtree that just stopped being active; children hidden on their own were already hidden.</summary>
    internal static void DeactivateSubtree(Node node, bool isTop = true)
    {
        if (!isTop && !node.ActiveSelf)
        {
            return;
        }

        foreach (var c in node.Components.ToArray())
        {
            if (c.Created && !c.IsDestroyed)
            {
                c.RunHidden();
            }
        }

        foreach (var child in node.Children.ToArray())
        {
            DeactivateSubtree(child, isTop: false);
        }
    }

    private void RunStarts()
    {
        for (int i = 0; i < startList.Count; i++)
        {
            var c = startList[i];
            if (!c.Started && c.IsActiveAndShown)
            {
                c.Started = true;
                c.RunStart();
            }
        }

        startList.RemoveAll(static c => c.Started || c.IsDestroyed);
    }

    private void RunFrames()
    {
        foreach (var c in frameList)
        {
            if (c.Started && c.IsActiveAndShown)
            {
                c.RunFrame();
            }
        }
    }

    private void RebuildFrameListIfChanged()
    {
        if (!treeChanged)
        {
            return;
        }

        treeChanged = false;
        frameList.Clear();
        if (SceneRoot != null)
        {
            CollectActive(SceneRoot);
        }

        CollectActive(KeptRoot);
    }

    private void CollectActive(Node node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        foreach (var c in node.Components)
        {
            if (!c.IsDestroyed && c.HasFrameHook)
            {
                frameList.Add(c);
            }
        }

        foreach (var child in node.Children)
        {
            CollectActive(child);
        }
    }

    private void FlushDestroys()
    {
        if (destroyQueue.Count == 0)
        {
            return;
        }

        var queued = destroyQueue.ToArray();
        destroyQueue.Clear();
        foreach (var node in queued)
        {
            node.DestroyNow();
        }
    }

    /// <summary>Destroys every node of the current scene at once (old scene before new on a switch).</summary>
    internal void DestroyScene()
    {
        if (SceneRoot is { } root)
        {
            root.DestroyNow();
            SetSceneRoot(null);
        }

        startList.RemoveAll(static c => c.IsDestroyed);
    }
}
