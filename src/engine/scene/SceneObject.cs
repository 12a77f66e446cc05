namespace Talvorn.Engine;

/// <summary>
/// A node of the scene tree. Its life runs <see cref="OnCreate"/>, <see cref="OnEnable"/>, injection,
/// <see cref="OnStart"/>, an <see cref="Update"/> for each frame in which it is shown, and <see cref="OnDestroy"/>.
/// </summary>
public class SceneObject
{
    private readonly List<SceneObject> children = [];
    private Stage? stage;
    private bool started;

    public SceneObject() => Name = GetType().Name;

    public event Action? Destroyed;

    public string Name { get; set; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public bool IsDestroyed { get; private set; }

    /// <summary>The object's own flag; a hidden parent does not change it.</summary>
    public bool IsActive
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>On a stage and active, as are all its ancestors.</summary>
    public bool IsLive { get; private set; }

    public Stage Stage => stage ?? Stage.Current;

    /// <summary>Draw order among siblings: the last is on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children.Remove(this) != true)
                return;
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            stage?.OnTreeChanged();
        }
    }

    /// <summary>Makes <paramref name="child"/> the last child, taking it from any former parent.</summary>
    public T Add<T>(T child) where T : SceneObject
    {
        child.Parent?.children.Remove(child);
        child.Parent = this;
        children.Add(child);
        if (IsDestroyed)
            child.Destroy();
        else if (stage is not null)
            child.Attach(stage);
        return child;
    }

    /// <summary>Ends the object and all below it at once, with their routines and tweens.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Refresh();
        DestroyChildren();
        Parent?.children.Remove(this);
        OnDestroy();
        Destroyed?.Invoke();
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    /// <summary>This object and all below it, parents first.</summary>
    public IEnumerable<SceneObject> Subtree() => children.SelectMany(child => child.Subtree()).Prepend(this);

    /// <summary>This object and all above it, nearest first.</summary>
    public IEnumerable<SceneObject> Lineage()
    {
        for (var node = this; node is not null; node = node.Parent)
            yield return node;
    }

    /// <summary>Runs the routine's first step now and the others in later frames, until this object is destroyed.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Stage.Scheduler.Start(new Routine(this, steps));

    internal void Attach(Stage target)
    {
        Join(target);
        Refresh();
    }

    internal void Tick(float deltaTime)
    {
        if (!started)
        {
            started = true;
            OnStart();
        }
        if (IsLive)
            Update(deltaTime);
    }

    /// <summary>The object has joined a stage, shown or not.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void Update(float deltaTime) { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The app goes to the background, or comes back.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnKeyDown(Key key) { }

    protected internal virtual void OnKeyUp(Key key) { }

    /// <summary>Asks for a new frame: one is drawn only when something has changed.</summary>
    protected void Repaint()
    {
        if (IsLive)
            Stage.NeedsDraw = true;
    }

    /// <summary>Sets a property that changes how the object looks.</summary>
    protected void SetLook<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return;
        property = value;
        Repaint();
    }

    private void Join(Stage target)
    {
        if (stage is not null)
            return;
        stage = target;
        foreach (var child in children.ToArray())
            child.Join(target);
        OnCreate();
    }

    private void Refresh()
    {
        stage?.OnTreeChanged();
        var live = stage is not null && IsActive && !IsDestroyed && (Parent?.IsLive ?? true);
        if (live == IsLive)
            return;
        IsLive = live;
        foreach (var child in children.ToArray())
            child.Refresh();
        if (live)
            OnEnable();
        else
            OnDisable();
    }
}
