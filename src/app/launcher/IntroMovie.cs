namespace Talvorn.App;

/// <summary>
/// The Korean app's short intro, our own animation over the whole screen: the name, and a bar that fills, with the
/// app's jingle in the variant with sound. Touches do not cut it short; it ends by itself.
/// </summary>
public sealed class IntroMovie : Widget
{
    public const float SECONDS = 2.5f;
    private const float LOGO_SIZE = 132;
    private static readonly Color BACKGROUND = Color.FromBytes(250, 225, 0);

    private float elapsed;

    private IntroMovie()
    {
        (Name, CatchesPointer) = ("Intro Movie", true);
        Add(Kit.Surface(BACKGROUND, Kit.Column(
                new Widget().Grow(),
                Kit.Title(() => "DROVASK").With(it => it.FontSize = LOGO_SIZE),
                new CardFan().High(640),
                Kit.Progress(() => Math.Min(1, elapsed / SECONDS), Palette.Coral).Padded(new Edges(Metrics.MARGIN * 4, 0)),
                new Widget().Grow()).Padded(Metrics.MARGIN))
            .With(it => (it.Ink, it.CornerRadius) = (Palette.OnPaper, 0)));
    }

    public bool IsOver => elapsed >= SECONDS;

    /// <summary>Plays over everything; the wait ends with the movie, and so does its sound.</summary>
    public static Wait Play(Widget layer, bool withSound)
    {
        var movie = layer.Add(new IntroMovie());
        if (withSound)
            movie.Add(new AudioSource()).Play(Sound.Drovask.Load());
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
