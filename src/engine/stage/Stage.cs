using SkiaSharp;

namespace Talvorn.Engine;

/// <summary>
/// One running app: its scene tree, clock, input and sound. The host steps it, feeds it input and lends it a canvas,
/// all on one thread.
/// </summary>
public sealed class Stage
{
    private const int MAX_LAYOUT_PASSES = 4;

    private static readonly AppLocal<Stage?> current = new(() => null);

    private readonly Painter painter = new();
    private SceneObject[]? liveObjects;

    /// <summary>Becomes the stage of the current <see cref="AppScope"/>.</summary>
    public Stage(IHost host)
    {
        current.Value = this;
        Host = host;
        Input = new Input(this);
        Scenes = new SceneLoader(Root.Add(new Widget { Name = "Scene" }));
        Root.Attach(this);
    }

    /// <summary>Hears what a frame or an input throws. With no listener the exception goes to the host.</summary>
    public event Action<Exception>? Faulted;

    /// <summary>The window is closing: what must run before the app ends runs here. The app ends afterwards.</summary>
    public event Action? Closing;

    public static Stage Current => current.Value ?? throw new InvalidOperationException("No app is running.");

    /// <summary>The running app's stage, or none before it starts.</summary>
    public static Stage? Running => current.Value;

    public IHost Host { get; }
    public Input Input { get; }
    public SceneLoader Scenes { get; }
    public Mixer Mixer { get; } = new();

    /// <summary>What is added here outlives every scene and is drawn over it.</summary>
    public Widget Root { get; } = new() { Name = "Root" };

    /// <summary>The canvas in units.</summary>
    public Vector2 Size
    {
        get;
        set
        {
            field = value;
            OnLayoutChanged();
        }
    } = new(1080, 1920);

    /// <summary>Seconds of frame time since the start.</summary>
    public double Time { get; private set; }

    public int TargetFrameRate { get; set; } = 60;
    public bool KeepsScreenAwake { get; set; }
    public bool IsPaused { get; private set; }
    public bool NeedsDraw { get; set; } = true;

    internal Scheduler Scheduler { get; } = new();

    private bool NeedsLayout { get; set; } = true;

    public void Step(float deltaTime)
    {
        Time += deltaTime;
        Scheduler.BeginFrame();
        Guard(Scenes.LoadPending);
        Broadcast(node => node.Tick(deltaTime));
        Scheduler.Run(this, deltaTime);
        Mixer.Advance(deltaTime);
        Guard(Input.RefreshHover);
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = Mixer.IsPaused = paused;
        Input.CancelPress();
        Broadcast(node => node.OnApplicationPause(paused));
    }

    /// <summary>Runs the <see cref="Closing"/> handlers and asks the host to end the app, whatever they throw.</summary>
    public void Close()
    {
        foreach (var handler in Closing?.GetInvocationList().Cast<Action>() ?? [])
        {
            try
            {
                handler();
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }
        Host.Quit();
    }

    /// <summary>Brings every widget's bounds up to date now, rather than at the end of the frame.</summary>
    public void Layout()
    {
        // A list makes its rows while it is laid out, which asks for another pass.
        for (var pass = 0; NeedsLayout && pass < MAX_LAYOUT_PASSES; pass++)
        {
            NeedsLayout = false;
            Root.Arrange(new Rect(0, 0, Size.X, Size.Y));
            Input.OnLayoutChanged();
        }
    }

    /// <summary>Draws the frame onto a canvas that the host has scaled to units.</summary>
    public void Draw(SKCanvas canvas)
    {
        var depth = canvas.Save();
        Guard(() =>
        {
            Layout();
            NeedsDraw = false;
            Root.DrawTree(painter.Begin(canvas));
        });
        canvas.RestoreToCount(depth);
    }

    /// <summary>
    /// How the back key takes away the topmost widget shown over the scene (an open list, a platform's sheet), or none
    /// when nothing there can be taken away.
    /// </summary>
    public Action? TopmostDismissal() =>
        Root.Children.Reverse().OfType<Widget>().FirstOrDefault(widget => widget is { IsLive: true, Dismiss: not null })?.Dismiss;

    public SceneObject? Find(string name) => Root.Subtree().FirstOrDefault(node => node.Name == name);

    internal void OnTreeChanged()
    {
        liveObjects = null;
        OnLayoutChanged();
    }

    internal void OnLayoutChanged() => NeedsLayout = NeedsDraw = true;

    /// <summary>Calls every object that is shown now and still is when its turn comes.</summary>
    internal void Broadcast(Action<SceneObject> call)
    {
        foreach (var node in liveObjects ??= [.. CollectLive(Root, [])])
        {
            if (node.IsLive)
                Guard(call, node);
        }
    }

    internal void Guard(Action action) => Guard(static run => run(), action);

    internal void Guard<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception) when (Faulted is not null)
        {
            Faulted(exception);
        }
    }

    private static List<SceneObject> CollectLive(SceneObject node, List<SceneObject> found)
    {
        found.Add(node);
        foreach (var child in node.Children.Where(child => child.IsLive))
            CollectLive(child, found);
        return found;
    }
}
