namespace Talvorn.Core.Tests;

internal sealed class ManualTime(double zoneHours = 0) : TimeProvider
{
    public static readonly DateTime NOON = new(2024, 3, 9, 12, 0, 0, DateTimeKind.Utc);

    public DateTime Now { get; set; } = NOON;

    public override TimeZoneInfo LocalTimeZone =>
        TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(zoneHours), null, null);

    public override DateTimeOffset GetUtcNow() => Now;

    public IDisposable Use() => DateTimePicker.Use(new DateTimePicker(this));
}
