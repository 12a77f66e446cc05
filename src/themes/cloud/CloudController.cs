/*
 * Drives the cloud panel: it lists the themes on the device or in the linked account and turns a
 * click on a row into an upload or a download. Initialize must run first, since it sets the
 * manager, client and backup that the handlers use and ties the handlers to the panel. A remote
 * listing or a transfer runs from Wait, which puts up the loading screen, through the client's
 * callbacks to EndWait, which takes it down and turns a raw error into a dialog.
 */
using System.IO;
using EngineEx;
using Quillet2;
using Quillet2.Requests;
using Quillet2.Responses;
using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Themes;

/// <summary>
/// Backs the player's themes up to their cloud account and brings them back. Every failure is shown; a download is
/// stored only once it has been checked as a package.
/// </summary>
public sealed class CloudController(CloudPanel view) : Component
{
    private readonly ILogger logger = Logger.Factory.Create(nameof(CloudController));
    private ThemeManager themeManager = null!;
    private QuilletClient quilletClient = null!;
    private CloudBackup backup = null!;
    private LoadingScreen? currentLoadingScreen;
    private Action close = () => { };
    private Action<string> onStored = _ => { };

    public IReadOnlyList<CloudData> itemData => view.scroller.Items;

    /// <summary>
    /// Passes an empty close action and no store callback, so the close button and the last step of
    /// OnBack do nothing after this overload.
    /// </summary>
    [Inject]
    public void Initialize(ThemeManager manager, QuilletClient client) => Initialize(manager, client, () => { });

    /// <param name="onPackageStored">Told the path of each package that a download has stored, new or replaced.</param>
    public void Initialize(ThemeManager manager, QuilletClient client, Action onClickClose, Action<string>? onPackageStored = null)
    {
        (themeManager, quilletClient, backup) = (manager, client, new CloudBackup(manager));
        close = onClickClose;
        onStored = onPackageStored ?? (_ => { });
        view.buttonClose.SetListener(onClickClose);
        view.buttonLink.SetListener(LinkAccount);
        view.buttonUnlink.SetListener(OnClickUnlink);
        view.tabs[0].SetListener((_, isOn) => OnTabLocal(isOn));
        view.tabs[1].SetListener((_, isOn) => OnTabRemote(isOn));
        view.tabs[0].Check(true);
        OnTabLocal(true);
        RefreshLink();
    }

    /// <summary>A row's caption and its one action, upload for a local theme and download for a remote file.</summary>
    public void Fill(ListRow row, CloudData data)
    {
        row.Set(data.Name, note: data.Size, action: data.IsLocal ? L.Captions.UPLOAD : L.Captions.DOWNLOAD);
        // The listener captures this data, so a row filled again for another entry needs a new
        // one, or its button would act on the old entry.
        row.Action.SetListener(() =>
        {
            if (data.IsLocal)
                OnClickUpload(data);
            else
                OnClickDownload(data);
        });
    }

    public void OnTabLocal(bool isOn)
    {
        if (!isOn)
            return;
        view.scroller.Reload(themeManager.GetDashBoard(true)
            .GetCompatibleThemes(true, true, ConstantCompatibility.PLAYING_CARDS).Select(CloudData.Create));
    }

    public void OnTabRemote(bool isOn)
    {
        if (!isOn || !quilletClient.IsAuthorized)
            return;
        Wait(L.Loading.LOADING, false);
        quilletClient.ListFolder(CloudBackup.REMOTE_FOLDER, false, false, false, (_, list) =>
        {
            // A missing list counts as an empty folder. Install repeats the IsThemeFile test, so
            // names it would refuse, such as "a.txt", get no row here.
            view.scroller.Reload((list?.entries ?? []).Where(CloudBackup.IsThemeFile).Select(CloudData.Create));
            EndWait(null);
        }, (_, error) =>
        {
            // An error like 'HTTP/1.1 409 Conflict -- {"error_summary": "path/not_found/"}' yields
            // the tag "not_found", so the list is emptied and no dialog appears.
            logger.Trace("List Folder Failed");
            view.scroller.Reload([]);
            // An account that never backed anything up has no themes folder yet: its cloud is empty, not broken.
            EndWait(CloudFailure.Of(error) == CloudFault.NotFound ? null : error);
        });
    }

    public void OnClickUpload(CloudData data)
    {
        if (data.LocalData is not { } theme)
            return;
        if (!quilletClient.IsAuthorized)
        {
            AskToLink(L.Captions.CLOUD_LINK_FIRST);
            return;
        }
        Wait(L.Loading.UPLOADING, true);
        // RemotePath keeps just the last part of the bundle path, so "themes\a.set" goes to
        // "/UserData/Themes/a.set", and the overwrite mode lets a later upload replace it.
        quilletClient.Upload(theme.bundlePath, CloudBackup.RemotePath(theme), UploadModeEnum.overwrite, "", false, "", false,
            (_, _) => EndWait(null), (_, percent) => Progress(percent), (_, error) => EndWait(error));
    }

    public void OnClickDownload(CloudData data)
    {
        if (data.RemoteData is not { } entry || !CloudBackup.IsThemeFile(entry))
            return;
        Wait(L.Loading.DOWNLOADING, true);
        // PrepareDownload is evaluated before the transfer starts, so the folder exists and no
        // leftover "d.set" can be taken for this download.
        quilletClient.Download(entry.path_display, backup.PrepareDownload(), DownloadTypeEnum.Path, true, false,
            (_, path) =>
            {
                logger.Trace(path);
                // Runs while the loading screen is still up, so OnBack stays blocked until the
                // package is stored or refused. Install reads DownloadPath, not the path passed in
                // here, and deletes that file either way.
                var refusal = backup.Install(entry);
                // Null even after a refusal, which is already a sentence for the player, while
                // EndWait expects the client's raw text to classify.
                EndWait(null);
                if (refusal is not null)
                    Show(refusal);
                else
                    onStored(backup.Target(entry));
            },
            (_, percent) => Progress(percent), (_, _) => { },
            (_, error) =>
            {
                // Install, which otherwise removes the file, does not run on this path.
                File.Delete(backup.DownloadPath);
                EndWait(error);
            });
    }

    /// <summary>Opens the store's page, or where no browser takes it, shows its address to open by hand.</summary>
    public void LinkAccount()
    {
        view.authInput.Text = "";
        view.pageAddress = "";
        view.authDialog.IsActive = true;
        view.buttonAuthCancel.SetListener(() => view.authDialog.IsActive = false);
        view.buttonAuthOK.SetListener(() =>
        {
            var code = view.authInput.Text.Trim();
            view.authDialog.IsActive = false;
            if (code.Length == 0)
                return;
            quilletClient.GetToken(code, (_, _) =>
            {
                logger.Trace("Successfully linked to the cloud");
                RefreshLink();
            }, (_, error) =>
            {
                logger.Error(error);
                // Two faults that say nothing about the code keep their own sentence. A 401
                // without a known tag would be Unlinked and ask to link again, so here it is told
                // as a refused code.
                var fault = CloudFailure.Of(error);
                Show(fault is CloudFault.Unreachable or CloudFault.Busy ? CloudFailure.Sentence(fault) : L.Captions.CLOUD_CODE_REFUSED);
            });
        });
        if (!quilletClient.Authorize())
            view.pageAddress = quilletClient.AuthorizationAddress;
    }

    /// <summary>The back key: nothing while a transfer runs, else the open dialog or the linking sheet closes, else the panel.</summary>
    public void OnBack()
    {
        if (view.loadingScreenContainer.Children.Count > 0)
            return;
        if (view.modalDialogContainer.Subtree().OfType<ModalDialog>().FirstOrDefault() is { } dialog)
            dialog.Close();
        else if (view.authDialog.IsActive)
            view.authDialog.IsActive = false;
        else
            close();
    }

    public void OnClickUnlink()
    {
        quilletClient.RevokeToken(_ => { });
        RefreshLink();
    }

    private void RefreshLink()
    {
        view.buttonUnlink.button!.IsActive = quilletClient.IsAuthorized;
        view.buttonLink.button!.IsActive = !quilletClient.IsAuthorized;
    }

    private void Wait(string message, bool withProgress)
    {
        // The field holds one screen, so each Wait needs its EndWait before the next; a screen
        // left in the container would keep OnBack blocked.
        currentLoadingScreen = LoadingScreen.Load(view.loadingScreenContainer, true, withProgress);
        currentLoadingScreen.Message = message;
    }

    private void Progress(float percent)
    {
        if (currentLoadingScreen is not null)
            currentLoadingScreen.Percent = percent;
    }

    private void EndWait(string? error)
    {
        currentLoadingScreen?.Close();
        currentLoadingScreen = null;
        if (error is null)
            return;
        logger.Error(error);
        // The var pattern matches any value and just names the fault for both branches; a plain
        // 401 gives Unlinked and offers LinkAccount instead of a bare message.
        if (CloudFailure.Of(error) is var fault && fault == CloudFault.Unlinked)
            AskToLink(L.Captions.CLOUD_LINK_AGAIN);
        else
            Show(CloudFailure.Sentence(fault));
    }

    private void AskToLink(string question) => StudioDialogs.Ask(view.modalDialogContainer, question, LinkAccount);

    private void Show(string text) => StudioDialogs.Refuse(view.modalDialogContainer, text);
}
