/*
 * Lays out the developers' start screen as one scrolling column and keeps references to the
 * controls that DebugLauncher listens to. The view decides nothing: it holds the ghost key and the
 * test account's number, and the controller reads or changes them. Texts are passed as functions,
 * so they can follow a language change made on this same screen. Create builds the view first and
 * then puts the controller on its root.
 */
namespace Talvorn.App;

/// <summary>The developers' start: language, logging, servers and the kind of log-in.</summary>
public sealed class DebugLauncherView
{
    public const string SCENE = "DebugLauncher";

    /// <summary>The key of the ghost account that the ghost log-in takes; empty where none is set.</summary>
    public readonly string ghostKey;

    /// <summary>
    /// anonymousRow is the widget made for the anonymous button; the controller shows or hides it
    /// with the server choice.
    /// </summary>
    public readonly Widget Root, anonymousRow;
    public readonly UIButton buttonAnonymous, buttonGhost, buttonNormal, buttonLogReset, buttonClearPreferences, button1,
        button10, button100;
    public readonly UIRadio radioEnglsih, radioKorean;
    public readonly UICheckbox checkReleaseServer, checkboxLog;

    /// <summary>The number of the anonymous test account shown; the controller counts it.</summary>
    public int loginId;

    public DebugLauncherView(string ghostKey)
    {
        this.ghostKey = ghostKey;
        // Gives a function and not a text: Term("TITLE") looks up "Developer/TITLE" each time it
        // is called, so the language in force at that moment counts.
        static Func<string> Term(string term) => () => Localization.Get("Developer/" + term);
        // Both language radios join this one group. Their captions are fixed, each in its own
        // language, so they stay readable whichever is chosen.
        var languages = new ToggleGroup();
        Root = Kit.Screen(
            Kit.Scroll(
                Kit.Title(Term("TITLE")),
                Kit.Section(Term("LANGUAGE"),
                    Kit.Row(Kit.Radio(() => "English", languages, out radioEnglsih).Grow(),
                        Kit.Radio(() => "한국어", languages, out radioKorean).Grow())),
                Kit.Section(Term("DEVICE"),
                    Kit.Checkbox(Term("RELEASE SERVER"), out checkReleaseServer),
                    Kit.Checkbox(Term("LOG"), out checkboxLog),
                    Kit.Row(Kit.SecondaryButton(Term("LOG RESET"), out buttonLogReset).Grow(),
                        Kit.SecondaryButton(Term("CLEAR PREFERENCES"), out buttonClearPreferences).Grow())),
                Kit.Section(Term("LOGIN"),
                    Kit.Text(() => string.Format(Localization.Get("Developer/FORMAT LOGIN ID"), loginId)),
                    Kit.Row(Kit.SecondaryButton(() => "+1", out button1).Grow(),
                        Kit.SecondaryButton(() => "+10", out button10).Grow(),
                        Kit.SecondaryButton(() => "+100", out button100).Grow()),
                    anonymousRow = Kit.SecondaryButton(Term("ANONYMOUS"), out buttonAnonymous),
                    Kit.SecondaryButton(Term("GHOST"), out buttonGhost),
                    Kit.PrimaryButton(Term("NORMAL"), out buttonNormal))).Padded(Metrics.MARGIN),
            Kit.Overlays(out _, out _));
    }

    /// <summary>The scene, with its behaviour, for the scene loader.</summary>
    public static Widget Create(string ghostKey)
    {
        var view = new DebugLauncherView(ghostKey);
        // The listeners are attached later, in the component's injected Initialize, and not by its
        // constructor.
        view.Root.Holding(new DebugLauncher(view));
        return view.Root;
    }
}
