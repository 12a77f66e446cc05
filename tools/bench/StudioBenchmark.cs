/*
 * Builds a theme with five pictures and a card mapping in a temporary folder, then times one save
 * of it from start to end. Setting up stays outside the clock. The save reports through two
 * callbacks, one for progress and one for a failure text, and both are read only after it has run
 * out. Figures are yielded lazily, so the folder lasts until the caller finishes enumerating.
 */
using System.Diagnostics;
using System.IO;
using Talvorn.Art;
using Talvorn.Core;
using Talvorn.Engine;
using Talvorn.Net;
using Talvorn.Themes;
using Talvorn.Themes.Metas;
using Talvorn.Toolkit;

namespace Talvorn.Bench;

/// <summary>A full-quality save from the studio: both atlases painted a card a frame, and the package stored.</summary>
internal sealed class StudioBenchmark : Benchmark
{
    public override string Name => "studio";

    public override IEnumerable<Figure> Run()
    {
        // A source that is already set is kept.
        Resources.Source ??= new ArtSource();
        var folder = Directory.CreateTempSubdirectory("studio-bench").FullName;
        try
        {
            var settings = new Preferences(new KeyValueStore(Path.Combine(folder, "Settings")), "bench");
            var repository = new Repository(new HttpJsonClient(0, null, new FramePump(TimeProvider.System)), new Dispatch(),
                null, "device", settings, disableKakaoLog: false);
            var store = new ThemeManager(folder, repository, new ZipManager(folder));
            var editor = ThemeEditor.FromResources();
            editor.Initialize(store, null, null);
            editor.CurrentTheme = store.CreateNewTheme(new PlayingCards { name = "Bench" });
            for (var slot = 0; slot < 5; slot++)
            {
                // Red rises by 50 a slot, from 0 to 200, so the five pictures differ and the cast
                // to byte does not overflow.
                using var picture = Texture.Draw(ConstantCardSize.WIDTH, ConstantCardSize.HEIGHT,
                    canvas => canvas.Clear(new SkiaSharp.SKColor((byte)(50 * slot), 120, 200)));
                editor.AddOrUpdateImage(slot, picture);
            }
            var mapping = new CardMapping(editor);
            mapping.Open();
            mapping.Choose(PlayingCardsCellType.SameSuit, Suit.Heart, 0, 3, null);

            var percents = new List<float>();
            string? failure = null;
            var clock = Stopwatch.StartNew();
            // The save advances as it is enumerated, so the empty loop drives it to its end with
            // no frame time between steps.
            foreach (var _ in new ThemeSaver(editor, store).Save(percents.Add, text => failure = text))
            {
            }
            var seconds = clock.Elapsed.TotalSeconds;
            // A failure arrives as text and not as an exception, so it is checked before the time
            // counts as that of a save.
            if (failure is not null)
                throw new InvalidOperationException(failure);
            yield return Figure.AtMost("a full-quality save of 55 cards", seconds, 4, "s");
            // Repeated values count once: 0.1, 0.1, 0.2 would give two.
            yield return Figure.AtLeast("progress values shown on the way", percents.Distinct().Count(), 100, "");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
