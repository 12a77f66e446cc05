using System.Diagnostics;

namespace Talvorn.Net;

/// <summary>Opens an address in the device's browser.</summary>
public interface IBrowser
{
    /// <returns>Whether a browser took the address, so that the caller can show it where none did.</returns>
    bool Open(string url);
}

/// <summary>The desktop's browser, through the system's handler of web addresses.</summary>
public sealed class SystemBrowser : IBrowser
{
    /// <summary>Only web addresses: the shell would run anything else that it is handed.</summary>
    public bool Open(string url)
    {
        using var started = Process.Start(new ProcessStartInfo(WebAddress(url)) { UseShellExecute = true });
        return started is not null;
    }

    /// <exception cref="ArgumentException">The address is not an http or https one.</exception>
    public static string WebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address.AbsoluteUri
            : throw new ArgumentException($"Not a web address: {url}", nameof(url));
}
