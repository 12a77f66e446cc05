using System.Diagnostics;
using System.IO;
using System.Net.Http;
using System.Text.RegularExpressions;
using System.Threading;
using System.Threading.Tasks;
using EngineEx;
using Quillet2;
using Talvorn.Toolkit;

namespace Talvorn.Themes.Tests;

public sealed class CloudJourneyTests
{
    [Fact]
    public async Task A_theme_backed_up_deleted_and_restored_through_the_panel_comes_back_byte_for_byte()
    {
        using var server = new TestServer();
        using var app = new StudioApp();
        var theme = app.Store.Save("Cats");
        var original = File.ReadAllBytes(theme.bundlePath);
        var browser = new Clouds.NoBrowser();
        var client = Clouds.Client(app, server.Address.TrimEnd('/'), browser);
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
        cloud.OnClickUpload(Assert.Single(cloud.itemData)); // unlinked, so it asks to link first
        Assert.Equal(ScriptLocalization.Captions.CLOUD_LINK_FIRST, Dialog(panel)!.content.Text);
        app.Click(Dialog(panel)!.buttonYes);
        Assert.True(panel.authDialog.IsActive);
        Assert.Equal(client.AuthorizationAddress, Assert.Single(browser.Asked)); // no browser took it, so it is shown
        Assert.Equal(client.AuthorizationAddress, panel.pageAddress);
        app.Click(panel.buttonCopyAddress);
        Assert.Equal(client.AuthorizationAddress, app.Clipboard);
        panel.authInput.Text = code;
        app.Click(panel.buttonAuthOK);
        Run(app, client, () => client.IsAuthorized);
        Assert.True(panel.buttonUnlink.button!.IsActive); // linking refreshes the buttons

        cloud.OnTabRemote(true); // a new account has no themes folder yet
        Run(app, client, () => client.Pending == 0);
        Assert.Empty(cloud.itemData);
        Assert.Null(Dialog(panel));
        cloud.OnTabLocal(true);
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

        client.Token = "a token the store forgot";
        cloud.OnTabLocal(true);
        cloud.OnClickUpload(Assert.Single(cloud.itemData));
        Run(app, client, () => client.Pending == 0);
        Assert.Equal(ScriptLocalization.Captions.CLOUD_LINK_AGAIN, Dialog(panel)!.content.Text);
        app.Click(Dialog(panel)!.buttonNo);
        app.Click(panel.buttonClose);
        Assert.True(panel.IsDestroyed);
    }

    private static ModalDialog? Dialog(CloudPanel panel) => panel.modalDialogContainer.Subtree().OfType<ModalDialog>().FirstOrDefault();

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
