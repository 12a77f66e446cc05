using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;
using T = Talvorn.Toolkit.ScriptLocalization.Captions;

namespace Talvorn.Themes;

/// <summary>The cloud panel: the themes on the device or in the cloud, and the account's link.</summary>
public sealed class CloudPanel : Widget
{
    public UIButton buttonClose, buttonLink, buttonUnlink, buttonAuthOK, buttonAuthCancel, buttonCopyAddress;
    public UIRadio[] tabs;
    public RecyclingList<CloudData, ListRow> scroller;
    public TextField authInput;
    public readonly Widget authDialog, modalDialogContainer, loadingScreenContainer;
    private readonly Widget pageGuide;

    /// <summary>The store's page, shown for the player to open by hand where no browser opened it; empty otherwise.</summary>
    public string pageAddress
    {
        get;
        set
        {
            field = value;
            pageGuide.IsActive = value.Length > 0;
        }
    } = "";

    public CloudController Controller { get; }

    public CloudPanel()
    {
        Name = "Cloud";
        Controller = new CloudController(this);
        Add(Kit.Screen(Kit.Page(() => T.CLOUD_BACKUP, out buttonClose,
            Kit.Tabs([() => T.CLOUD_LOCAL, () => T.CLOUD_REMOTE], out tabs),
            Kit.List<CloudData>((row, data) => Controller.Fill(row, data), () => T.CLOUD_EMPTY, out scroller).Grow(),
            Kit.Row(Kit.SecondaryButton(() => T.CLOUD_LINK, out buttonLink).Grow(),
                Kit.SecondaryButton(() => T.CLOUD_UNLINK, out buttonUnlink).Grow()))));
        Add(authDialog = Kit.Sheet(() => T.CLOUD_LINK, out buttonAuthCancel,
            pageGuide = Kit.Column(Kit.Text(() => T.CLOUD_OPEN_PAGE), Kit.Note(() => Readable(pageAddress)),
                Kit.SecondaryButton(() => T.COPY_ADDRESS, out buttonCopyAddress)).Hidden(),
            Kit.Field(() => T.CLOUD_CODE, out authInput, maxLength: 200),
            Kit.PrimaryButton(() => L.OK, out buttonAuthOK)).Hidden());
        Add(Kit.Overlays(out modalDialogContainer, out loadingScreenContainer));
        Add(Controller);
        buttonCopyAddress.SetListener(() => Stage.Host.Clipboard = pageAddress);
    }

    // An address breaks into lines at its query's parts, never inside them.
    private static string Readable(string address) => address.Replace("?", "\n?").Replace("&", "\n&");
}
