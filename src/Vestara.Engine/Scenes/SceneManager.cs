using System.Diagnostics;
using Vestara.Engine.Core;
using Vestara.Engine.Diagnostics;
using Vestara.Engine.Graphics;

namespace Vestara.Engine.Scenes;

/// <summary>
/// Scenes registered by name and built in code. A switch happens at the end of a frame: the old scene's
/// components are destroyed first, then the new scene's are created. Kept nodes are untouched.
/// </summary>
public sealed class SceneManager(World world)
{
    /// <summary>Longest a lockstep frame waits for its pictures; one that never finishes must not hang a script.</summary>
    private static readonly TimeSpan LockstepPatience = TimeSpan.FromSeconds(10);

    private readonly Dictionary<string, Action<Node>> builders = new(StringComparer.Ordinal);
    private string? pendingName;
    private SceneLoad? background;

    public string? ActiveSceneName { get; private set; }

    public IEnumerable<string> Names => builders.Keys;

    public void Register(string name, Action<Node> build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Switches to the scene at the end of this frame.</summary>
    public void Load(string name)
    {
        RequireRegistered(name);
        pendingName = name;
    }

    /// <summary>Switches at once; for hosts starting their first scene and for tests.</summary>
    public void LoadNow(string name)
    {
        RequireRegistered(name);
        pendingName = null;
        background = null;
        Activate(name, Build(name));
    }

    /// <summary>
    /// Builds a scene's nodes without switching to it: a host builds its first scene on another thread while the window
    /// opens (nothing else may touch the world meanwhile), then switches with <see cref="LoadNow(PrebuiltScene)"/>.
    /// </summary>
    public PrebuiltScene Prebuild(string name)
    {
        RequireRegistered(name);
        return new PrebuiltScene(name, Build(name));
    }

    /// <summary>Switches at once to a scene built by <see cref="Prebuild"/>.</summary>
    public void LoadNow(PrebuiltScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        pendingName = null;
        background = null;
        Activate(scene.Name, scene.Root);
    }

    /// <summary>
    /// Builds the scene over the next frames while warming its pictures, reporting <see cref="SceneLoad.Progress"/>;
    /// switches when everything is ready.
    /// </summary>
    public SceneLoad LoadInBackground(string name)
    {
        RequireRegistered(name);
        background = new SceneLoad(name);
        return background;
    }

    internal void ApplyPendingSwitch()
    {
        if (background != null)
        {
            StepBackground(background);
        }

        if (pendingName is { } name)
        {
            pendingName = null;
            if (TryBuild(name) is { } root)
            {
                Activate(name, root);
            }
        }
    }

    private void StepBackground(SceneLoad load)
    {
        if (load.Root == null)
        {
            load.Root = TryBuild(load.Name);
            if (load.Root == null)
            {
                background = null;
                load.IsFailed = true;
                return;
            }

            var sprites = new List<ISpriteUser>();
            load.Root.GetComponentsInChildren(sprites);
            var names = new HashSet<Sprite>();
            var buffer = new List<Sprite>();
            foreach (var user in sprites)
            {
                buffer.Clear();
                user.CollectSprites(buffer);
                names.UnionWith(buffer);
            }

            load.ToWarm.AddRange(names);
            load.Progress = 0.05f;
            return;
        }

        // Handed out a few a frame, as the cover's progress shows them; a library that warms in the background
        // (off the main thread, in parallel) keeps several going while the cover animates.
        const int StartedPerFrame = 6;
        for (int i = 0; i < StartedPerFrame && load.Started < load.ToWarm.Count; i++)
        {
            world.Sprites.Preload(load.ToWarm[load.Started++]);
        }

        if (world.MainThread.Lockstep)
        {
            WaitForStarted(load);
        }

        while (load.Warmed < load.Started && world.Sprites.IsPreloaded(load.ToWarm[load.Warmed]))
        {
            load.Warmed++;
        }

        load.Progress = 0.05f + 0.85f * (load.ToWarm.Count == 0 ? 1 : (float)load.Warmed / load.ToWarm.Count);
        if (load.Warmed >= load.ToWarm.Count)
        {
            background = null;
            Activate(load.Name, load.Root);
            load.Progress = 1;
            load.IsDone = true;
        }
    }

    /// <summary>
    /// Lockstep frames (headless) run far faster than pictures warm; each waits for the ones handed out, so the
    /// cover's game time does not run ahead of the work and a script's waits mean the same on any machine.
    /// </summary>
    private void WaitForStarted(SceneLoad load)
    {
        var waited = Stopwatch.StartNew();
        for (int i = load.Warmed; i < load.Started; i++)
        {
            while (!world.Sprites.IsPreloaded(load.ToWarm[i]) && waited.Elapsed < LockstepPatience)
            {
                Thread.Sleep(1);
            }
        }
    }

    private Node Build(string name)
    {
        var root = new Node(name).Stretch();
        builders[name](root);
        return root;
    }

    /// <summary>A switch asked for during play whose builder throws keeps the scene on screen.</summary>
    private Node? TryBuild(string name) =>
        CallbackGuard.TryCall($"scene {name}", "build", (this, name), static s => s.Item1.Build(s.name), out Node root) ? root : null;

    private void Activate(string name, Node root)
    {
        world.DestroyScene();
        ActiveSceneName = name;
        world.SetSceneRoot(root);
        world.ActivateSubtree(root);
        Log.Info($"scene {name} loaded");
    }

    private void RequireRegistered(string name)
    {
        if (!builders.ContainsKey(name))
        {
            throw new ArgumentException($"no scene named \"{name}\" (known: {string.Join(", ", builders.Keys)})");
        }
    }
}

/// <summary>A scene being loaded in the background; callers show <see cref="Progress"/> (0..1).</summary>
public sealed class SceneLoad(string name)
{
    public string Name { get; } = name;

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>The scene's builder threw (logged); the old scene stays and this load never finishes.</summary>
    public bool IsFailed { get; internal set; }

    internal Node? Root { get; set; }

    internal List<Sprite> ToWarm { get; } = [];

    internal int Warmed { get; set; }

    internal int Started { get; set; }
}

/// <summary>A scene's nodes built ahead of the switch to it (see <see cref="SceneManager.Prebuild"/>).</summary>
public sealed class PrebuiltScene
{
    internal PrebuiltScene(string name, Node root)
    {
        Name = name;
        Root = root;
    }

    public string Name { get; }

    internal Node Root { get; }
}
