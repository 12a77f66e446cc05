namespace Talvorn.Services;

public enum FileDialogOutcome
{
    Chosen,
    Cancelled,

    /// <summary>The system has no dialog to show, or it could not open.</summary>
    Unavailable,
}

/// <summary>How the system's file dialog closed; the path is set when a file was chosen.</summary>
public readonly record struct FileDialogAnswer(FileDialogOutcome Outcome, string? Path = null);

/// <summary>
/// Opens the system's dialog for choosing one file of the given extensions (without the dot), starting in the folder
/// where one is given, and answers once, on any thread, when it closes.
/// </summary>
public delegate void OpenFileDialog(IReadOnlyList<string> extensions, string? folder, Action<FileDialogAnswer> onClosed);
