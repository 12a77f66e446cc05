namespace Talvorn.App;

/// <summary>
/// Where the app may send its credential to join a table: the hosts of the dispatch record and of the settings. An
/// invitation is another player's words, so its table's hub address is checked against them.
/// </summary>
public sealed class HubHosts(Dispatch dispatch, IReadOnlyList<string> settingHosts)
{
    public bool IsTrusted(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttps || address.Scheme == Uri.UriSchemeHttp)
        && Hosts().Contains(address.Host, StringComparer.OrdinalIgnoreCase);

    private IEnumerable<string> Hosts() =>
        new[] { dispatch.api, dispatch.presence, dispatch.matchMaker }
            .Select(url => Uri.TryCreate(url, UriKind.Absolute, out var address) ? address.Host : "")
            .Where(host => host != "").Concat(settingHosts);
}
