using System.Threading;

namespace Talvorn.TestSupport;

/// <summary>A clock that moves only when told to. Timers fire in order, on the thread that advances it.</summary>
public sealed class ManualTime(DateTime start) : TimeProvider
{
    private readonly Lock gate = new();
    private readonly List<Alarm> alarms = [];
    private readonly List<(long Due, TaskCompletionSource Set)> watches = [];
    private long ticks = start.Ticks;

    /// <summary>Starts at noon in the middle of a month, well away from any daily or monthly reset.</summary>
    public ManualTime() : this(new DateTime(2030, 6, 15, 12, 0, 0, DateTimeKind.Utc))
    {
    }

    public DateTime UtcNow => new(GetTimestamp(), DateTimeKind.Utc);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Volatile.Read(ref ticks);

    public override DateTimeOffset GetUtcNow() => UtcNow;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var alarm = new Alarm(this, () => callback(state));
        alarm.Change(dueTime, period);
        return alarm;
    }

    /// <summary>
    /// Completes once a timer is set to fall due that long from now, such as the one that a call under test waits on,
    /// so that the clock is moved on only when the call is there to see it.
    /// </summary>
    public Task Armed(TimeSpan dueIn)
    {
        lock (gate)
        {
            long due = ticks + dueIn.Ticks;
            if (alarms.Exists(alarm => alarm.Due == due))
                return Task.CompletedTask;
            var set = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            watches.Add((due, set));
            return set.Task;
        }
    }

    public void Advance(double seconds) => Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>Each timer that falls due on the way sees the clock at its own due time.</summary>
    public void Advance(TimeSpan span)
    {
        long target = GetTimestamp() + span.Ticks;
        while (StepTowards(target) is { } ring)
            ring();
    }

    private Action? StepTowards(long target)
    {
        lock (gate)
        {
            var next = alarms.Where(alarm => alarm.Due <= target).MinBy(alarm => alarm.Due);
            Volatile.Write(ref ticks, Math.Max(ticks, next?.Due ?? target));
            next?.Change(next.Period > TimeSpan.Zero ? next.Period : Timeout.InfiniteTimeSpan, next.Period);
            return next?.Ring;
        }
    }

    private sealed class Alarm(ManualTime time, Action ring) : ITimer
    {
        private bool disposed;

        public Action Ring => ring;
        public long Due { get; private set; }
        public TimeSpan Period { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (time.gate)
            {
                time.alarms.Remove(this);
                (Due, Period) = (time.ticks + dueTime.Ticks, period);
                if (!disposed && dueTime != Timeout.InfiniteTimeSpan)
                {
                    time.alarms.Add(this);
                    foreach (var watch in time.watches.Where(watch => watch.Due == Due).ToList())
                    {
                        time.watches.Remove(watch);
                        watch.Set.TrySetResult();
                    }
                }
                return !disposed;
            }
        }

        public void Dispose()
        {
            lock (time.gate)
            {
                disposed = true;
                time.alarms.Remove(this);
            }
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
