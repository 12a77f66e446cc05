using System.IO;
using Talvorn.Core;
using Talvorn.Engine;
using Talvorn.Net;
using Talvorn.Themes;
using Talvorn.Themes.Metas;
using Talvorn.Toolkit;

namespace Talvorn.Gallery;

/// <summary>The theme studio with a theme open, its New panel, its card builder, and the cloud panel over it.</summary>
internal sealed class StudioSheet : Sheet
{
    public override string Name => "studio";

    public override IEnumerable<(string Name, SKBitmap Picture)> Draw(string language)
    {
        var name = language == "ko" ? "우리 집 카드" : "Garden Cats";
        yield return ("home", Shoot(language, name, (view, _) => view.menu.IsActive = true));
        yield return ("new", Shoot(language, null, (view, _) =>
        {
            view.Children.OfType<StudioController>().Single().OnClickNew();
            view.inputFieldName.Text = name;
        }));
        yield return ("builder", Shoot(language, name, (view, app) =>
        {
            view.Children.OfType<StudioController>().Single().OnClickBuildPlayingCards();
        }));
        yield return ("cloud", Shoot(language, name, (view, _) =>
            view.Children.OfType<StudioController>().Single().OpenCloud(new Quillet2.QuilletClient(
                CloudPlatform.Desktop(Path.GetTempPath())))));
    }

    private static SKBitmap Shoot(string language, string? theme, Action<StudioView, Offscreen> act)
    {
        var folder = Directory.CreateTempSubdirectory("gallery-studio").FullName;
        try
        {
            return Offscreen.Shoot(language, () => new StudioView(), app =>
            {
                var view = (StudioView)app.Stage.Root.Children.OfType<StudioView>().Single();
                var settings = new Preferences(new KeyValueStore(Path.Combine(folder, "Settings")), "gallery");
                var repository = new Repository(new HttpJsonClient(0, null, new FramePump(TimeProvider.System)), new Dispatch(),
                    null, "device", settings, disableKakaoLog: false);
                var store = new ThemeManager(folder, repository, new ZipManager(folder));
                var controller = view.Children.OfType<StudioController>().Single();
                controller.Initialize(store, repository, app: AppType.DROVASK);
                if (theme is not null)
                {
                    controller.OnThemeOpened(Stored(store, controller.ThemeEditor, theme));
                    app.Stage.Layout();
                }
                act(view, app);
                app.Stage.Layout();
            });
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // A saved theme of three pictures cut from the official decks' covers.
    private static PlayingCards Stored(ThemeManager store, ThemeEditor editor, string name)
    {
        editor.CurrentTheme = store.CreateNewTheme(new PlayingCards { name = name });
        foreach (var (deck, slot) in new[] { ("Candy", 0), ("Bird", 1), ("Flower", 3) })
        {
            var cover = Resources.Require<Texture>($"Themes/{deck}/SD/Cover");
            using var card = StudioController.FitToCard(cover);
            editor.AddOrUpdateImage(slot, card);
        }
        new CardMapping(editor).Open();
        foreach (var _ in new ThemeSaver(editor, store).Save(_ => { }, _ => { }))
        {
        }
        return editor.CurrentTheme!;
    }
}
