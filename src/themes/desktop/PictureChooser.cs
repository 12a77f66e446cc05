using System.IO;
using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Themes;

/// <summary>
/// A chooser of picture files inside the window, standing in for a phone's album where the system has no file
/// dialog: the way up, the folders and the pictures of one folder as tiles, pictures as small pictures of
/// themselves, and a field for a typed or pasted path. Every folder opens at its top. It answers once, with the
/// chosen file or with none when closed.
/// </summary>
public sealed class PictureChooser : Widget
{
    private readonly Action<string?> onClosed;
    private readonly RecyclingList<Entry[], PictureChooserRow> list;
    private readonly PictureThumbs thumbs;
    private readonly Label note;

    private Func<string>? problem;

    // What a typed path led to when it was neither a folder nor a picture; shown under the field while there is one.
    private Func<string>? Problem
    {
        set => (problem, note.IsActive) = (value, value is not null);
    }

    public readonly TextField pathField;
    public readonly UIButton buttonGo;

    /// <param name="reader">Runs the reading of the small pictures; by default off the main thread.</param>
    public PictureChooser(string firstFolder, Action<string?> onClosed, Action<Action>? reader = null)
    {
        Name = "Picture Chooser";
        Dismiss = Cancel;
        this.onClosed = onClosed;
        thumbs = new PictureThumbs(reader);
        Add(Kit.Page(() => L.Captions.PICTURE_FILES, out var close,
            Kit.Row(Kit.Field(() => L.Captions.TYPE_A_PATH, out pathField, maxLength: 4096).Grow(),
                Kit.SecondaryButton(() => L.Captions.OPEN_PATH, out buttonGo)),
            note = Kit.Note(() => problem?.Invoke() ?? "").With(it => it.Color = Palette.Coral).Hidden(),
            list = new RecyclingList<Entry[], PictureChooserRow>(_ => PictureChooserRow.HEIGHT + Metrics.GAP,
                (row, entries) => row.Show(entries, thumbs, Choose))
            {
                Spacing = Metrics.GAP,
                Empty = Kit.Empty(() => L.Captions.NO_PICTURES),
                Name = "List",
            }.Grow()));
        close.SetListener(Cancel);
        buttonGo.SetListener(() => TakeTyped(pathField.Text));
        pathField.Submitted += TakeTyped;
        Open(StartingFolder(firstFolder));
    }

    /// <summary>The folder asked for, or the home folder where that one is unnamed or missing.</summary>
    public static string StartingFolder(string firstFolder)
    {
        if (firstFolder.Length > 0 && Directory.Exists(firstFolder))
            return firstFolder;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length > 0 ? home : Directory.GetCurrentDirectory();
    }

    /// <summary>What the open folder shows, in order: the way up, the folders, the pictures.</summary>
    public IReadOnlyList<Entry> Entries => [.. list.Items.SelectMany(row => row)];

    /// <summary>One tile of the chooser: a folder to open or a file to take; the way up is marked, whatever its caption.</summary>
    public sealed record Entry(string Name, string Path, bool IsFolder, bool IsUp = false);

    public void Open(string path)
    {
        var folder = Path.GetFullPath(path);
        pathField.Text = folder;
        Problem = null;
        var entries = new List<Entry>();
        if (Directory.GetParent(folder) is { } parent)
            entries.Add(new Entry(L.Captions.UP_FOLDER, parent.FullName, true, IsUp: true));
        try
        {
            var directory = new DirectoryInfo(folder);
            entries.AddRange(directory.EnumerateDirectories().Where(d => !d.Attributes.HasFlag(FileAttributes.Hidden) && !d.Name.StartsWith('.'))
                .OrderBy(d => d.Name, StringComparer.CurrentCultureIgnoreCase).Select(d => new Entry(d.Name, d.FullName, true)));
            entries.AddRange(directory.EnumerateFiles().Where(file => IsPicture(file.Name))
                .OrderBy(f => f.Name, StringComparer.CurrentCultureIgnoreCase).Select(f => new Entry(f.Name, f.FullName, false)));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            // A folder that cannot be read shows only the way up.
        }
        list.Reload(entries.Chunk(PictureChooserRow.COLUMNS));
        list.JumpTo(0);
    }

    public void Choose(Entry entry)
    {
        if (entry.IsFolder)
            Open(entry.Path);
        else
            Close(entry.Path);
    }

    /// <summary>A typed or pasted path: a folder opens, a picture is taken, anything else is said to be none.</summary>
    public void TakeTyped(string typed)
    {
        var path = Typed(typed);
        if (path.Length > 0 && Directory.Exists(path))
            Open(path);
        else if (path.Length > 0 && File.Exists(path) && IsPicture(path))
            Close(Path.GetFullPath(path));
        else
            Problem = path.Length > 0 && File.Exists(path) ? () => L.Captions.NOT_A_PICTURE : () => L.Captions.NO_SUCH_PATH;
    }

    /// <summary>Closes without a choice, as its back button does.</summary>
    public void Cancel() => Close(null);

    protected override void OnDestroy() => thumbs.Dispose();

    private void Close(string? path)
    {
        Destroy();
        onClosed(path);
    }

    /// <summary>A path as it is pasted from elsewhere: in quotes, as a file address, or from the home folder's "~".</summary>
    private static string Typed(string typed)
    {
        var path = typed.Trim().Trim('"', '\'');
        if (path.StartsWith("file://", StringComparison.OrdinalIgnoreCase) && Uri.TryCreate(path, UriKind.Absolute, out var address))
            path = address.LocalPath;
        if (path == "~" || path.StartsWith("~/", StringComparison.Ordinal))
            path = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) + path[1..];
        try
        {
            return path.Length == 0 ? "" : Path.GetFullPath(path);
        }
        catch (Exception exception) when (exception is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return "";
        }
    }

    private static bool IsPicture(string name) =>
        PictureFile.EXTENSIONS.Contains(Path.GetExtension(name).TrimStart('.').ToLowerInvariant());
}
