/*
 * Runs the theme studio scene, from its buttons to the store. The constructor attaches the panel
 * controllers; Initialize must follow before a button can work, since it sets the services and the
 * listeners. Opening copies a package into a working area, edits go there through ThemeEditor, and
 * a save through ThemeSaver carries them back to the store. New, opened and deleted themes end in
 * OnClickBackToHome, which picks the slot list or the guide by ThemeEditor.CurrentTheme and
 * refreshes the menu. Two flags in ThemeEditor decide whether Save is offered and whether leaving
 * asks first.
 */
using System.IO;
using EngineEx;
using Talvorn.Net;
using Talvorn.Services;
using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Themes;

/// <summary>
/// The studio's behaviour: creating, opening, saving and deleting a theme, its slots and its card mapping. Work
/// that would be lost (New, Open, leaving) first asks whether to save it.
/// </summary>
public sealed partial class StudioController : Component
{
    public readonly StudioView view;
    private ThemeManager themeManager = null!;
    private Repository repository = null!;
    private IPicturePicker? picker;
    private PauseManager? pauseManager;
    private IStoryPoster? poster;
    private AppType appType;
    private ThemeSaver saver = null!;
    private CardMapping mapping = null!;

    /// <summary>The controllers of the image editor, the image view and the fan-art panel, each on its panel.</summary>
    public readonly SkinEdit skinEditor;
    public readonly SkinView skinViewer;
    public readonly FanArtController fanArtController;

    public StudioController(StudioView view)
    {
        this.view = view;
        var blank = Resources.Require<Texture>("Studio/DefaultCard");
        skinEditor = view.skinEdit.Add(new SkinEdit(view.skinEdit, ThemeEditor, view.modalDialogContainer, blank, blank));
        skinViewer = view.skinView.Add(new SkinView(view.skinView, ThemeEditor));
        fanArtController = view.fanArt.Add(new FanArtController(view.fanArt, view.modalDialogContainer,
            view.loadingScreenContainer));
    }

    /// <summary>
    /// Property initialisers run before the constructor body, so the panel controllers can already
    /// be given this editor. Its store work throws until Initialize hands it the manager.
    /// </summary>
    public ThemeEditor ThemeEditor { get; } = ThemeEditor.FromResources();

    [Inject]
    public void Initialize(ThemeManager manager, Repository repo, StudioConfig? config = null, IPicturePicker? picturePicker = null,
        PauseManager? pause = null, SocialFactory? social = null, AppType app = AppType.TALVORN, Quillet2.QuilletClient? cloud = null)
    {
        (themeManager, repository, picker, pauseManager, appType) = (manager, repo, picturePicker, pause, app);
        poster = SocialStoryPoster.For(social);
        // Setting either flag to true calls RefreshMenu, which brings up Save. ClearFlags calls
        // nothing back, so code that clears the flags has to refresh the menu itself.
        ThemeEditor.Initialize(manager, RefreshMenu, RefreshMenu);
        saver = new ThemeSaver(ThemeEditor, manager);
        mapping = new CardMapping(ThemeEditor);
        view.buttonMenu.SetListener(() => view.menu.IsActive = !view.menu.IsActive);
        view.buttonNew.SetListener(OnClickNew);
        view.buttonOpen.SetListener(OnClickOpen);
        view.buttonSave.SetListener(OnClickSave);
        view.buttonDelete.SetListener(OnClickDelete);
        view.buttonBuildPlayingCards.SetListener(OnClickBuildPlayingCards);
        view.buttonExportFanArt.SetListener(OnClickConvertFanArt);
        view.buttonClose.SetListener(OnClickEscape);
        view.buttonNewClose.SetListener(() => view.newTheme.IsActive = false);
        view.buttonNewOK.SetListener(OnClickNewOk);
        view.buttonBuilderBack.SetListener(OnClickBuilderBack);
        view.buttonSelectAll.SetListener(OnClickSelectAll);
        for (var k = 0; k < view.buttonSuits.Length; k++)
        {
            // Declared inside the loop so that each listener keeps its own suit; a captured k
            // would have reached its final value, 4, by the time of a click.
            var suit = SuitSorter.SortedMajorSuit(k);
            view.buttonSuits[k].SetListener(() => OnClickSuit(suit));
        }
        view.buttonChooserCancel.SetListener(() => chooserCancel());
        MusicPlayer.Instance.Stop();
        view.buttonCloud.IsInteractive = cloud is not null;
        view.buttonCloud.SetListener(() => OpenCloud(cloud!));
        if (config is { IsOpeningBack: true, Theme: { } theme })
            OnThemeOpened(theme);
        RefreshMenu();
    }

    /// <summary>The cloud panel over the studio; its Close takes it away again.</summary>
    public CloudPanel OpenCloud(Quillet2.QuilletClient cloud)
    {
        view.menu.IsActive = false;
        var panel = view.Root.Add(new CloudPanel());
        panel.Controller.Initialize(themeManager, cloud, panel.Destroy, OnPackageStored);
        return panel;
    }

    /// <summary>
    /// A download stored as the open theme's package opens the theme again from the store: the working copy shows what
    /// was there before (or a new theme of that name that was never stored), and saving it would undo the restore.
    /// Unsaved edits go with it: the player chose the backup.
    /// </summary>
    public void OnPackageStored(string bundlePath)
    {
        // Full paths are compared, so a relative and an absolute spelling of one package match.
        // With no theme open nothing happens.
        if (ThemeEditor.CurrentTheme is { } open && Path.GetFullPath(open.bundlePath) == Path.GetFullPath(bundlePath))
            OnThemeOpened(themeManager.ReadMeta(new FileInfo(bundlePath)));
    }

    /// <summary>
    /// Either flag makes a save worthwhile, but only AtlasIsModified makes ThemeSaver rebuild the
    /// atlas before storing.
    /// </summary>
    public bool IsModified => ThemeEditor.ThemeIsModified || ThemeEditor.AtlasIsModified;

    public void OnClickNew()
    {
        view.menu.IsActive = false;
        AskToSave(() =>
        {
            view.inputFieldName.Text = "";
            view.newTheme.IsActive = true;
        });
    }

    public void OnClickOpen()
    {
        view.menu.IsActive = false;
        AskToSave(() => Scenes.Forward(Scenes.DASHBOARD, new DashBoardInitializer { action = DashBoardAction.Edit }));
    }

    public void OnClickNewOk()
    {
        var name = view.inputFieldName.Text;
        // A refused name returns before OnThemeCreated, so the New panel stays open with the typed
        // text for another try.
        if (StoreRoom.RefuseNew(themeManager, name) is { } refusal)
        {
            Refuse(refusal);
            return;
        }
        var theme = themeManager.CreateNewTheme(new PlayingCards
        {
            name = name,
            compatibility = ConstantCompatibility.PLAYING_CARDS,
            isSD = view.checkboxSDOnly.IsChecked,
        });
        OnThemeCreated(theme);
    }

    /// <summary>
    /// The stored package stays as it is until a save, because edits touch only the copy made here.
    /// The metadata is read from that copy, with the store's path passed along.
    /// </summary>
    public void OnThemeOpened(Theme theme)
    {
        themeManager.CopyThemeToWorkingArea(theme);
        OnThemeCreated(themeManager.ReadWorkingMeta(theme.bundlePath));
    }

    /// <summary>
    /// New and Open both end here. CurrentTheme must be set before OnClickBackToHome reads it, and
    /// the old theme's thumbnails and flags must be gone before the slots load and the menu
    /// refreshes.
    /// </summary>
    private void OnThemeCreated(PlayingCards theme)
    {
        view.newTheme.IsActive = false;
        ThemeEditor.ForgetThumbs();
        ThemeEditor.CurrentTheme = theme;
        ThemeEditor.ClearFlags();
        view.themeName = theme.name;
        OnClickBackToHome();
    }

    /// <summary>The home slot list, whatever was shown before, at the row of the cell the player came from.</summary>
    public void OnClickBackToHome(SkinBindingData? cell = null)
    {
        view.playingCardsBuilder.IsActive = view.skinEdit.IsActive = view.skinView.IsActive = false;
        view.skinList.IsActive = ThemeEditor.CurrentTheme is not null;
        view.guide.IsActive = ThemeEditor.CurrentTheme is null;
        if (ThemeEditor.CurrentTheme is not null)
            LoadSlots(SkinListType.ThemeHome, OnClickEmptyCell, OnClickOccupiedCell, cell);
        RefreshMenu();
    }

    public void OnClickSave()
    {
        view.menu.IsActive = false;
        StartSave(null);
    }

    public void OnClickDelete()
    {
        view.menu.IsActive = false;
        StudioDialogs.Ask(view.modalDialogContainer, L.Dialogs.CONFIRM_DELETE, OnClickDeleteOK);
    }

    public void OnClickDeleteOK()
    {
        // Leaves CurrentTheme null, so the guide comes back, and the empty name below returns the
        // heading to its general text. With no theme open this would throw; RefreshMenu shows
        // Delete only for a theme with images.
        ThemeEditor.DeleteCurrentTheme();
        ThemeEditor.ClearFlags();
        themeManager.GetDashBoard(true);
        view.themeName = "";
        OnClickBackToHome();
    }

    public void OnClickEscape()
    {
        view.menu.IsActive = false;
        // Close deletes the working copy, so it runs only when nothing is unsaved, after No, or
        // after a save without failure. A failed save stays in the studio with the edits.
        AskToSave(Close);
    }

    public void Close()
    {
        themeManager.DeleteWorkingArea();
        Scenes.Back();
    }

    /// <summary>
    /// A null theme fails each pattern, so all four buttons are hidden. A theme with no images and
    /// both flags off hides Delete and Save too; the first edit that raises a flag brings Save
    /// back. Fan art needs mapped cards and one particular app type.
    /// </summary>
    public void RefreshMenu()
    {
        var theme = ThemeEditor.CurrentTheme;
        var pictured = theme is { images.Count: > 0 };
        view.buttonBuildPlayingCards.button!.IsActive = pictured;
        view.buttonDelete.button!.IsActive = pictured;
        view.buttonExportFanArt.button!.IsActive = theme is { playingCards.Count: > 0 } && appType == AppType.DROVASK;
        view.buttonSave.button!.IsActive = theme is not null && IsModified;
    }

    /// <summary>Runs <paramref name="next"/> at once when nothing is unsaved, else after the player's answer.</summary>
    private void AskToSave(Action next)
    {
        if (ThemeEditor.CurrentTheme is null || !IsModified)
        {
            next();
            return;
        }
        // No runs next directly and gives up the edits; Yes hands it to StartSave, which drops it
        // if the save fails.
        StudioDialogs.Ask(view.modalDialogContainer, L.Dialogs.THEME_IS_MODIFIED, () => StartSave(next), next);
    }

    /// <summary>Saves behind a loading screen; <paramref name="then"/> runs only when the theme was stored.</summary>
    private void StartSave(Action? then) => StartRoutine(Saving(then));

    private IEnumerable<Wait> Saving(Action? then)
    {
        var loading = LoadingScreen.Load(view.loadingScreenContainer, false, true);
        loading.Message = L.Loading.SAVING_THEME;
        // Save reports trouble through a callback, as an iterator has no return value. This also
        // stays null when Save ends early because nothing was modified, and then still runs.
        string? failure = null;
        foreach (var step in saver.Save(percent => loading.Percent = percent, text => failure = text))
            yield return step;
        // The loading screen goes before a refusal dialog or the next action appears. The refresh
        // after it is needed because the saver clears the flags without callbacks.
        loading.Close();
        RefreshMenu();
        if (failure is not null)
            Refuse(failure);
        else
            then?.Invoke();
    }

    private void Refuse(string text) => StudioDialogs.Refuse(view.modalDialogContainer, text);
}
