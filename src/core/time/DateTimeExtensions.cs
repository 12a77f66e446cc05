namespace Talvorn.Core;

/// <summary>Conversions for display, by the device's offset now and not the one in force at the date.</summary>
public static class DateTimeExtensions
{
    public static DateTime GetLocalTime(this DateTime utc) =>
        Shift(utc, DateTimePicker.LocalOffset, DateTimeKind.Local);

    public static DateTime GetUtcTime(this DateTime local) =>
        Shift(local, -DateTimePicker.LocalOffset, DateTimeKind.Utc);

    // The minimum and maximum dates stand for "never", so they must not overflow.
    private static DateTime Shift(DateTime time, TimeSpan offset, DateTimeKind kind) =>
        new(Math.Clamp(time.Ticks + offset.Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), kind);
}
