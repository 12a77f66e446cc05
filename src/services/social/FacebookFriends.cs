namespace Talvorn.Services;

/// <summary>One page of the graph's friend list; only <c>data</c> is read, and no cursor is followed.</summary>
public sealed record FacebookFriends(FacebookFriend[]? data, Paging? paging, Summary? summary);

public sealed record FacebookFriend(string id, string? name)
{
    public long GetIdAsLong() => long.Parse(id, System.Globalization.CultureInfo.InvariantCulture);
}

public sealed record Paging(Cursors? cursors);

public sealed record Cursors(string? before, string? after);

public sealed record Summary(int total_count);
