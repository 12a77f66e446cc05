using System.IO;
using System.Net.Http;
using Quillet2;
using Talvorn.Net;

namespace Talvorn.Themes.Tests;

/// <summary>A cloud client for a studio's panel, with a browser that opens nothing and a log that keeps nothing.</summary>
internal static class Clouds
{
    public sealed class NoBrowser : IBrowser
    {
        public List<string> Asked { get; } = [];

        public bool Open(string url)
        {
            Asked.Add(url);
            return false;
        }
    }

    private sealed class NoLog : ICloudLog
    {
        public void Write(string line) { }
    }

    /// <param name="host">The store's address; by default one where nothing answers.</param>
    public static QuilletClient Client(StudioApp app, string host = "http://127.0.0.1:9", IBrowser? browser = null)
    {
        var data = app.Store.Manager.PersistentDataPath;
        var web = new HttpWebRequests(new SocketsHttpHandler { UseProxy = false });
        return new QuilletClient(new CloudPlatform(web, browser ?? new NoBrowser(), new PictureHeaders(), new DiskFiles(data),
            new Standins.ProtectedSecrets(new Standins.SecretStore(Path.Combine(data, "Secrets"))), new NoLog(), TimeProvider.System))
        { authorizeAddress = host + "/oauth2/authorize", apiHost = host, contentHost = host };
    }
}
