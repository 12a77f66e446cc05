using System.Diagnostics;
using System.IO;
using System.Net.Http;
using System.Text.RegularExpressions;
using System.Threading;
using System.Threading.Tasks;
using Quillet2;
using Talvorn.Net;

namespace Talvorn.Themes.Tests;

public sealed class CloudJourneyTests
{
    private sealed class NoBrowser : IBrowser
    {
        public void Open(string url) { }
    }

    private sealed class NoLog : ICloudLog
    {
        public void Write(string line) { }
    }

    [Fact]
    public async Task A_theme_backed_up_deleted_and_restored_through_the_panel_comes_back_byte_for_byte()
    {
        using var server = new TestServer();
        using var app = new StudioApp();
        var theme = app.Store.Save("Cats");
        var original = File.ReadAllBytes(theme.bundlePath);
        using var web = new HttpWebRequests(new SocketsHttpHandler { UseProxy = false });
        var host = server.Address.TrimEnd('/');
        var client = new QuilletClient(new CloudPlatform(web, new NoBrowser(), new PictureHeaders(),
            new DiskFiles(app.Store.Manager.PersistentDataPath), new Standins.ProtectedSecrets(new Standins.SecretStore(Path.Combine(app.Store.Manager.PersistentDataPath, "Secrets"))),
            new NoLog(), TimeProvider.System))
        { authorizeAddress = host + "/oauth2/authorize", apiHost = host, contentHost = host };
        var panel = app.Controller.OpenCloud(client);
        var cloud = panel.Controller;
        Assert.False(panel.buttonUnlink.button!.IsActive);

        using var form = new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["client_id"] = "talvorn",
            ["disable_signup"] = "false",
            ["name"] = "mira",
            ["password"] = "password-mira",
            ["action"] = "signup",
        });
        using var answer = await server.Http.PostAsync("oauth2/authorize", form);
        var code = Regex.Match(await answer.Content.ReadAsStringAsync(), "<code id=\"code\">([^<]+)</code>").Groups[1].Value;
        cloud.LinkAccount();
        panel.authInput.Text = code;
        app.Click(panel.buttonAuthOK);
        Run(app, client, () => client.IsAuthorized);
        Assert.True(panel.buttonUnlink.button!.IsActive); // linking refreshes the buttons

        cloud.OnClickUpload(Assert.Single(cloud.itemData));
        Run(app, client, () => client.Pending == 0);
        app.Store.Manager.DeleteTheme(theme);
        cloud.OnTabRemote(true);
        Run(app, client, () => client.Pending == 0);
        var remote = Assert.Single(cloud.itemData);
        Assert.Equal("Cats", remote.Name);
        cloud.OnClickDownload(remote);
        Run(app, client, () => client.Pending == 0);

        Assert.Empty(panel.modalDialogContainer.Children);
        Assert.Equal(original, File.ReadAllBytes(theme.bundlePath));
        Assert.True(app.Store.Manager.ExistsTheme("Cats.set"));
        app.Click(panel.buttonClose);
        Assert.True(panel.IsDestroyed);
    }

    // Real time runs only so that the sockets can answer; the frames are stepped by hand.
    private static void Run(StudioApp app, QuilletClient client, Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        for (var frame = 0; !done() || frame < 3; frame++)
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "The cloud never answered.");
            client.Update();
            app.Step();
            Thread.Sleep(1);
        }
        for (var frame = 0; frame < 3; frame++)
            client.Update();
    }
}
