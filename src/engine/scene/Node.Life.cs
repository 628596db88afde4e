namespace Kelmar.Engine;

// A node's life: built by its constructor, created when it is first active in the scene, started, and destroyed.
public partial class Node
{
    private bool _isRoot;
    private bool _created;
    private bool _started;
    private bool _enabled;

    /// <summary>Raised once, after <see cref="OnDestroy"/>: the place to let go of handlers.</summary>
    public event Action? Destroying;

    /// <summary>An inactive node, with all it holds, is not drawn, hit or updated. Its tweens and routines go on.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            // What goes changes only where it was drawn, among what its holder draws there.
            if (!value && Parent is not { PlacesChildren: true } && InkOfAllNow() is { } gone)
            {
                field = value;
                World.Invalidate(gone, Parent ?? this);
            }
            else
                Change(ref field, value);
            Parent?.OnChildrenChanged();
            RefreshActivity(goneDrawn: true);
        }
    } = true;

    /// <summary>In the scene, and active together with all its ancestors.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool Destroyed { get; private set; }

    /// <summary>Takes effect at once, and is safe from inside this node's own handlers.</summary>
    public void Destroy()
    {
        if (Destroyed)
            return;
        Destroyed = true;
        LeaveParent();
        RefreshActivity(goneDrawn: true);
        // Before the children, so that the hook can still rescue one of them into a pool.
        if (_created)
            World.Guard(static node => node.OnDestroy(), this);
        World.Guard(Destroying);
        Destroying = null;
        DestroyChildren();
        Parent = null;
    }

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
        {
            if (child.Parent == this)
                child.Destroy();
        }
    }

    /// <summary>Starts a routine that dies with this node. It runs up to its first wait before this returns.</summary>
    public Routine Run(IEnumerable<Wait> steps) => World.Routines.Start(steps, this);

    /// <summary>Calls back after a wait, unless this node is destroyed or the routine stopped before.</summary>
    public Routine After(float seconds, Action action)
    {
        return Run(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public void StopRoutines() => World.Routines.StopAll(this);

    internal void MakeRoot()
    {
        _isRoot = true;
        RefreshActivity();
    }

    internal void Start()
    {
        if (_started || !ActiveInHierarchy)
            return;
        _started = true;
        World.Guard(static node => node.OnStart(), this);
    }

    internal void Update(bool late)
    {
        Start();
        if (ActiveInHierarchy)
            World.Guard(late ? static node => node.OnLateUpdate() : static node => node.OnUpdate(), this);
    }

    /// <summary>Once, inside the call that first makes this node active in the scene; children before parents.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Once, later in the frame of creation and before the first update.</summary>
    protected virtual void OnStart() { }

    /// <summary>Each time this node becomes active in the scene.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Each time this node stops being active in the scene, also by being destroyed.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Every frame while active. Frames are sparse while nothing moves: see <see cref="World.WakeIn"/>.</summary>
    protected virtual void OnUpdate() { }

    /// <summary>Every frame while active, after all updates.</summary>
    protected virtual void OnLateUpdate() { }

    /// <summary>Only for a node that was created. Its children still exist.</summary>
    protected virtual void OnDestroy() { }

    /// <param name="goneDrawn">Where the node was drawn, if it goes out of sight, has been asked to be drawn again.</param>
    private void RefreshActivity(bool goneDrawn = false)
    {
        // The whole subtree knows its state before any hook runs.
        if (MarkActivity(goneDrawn))
            RunActivityHooks();
    }

    /// <param name="withHolder">Whether its holder comes or goes with it, so that its neighbours come or go too.</param>
    private bool MarkActivity(bool goneDrawn, bool withHolder = false)
    {
        var live = Active && !Destroyed && (Parent?.ActiveInHierarchy ?? _isRoot);
        if (live == ActiveInHierarchy)
            return false;
        ActiveInHierarchy = live;
        // What changed in it while it was not shown told no one: what it drew before is not what it draws now.
        Still = null;
        if (live && (withHolder || Parent is not { PlacesChildren: true }))
            World.Coming(this);
        else if (live || !goneDrawn)
            World.InvalidateWithin(Parent ?? this, inChildren: Parent is not null);
        foreach (var child in _children)
            child.MarkActivity(goneDrawn, withHolder: true);
        return true;
    }

    private void RunActivityHooks()
    {
        if (_enabled == ActiveInHierarchy)
            return;
        _enabled = ActiveInHierarchy;
        for (var i = 0; i < _children.Count; i++)
        {
            var version = _childrenVersion;
            _children[i].RunActivityHooks();
            // A hook moved or destroyed a sibling: go over them again. Those that are done return at once.
            if (version != _childrenVersion)
                i = -1;
        }

        if (_enabled)
            Enable();
        else if (_created)
            World.Guard(static node => node.OnDisable(), this);
    }

    private void Enable()
    {
        if (!_created)
        {
            _created = true;
            World.Scene.Enrol(this);
            World.Guard(static node => node.OnCreate(), this);
        }
        if (!ActiveInHierarchy)
            return;
        if (!_started)
            World.Scene.QueueStart(this);
        World.Guard(static node => node.OnEnable(), this);
    }
}
