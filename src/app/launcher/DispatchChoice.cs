namespace Talvorn.App;

/// <summary>What the dispatch records say of this build, and what the launcher shows for it.</summary>
public enum DispatchVerdict
{
    Run,
    NoRecords,
    LatestDisabled,
    UpdateAvailable,
    NoRecordForBuild,
    UnderMaintenance,
}

/// <param name="Record">The record to run with, or the one whose page the dialog opens.</param>
/// <param name="Window">A maintenance that is running, or one that is announced for a build that may run.</param>
public sealed record DispatchChoice(DispatchVerdict Verdict, Dispatch? Record = null, Maintenance? Window = null)
{
    /// <summary>Reads the answer's body; one that is empty or does not parse holds no records.</summary>
    public static Dispatch[] Read(string? body)
    {
        if (string.IsNullOrWhiteSpace(body))
            return [];
        try
        {
            return Json.Deserialize<Dispatch[]?>(body) ?? [];
        }
        catch (Exception failure) when (failure is Newtonsoft.Json.JsonException or ArgumentException or FormatException
            or InvalidCastException)
        {
            return [];
        }
    }

    public static DispatchChoice Choose(IReadOnlyList<Dispatch> records, int buildVersion, DateTime utcNow)
    {
        if (records.Count == 0)
            return new(DispatchVerdict.NoRecords);
        var current = records.FirstOrDefault(record => record.version == buildVersion);
        if (current is not { enabled: true })
        {
            // The earlier record wins a tie.
            var latest = records.Aggregate((best, next) => next.version > best.version ? next : best);
            return new(!latest.enabled ? DispatchVerdict.LatestDisabled
                : latest.version > buildVersion ? DispatchVerdict.UpdateAvailable
                : DispatchVerdict.NoRecordForBuild, latest);
        }
        var windows = current.maintenances ?? [];
        if (windows.FirstOrDefault(window => window.IsCurrent(utcNow)) is { } running)
            return new(DispatchVerdict.UnderMaintenance, current, running);
        var announced = windows.FirstOrDefault(window => window.IsAnnounced(utcNow) && window.endDateUtc >= utcNow);
        return new(DispatchVerdict.Run, current, announced);
    }

    /// <summary>The maintenance text: the start's and the end's year, month, day, hour and minute, in local time.</summary>
    public static string FormatMaintenance(Maintenance window)
    {
        var (start, end) = (window.startDateUtc.ToLocalTime(), window.endDateUtc.ToLocalTime());
        return string.Format(ScriptLocalization.Dialogs.FORMAT_SERVER_UNDER_MAINTENACE, start.Year, start.Month,
            start.Day, start.Hour, start.Minute, end.Year, end.Month, end.Day, end.Hour, end.Minute);
    }
}
