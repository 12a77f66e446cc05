using System.Threading;

namespace Talvorn.Core;

/// <summary>The one clock of game logic: a source of time, corrected by the offset to the game server.</summary>
/// <remarks>
/// The static members work on the ambient clock. That is the process's, unless the calling flow has its own through
/// <see cref="Use"/>, as a server or a second app in the same process must. Where many share the process, the
/// AppContext switch <c>Talvorn.DateTimePicker.ProcessClockIsReadOnly</c> makes setting the process's clock fail, so
/// that a flow without a clock of its own cannot move everyone else's.
/// </remarks>
public class DateTimePicker(TimeProvider source)
{
    private const string READ_ONLY_SWITCH = "Talvorn.DateTimePicker.ProcessClockIsReadOnly";

    private static readonly Slot processSlot = new(new DateTimePicker());
    private static readonly AsyncLocal<Slot?> flowSlot = new();

    private readonly TimeProvider source = source;
    private TimeSpan utcNowOffset;

    public DateTimePicker() : this(TimeProvider.System)
    {
    }

    public static DateTime UtcNow =>
        DateTime.SpecifyKind(Instance.PickUtcNow() + Instance.utcNowOffset, DateTimeKind.Utc);

    /// <summary>How far the device's local time is ahead of UTC now, from two readings of the clock.</summary>
    internal static TimeSpan LocalOffset
    {
        get
        {
            var local = Instance.source.GetLocalNow().DateTime;
            return local - Instance.source.GetUtcNow().UtcDateTime;
        }
    }

    private static Slot CurrentSlot => flowSlot.Value ?? processSlot;

    private static Slot WritableSlot =>
        CurrentSlot == processSlot && AppContext.TryGetSwitch(READ_ONLY_SWITCH, out var readOnly) && readOnly
            ? throw new InvalidOperationException("The process's game clock is shared here: set a clock of this flow's own, by Use.")
            : CurrentSlot;

    private static DateTimePicker Instance => CurrentSlot.Clock;

    /// <summary>Corrects the ambient clock so that it reads the server's time.</summary>
    public static void SetUtcOffset(DateTime serverUtcNow)
    {
        var clock = WritableSlot.Clock;
        clock.utcNowOffset = serverUtcNow - clock.PickUtcNow();
    }

    /// <summary>Replaces the ambient clock with one that starts uncorrected.</summary>
    public static void SetInstance(DateTimePicker dateTimePicker)
    {
        dateTimePicker.utcNowOffset = TimeSpan.Zero;
        WritableSlot.Clock = dateTimePicker;
    }

    /// <summary>Makes a clock, with its offset, ambient for the calling flow until the result is disposed.</summary>
    public static IDisposable Use(DateTimePicker dateTimePicker)
    {
        var scope = new Scope(flowSlot.Value);
        flowSlot.Value = new Slot(dateTimePicker);
        return scope;
    }

    protected virtual DateTime PickUtcNow() => source.GetUtcNow().UtcDateTime;

    private sealed class Slot(DateTimePicker clock)
    {
        public DateTimePicker Clock { get; set; } = clock;
    }

    private sealed class Scope(Slot? outer) : IDisposable
    {
        public void Dispose() => flowSlot.Value = outer;
    }
}
