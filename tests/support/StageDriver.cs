using EngineEx;
using Talvorn.Engine;
using Talvorn.Net;
using Talvorn.Toolkit;

namespace Talvorn.TestSupport;

/// <summary>
/// Runs a stage with no window as the app's frame loop does, its network layer pumped before each frame, and waits
/// for what the wire brings in real time while the game clock stands still.
/// </summary>
public sealed class StageDriver(FramePump pump, Stage stage)
{
    private static readonly TimeSpan PATIENCE = TimeSpan.FromSeconds(15);

    public void Step()
    {
        pump.Update();
        stage.Step(1 / 60f);
        stage.Layout();
    }

    public bool IsLoading => stage.Root.Subtree().OfType<LoadingScreen>().Any(screen => screen.IsLive);

    /// <summary>Runs frames until nothing waits for the wire and no loading screen is up.</summary>
    public void Settle() => Until(() => pump.IsIdle && !IsLoading, "the screen to settle");

    public void Until(Func<bool> done, string what)
    {
        var deadline = DateTime.UtcNow + PATIENCE;
        while (true)
        {
            Step();
            if (done())
                return;
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"Gave up waiting for {what}.");
            pump.WaitForPost(TimeSpan.FromMilliseconds(20));
        }
    }

    /// <summary>Calls an operation and runs frames until its callback has come, and gives what came with it.</summary>
    public T Await<T>(Action<Action<T>> operation)
    {
        var answers = new List<T>();
        operation(answers.Add);
        Until(() => answers.Count > 0, "the callback");
        return answers[0];
    }

    /// <summary>
    /// Scrolls the nearest list or column until the widget's middle is in its window, then presses and releases there
    /// through the real hit test; <paramref name="uncovered"/> fails the press that would land on something over it.
    /// </summary>
    public void Press(Widget widget, bool uncovered = false)
    {
        stage.Layout();
        if (widget.Lineage().Skip(1).OfType<Scroller>().FirstOrDefault() is { } scroller)
        {
            scroller.Offset += widget.ToCanvas(widget.Area.Center).Y - scroller.ToCanvas(scroller.Area.Center).Y;
            stage.Layout();
        }
        var point = widget.ToCanvas(widget.Area.Center);
        if (uncovered && !(stage.Input.Pick(point)?.Lineage().Contains(widget) ?? false))
            throw new InvalidOperationException($"{widget.Name} is covered.");
        stage.Input.PointerDown(point);
        stage.Input.PointerUp(point);
    }
}
