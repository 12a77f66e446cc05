namespace Talvorn.Standins;

/// <summary>The browser as the window opens it, which, unlike a started process, tells whether one took the address.</summary>
internal sealed class WindowBrowser(Stage stage) : IBrowser
{
    public bool Open(string url) => stage.Host.OpenUrl(SystemBrowser.WebAddress(url));
}
