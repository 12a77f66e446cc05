/*
 * Builds a scene of sample widgets and ties their actions to log lines. Open registers the builder
 * under a name and loads it; Build lays out the tree, catches the widgets it needs in out
 * variables and then attaches the listeners. The dialog, the loading cover and the message each go
 * into a container of their own. The tap count and the focus state are locals shared by closures,
 * so they start over with each build.
 */
using EngineEx;
using Talvorn.Toolkit;

namespace Talvorn.Desktop;

/// <summary>
/// What the window shows until the app's own screens exist: the kit and its overlays to try by hand and by script.
/// Every action is written to the log, so that a script can tell what happened.
/// </summary>
public static class DemoScene
{
    /// <summary>
    /// These public texts go into the log lines as they stand, so changing one changes what a
    /// script has to look for.
    /// </summary>
    public const string NAME = "Demo";
    public const string LOADING = "Loading…";
    public const string MESSAGE = "A message for five seconds";
    public const string FOCUSED = "Field takes the keyboard";
    private const int ROWS = 2000;
    private const float LOADING_SECONDS = 2;

    public static void Open(Stage stage, string title)
    {
        stage.Scenes.Register(NAME, () => Build(title));
        stage.Scenes.Load(NAME);
    }

    private static Widget Build(string title)
    {
        Log($"{NAME} shown");
        var taps = 0;
        // Filled by As while the tree is built; the listener reads it only at a click, after that.
        Widget messageHolder = null!;
        return Kit.Screen(
            Kit.Column(
                Kit.Title(() => title).With(it => it.Align = Alignment.Center),
                Kit.Row(
                    Kit.Text(() => $"Taps: {taps}").Grow(),
                    Kit.PrimaryButton(() => "Tap", out var tap).Wide(300)),
                Kit.Field(() => "Type here", out var field, maxLength: 40),
                Kit.Row(
                    Kit.SecondaryButton(() => "Dialog", out var dialog).Grow(),
                    Kit.SecondaryButton(() => "Loading", out var loading).Grow(),
                    Kit.SecondaryButton(() => "Message", out var message).Grow()),
                Kit.List<int>((row, n) => row.Set($"Row {n}"), () => "No rows", out var list).Grow())
                .Padded(Metrics.MARGIN, Metrics.MARGIN),
            new Widget { Name = "Message Layer" }.Holding(
                new Widget { Name = "Message Holder" }.High(200).Across(1, Metrics.MARGIN, -Metrics.MARGIN).As(out messageHolder)),
            Kit.Overlays(out var dialogs, out var covers))
            .With(screen =>
            {
                var focused = false;
                screen.Add(new Ticker(() =>
                {
                    // The left side is read before the assignment, so the old state is compared
                    // with the new: false to true logs, while true to true and true to false do
                    // not.
                    if (focused != (focused = field.IsFocused) && focused)
                        Log(FOCUSED);
                }));
                // Counts before logging, so the first tap gives "Taps: 1"; the label reads the
                // same variable.
                tap.SetListener(() => Log($"Taps: {++taps}"));
                field.Changed += text => Log($"Typed: {text}");
                dialog.SetListener(() => OpenDialog(dialogs));
                loading.SetListener(() => OpenLoading(covers));
                message.SetListener(() => OpenMessage(messageHolder));
                list.Reload(Enumerable.Range(1, ROWS));
            });
    }

    private static void OpenDialog(Widget container)
    {
        Log("Dialog opened");
        var dialog = ModalDialog.Load(container);
        dialog.Content = "A dialog over the screen. Clicks outside it are swallowed.";
        dialog.EnableYes(() => Log("Dialog closed"));
        dialog.Resize();
    }

    private static void OpenLoading(Widget container)
    {
        Log($"{LOADING} opened");
        var screen = LoadingScreen.Load(container, showLoadingCircle: true, showProgress: false);
        screen.Message = LOADING;
        // CloseAfter is an iterator and does nothing until a routine steps it: called alone, it
        // would neither wait nor close.
        screen.StartRoutine(CloseAfter(screen, LOADING_SECONDS));
    }

    /// <summary>
    /// No timer is set here: the five seconds are only words in MESSAGE, and how long the box stays
    /// is up to MessageBox.
    /// </summary>
    private static void OpenMessage(Widget holder)
    {
        Log($"{MESSAGE} opened");
        var box = MessageBox.Load(holder);
        box.Message = MESSAGE;
        box.Resize();
        box.Open();
    }

    private static IEnumerable<Wait> CloseAfter(LoadingScreen screen, float seconds)
    {
        yield return Wait.Seconds(seconds);
        Log($"{LOADING} closed");
        screen.Close();
    }

    private static void Log(string what) => EngineLog.Info(what);
}
