using System.Threading;

namespace Talvorn.Net;

/// <summary>The one queue by which answers, hub events and timers reach an app's main thread.</summary>
/// <remarks>
/// <see cref="Update"/> and <see cref="After"/> belong to the main thread; any thread may use the rest. Timers run on
/// the timestamps of <paramref name="time"/>, so a manual clock drives every time-out of the network layer.
/// </remarks>
public sealed class FramePump(TimeProvider time)
{
    private readonly long origin = time.GetTimestamp();
    private readonly Queue<Action> posted = [];
    private readonly List<Alarm> alarms = [];
    private int pending;

    /// <summary>The time since the pump was made. It never runs backwards.</summary>
    public TimeSpan Now => time.GetElapsedTime(origin);

    /// <summary>How many operations are still waiting for the wire.</summary>
    public int Pending
    {
        get
        {
            lock (posted)
                return pending;
        }
    }

    /// <summary>Whether nothing is waiting for the wire or for the next frame. Timers do not count.</summary>
    public bool IsIdle
    {
        get
        {
            lock (posted)
                return pending == 0 && posted.Count == 0;
        }
    }

    /// <summary>Runs an action in the next frame, after everything that was posted before it.</summary>
    public void Post(Action action)
    {
        lock (posted)
        {
            posted.Enqueue(action);
            Monitor.PulseAll(posted);
        }
    }

    /// <summary>Runs an action in the first frame after a delay, unless the result is disposed before.</summary>
    public IDisposable After(TimeSpan delay, Action action)
    {
        var alarm = new Alarm(alarms, Now + delay, action);
        alarms.Insert(alarms.FindLastIndex(other => other.Due <= alarm.Due) + 1, alarm);
        return alarm;
    }

    /// <summary>Counts an operation as pending until it is finished or dropped.</summary>
    public Operation Begin()
    {
        lock (posted)
            pending++;
        return new Operation(this);
    }

    /// <summary>Blocks for a span of real time, or until something is posted; says whether it was.</summary>
    public bool WaitForPost(TimeSpan timeout)
    {
        lock (posted)
            return posted.Count > 0 || Monitor.Wait(posted, timeout);
    }

    /// <summary>Runs what was posted before this frame, then the timers that are due.</summary>
    /// <remarks>Timers come last so that, after a long frame, an answer that is here beats its time-out.</remarks>
    public void Update()
    {
        int count;
        lock (posted)
            count = posted.Count;
        while (count-- > 0 && Take() is { } action)
            action();

        var now = Now;
        foreach (var alarm in alarms.TakeWhile(alarm => alarm.Due <= now).ToArray())
        {
            if (alarms.Remove(alarm))
                alarm.Action();
        }
    }

    private Action? Take()
    {
        lock (posted)
            return posted.TryDequeue(out var action) ? action : null;
    }

    /// <summary>Something that waits for the wire. Only the first of its endings counts.</summary>
    public sealed class Operation(FramePump pump)
    {
        private bool isOver;

        /// <summary>Ends the wait and posts its completion in one step.</summary>
        public void Finish(Action completion)
        {
            lock (pump.posted)
            {
                if (Drop())
                    pump.Post(completion);
            }
        }

        /// <summary>Ends the wait with no completion; false when it had ended already.</summary>
        public bool Drop()
        {
            lock (pump.posted)
            {
                if (isOver)
                    return false;
                isOver = true;
                pump.pending--;
                return true;
            }
        }
    }

    private sealed class Alarm(List<Alarm> alarms, TimeSpan due, Action action) : IDisposable
    {
        public TimeSpan Due => due;
        public Action Action => action;

        public void Dispose() => alarms.Remove(this);
    }
}
