using System.Collections.Concurrent;
using System.IO;
using System.Threading.Tasks;
using Talvorn.Services;

namespace Talvorn.Themes;

/// <summary>
/// The desktop's album: the system's file dialog, or a chooser inside the window where the system has none. The
/// file is read off the main thread and the answer comes back on it, in a later frame.
/// </summary>
public sealed class DesktopPicturePicker : IPicturePicker
{
    private readonly ConcurrentQueue<Action> answers = new();
    private readonly Stage stage;
    private readonly OpenFileDialog? systemDialog;
    private readonly string firstFolder;
    private string? lastFolder;

    /// <param name="systemDialog">None where the system has no dialog.</param>
    /// <param name="firstFolder">Where the dialog or the chooser starts until a file is picked: the user's pictures.</param>
    public DesktopPicturePicker(Stage stage, OpenFileDialog? systemDialog, string firstFolder)
    {
        (this.stage, this.systemDialog, this.firstFolder) = (stage, systemDialog, firstFolder);
        stage.Root.Add(new Ticker(Drain) { Name = "Picture Picker" });
    }

    /// <summary>A desktop has no camera the studio can use.</summary>
    public bool IsCameraSupported => false;

    public void PickImageFromCamera(Action<Texture?, PickReason> onCompleted) => onCompleted(null, PickReason.Cancelled);

    public void PickImageFromAlbum(Action<Texture?, PickReason> onCompleted)
    {
        if (systemDialog is null)
        {
            OpenChooser(onCompleted);
            return;
        }
        try
        {
            systemDialog(PictureFile.EXTENSIONS, StartingFolder, answer => Answered(answer, onCompleted));
        }
        catch (Exception exception) when (exception is InvalidOperationException or NotSupportedException or DllNotFoundException)
        {
            OpenChooser(onCompleted);
        }
    }

    private void Answered(FileDialogAnswer answer, Action<Texture?, PickReason> onCompleted)
    {
        switch (answer)
        {
            case { Outcome: FileDialogOutcome.Chosen, Path: { } path }:
                answers.Enqueue(() => lastFolder = Path.GetDirectoryName(path));
                Task.Run(() => Read(path, onCompleted));
                break;
            case { Outcome: FileDialogOutcome.Unavailable }:
                answers.Enqueue(() => OpenChooser(onCompleted));
                break;
            default:
                answers.Enqueue(() => onCompleted(null, PickReason.Cancelled));
                break;
        }
    }

    private void Read(string path, Action<Texture?, PickReason> onCompleted)
    {
        var picture = PictureFile.Read(path);
        answers.Enqueue(() => onCompleted(picture, picture is null ? PickReason.Failed : PickReason.Selected));
    }

    /// <summary>Where the last file was picked, while that folder is still there; else the user's pictures.</summary>
    private string StartingFolder => PictureChooser.StartingFolder(lastFolder is not null && Directory.Exists(lastFolder) ? lastFolder : firstFolder);

    private void OpenChooser(Action<Texture?, PickReason> onCompleted) =>
        stage.Root.Add(new PictureChooser(StartingFolder, path =>
        {
            if (path is null)
            {
                onCompleted(null, PickReason.Cancelled);
                return;
            }
            lastFolder = Path.GetDirectoryName(path);
            Task.Run(() => Read(path, onCompleted));
        }));

    private void Drain()
    {
        while (answers.TryDequeue(out var answer))
            answer();
    }
}
