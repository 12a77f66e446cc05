/*
 * Checks how a picture is picked on the desktop: DesktopPicturePicker asks a dialog delegate, and
 * turns to a PictureChooser inside the window when that delegate is null or answers Unavailable.
 * The tests run a StudioApp over a temporary folder, hand the picker a Pick that records the
 * answer, and step frames until it is in. The chooser's own tests add it to the stage without a
 * picker and read its small pictures on the calling thread. Frames advance only when a test steps
 * them, which Pick.Wait does in a loop.
 */
using System.Diagnostics;
using System.IO;
using System.Threading;
using System.Threading.Tasks;
using Talvorn.Services;
using Talvorn.Toolkit;

namespace Talvorn.Themes.Tests;

public sealed class DesktopPickerTests
{
    /// <summary>
    /// Receives the answer of one pick. Result stays null until Done has run, which is what Wait
    /// loops on, so a second pick needs a new Pick or Wait would return the old answer at once.
    /// </summary>
    private sealed class Pick(StudioApp app)
    {
        public (Texture? Picture, PickReason Reason)? Result { get; private set; }

        public int ThreadId { get; private set; }

        /// <summary>
        /// The thread is noted together with the answer, so a test can tell where the callback ran
        /// and not only what it said.
        /// </summary>
        public void Done(Texture? picture, PickReason reason) => (Result, ThreadId) = ((picture, reason), Environment.CurrentManagedThreadId);

        /// <summary>Frames are stepped until the answer is in; real time runs only for the reading thread.</summary>
        public (Texture? Picture, PickReason Reason) Wait()
        {
            var watch = Stopwatch.StartNew();
            while (Result is null)
            {
                // Ten seconds of real time bound the loop, so a lost answer fails the test instead
                // of hanging it.
                Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "The pick never answered.");
                app.Step();
                Thread.Sleep(1);
            }
            return Result.Value;
        }
    }

    private static string Write(string folder, string name, byte[] bytes)
    {
        // The name may hold a subfolder, as in Holiday/beach.JPG, but that folder must exist
        // already: WriteAllBytes creates files, not folders.
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    [Theory]
    [InlineData("photo.jpg", PickReason.Selected)]
    [InlineData("notes.jpg", PickReason.Failed)] // named like a picture, but not one
    [InlineData(null, PickReason.Cancelled)]
    public void The_system_dialog_answers_off_the_main_thread_and_the_pick_ends_on_it(string? name, PickReason reason)
    {
        using var app = new StudioApp();
        using var folder = new TempFolder();
        Write(folder.Path, "photo.jpg", PictureFileTests.Photo(6));
        Write(folder.Path, "notes.jpg", "hello"u8.ToArray());
        IReadOnlyList<string>? asked = null;
        string? startedIn = null;
        var picker = new DesktopPicturePicker(app.Stage, (extensions, start, closed) =>
        {
            (asked, startedIn) = (extensions, start);
            // Task.Run closes the dialog from a pool thread, so the test can see whether Done
            // still runs on the thread that steps the frames. A null name is answered as
            // Cancelled, with no path.
            Task.Run(() => closed(name is null ? new(FileDialogOutcome.Cancelled) : new(FileDialogOutcome.Chosen, Path.Combine(folder.Path, name))));
        }, folder.Path);
        var pick = new Pick(app);
        // Taken on the thread that calls Step, to be compared with the one Done ran on.
        var main = Environment.CurrentManagedThreadId;

        picker.PickImageFromAlbum(pick.Done);
        var (picture, answered) = pick.Wait();

        Assert.Equal(reason, answered);
        (int, int)? expected = reason == PickReason.Selected ? (20, 40) : null;
        // Photo(6) is stored as 40 x 20 with an orientation that turns it on its side, so upright
        // it measures 20 x 40. For a failed or cancelled pick both values are null.
        Assert.Equal(expected, picture is null ? null : (picture.Width, picture.Height));
        Assert.Equal(main, pick.ThreadId);
        Assert.Equal(["png", "jpg", "jpeg"], asked);
        Assert.Equal(folder.Path, startedIn); // the user's pictures, where the album opens
        Assert.False(picker.IsCameraSupported);
    }

    [Fact]
    public void Without_a_system_dialog_a_chooser_in_the_window_lists_folders_and_pictures_only()
    {
        using var app = new StudioApp();
        using var folder = new TempFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, "Holiday"));
        Write(folder.Path, "Holiday/beach.JPG", PictureFileTests.Photo(1));
        Write(folder.Path, "list.txt", [1, 2, 3]);
        // This dialog answers Unavailable at once, from inside the call, which sends the picker to
        // its own chooser.
        var picker = new DesktopPicturePicker(app.Stage, (_, _, closed) => closed(new(FileDialogOutcome.Unavailable)), folder.Path);
        var pick = new Pick(app);

        picker.PickImageFromAlbum(pick.Done);
        app.Step();
        var chooser = Assert.Single(app.Stage.Root.Children.OfType<PictureChooser>());
        // The way up has a localised name, so it is recognised by its path: the parent's path is
        // shorter than the folder's own, while Holiday's is longer. Comparing the whole list also
        // shows that the way up comes first and that list.txt is left out.
        Assert.Equal(["..", "Holiday"], chooser.Entries.Select(entry => entry.IsFolder && entry.Path.Length < folder.Path.Length ? ".." : entry.Name));
        chooser.Choose(chooser.Entries[1]);
        // Inside Holiday the picture follows the way up, so it is the last entry. Its upper-case
        // extension is accepted too.
        Assert.Equal("beach.JPG", chooser.Entries[^1].Name);
        chooser.Choose(chooser.Entries[^1]);

        Assert.Equal(PickReason.Selected, pick.Wait().Reason);
        Assert.True(chooser.IsDestroyed);

        var again = new Pick(app);
        picker.PickImageFromAlbum(again.Done);
        app.Step();
        app.Back(); // closes the chooser, and nothing behind it
        Assert.Equal(PickReason.Cancelled, again.Wait().Reason);
        Assert.Empty(app.Stage.Root.Children.OfType<PictureChooser>());
        Assert.Equal(Scenes.STUDIO, app.Stage.Scenes.ActiveName);
    }

    [Fact]
    public void The_chooser_reopens_where_the_last_file_was_picked_and_at_its_start_once_that_folder_is_gone()
    {
        using var app = new StudioApp();
        using var folder = new TempFolder();
        var holiday = Directory.CreateDirectory(Path.Combine(folder.Path, "Holiday"));
        Write(holiday.FullName, "beach.png", PictureFileTests.Photo(1));
        Write(folder.Path, "garden.png", PictureFileTests.Photo(1));
        // With no dialog delegate the chooser is on the stage when PickImageFromAlbum returns, so
        // Open below can look for it without a step.
        var picker = new DesktopPicturePicker(app.Stage, null, folder.Path);

        PictureChooser Open(Pick? pick = null)
        {
            picker.PickImageFromAlbum(pick is null ? (_, _) => { } : pick.Done);
            // Last takes the newest chooser, should a closed one still be among the children.
            return app.Stage.Root.Children.OfType<PictureChooser>().Last();
        }
        var picked = new Pick(app);
        var first = Open(picked);
        first.Choose(first.Entries.Single(entry => entry.Name == "Holiday"));
        first.Choose(first.Entries.Single(entry => entry.Name == "beach.png"));
        Assert.Equal(PickReason.Selected, picked.Wait().Reason);
        // This chooser starts in Holiday, goes up and is cancelled. Browsing without a pick must
        // not move the remembered folder, so the next chooser has to open in Holiday again.
        var cancelled = Open();
        cancelled.Choose(cancelled.Entries[0]); // up one folder, and closed without a pick
        cancelled.Cancel();

        var again = Open();
        Assert.Contains(again.Entries, entry => entry.Name == "beach.png");
        again.Cancel();
        // Deleted with its contents, so the remembered folder is gone and the picker has to go
        // back to its start folder, where garden.png lies.
        Directory.Delete(holiday.FullName, true);
        var start = Open();
        Assert.Contains(start.Entries, entry => entry.Name == "garden.png");
        start.Cancel();
    }

    [Theory]
    [InlineData("")]
    [InlineData("no such folder")]
    public void A_chooser_asked_to_start_in_an_unnamed_or_missing_folder_starts_at_home(string first)
    {
        using var app = new StudioApp();
        using var folder = new TempFolder();
        // A name of length 0 is passed on as it is, because Path.Combine would turn it into the
        // temporary folder, which does exist.
        var start = first.Length == 0 ? first : Path.Combine(folder.Path, first);
        var picker = new DesktopPicturePicker(app.Stage, (_, _, closed) => closed(new(FileDialogOutcome.Unavailable)), start);
        var pick = new Pick(app);

        picker.PickImageFromAlbum(pick.Done);
        app.Step();

        var chooser = Assert.Single(app.Stage.Root.Children.OfType<PictureChooser>());
        var home = Path.GetFullPath(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        // The opened folder is told by its first entry, the way up, whose path must be the parent
        // of the home folder.
        Assert.Equal(Directory.GetParent(home)?.FullName, chooser.Entries.FirstOrDefault()?.Path);
        chooser.Cancel();
        Assert.Equal(PickReason.Cancelled, pick.Wait().Reason);
    }
}

public sealed class PictureChooserTests
{
    /// <summary>
    /// Puts a chooser straight on the stage and steps one frame. Without a callback its outcome is
    /// dropped, for tests that look only at what it shows.
    /// </summary>
    private static PictureChooser Chooser(StudioApp app, string folder, Action<string?>? closed = null)
    {
        // The small pictures are read at once, so that the test sees them without waiting for a thread.
        var chooser = app.Stage.Root.Add(new PictureChooser(folder, closed ?? (_ => { }), work => work()));
        app.Step();
        return chooser;
    }

    [Fact]
    public void Pictures_show_as_small_pictures_of_themselves_and_folders_as_folders()
    {
        using var app = new StudioApp();
        using var folder = new TempFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, "Holiday"));
        Directory.CreateDirectory(Path.Combine(folder.Path, ScriptLocalization.Captions.UP_FOLDER)); // a folder, though named as the way up
        File.WriteAllBytes(Path.Combine(folder.Path, "photo.jpg"), PictureFileTests.Photo(6));
        File.WriteAllBytes(Path.Combine(folder.Path, "broken.png"), [1, 2, 3]);

        var chooser = Chooser(app, folder.Path);
        app.Step();

        // Only live pictures are collected, so that hidden ones cannot upset the counts below.
        var sprites = chooser.Subtree().OfType<Picture>().Where(picture => picture.IsLive).Select(picture => picture.Sprite).ToList();
        Assert.Contains(sprites, sprite => sprite is { Rect.Width: 20, Rect.Height: 40 }); // photo.jpg, upright
        // The two folder icons belong to Holiday and to the folder that merely bears the way up's
        // name; the one up icon is the real parent. Icons chosen by name would give one folder and
        // two ways up.
        Assert.Equal(2, sprites.Count(sprite => sprite == Icon.Folder.Load()));
        Assert.Equal(1, sprites.Count(sprite => sprite == Icon.Up.Load()));
        Assert.Contains(sprites, sprite => sprite == Icon.Picture.Load()); // broken.png has no picture to show
        chooser.Cancel();
    }

    [Fact]
    public void Every_folder_opens_at_its_top_whatever_the_last_one_was_scrolled_to()
    {
        using var app = new StudioApp();
        using var folder = new TempFolder();
        for (var i = 0; i < 40; i++)
            Directory.CreateDirectory(Path.Combine(folder.Path, $"Folder {i:00}"));
        var chooser = Chooser(app, folder.Path);
        var list = chooser.Subtree().OfType<Scroller>().Single();
        list.Offset = list.MaxOffset;
        // Guards the test itself: if forty folders left nothing to scroll, the zero expected below
        // would prove nothing.
        Assert.True(list.Offset > 0);

        chooser.Choose(chooser.Entries.Last());
        app.Step();

        // Read from the Scroller that was scrolled before, not from one looked up again.
        Assert.Equal(0, list.Offset);
        Assert.Equal(ScriptLocalization.Captions.UP_FOLDER, chooser.Entries[0].Name);
        chooser.Cancel();
    }

    [Fact]
    public void A_typed_or_pasted_path_opens_a_folder_takes_a_picture_and_says_when_there_is_neither()
    {
        using var app = new StudioApp();
        using var folder = new TempFolder();
        var holiday = Directory.CreateDirectory(Path.Combine(folder.Path, "Holiday")).FullName;
        var beach = Path.Combine(holiday, "beach.png");
        File.WriteAllBytes(beach, PictureFileTests.Photo(1));
        File.WriteAllText(Path.Combine(folder.Path, "notes.txt"), "hello");
        // The callback may pass null, so the starting value is a text of its own: it shows that
        // the callback has not run at all.
        string? taken = "nothing yet";
        var chooser = Chooser(app, folder.Path, path => taken = path);

        // The two trailing spaces must be trimmed before the folder is looked up, and the field
        // then shows the path without them.
        chooser.pathField.Text = holiday + "  ";
        app.Click(chooser.buttonGo);
        Assert.Equal(holiday, chooser.pathField.Text);
        Assert.Contains(chooser.Entries, entry => entry.Name == "beach.png");

        // Joins the text of the live labels after a step. Other captions are in it too, so the
        // tests look for the message with Contains.
        string Problem()
        {
            app.Step();
            return string.Concat(chooser.Subtree().OfType<Label>().Where(label => label.IsLive).Select(label => label.Text));
        }
        // The file exists but is no picture, while the next path does not exist at all; the two
        // get different messages, and neither closes the chooser with a path.
        chooser.TakeTyped(Path.Combine(folder.Path, "notes.txt"));
        Assert.Contains(ScriptLocalization.Captions.NOT_A_PICTURE, Problem());
        chooser.TakeTyped(Path.Combine(folder.Path, "nowhere"));
        Assert.Contains(ScriptLocalization.Captions.NO_SUCH_PATH, Problem());
        Assert.Equal("nothing yet", taken);

        // Both the quotes and the file URI have to be undone to arrive at the plain local path
        // that the callback gets.
        chooser.TakeTyped($"'{new Uri(beach).AbsoluteUri}'"); // as a file manager copies it
        Assert.Equal(beach, taken);
        Assert.True(chooser.IsDestroyed);
    }
}
