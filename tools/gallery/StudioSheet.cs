using System.IO;
using EngineEx;
using Talvorn.Core;
using Talvorn.Engine;
using Talvorn.Net;
using Talvorn.Themes;
using Talvorn.Themes.Metas;
using Talvorn.Toolkit;

namespace Talvorn.Gallery;

/// <summary>
/// The theme studio with a theme open, its New panel, its card builder, the image editor with a photo placed and
/// cropped, the image view, the fan-art panel, and the cloud panel over it.
/// </summary>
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
        yield return ("editor", Shoot(language, name, (view, app) =>
        {
            var edit = OpenEditor(view);
            (edit.editableImage.Scale, edit.editableImage.Rotation) = (new(0.9f), -8);
        }));
        yield return ("cropped", Shoot(language, name, (view, app) =>
        {
            var edit = OpenEditor(view);
            (edit.editableImage.Scale, edit.editableImage.Rotation) = (new(0.9f), -8);
            app.Stage.Layout();
            view.skinEditor.OnClickCropAdvanced();
        }));
        yield return ("view", Shoot(language, name, (view, _) =>
        {
            view.skinView.IsActive = true;
            view.skinViewer.Initialize(Store(view), new SkinBindingData(SkinCellType.Occupied, 1, null), _ => { }, () => { });
        }));
        yield return ("fanart", Shoot(language, name, (view, _) =>
        {
            var controller = view.Children.OfType<StudioController>().Single();
            view.fanArt.IsActive = true;
            view.fanArtController.Initialize(Store(view), controller.ThemeEditor, Repository, null, AppType.DROVASK);
            view.fanArt.inputField.Text = language == "ko" ? "우리 집 고양이들로 만든 카드예요" : "Our cats, as a deck of cards";
        }));
        yield return ("chooser", Shoot(language, name, (view, _) =>
        {
            var pictures = Directory.CreateDirectory(Path.Combine(Path.GetDirectoryName(Store(view).ThemesDirPath)!, "Pictures"));
            Directory.CreateDirectory(Path.Combine(pictures.FullName, language == "ko" ? "여름 휴가" : "Summer holiday"));
            foreach (var (file, deck) in new[] { ("cat-on-the-sofa.jpg", "Candy"), ("garden.png", "Flower"), ("IMG_2041.JPG", "Bird"), ("tree.png", "Tree") })
                File.WriteAllBytes(Path.Combine(pictures.FullName, file), Resources.Require<Texture>($"Themes/{deck}/SD/Cover").EncodeToPng());
            view.Stage.Root.Add(new PictureChooser(pictures.FullName, _ => { }, work => work()));
        }));
        yield return ("cloud", Shoot(language, name, (view, _) => OpenCloud(view)));
        yield return ("cloud-ask", Shoot(language, name, (view, _) =>
        {
            var cloud = OpenCloud(view).Controller;
            cloud.OnClickUpload(cloud.itemData[0]);
        }));
        yield return ("cloud-link", Shoot(language, name, (view, _) => OpenCloud(view).Controller.LinkAccount()));
    }

    // The cloud panel over the studio, unlinked, on a desktop where no browser opens.
    private static CloudPanel OpenCloud(StudioView view) =>
        view.Children.OfType<StudioController>().Single().OpenCloud(new Quillet2.QuilletClient(
            CloudPlatform.Desktop(Path.GetTempPath(),
                new Standins.ProtectedSecrets(new Standins.SecretStore(Path.Combine(Path.GetTempPath(), "Secrets"))), new NoBrowser())));

    private sealed class NoBrowser : IBrowser
    {
        public bool Open(string url) => false;
    }

    private static Repository Repository = null!;
    private static ThemeManager? store;

    private static ThemeManager Store(StudioView _) => store!;

    // The editor on an empty slot, with a photo-like picture picked.
    private static SkinEditPanel OpenEditor(StudioView view)
    {
        view.skinEdit.IsActive = true;
        view.skinEditor.Initialize(null, null, new SkinBindingData(SkinCellType.Empty, 2, null), () => { });
        view.skinEditor.OnPickImageCompleted(Photo(), PickReason.Selected);
        return view.skinEdit;
    }

    // A landscape made of the official decks' covers, standing in for a photograph.
    private static Texture Photo() => Texture.Draw(900, 700, canvas =>
    {
        canvas.Clear(new SKColor(0x58, 0xB4, 0xF5));
        foreach (var (deck, x, y) in new[] { ("Flower", 40, 60), ("Bird", 330, 160), ("Candy", 620, 40) })
            canvas.DrawImage(Resources.Require<Texture>($"Themes/{deck}/SD/Cover").Image, SKRect.Create(x, y, 240, 336),
                new SKSamplingOptions(SKFilterMode.Linear));
    });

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
                var store = StudioSheet.store = new ThemeManager(folder, repository, new ZipManager(folder));
                Repository = repository;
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
            using var card = cover.Resize(ConstantCardSize.WIDTH, ConstantCardSize.HEIGHT);
            editor.AddOrUpdateImage(slot, card);
        }
        new CardMapping(editor).Open();
        PlayingCardsGrid.Link(editor.CurrentTheme!, PlayingCardsCellType.SameSuit, Suit.Heart, 0, 1);
        PlayingCardsGrid.Link(editor.CurrentTheme!, PlayingCardsCellType.SameSuit, Suit.Club, 0, 3);
        foreach (var _ in new ThemeSaver(editor, store).Save(_ => { }, _ => { }))
        {
        }
        return editor.CurrentTheme!;
    }
}
