/*
 * Builds the widget tree of the screen shown before a table opens. The constructor lays out the
 * tree and keeps the widgets that change or react in fields. Create then attaches the controller,
 * which receives the whole view, and the key binder. The theme labels start with empty text and
 * the cover starts without a picture.
 */
using Talvorn.Themes;
using Talvorn.Themes.Metas;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Pickers;

/// <summary>Before the table: the cards to be played with, three themes to try, and the way in.</summary>
public sealed class DashBoardReadyView
{
    public readonly Widget Root;
    public readonly Picture rawImage;
    public readonly UIButton buttonChange, buttonChangeBig, buttonStart, buttonClose;
    /// <summary>
    /// Field initialisers run before the constructor body, so these tiles already exist when the
    /// layout selects their roots. With named false, a tile still has its name label but leaves it
    /// out of its tree.
    /// </summary>
    public readonly ThemeTile[] recommendedThemes = [new(named: false), new(named: false), new(named: false)];
    public readonly Label textThemeType, textThemeName;
    public readonly Widget modalDialogContainer, loadingScreenContainer;

    public DashBoardReadyView()
    {
        Root = Kit.Screen(
            Kit.Page(() => L.SELECT_THEME, out buttonClose,
                new Button { Name = "Current Theme" }.Holding(
                    (rawImage = new Picture { Fit = Fit.Contain, CornerRadius = 24, Name = "Cover" }),
                    buttonChangeBig = new UIButton()).Grow(),
                Kit.Row(
                    Kit.Column(
                        textThemeType = Kit.Note(() => ""),
                        textThemeName = Kit.Heading(() => "").With(it => it.Wraps = false)).With(it => it.Spacing = 4).Grow(),
                    Kit.SecondaryButton(() => L.THEME, out buttonChange)).With(it => it.Align = Alignment.Center),
                Kit.Heading(() => L.RECOMMENDED_THEMES).With(it => it.IsMuted = true),
                Kit.Row(recommendedThemes.Select(tile => tile.Root.High(460).Grow())),
                Kit.PrimaryButton(() => L.START, out buttonStart)),
            Kit.Overlays(out modalDialogContainer, out loadingScreenContainer));
    }

    /// <summary>The scene, with its behaviour, for the scene loader.</summary>
    public static Widget Create()
    {
        var view = new DashBoardReadyView();
        // Back goes straight to Scenes.Back here, without passing through the controller. The
        // binder shares the two overlay containers with the view.
        view.Root.Holding(new DashBoardReadyController(view),
            new PickerKeyBinder(view.modalDialogContainer, view.loadingScreenContainer, Scenes.Back));
        return view.Root;
    }
}
