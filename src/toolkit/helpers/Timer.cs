namespace EngineEx;

/// <summary>One pending callback, counted down once a frame. Arming it again replaces what was pending.</summary>
public sealed class Timer : Component
{
    public float timeout = -1;
    private Action<object?>? timerCallback;
    private object? state;

    public void SetTimout(Action<object?> callback, object? state, TimeSpan timeSpan) =>
        (timeout, timerCallback, this.state) = ((float)timeSpan.TotalSeconds, callback, state);

    public void ClearTimeout() => (timeout, timerCallback, state) = (-1, null, null);

    /// <summary>The callback runs after the timer is idle again, so that it may arm it anew.</summary>
    protected override void Update(float deltaTime)
    {
        if (timeout < 0)
            return;
        timeout -= deltaTime;
        if (timeout >= 0 || timerCallback is not { } callback)
            return;
        var pending = state;
        ClearTimeout();
        callback(pending);
    }
}

/// <summary>Hosts the routines that plain objects start.</summary>
public sealed class RoutineManager : Component;
