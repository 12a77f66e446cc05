/*
 * Runs the real StudioController on a throwaway folder and takes a picture after driving it to a
 * given state. Draw supplies an action per picture; Shoot builds the settings, repository and
 * theme store, opens a saved theme if a name is given, runs the action and lays the stage out
 * again. The store and repository of the current picture sit in static fields, where the actions
 * read them. Pictures must therefore be taken one after another, and the actions must not run
 * outside Shoot.
 */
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
/// cropped, the image view, the fan-art panel, a save that failed, and the cloud panel over it.
/// </summary>
internal sealed class StudioSheet : Sheet
{
    public override string Name => "studio";

    public override IEnumerable<(string Name, SKBitmap Picture)> Draw(string language)
    {
        var name = language == "ko" ? "우리 집 카드" : "Garden Cats";
        yield return ("home", Shoot(language, name, (studio, _) => studio.view.menu.IsActive = true));
        yield return ("new", Shoot(language, null, (studio, _) =>
        {
            studio.OnClickNew();
            studio.view.inputFieldName.Text = name;
        }));
        yield return ("builder", Shoot(language, name, (studio, app) =>
        {
            studio.OnClickBuildPlayingCards();
        }));
        yield return ("editor", Shoot(language, name, (studio, app) =>
        {
            var edit = OpenEditor(studio);
            (edit.editableImage.Scale, edit.editableImage.Rotation) = (new(0.9f), -8);
        }));
        yield return ("cropped", Shoot(language, name, (studio, app) =>
        {
            var edit = OpenEditor(studio);
            (edit.editableImage.Scale, edit.editableImage.Rotation) = (new(0.9f), -8);
            // The scale and rotation are laid out before the crop is clicked; the layout at the
            // end of Shoot would come too late for it.
            app.Stage.Layout();
            studio.skinEditor.OnClickCropAdvanced();
        }));
        yield return ("view", Shoot(language, name, (studio, _) =>
        {
            studio.view.skinView.IsActive = true;
            // Slot 1 is one of those that Stored fills, so the Occupied cell has a picture behind
            // it.
            studio.skinViewer.Initialize(Store(studio), new SkinBindingData(SkinCellType.Occupied, 1, null), _ => { }, () => { });
        }));
        yield return ("fanart", Shoot(language, name, (studio, _) =>
        {
            studio.view.fanArt.IsActive = true;
            studio.fanArtController.Initialize(Store(studio), studio.ThemeEditor, Repository, null, AppType.DROVASK);
            studio.view.fanArt.inputField.Text = language == "ko" ? "우리 집 고양이들로 만든 카드예요" : "Our cats, as a deck of cards";
        }));
        yield return ("chooser", Shoot(language, name, (studio, _) =>
        {
            // The chooser gets a folder made for this picture, beside the themes directory, with
            // one subfolder and four image files in it, so the list doesn't depend on the machine.
            var pictures = Directory.CreateDirectory(Path.Combine(Path.GetDirectoryName(Store(studio).ThemesDirPath)!, "Pictures"));
            Directory.CreateDirectory(Path.Combine(pictures.FullName, language == "ko" ? "여름 휴가" : "Summer holiday"));
            foreach (var (file, deck) in new[] { ("cat-on-the-sofa.jpg", "Candy"), ("garden.png", "Flower"), ("IMG_2041.JPG", "Bird"), ("tree.png", "Tree") })
                File.WriteAllBytes(Path.Combine(pictures.FullName, file), Resources.Require<Texture>($"Themes/{deck}/SD/Cover").EncodeToPng());
            // The last argument runs work at once on the calling thread, so nothing passed through
            // it is still pending when the picture is taken.
            studio.Stage.Root.Add(new PictureChooser(pictures.FullName, _ => { }, work => work()));
        }));
        // The refusal is put up directly with its caption; no save has to fail for it.
        yield return ("not-saved", Shoot(language, name, (studio, _) =>
            StudioDialogs.Refuse(studio.view.modalDialogContainer, ScriptLocalization.Captions.THEME_NOT_SAVED)));
        yield return ("cloud", Shoot(language, name, (studio, _) => OpenCloud(studio)));
        yield return ("cloud-ask", Shoot(language, name, (studio, _) =>
        {
            var cloud = OpenCloud(studio).Controller;
            // Taking the first item needs a list that isn't empty, which is why a theme is saved
            // and opened before the panel.
            cloud.OnClickUpload(cloud.itemData[0]);
        }));
        yield return ("cloud-link", Shoot(language, name, (studio, _) => OpenCloud(studio).Controller.LinkAccount()));
    }

    // The cloud panel over the studio, unlinked, on a desktop where no browser opens.
    private static CloudPanel OpenCloud(StudioController studio) =>
        studio.OpenCloud(new Quillet2.QuilletClient(
            CloudPlatform.Desktop(Path.GetTempPath(),
                new Standins.ProtectedSecrets(new Standins.SecretStore(Path.Combine(Path.GetTempPath(), "Secrets"))), new NoBrowser())));

    private sealed class NoBrowser : IBrowser
    {
        /// <summary>
        /// False tells the caller that no page was opened, so linking an account here leaves the
        /// desktop alone.
        /// </summary>
        public bool Open(string url) => false;
    }

    /// <summary>
    /// Both fields are set by Shoot before the action runs and replaced for the next picture. They
    /// are null until the first one, and afterwards still point at a store whose folder has been
    /// deleted.
    /// </summary>
    private static Repository Repository = null!;
    private static ThemeManager? store;

    private static ThemeManager Store(StudioController _) => store!;

    // The editor on an empty slot, with a photo-like picture picked.
    private static SkinEditPanel OpenEditor(StudioController studio)
    {
        studio.view.skinEdit.IsActive = true;
        // Slot 2 is the gap Stored leaves between slots 1 and 3, which agrees with the Empty cell
        // type.
        studio.skinEditor.Initialize(null, null, new SkinBindingData(SkinCellType.Empty, 2, null), () => { });
        studio.skinEditor.OnPickImageCompleted(Photo(), PickReason.Selected);
        return studio.view.skinEdit;
    }

    // A landscape made of the official decks' covers, standing in for a photograph.
    private static Texture Photo() => Texture.Draw(900, 700, canvas =>
    {
        canvas.Clear(new SKColor(0x58, 0xB4, 0xF5));
        // The covers are scaled to 240 by 336 and stay inside the canvas: the rightmost ends at
        // 620 + 240 = 860 of 900, the lowest at 160 + 336 = 496 of 700.
        foreach (var (deck, x, y) in new[] { ("Flower", 40, 60), ("Bird", 330, 160), ("Candy", 620, 40) })
            canvas.DrawImage(Resources.Require<Texture>($"Themes/{deck}/SD/Cover").Image, SKRect.Create(x, y, 240, 336),
                new SKSamplingOptions(SKFilterMode.Linear));
    });

    private static SKBitmap Shoot(string language, string? theme, Action<StudioController, Offscreen> act)
    {
        var folder = Directory.CreateTempSubdirectory("gallery-studio").FullName;
        try
        {
            return Offscreen.Shoot(language, StudioView.Create, app =>
            {
                // Single throws unless the view tree holds exactly one controller.
                var controller = app.Stage.Root.Subtree().OfType<StudioController>().Single();
                var settings = new Preferences(new KeyValueStore(Path.Combine(folder, "Settings")), "gallery");
                var repository = new Repository(new HttpJsonClient(0, null, new FramePump(TimeProvider.System)), new Dispatch(),
                    null, "device", settings, disableKakaoLog: false);
                var store = StudioSheet.store = new ThemeManager(folder, repository, new ZipManager(folder));
                Repository = repository;
                controller.Initialize(store, repository, app: AppType.DROVASK);
                if (theme is not null)
                {
                    // The theme is saved and opened, then laid out, so that the action starts from
                    // a studio already in place. A null theme skips this and leaves the studio as
                    // Initialize made it.
                    controller.OnThemeOpened(Stored(store, controller.ThemeEditor, theme));
                    app.Stage.Layout();
                }
                act(controller, app);
                app.Stage.Layout();
            });
        }
        finally
        {
            // Runs even if the shot throws, so a failed picture leaves no folder behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    // A saved theme of three pictures cut from the official decks' covers.
    private static PlayingCards Stored(ThemeManager store, ThemeEditor editor, string name)
    {
        // The theme has to be current before any image is added, since the editor is given only a
        // slot and a picture.
        editor.CurrentTheme = store.CreateNewTheme(new PlayingCards { name = name });
        foreach (var (deck, slot) in new[] { ("Candy", 0), ("Bird", 1), ("Flower", 3) })
        {
            var cover = Resources.Require<Texture>($"Themes/{deck}/SD/Cover");
            // The resized copy is disposed at the end of each pass; the cover comes from Resources
            // and is left alone.
            using var card = cover.Resize(ConstantCardSize.WIDTH, ConstantCardSize.HEIGHT);
            editor.AddOrUpdateImage(slot, card);
        }
        new CardMapping(editor).Open();
        PlayingCardsGrid.Link(editor.CurrentTheme!, PlayingCardsCellType.SameSuit, Suit.Heart, 0, 1);
        PlayingCardsGrid.Link(editor.CurrentTheme!, PlayingCardsCellType.SameSuit, Suit.Club, 0, 3);
        // Save returns a sequence, and the empty loop walks it to its end so that all its steps
        // are done before the theme is handed back.
        foreach (var _ in new ThemeSaver(editor, store).Save(_ => { }, _ => { }))
        {
        }
        return editor.CurrentTheme!;
    }
}
