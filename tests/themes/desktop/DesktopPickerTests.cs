using System.Diagnostics;
using System.IO;
using System.Threading;
using System.Threading.Tasks;
using Talvorn.Services;

namespace Talvorn.Themes.Tests;

public sealed class DesktopPickerTests
{
    private sealed class Pick(StudioApp app)
    {
        public (Texture? Picture, PickReason Reason)? Result { get; private set; }

        public int ThreadId { get; private set; }

        public void Done(Texture? picture, PickReason reason) => (Result, ThreadId) = ((picture, reason), Environment.CurrentManagedThreadId);

        /// <summary>Frames are stepped until the answer is in; real time runs only for the reading thread.</summary>
        public (Texture? Picture, PickReason Reason) Wait()
        {
            var watch = Stopwatch.StartNew();
            while (Result is null)
            {
                Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "The pick never answered.");
                app.Step();
                Thread.Sleep(1);
            }
            return Result.Value;
        }
    }

    private static string Write(string folder, string name, byte[] bytes)
    {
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
        var picker = new DesktopPicturePicker(app.Stage, (extensions, closed) =>
        {
            asked = extensions;
            Task.Run(() => closed(name is null ? new(FileDialogOutcome.Cancelled) : new(FileDialogOutcome.Chosen, Path.Combine(folder.Path, name))));
        }, folder.Path);
        var pick = new Pick(app);
        var main = Environment.CurrentManagedThreadId;

        picker.PickImageFromAlbum(pick.Done);
        var (picture, answered) = pick.Wait();

        Assert.Equal(reason, answered);
        (int, int)? expected = reason == PickReason.Selected ? (20, 40) : null;
        Assert.Equal(expected, picture is null ? null : (picture.Width, picture.Height));
        Assert.Equal(main, pick.ThreadId);
        Assert.Equal(["png", "jpg", "jpeg"], asked);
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
        var picker = new DesktopPicturePicker(app.Stage, (_, closed) => closed(new(FileDialogOutcome.Unavailable)), folder.Path);
        var pick = new Pick(app);

        picker.PickImageFromAlbum(pick.Done);
        app.Step();
        var chooser = Assert.Single(app.Stage.Root.Children.OfType<PictureChooser>());
        Assert.Equal(["..", "Holiday"], chooser.Entries.Select(entry => entry.IsFolder && entry.Path.Length < folder.Path.Length ? ".." : entry.Name));
        chooser.Choose(chooser.Entries[1]);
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
        Assert.Equal(Talvorn.Toolkit.Scenes.STUDIO, app.Stage.Scenes.ActiveName);
    }

    [Fact]
    public void The_chooser_reopens_where_the_last_file_was_picked_and_at_its_start_once_that_folder_is_gone()
    {
        using var app = new StudioApp();
        using var folder = new TempFolder();
        var holiday = Directory.CreateDirectory(Path.Combine(folder.Path, "Holiday"));
        Write(holiday.FullName, "beach.png", PictureFileTests.Photo(1));
        Write(folder.Path, "garden.png", PictureFileTests.Photo(1));
        var picker = new DesktopPicturePicker(app.Stage, null, folder.Path);

        PictureChooser Open(Pick? pick = null)
        {
            picker.PickImageFromAlbum(pick is null ? (_, _) => { } : pick.Done);
            return app.Stage.Root.Children.OfType<PictureChooser>().Last();
        }
        var picked = new Pick(app);
        var first = Open(picked);
        first.Choose(first.Entries.Single(entry => entry.Name == "Holiday"));
        first.Choose(first.Entries.Single(entry => entry.Name == "beach.png"));
        Assert.Equal(PickReason.Selected, picked.Wait().Reason);
        var cancelled = Open();
        cancelled.Choose(cancelled.Entries[0]); // up one folder, and closed without a pick
        cancelled.Cancel();

        var again = Open();
        Assert.Contains(again.Entries, entry => entry.Name == "beach.png");
        again.Cancel();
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
        var start = first.Length == 0 ? first : Path.Combine(folder.Path, first);
        var picker = new DesktopPicturePicker(app.Stage, (_, closed) => closed(new(FileDialogOutcome.Unavailable)), start);
        var pick = new Pick(app);

        picker.PickImageFromAlbum(pick.Done);
        app.Step();

        var chooser = Assert.Single(app.Stage.Root.Children.OfType<PictureChooser>());
        var home = Path.GetFullPath(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        Assert.Equal(Directory.GetParent(home)?.FullName, chooser.Entries.FirstOrDefault()?.Path);
        chooser.Cancel();
        Assert.Equal(PickReason.Cancelled, pick.Wait().Reason);
    }
}
