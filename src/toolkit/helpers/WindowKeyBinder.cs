namespace EngineEx;

/// <summary>On the desktop, the back-quote key shows and hides the developer console over everything.</summary>
public sealed class WindowKeyBinder : Component
{
    private const int SHOWN_ENTRIES = 24;

    private Widget? console;

    protected override void OnKeyDown(Key key)
    {
        if (key != Key.BackQuote)
            return;
        if (console is { IsDestroyed: false })
        {
            console.Destroy();
            return;
        }
        var lines = new Label { FontSize = Metrics.SMALL, Wraps = true, Align = Alignment.Start }
            .Bind(label => label.Text = string.Join("\n", EngineLog.Recent.TakeLast(SHOWN_ENTRIES)));
        console = Stage.Root.Add(new Surface { Name = "Developer Console", Color = Palette.NightDeep.WithAlpha(0.9f) }
            .Padded(Metrics.MARGIN).Holding(lines));
    }
}
