namespace Talvorn.Server;

/// <summary>The server's own time. A client in the same process has an offset, which must not come back here.</summary>
internal sealed class ServerClock(TimeProvider time)
{
    private readonly DateTimePicker picker = new(time);

    public DateTime UtcNow => time.GetUtcNow().UtcDateTime;

    /// <summary>Makes this the clock of <see cref="DateTimePicker"/> for the calling flow.</summary>
    public IDisposable Enter() => DateTimePicker.Use(picker);
}
