namespace EngineEx;

/// <summary>
/// Covers its container while the app waits, with a message and, on request, a spinner, a percentage or a countdown.
/// Its owner closes it. It swallows every click.
/// </summary>
public sealed class LoadingScreen : Widget
{
    public const string CONTAINER = "Loading Screen Container";

    public readonly Surface imageBackground;
    public readonly Widget imageProgress;
    public readonly Label textMessage;
    public readonly Label textProgress;
    public float timeout = -1;
    public int timeoutSeconds;

    private LoadingScreen()
    {
        (Name, CatchesPointer, Skin) = ("Loading Screen", true, Skins.Scrim);
        imageBackground = Kit.Surface(Palette.Panel, new Stack(Axis.Vertical) { Spacing = Metrics.GAP }.Holding(
            imageProgress = Kit.Spinner(),
            textMessage = Kit.Text(() => "").With(it => it.Align = Alignment.Center),
            textProgress = Kit.Heading(() => "").With(it => it.Align = Alignment.Center)));
        Add(imageBackground.Padded(Metrics.MARGIN).Wide(760).At(Anchor.Center));
    }

    public string Message
    {
        get => textMessage.Text;
        set => textMessage.Text = value;
    }

    /// <summary>A fraction from 0 to 1, shown as a whole percentage.</summary>
    public float Percent
    {
        set => textProgress.Text = string.Format("{0:F0}%", value * 100);
    }

    public Color BackgroundColor
    {
        get => imageBackground.Color;
        set => imageBackground.Color = value;
    }

    public static LoadingScreen Load(Widget container, bool showLoadingCircle, bool showProgress)
    {
        var screen = container.Add(new LoadingScreen());
        Resources.UnloadUnused();
        screen.imageProgress.Show(showLoadingCircle);
        screen.textProgress.Show(showProgress);
        return screen;
    }

    /// <summary>A bare message in the scene's object named "Loading Screen Container".</summary>
    public static LoadingScreen Load() => Load(Overlays.FindContainer(CONTAINER,
        "Can't find loading screen container !", "Can't find loading screen container Rect Transform !"), false, false);

    /// <summary>Counts whole seconds down to 0, where it stays: what follows is for the owner's own timer.</summary>
    public void StartTimeout(TimeSpan timeSpan)
    {
        timeout = (float)timeSpan.TotalSeconds;
        timeoutSeconds = (int)timeout;
        textProgress.Text = timeSpan.ToString();
        textProgress.Show();
    }

    public void Close() => Destroy();

    protected override void Update(float deltaTime)
    {
        if (timeout <= 0)
            return;
        timeout -= deltaTime;
        var seconds = Math.Max(0, (int)MathF.Floor(timeout));
        if (seconds < timeoutSeconds)
            (timeoutSeconds, textProgress.Text) = (seconds, seconds.ToString());
    }
}
