namespace Talvorn.App;

/// <summary>
/// The Korean app's short intro, our own animation over the whole screen: the name, and a bar that fills. Touches do
/// not cut it short; it ends by itself.
/// </summary>
public sealed class IntroMovie : Widget
{
    public const float SECONDS = 2.5f;

    private float elapsed;

    private IntroMovie()
    {
        (Name, CatchesPointer) = ("Intro Movie", true);
        Add(Kit.Screen(Kit.Column(
            Kit.Title(() => "DROVASK").With(it => it.Align = Alignment.Center),
            Kit.Progress(() => Math.Min(1, elapsed / SECONDS))).Padded(Metrics.MARGIN).At(Anchor.Center)));
    }

    public bool IsOver => elapsed >= SECONDS;

    /// <summary>Plays over everything; the wait ends with the movie.</summary>
    public static Wait Play(Widget layer)
    {
        var movie = layer.Add(new IntroMovie());
        return Wait.Until(() =>
        {
            if (!movie.IsOver)
                return false;
            movie.Destroy();
            return true;
        });
    }

    protected override void Update(float deltaTime) => elapsed += deltaTime;
}
