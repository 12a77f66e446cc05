/*
 * Prepares the last screen before a match: it shows the current card theme, offers recommended
 * ones and handles Start. Initialize stores the services first, because both theme sections read
 * them. Choosing or unlocking a recommended theme runs the matching section again, so these two
 * methods serve as refreshes as well as set-up. Start first asks the reconnector whether the
 * player still has a table, and the answer decides between an error dialog, rejoining and opening
 * the play scene.
 */
using Talvorn.Themes;
using Talvorn.Themes.Metas;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Pickers;

/// <summary>
/// Shows the current card theme and three official ones to switch to, and starts the match that the set-up prepared,
/// unless the player still sits at a running table, which is then rejoined.
/// </summary>
public sealed class DashBoardReadyController(DashBoardReadyView view) : Component
{
    public readonly DashBoardReadyView view = view;

    /// <summary>
    /// Fixes which themes are offered but not their order on screen, which comes from officialCode.
    /// </summary>
    private static readonly StateType[] RECOMMENDED =
        [StateType.OfficialThemeBabyAnimal, StateType.OfficialThemeCandy, StateType.OfficialThemeBird];

    private ThemeManager? themeManager;
    private Repository? repository;
    private Reconnector? reconnector;
    private ThemeUnlock? unlock;

    /// <summary>
    /// Kept after the lookup so that OnClickStart can tell whether an earlier loading screen is
    /// still up.
    /// </summary>
    public LoadingScreen? currentLoadingScreen { get; private set; }
    public Theme? CurrentTheme { get; private set; }

    private ThemeManager Themes => themeManager ?? throw new InvalidOperationException("The screen has no themes.");
    private DashBoard Catalogue => Themes.GetDashBoard(false);

    [Inject]
    public void Initialize(ThemeManager themeManager, Kernel crazyKernel, Repository repository, Reconnector reconnector)
    {
        (this.themeManager, this.repository, this.reconnector) = (themeManager, repository, reconnector);
        unlock = new ThemeUnlock(view.modalDialogContainer, view.loadingScreenContainer);
        view.buttonStart.SetListener(OnClickStart);
        view.buttonChange.SetListener(OnClickChange);
        view.buttonChangeBig.SetListener(OnClickChange);
        view.buttonClose.SetListener(Scenes.Back);
        InitializeCurrentTheme();
        InitializeRecommendedThemes();
    }

    /// <summary>
    /// Guarantees a current theme whenever a compatible one exists. If none is set, the one with
    /// the lowest official code is chosen and stored: of codes 7, 3 and 5, it takes 3.
    /// </summary>
    private void InitializeCurrentTheme()
    {
        var current = Catalogue.GetCurrentTheme(ConstantCompatibility.PLAYING_CARDS);
        if (current is null && Catalogue.GetCompatibleThemes(false, false, ConstantCompatibility.PLAYING_CARDS)
                .OrderBy(theme => theme.officialCode).FirstOrDefault() is { } first)
        {
            Catalogue.SetCurrentTheme(first);
            current = first;
        }
        // Assigned before the null check, so with no theme at all the property is null while the
        // picture and texts keep what they had.
        CurrentTheme = current;
        if (current is null)
            return;
        view.rawImage.Sprite = Themes.ReadCover(current);
        view.textThemeType.Text = current.IsOfficial() ? L.OFFICIAL_THEME : L.CUSTOM_THEME;
        // An official theme's name is looked up by its code and so follows the language; a custom
        // theme shows its stored name.
        view.textThemeName.Text = current.IsOfficial()
            ? LocalizationHelper.GetStateType((StateType)current.officialCode) : current.name;
    }

    private void InitializeRecommendedThemes()
    {
        var themes = Catalogue.GetOfficialThemes(RECOMMENDED).OrderBy(theme => theme.officialCode).ToList();
        // Loops over the tiles, not the themes: with three tiles and two themes the third tile is
        // blanked, and themes beyond the last tile are not shown.
        for (var i = 0; i < view.recommendedThemes.Length; i++)
        {
            if (i < themes.Count)
                view.recommendedThemes[i].SetView(repository!, themes[i], Themes.ReadCover(themes[i]),
                    tile => OnClickRecommendedTheme(tile.Theme!), tile => OnClickUnlockTheme(tile.Theme!));
            else
                view.recommendedThemes[i].SetCellBlank();
        }
    }

    private void OnClickRecommendedTheme(Theme theme)
    {
        Catalogue.SetCurrentTheme(theme);
        // Reads the choice back from the catalogue, so the large picture and the texts match what
        // was stored.
        InitializeCurrentTheme();
    }

    private void OnClickUnlockTheme(Theme theme) =>
        unlock!.Run(repository!, (StateType)theme.officialCode, InitializeRecommendedThemes);

    /// <summary>
    /// The record is what DashBoardController reads its mode and card compatibility from.
    /// </summary>
    private void OnClickChange() => Scenes.Forward(Scenes.DASHBOARD,
        new DashBoardInitializer { action = Talvorn.Themes.DashBoardAction.Play, compatibility = ConstantCompatibility.PLAYING_CARDS });

    private void OnClickStart()
    {
        // A second tap while the loading screen still exists is ignored, so two lookups do not run
        // side by side.
        if (currentLoadingScreen is { IsDestroyed: false })
            return;
        var loading = currentLoadingScreen = LoadingScreen.Load(view.loadingScreenContainer, false, false);
        loading.Message = L.Loading.LOADING;
        reconnector!.GetPresence((status, table) =>
        {
            // The answer comes later; if the loading screen has been destroyed by then, the result
            // is dropped and no scene or dialog opens.
            if (loading.IsDestroyed)
                return;
            // The order of the tests matters. A critical error stops here, a found table leads to
            // rejoining, and the last branch takes both "no table" and an error that is not
            // critical, so a lesser lookup failure does not block a new match.
            if (ErrorCode.IsCriticalError(status))
            {
                ErrorDialog.Show(view.modalDialogContainer, status);
            }
            else if (!ErrorCode.IsError(status) && table is not null)
            {
                loading.Close();
                var dialog = ModalDialog.Load(view.modalDialogContainer);
                (dialog.Content, dialog.Data) = (L.Dialogs.PROGRESSING_MATCH_IS_DETECTED, table);
                // No new match starts on this path: Yes passes the table that was found to the
                // reconnector.
                dialog.EnableYes(() => reconnector.ReconnectCurrentTable(table));
                dialog.Resize();
            }
            else
            {
                Scenes.Forward(Scenes.CRAZYPLAY);
            }
        });
    }
}
