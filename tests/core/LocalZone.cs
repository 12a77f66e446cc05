namespace Talvorn.Core.Tests;

/// <summary>Tests that change the process's local time zone, which run apart from all others.</summary>
[CollectionDefinition(nameof(LocalZone), DisableParallelization = true)]
public sealed class LocalZoneCollection;

/// <summary>Sets the process's local time zone until it is disposed.</summary>
internal sealed class LocalZone : IDisposable
{
    /// <summary>A zone with summer time, one far east of UTC, one with a quarter hour, and one west of UTC.</summary>
    public static readonly string[] SAMPLES = ["America/New_York", "Asia/Seoul", "Pacific/Chatham", "America/Lima"];

    private readonly string? outer = Environment.GetEnvironmentVariable("TZ");

    private LocalZone(string zone)
    {
        Environment.SetEnvironmentVariable("TZ", zone);
        TimeZoneInfo.ClearCachedData();
        Assert.Equal(zone, TimeZoneInfo.Local.Id);
    }

    public static LocalZone Use(string zone) => new(zone);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("TZ", outer);
        TimeZoneInfo.ClearCachedData();
    }
}
