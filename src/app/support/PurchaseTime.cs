using System.Globalization;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.App;

/// <summary>Reads the time of a store purchase as the player typed it: a local date and a 12-hour clock.</summary>
public static class PurchaseTime
{
    public const int FIRST_YEAR = 2017;
    public const int LAST_YEAR = 9999;
    public const string OUT_OF_RANGE = "Dialogs/SUPPORT INVALID PURCHASE DATE";

    /// <summary>The purchase time in UTC, or the message of the first entry that is wrong.</summary>
    public static (DateTime? Utc, string? Refusal) Read(
        string year, string month, string day, string hour, string minute, bool isPm)
    {
        if (!Number(year, FIRST_YEAR, LAST_YEAR, out var y))
            return (null, L.Dialogs.SUPPORT_INVALID_PURCHASE_YEAR);
        if (!Number(month, 1, 12, out var m))
            return (null, L.Dialogs.SUPPORT_INVALID_PURCHASE_MONTH);
        if (!Number(day, 1, DateTime.DaysInMonth(y, m), out var d))
            return (null, L.Dialogs.SUPPORT_INVALID_PURCHASE_DAY);
        // A negative hour is refused before the afternoon's twelve would bring it into the day.
        if (!Number(hour, 0, 23, out var h) || ToDay(h, isPm) is < 0 or > 23)
            return (null, L.Dialogs.SUPPORT_INVALID_PURCHASE_HOUR);
        if (!Number(minute, 0, 59, out var min))
            return (null, L.Dialogs.SUPPORT_INVALID_PURCHASE_MINUTE);

        var local = new DateTime(y, m, d, ToDay(h, isPm), min, 0, DateTimeKind.Local);
        var utc = local.GetUtcTime();
        // Late on the calendar's last day, UTC may lie past its end, and the time would be recorded wrong.
        if (utc.GetLocalTime() != local)
            return (null, Localization.Get(OUT_OF_RANGE));
        return (utc, null);
    }

    /// <summary>Twelve in the morning is the first hour of the day; twelve in the afternoon stays twelve.</summary>
    public static int ToDay(int hour, bool isPm) => (hour, isPm) switch
    {
        (12, false) => 0,
        (12, true) => 12,
        (_, true) => hour + 12,
        _ => hour,
    };

    private static bool Number(string text, int min, int max, out int value) =>
        int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value)
        && value >= min && value <= max;
}
