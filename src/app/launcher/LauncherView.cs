namespace Talvorn.App;

/// <summary>The first scene: consent in either app's form, a waiter during the social log-in, and the overlays.</summary>
public sealed class LauncherView
{
    private const float LOGO_SIZE = 132;

    public readonly Widget Root, eula, facebookLogin, socialLoginWaiter, modalDialogContainer, loadingScreenContainer;
    public readonly UIButton buttonAgree, buttonDisagree, buttonFacebookLogin;

    public LauncherView()
    {
        Root = Kit.Screen(
            Kit.Column(
                new Widget().Grow(),
                Kit.Title(() => AppId.IsDROVASK() ? "DROVASK" : "TALVORN")
                    .With(it => (it.FontSize, it.Color) = (LOGO_SIZE, Palette.Sun)),
                new CardFan().High(640),
                // The waiter's room is kept while it is hidden, so that nothing moves when the log-in starts.
                new Widget().High(160).Holding(socialLoginWaiter = Kit.Spinner().At(Anchor.Center).Hidden()),
                new Widget().Grow()).Padded(Metrics.MARGIN),
            eula = Kit.Sheet(() => ScriptLocalization.EULA, out var closeEula,
                Kit.Scroll(Kit.Text(() => Localization.Get(EulaTerm()))).Grow(),
                Kit.Row(Kit.SecondaryButton(() => ScriptLocalization.DISAGREE, out buttonDisagree).Grow(),
                    Kit.PrimaryButton(() => ScriptLocalization.AGREE, out buttonAgree).Grow()))
                .Hidden(),
            facebookLogin = Kit.Sheet(() => ScriptLocalization.FACEBOOK_LOGIN, out var closeLogin,
                Kit.Text(() => ScriptLocalization.FACEBOOK_LOGIN_IS_REQUIRED),
                Kit.PrimaryButton(() => ScriptLocalization.FACEBOOK_LOGIN, out buttonFacebookLogin))
                .Hidden(),
            Kit.Overlays(out modalDialogContainer, out loadingScreenContainer));
        closeEula.button!.Hide();
        closeLogin.button!.Hide();
    }

    /// <summary>The scene, with its behaviour, for the scene loader.</summary>
    public static Widget Create()
    {
        var view = new LauncherView();
        view.Root.Holding(new Launcher(view));
        return view.Root;
    }

    /// <summary>The licence text follows the app type, not the display language.</summary>
    private static string EulaTerm() => AppId.GetAppType() == AppType.DROVASK ? "EULA/EULA_ko" : "EULA/EULA_en";
}
