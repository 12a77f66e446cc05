using System.Diagnostics;

namespace Talvorn.Net;

/// <summary>Opens an address in the device's browser.</summary>
public interface IBrowser
{
    void Open(string url);
}

/// <summary>The desktop's browser, through the system's handler of web addresses.</summary>
public sealed class SystemBrowser : IBrowser
{
    /// <summary>Only web addresses: the shell would run anything else that it is handed.</summary>
    public void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            throw new ArgumentException($"Not a web address: {url}", nameof(url));
        using var _ = Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true });
    }
}
