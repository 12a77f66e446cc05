namespace Talvorn.Core;

/// <summary>Conversions for display, by the device's offset now and not the one in force at the date.</summary>
public static class DateTimeExtensions
{
    public static DateTime GetLocalTime(this DateTime utc) =>
        Shift(utc, DateTimePicker.LocalOffset, DateTimeKind.Local);

    public static DateTime GetUtcTime(this DateTime local) =>
        Shift(local, -DateTimePicker.LocalOffset, DateTimeKind.Utc);

    // Whole minutes, halves to even, so that ticks between two readings of the clock do not count.
    // The minimum and maximum dates stand for "never", so they must not overflow.
    private static DateTime Shift(DateTime time, TimeSpan offset, DateTimeKind kind)
    {
        long ticks = TimeSpan.FromMinutes(Math.Round(offset.TotalMinutes, MidpointRounding.ToEven)).Ticks;
        return new(Math.Clamp(time.Ticks + ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), kind);
    }
}
