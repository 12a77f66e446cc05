namespace Talvorn.Server;

/// <summary>Who is on a hub connection, as the checked token says. A ghost has no account.</summary>
internal sealed record Caller(Guid Id, AccountData? Account, string Connection, string Url)
{
    public bool IsGhost => Account is null;
}
