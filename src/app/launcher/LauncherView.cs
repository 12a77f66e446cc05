namespace Talvorn.App;

/// <summary>The first scene: consent in either app's form, a waiter during the social log-in, and the overlays.</summary>
public sealed class LauncherView : Widget
{
    private const float LOGO_SIZE = 132;

    public LauncherView()
    {
        Name = Scenes.LAUNCHER;
        Add(Kit.Screen(
            Kit.Column(
                new Widget().Grow(),
                Kit.Title(() => AppId.IsDROVASK() ? "DROVASK" : "TALVORN")
                    .With(it => (it.FontSize, it.Color) = (LOGO_SIZE, Palette.Sun)),
                new CardFan().High(640),
                // The waiter's room is kept while it is hidden, so that nothing moves when the log-in starts.
                new Widget().High(160).Holding(Kit.Spinner().As(out var waiter).At(Anchor.Center).Hidden()),
                new Widget().Grow()).Padded(Metrics.MARGIN),
            Kit.Sheet(() => ScriptLocalization.EULA, out var closeEula,
                Kit.Scroll(Kit.Text(() => Localization.Get(EulaTerm()))).Grow(),
                Kit.Row(Kit.SecondaryButton(() => ScriptLocalization.DISAGREE, out var disagree).Grow(),
                    Kit.PrimaryButton(() => ScriptLocalization.AGREE, out var agree).Grow()))
                .As(out var eula).Hidden(),
            Kit.Sheet(() => ScriptLocalization.FACEBOOK_LOGIN, out var closeLogin,
                Kit.Text(() => ScriptLocalization.FACEBOOK_LOGIN_IS_REQUIRED),
                Kit.PrimaryButton(() => ScriptLocalization.FACEBOOK_LOGIN, out var facebookButton))
                .As(out var facebookLogin).Hidden(),
            Kit.Overlays(out var dialogs, out var loading)));
        closeEula.button!.Hide();
        closeLogin.button!.Hide();
        Add(new Launcher(eula, facebookLogin, waiter, agree, disagree, facebookButton, dialogs, loading));
    }

    /// <summary>The licence text follows the app type, not the display language.</summary>
    private static string EulaTerm() => AppId.GetAppType() == AppType.DROVASK ? "EULA/EULA_ko" : "EULA/EULA_en";
}
