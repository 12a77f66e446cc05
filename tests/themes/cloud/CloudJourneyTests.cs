/*
 * Plays backup and restore through the cloud panel of the studio against a test server reached
 * over real sockets. A theme is saved, the client is linked with a code from SignUp, and the
 * package is uploaded, deleted or changed, and downloaded again. Nothing advances by itself: after
 * each action that needs the server, Run updates the client and steps the app until a condition
 * holds. BackedUpCats and DownloadTheBackup bundle these steps for the tests about a theme that is
 * open in the editor during the restore.
 */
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
        // Taken before the upload, as the reference for the restored file.
        var original = File.ReadAllBytes(theme.bundlePath);
        // Records the addresses it is asked to open and opens none, so the panel has to fall back
        // on showing the address.
        var browser = new Clouds.NoBrowser();
        var client = Clouds.Client(app, server.Address.TrimEnd('/'), browser);
        var panel = app.Controller.OpenCloud(client);
        var cloud = panel.Controller;
        Assert.False(panel.buttonUnlink.button!.IsActive);

        // The account is made by a direct request to the server, as a user would do on its page;
        // the client only ever gets the code.
        var code = await SignUp(server, "mira");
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
        // The code is exchanged for a token over the network, so the click alone does not link the
        // client.
        Run(app, client, () => client.IsAuthorized);
        Assert.True(panel.buttonUnlink.button!.IsActive); // linking refreshes the buttons

        cloud.OnTabRemote(true); // a new account has no themes folder yet
        Run(app, client, () => client.Pending == 0);
        Assert.Empty(cloud.itemData);
        Assert.Null(Dialog(panel));
        // itemData follows the open tab, so the local list must be back before the theme can be
        // picked for upload.
        cloud.OnTabLocal(true);
        cloud.OnClickUpload(Assert.Single(cloud.itemData));
        Run(app, client, () => client.Pending == 0);
        // With the local file gone, the file found at the end can only come from the download.
        app.Store.Manager.DeleteTheme(theme);
        cloud.OnTabRemote(true);
        Run(app, client, () => client.Pending == 0);
        var remote = Assert.Single(cloud.itemData);
        Assert.Equal("Cats", remote.Name);
        cloud.OnClickDownload(remote);
        Run(app, client, () => client.Pending == 0);

        // A restore that went well opens no dialog.
        Assert.Empty(panel.modalDialogContainer.Children);
        Assert.Equal(original, File.ReadAllBytes(theme.bundlePath));
        Assert.True(app.Store.Manager.ExistsTheme("Cats.set"));

        // The client still takes itself for linked; only the server's refusal of the upload
        // reveals that the token is no good.
        client.Token = "a token the store forgot";
        cloud.OnTabLocal(true);
        cloud.OnClickUpload(Assert.Single(cloud.itemData));
        Run(app, client, () => client.Pending == 0);
        Assert.Equal(ScriptLocalization.Captions.CLOUD_LINK_AGAIN, Dialog(panel)!.content.Text);
        app.Click(Dialog(panel)!.buttonNo);
        app.Click(panel.buttonClose);
        Assert.True(panel.IsDestroyed);
    }

    [Fact]
    public async Task A_restore_of_the_theme_open_in_the_studio_opens_it_again_so_that_the_next_save_keeps_what_was_restored()
    {
        using var server = new TestServer();
        using var app = new StudioApp();
        var (theme, client) = await BackedUpCats(server, app);

        app.Controller.OnThemeOpened(theme);
        Picture(app, 1);
        // Now the device has the slots 0 and 1 while the backup has only 0, so the two can be told
        // apart after the restore.
        Save(app);
        Assert.Equal([0, 1], Slots(app.Store.Manager.ReadMeta(new FileInfo(theme.bundlePath))));

        var panel = DownloadTheBackup(app, client);

        // The editor must have loaded the restored package: slot 1 is gone from the theme, and its
        // thumbnail with it.
        Assert.Equal([0], Slots(app.Editor.CurrentTheme!));
        Assert.Single(app.Editor.ReadThumbsAll());
        Assert.False(app.Controller.IsModified);
        app.Click(panel.buttonClose);
        // If the editor still worked on its old state, this save would bring slot 1 back and store
        // 0, 1 and 2.
        Picture(app, 2);
        Save(app);
        Assert.Equal([0, 2], Slots(app.Store.Manager.ReadMeta(new FileInfo(theme.bundlePath))));
    }

    [Fact]
    public async Task A_restore_that_takes_the_name_of_a_new_theme_open_in_the_studio_opens_the_restored_one_in_its_place()
    {
        using var server = new TestServer();
        using var app = new StudioApp();
        var (theme, client) = await BackedUpCats(server, app);
        // The file is deleted without the manager, so the dashboard is asked for anew before the
        // name is used again.
        File.Delete(theme.bundlePath);
        app.Store.Manager.GetDashBoard(true);

        app.CreateTheme("Cats"); // nothing of that name is stored now
        // This picture is not saved. The restored theme takes the place of the new one, so it must
        // not turn up later.
        Picture(app, 1);
        var panel = DownloadTheBackup(app, client);

        Assert.Equal([0], Slots(app.Editor.CurrentTheme!));
        Assert.False(app.Controller.IsModified);
        app.Click(panel.buttonClose);
        Picture(app, 2);
        Save(app);
        // Slot 0 comes from the backup and slot 2 from the edit after it; keeping the new theme
        // would have given 1 and 2.
        Assert.Equal([0, 2], Slots(app.Store.Manager.ReadMeta(new FileInfo(theme.bundlePath))));
    }

    /// <summary>
    /// Sorted, so the assertions do not depend on the order in which pictures were added.
    /// </summary>
    private static List<int> Slots(Theme theme) => [.. theme.images.Select(image => image.index).Order()];

    private static void Picture(StudioApp app, int slot)
    {
        using var picture = new Texture(640, 480);
        picture.Fill(new Color(0, 0, 1, 1));
        app.Editor.AddOrUpdateImage(slot, picture);
    }

    /// <summary>
    /// Saves through the menu as a user does. The save needs some frames to finish, and the last
    /// line makes sure it did, so later checks read the new file.
    /// </summary>
    private static void Save(StudioApp app)
    {
        app.Click(app.View.buttonMenu);
        app.Click(app.View.buttonSave);
        app.Step(5);
        Assert.False(app.Controller.IsModified);
    }

    /// <summary>A new account at the store's page, and the code that the page shows for it.</summary>
    private static async Task<string> SignUp(TestServer server, string name)
    {
        // The fields the sign-up form of the page would send.
        using var form = new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["client_id"] = "talvorn",
            ["disable_signup"] = "false",
            ["name"] = name,
            ["password"] = $"password-{name}",
            ["action"] = "signup",
        });
        using var answer = await server.Http.PostAsync("oauth2/authorize", form);
        // The code is cut out of the HTML of the answer, between the tags of the element with the
        // id code.
        return Regex.Match(await answer.Content.ReadAsStringAsync(), "<code id=\"code\">([^<]+)</code>").Groups[1].Value;
    }

    /// <summary>
    /// Null when no dialog is open, which the tests use to check that nothing was reported.
    /// </summary>
    private static ModalDialog? Dialog(CloudPanel panel) => panel.modalDialogContainer.Subtree().OfType<ModalDialog>().FirstOrDefault();

    // Real time runs only so that the sockets can answer; the frames are stepped by hand.
    private static void Run(StudioApp app, QuilletClient client, Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        // At least three frames run even if the condition holds at once, as Pending == 0 may
        // before a request has got under way.
        for (var frame = 0; !done() || frame < 3; frame++)
        {
            // Without this limit a lost answer would hang the test run.
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "The cloud never answered.");
            client.Update();
            app.Step();
            Thread.Sleep(1);
        }
        // The client gets three more updates after the condition holds, while the app is not
        // stepped again.
        for (var frame = 0; frame < 3; frame++)
            client.Update();
    }

    /// <summary>A theme "Cats" of the picture 0 alone, stored on the device and backed up to a new account.</summary>
    private static async Task<(Theme Theme, QuilletClient Client)> BackedUpCats(TestServer server, StudioApp app)
    {
        var theme = app.Store.Save("Cats");
        var client = Clouds.Client(app, server.Address.TrimEnd('/'));
        // Links the client without the panel. Both callbacks are empty because the next line
        // watches the result itself.
        client.GetToken(await SignUp(server, "mira"), (_, _) => { }, (_, _) => { });
        Run(app, client, () => client.IsAuthorized);
        var panel = app.Controller.OpenCloud(client);
        panel.Controller.OnClickUpload(Assert.Single(panel.Controller.itemData));
        Run(app, client, () => client.Pending == 0);
        // Closed here, so each test opens a panel of its own for the download.
        app.Click(panel.buttonClose);
        return (theme, client);
    }

    /// <summary>Opens the cloud panel and downloads the one backup there, leaving the panel open.</summary>
    private static CloudPanel DownloadTheBackup(StudioApp app, QuilletClient client)
    {
        var panel = app.Controller.OpenCloud(client);
        panel.Controller.OnTabRemote(true);
        Run(app, client, () => client.Pending == 0);
        // Single also checks that the account holds exactly one backup.
        panel.Controller.OnClickDownload(Assert.Single(panel.Controller.itemData));
        Run(app, client, () => client.Pending == 0);
        return panel;
    }
}
