namespace Talvorn.App;

/// <summary>The developers' start: language, logging, servers and the kind of log-in.</summary>
public sealed class DebugLauncherView : Widget
{
    public const string SCENE = "DebugLauncher";

    public DebugLauncherView(string ghostKey)
    {
        Name = SCENE;
        static Func<string> Term(string term) => () => Localization.Get("Developer/" + term);
        var languages = new ToggleGroup();
        DebugLauncher? controller = null;
        Add(Kit.Screen(
            Kit.Scroll(
                Kit.Title(Term("TITLE")),
                Kit.Section(Term("LANGUAGE"),
                    Kit.Row(Kit.Radio(() => "English", languages, out var radioEnglsih).Grow(),
                        Kit.Radio(() => "한국어", languages, out var radioKorean).Grow())),
                Kit.Section(Term("DEVICE"),
                    Kit.Checkbox(Term("RELEASE SERVER"), out var checkReleaseServer),
                    Kit.Checkbox(Term("LOG"), out var checkboxLog),
                    Kit.Row(Kit.SecondaryButton(Term("LOG RESET"), out var buttonLogReset).Grow(),
                        Kit.SecondaryButton(Term("CLEAR PREFERENCES"), out var buttonClearPreferences).Grow())),
                Kit.Section(Term("LOGIN"),
                    Kit.Text(() => string.Format(Localization.Get("Developer/FORMAT LOGIN ID"), controller?.loginId ?? 0)),
                    Kit.Row(Kit.SecondaryButton(() => "+1", out var button1).Grow(),
                        Kit.SecondaryButton(() => "+10", out var button10).Grow(),
                        Kit.SecondaryButton(() => "+100", out var button100).Grow()),
                    Kit.SecondaryButton(Term("ANONYMOUS"), out var buttonAnonymous).As(out var anonymousRow),
                    Kit.SecondaryButton(Term("GHOST"), out var buttonGhost),
                    Kit.PrimaryButton(Term("NORMAL"), out var buttonNormal))).Padded(Metrics.MARGIN),
            Kit.Overlays(out _, out _)));
        controller = Add(new DebugLauncher(new DebugLauncher.Fields(ghostKey, buttonAnonymous, anonymousRow, buttonGhost,
            buttonNormal, buttonLogReset, buttonClearPreferences, button1, button10, button100, radioEnglsih,
            radioKorean, checkReleaseServer, checkboxLog)));
    }
}
