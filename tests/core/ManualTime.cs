namespace Talvorn.Core.Tests;

internal sealed class ManualTime(double zoneHours = 0) : TimeProvider
{
    public static readonly DateTime NOON = new(2024, 3, 9, 12, 0, 0, DateTimeKind.Utc);

    public DateTime Now { get; set; } = NOON;

    /// <summary>How far the clock moves on each reading, as a real one does between two.</summary>
    public long TicksPerReading { get; init; }

    public override TimeZoneInfo LocalTimeZone =>
        TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(zoneHours), null, null);

    public override DateTimeOffset GetUtcNow()
    {
        var now = Now;
        Now = now.AddTicks(TicksPerReading);
        return now;
    }

    public IDisposable Use() => DateTimePicker.Use(new DateTimePicker(this));
}
