namespace Talvorn.Net;

/// <summary>A window in which the service is down, announced to players from its notice date on.</summary>
public sealed class Maintenance
{
    public DateTime startDateUtc;
    public DateTime endDateUtc;
    public DateTime noticeDateUtc;

    public bool IsCurrent(DateTime utcNow) => startDateUtc <= utcNow && utcNow <= endDateUtc;

    public bool IsAnnounced(DateTime utcNow) => noticeDateUtc <= utcNow && utcNow <= startDateUtc;
}
