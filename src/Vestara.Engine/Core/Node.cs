namespace Vestara.Engine.Core;

/// <summary>
/// A named element of a scene tree with a rectangle on the 1080×1920 canvas (y grows downwards),
/// a shown/hidden flag, children and components. Children draw over their parent, later siblings over earlier ones.
/// </summary>
public sealed partial class Node : EngineObject
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private World? world;
    private Node? parent;
    private bool isDestroyed;

    /// <summary>Bumped by every change that can show or hide a node anywhere; one counter for all worlds, as with the layout.</summary>
    private static long activityVersion;

    private long activeVersion = -1;
    private long worldVersion = -1;
    private World? worldFound;
    private bool activeInHierarchy;

    public Node(string name) => Name = name;

    public string Name { get; set; }

    public Node? Parent
    {
        get => parent;
        private set
        {
            parent = value;
            PointerTargetsChanged();
            LayoutChanged();
            ActivityChanged();
        }
    }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool IsDestroyed
    {
        get => isDestroyed;
        private set
        {
            isDestroyed = value;
            ActivityChanged();
        }
    }

    /// <summary>
    /// Set on scene roots and on the kept-nodes root; everything else finds it through its ancestors. Components
    /// ask every frame (their clock), so the answer is kept while no node moved (moves bump the activity version).
    /// </summary>
    public World? World
    {
        get
        {
            if (world != null)
            {
                return world;
            }

            long version = Volatile.Read(ref activityVersion);
            if (worldVersion != version)
            {
                worldFound = Parent?.World;
                worldVersion = version;
            }

            return worldFound;
        }
    }

    internal void SetWorld(World? owner)
    {
        world = owner;
        ActivityChanged();
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>Shown, not destroyed, and so is every ancestor up to a world's root. Cached like the layout (asked many times a frame).</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            long version = Volatile.Read(ref activityVersion);
            if (activeVersion != version)
            {
                activeInHierarchy = activeSelf && !isDestroyed && (Parent?.ActiveInHierarchy ?? world != null);
                activeVersion = version;
            }

            return activeInHierarchy;
        }
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    public Node this[int childIndex] => children[childIndex];

    /// <summary>Shows or hides the node; shown/hidden (and, the first time, created) callbacks run at once.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        ActivityChanged();
        NotifyActivation(wasActive);
    }

    /// <summary>
    /// Bumped by every change of which components are shown where: a node shown, hidden, destroyed or moved, a
    /// component added. What is found by walking the shown tree stays valid while it holds; one counter for all worlds.
    /// </summary>
    private static long treeVersion;

    internal static long TreeVersion => Volatile.Read(ref treeVersion);

    private static void ActivityChanged()
    {
        Interlocked.Increment(ref activityVersion);
        Interlocked.Increment(ref treeVersion);
        HitsChanged();
    }

    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    public Node AddChild(string name) => AddChild(new Node(name));

    public void SetParent(Node? newParent, int index = -1)
    {
        if (newParent == Parent && index < 0)
        {
            return;
        }

        for (var p = newParent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"cannot put {Name} under its own descendant {newParent!.Name}");
            }
        }

        bool wasActive = ActiveInHierarchy;
        Parent?.children.Remove(this);
        Parent?.World?.MarkTreeChanged();
        Parent = newParent;
        if (newParent != null)
        {
            if (index < 0 || index > newParent.children.Count)
            {
                newParent.children.Add(this);
            }
            else
            {
                newParent.children.Insert(index, this);
            }
        }

        World?.MarkTreeChanged();
        NotifyActivation(wasActive);
    }

    public void SetSiblingIndex(int index) => SetParent(Parent, Math.Clamp(index, 0, Math.Max(0, (Parent?.children.Count ?? 1) - 1)));

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        Interlocked.Increment(ref treeVersion);
        PointerTargetsChanged();
        World?.MarkTreeChanged();
        if (ActiveInHierarchy)
        {
            World!.ActivateComponent(component);
        }

        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"node {Path} has no {typeof(T).Name}");

    public T? GetComponentInChildren<T>(bool includeHidden = false) where T : class
    {
        if (!includeHidden && !ActiveInHierarchy)
        {
            return null;
        }

        if (GetComponent<T>() is { } own)
        {
            return own;
        }

        foreach (var child in children)
        {
            if (child.GetComponentInChildren<T>(includeHidden) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeHidden = true) where T : class
    {
        if (!includeHidden && !ActiveInHierarchy)
        {
            return;
        }

        CollectComponents(into, includeHidden);
    }

    /// <summary>Below a shown node a child is shown when it is itself; no walk up the tree for each one.</summary>
    private void CollectComponents<T>(List<T> into, bool includeHidden) where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                into.Add(t);
            }
        }

        foreach (var child in children)
        {
            if (includeHidden || (child.activeSelf && !child.isDestroyed))
            {
                child.CollectComponents(into, includeHidden);
            }
        }
    }

    /// <summary>Finds a descendant by slash path of names ("Canvas/ItemsPanel/itemButton[3]").</summary>
    public Node? Find(string path)
    {
        Node? current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current.FindChild(part);
            if (current == null)
            {
                return null;
            }
        }

        return current;
    }

    public Node? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name && !child.IsDestroyed)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>Depth-first search of every descendant (this node included) by name.</summary>
    public Node? FindDescendant(string name)
    {
        if (Name == name && !IsDestroyed)
        {
            return this;
        }

        foreach (var child in children)
        {
            if (child.FindDescendant(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public string Path => Parent == null ? Name : Parent.Parent == null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Destroys the node and its subtree at the end of the frame; it stops getting frames and input at once.</summary>
    public void Destroy()
    {
        if (World is { } w)
        {
            w.QueueDestroy(this);
        }
        else
        {
            DestroyNow();
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        bool wasActive = ActiveInHierarchy;
        var owner = World;
        foreach (var child in children.ToArray())
        {
            child.DestroyNow();
        }

        foreach (var c in components)
        {
            if (wasActive && c.Created)
            {
                c.RunHidden();
            }

            if (c.Created)
            {
                c.RunDestroyed();
            }

            c.IsDestroyed = true;
            owner?.Scheduler.StopAll(c);
        }

        IsDestroyed = true;
        Parent?.children.Remove(this);
        Parent = null;
        owner?.MarkTreeChanged();
    }

    /// <summary>
    /// Deep copy of this node's tree (a template instance). Component fields that point into the template
    /// are pointed at the matching copies; the copy is detached until given a parent.
    /// </summary>
    public Node Clone(string? name = null)
    {
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copy = CloneTree(map);
        copy.Name = name ?? Name;
        foreach (var pair in map)
        {
            if (pair.Value is Component cloned)
            {
                ComponentCloning.RemapReferences(cloned, map);
            }
        }

        return copy;
    }

    private Node CloneTree(Dictionary<EngineObject, EngineObject> map)
    {
        var copy = new Node(Name) { activeSelf = activeSelf };
        CopyLayoutTo(copy);
        map[this] = copy;
        foreach (var c in components)
        {
            var cc = c.CloneUnattached();
            cc.Attach(copy);
            copy.components.Add(cc);
            map[c] = cc;
        }

        foreach (var child in children)
        {
            var childCopy = child.CloneTree(map);
            childCopy.Parent = copy;
            copy.children.Add(childCopy);
        }

        return copy;
    }

    private void NotifyActivation(bool wasActive)
    {
        bool isActive = ActiveInHierarchy;
        if (wasActive == isActive || World is not { } w)
        {
            return;
        }

        w.MarkTreeChanged();
        if (isActive)
        {
            w.ActivateSubtree(this);
        }
        else
        {
            World.DeactivateSubtree(this);
        }
    }

    public override string ToString() => Path;
}
