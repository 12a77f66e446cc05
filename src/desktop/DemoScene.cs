namespace Talvorn.Desktop;

/// <summary>
/// What the window shows until the app's own screens exist: engine pieces to try by hand and by script. Every action
/// is written to the log, so that a script can tell what happened.
/// </summary>
public static class DemoScene
{
    public const string NAME = "Demo";
    private const int ROWS = 2000;

    private static readonly Color NIGHT = Color.FromRgb(0x1D2F57), PANEL = Color.FromRgb(0x22345A);
    private static readonly Color PAPER = Color.FromRgb(0xFFF9EE), INK = Color.FromRgb(0x1B2333);
    private static readonly Color MIST = Color.FromRgb(0xA9B8D6), SUN = Color.FromRgb(0xFFC531);

    public static void Open(Stage stage, string title)
    {
        stage.Scenes.Register(NAME, () => Build(stage, title));
        stage.Scenes.Load(NAME);
    }

    private static Widget Build(Stage stage, string title)
    {
        Log($"{NAME} shown");
        var taps = 0;
        Label counter = null!;
        return new Widget { Skin = Fill(NIGHT), Ink = new Ink(Color.White, MIST) }.Holding(
            new Stack(Axis.Vertical) { Spacing = 24 }.Inset(48).Holding(
                new Label { Text = title, FontSize = 60, IsBold = true, Align = Alignment.Center },
                new Stack(Axis.Horizontal) { Spacing = 24 }.Holding(
                    new Label { Text = "Taps: 0", Align = Alignment.Start }.As(out counter).Grow(),
                    Action("Tap", () => Log(counter.Text = $"Taps: {++taps}")).Wide(300)),
                new TextField { Placeholder = () => "Type here", MaxLength = 40 }
                    .With(field => field.Changed += text => Log($"Typed: {text}"))
                    .Skinned(Fill(PAPER)).Padded(24, 0).High(120).With(field => field.Ink = new Ink(INK, MIST)),
                new Grid(3) { Spacing = 24 }.Holding(
                    Action("Dialog", () => OpenDialog(stage)),
                    Action("Loading", () => OpenCover(stage, "Loading…", 2, blocks: true)),
                    Action("Message", () => OpenCover(stage, "A message for five seconds", 5, blocks: false))),
                new RecyclingList<int, Label>(_ => 96, (row, n) => (row.Text, row.Align) = ($"Row {n}", Alignment.Start))
                {
                    Spacing = 8,
                }
                    .With(list => list.Reload(Enumerable.Range(1, ROWS)))
                    .Skinned(Fill(PANEL)).Padded(32, 16).Grow()));
    }

    private static void OpenDialog(Stage stage)
    {
        Widget dialog = null!;
        Log("Dialog opened");
        stage.Scenes.Active!.Add(Cover().As(out dialog).Holding(
            new Stack(Axis.Vertical) { Spacing = 48, Skin = Fill(PAPER, 32), Ink = new Ink(INK, INK.Lighter(0.4f)) }
                .Padded(48).Across(0.5f, 96).Holding(
                    new Label { Text = "A dialog over the screen. Clicks outside it are swallowed.", Wraps = true, Align = Alignment.Center },
                    Action("OK", () =>
                    {
                        Log("Dialog closed");
                        dialog.Destroy();
                    }).Skinned(Fill(SUN, 24)))));
    }

    private static void OpenCover(Stage stage, string message, float seconds, bool blocks)
    {
        Log($"{message} opened");
        var cover = stage.Scenes.Active!.Add(blocks ? Cover() : new Widget());
        cover.Add(new Label { Text = message, Wraps = true, Align = Alignment.Center, Skin = Fill(PANEL, 32) }
            .Padded(48).Across(blocks ? 0.5f : 0.9f, 96));
        cover.StartRoutine(CloseAfter(cover, seconds, message));
    }

    private static IEnumerable<Wait> CloseAfter(Widget cover, float seconds, string message)
    {
        yield return Wait.Seconds(seconds);
        Log($"{message} closed");
        cover.Destroy();
    }

    /// <summary>Covers the screen and stops every click, as an open dialog must.</summary>
    private static Widget Cover() => new() { CatchesPointer = true, Skin = Fill(Color.Black.WithAlpha(0.55f)) };

    private static Button Action(string caption, Action clicked) =>
        new Button { Skin = Pressable(MIST.Darker(0.5f)) }.High(120)
            .With(button => button.Clicked += clicked)
            .Holding(new Label { Text = caption, IsBold = true, Align = Alignment.Center });

    private static Skin Fill(Color color, float radius = 0) => (painter, widget) => painter.Fill(widget.Area, color, radius);

    private static Skin Pressable(Color color) => (painter, widget) =>
        painter.Fill(widget.Area, widget.IsPressed ? color.Darker(0.3f) : widget.IsHovered ? color.Lighter(0.15f) : color, 24);

    private static void Log(string what) => EngineLog.Info(what);
}
