using System.IO;
using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Themes;

/// <summary>
/// A chooser of picture files inside the window, for a system without a file dialog: the folders and the PNG and
/// JPG files of one folder, and the way up. It answers once, with the chosen file or with none when closed.
/// </summary>
public sealed class PictureChooser : Widget
{
    private readonly Action<string?> onClosed;
    private readonly RecyclingList<Entry, ListRow> list;
    private string folder = "";

    public PictureChooser(string firstFolder, Action<string?> onClosed)
    {
        Name = "Picture Chooser";
        this.onClosed = onClosed;
        Add(Kit.Page(() => L.Captions.PICTURE_FILES, out var close,
            Kit.Note(() => folder),
            Kit.List<Entry>(Fill, () => L.Captions.NO_PICTURES, out list).Grow()));
        close.SetListener(Cancel);
        Open(StartingFolder(firstFolder));
    }

    /// <summary>The folder asked for, or the home folder where that one is unnamed or missing.</summary>
    private static string StartingFolder(string firstFolder)
    {
        if (firstFolder.Length > 0 && Directory.Exists(firstFolder))
            return firstFolder;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length > 0 ? home : Directory.GetCurrentDirectory();
    }

    public IReadOnlyList<Entry> Entries => list.Items;

    /// <summary>One line of the chooser: a folder to open or a file to take.</summary>
    public sealed record Entry(string Name, string Path, bool IsFolder);

    public void Open(string path)
    {
        folder = Path.GetFullPath(path);
        var entries = new List<Entry>();
        if (Directory.GetParent(folder) is { } parent)
            entries.Add(new Entry(L.Captions.UP_FOLDER, parent.FullName, true));
        try
        {
            var directory = new DirectoryInfo(folder);
            entries.AddRange(directory.EnumerateDirectories().Where(d => !d.Attributes.HasFlag(FileAttributes.Hidden) && !d.Name.StartsWith('.'))
                .OrderBy(d => d.Name, StringComparer.CurrentCultureIgnoreCase).Select(d => new Entry(d.Name, d.FullName, true)));
            entries.AddRange(directory.EnumerateFiles().Where(IsPicture)
                .OrderBy(f => f.Name, StringComparer.CurrentCultureIgnoreCase).Select(f => new Entry(f.Name, f.FullName, false)));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            // A folder that cannot be read shows only the way up.
        }
        list.Reload(entries);
    }

    public void Choose(Entry entry)
    {
        if (entry.IsFolder)
            Open(entry.Path);
        else
            Close(entry.Path);
    }

    /// <summary>Closes without a choice, as its back button does.</summary>
    public void Cancel() => Close(null);

    private void Fill(ListRow row, Entry entry)
    {
        row.Set(entry.IsFolder && entry.Name != L.Captions.UP_FOLDER ? entry.Name + "/" : entry.Name);
        row.button.SetListener(() => Choose(entry));
    }

    private void Close(string? path)
    {
        Destroy();
        onClosed(path);
    }

    private static bool IsPicture(FileInfo file) =>
        PictureFile.EXTENSIONS.Contains(file.Extension.TrimStart('.').ToLowerInvariant());
}
