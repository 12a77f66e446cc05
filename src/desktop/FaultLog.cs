using EngineEx;

namespace Talvorn.Desktop;

/// <summary>
/// What a frame throws unexpectedly: written to a file in the data folder, and told once a run, with the file's path,
/// in the game's own dialog. The game goes on.
/// </summary>
public sealed class FaultLog
{
    public const string FILE_NAME = "faults.log";

    /// <summary>A log that grew past this is started anew, so that a fault in every frame cannot fill the disk.</summary>
    private const long MOST_BYTES = 1 << 20;

    private readonly Stage stage;
    private readonly HashSet<string> written = [];
    private bool told;

    public FaultLog(Stage stage, string dataFolder)
    {
        this.stage = stage;
        Path = System.IO.Path.Join(dataFolder, FILE_NAME);
        Localization.AddTables(typeof(FaultLog).Assembly);
    }

    public string Path { get; }

    public void Record(Exception exception)
    {
        EngineLog.Exception(exception);
        // A fault that repeats every frame is written once.
        if (written.Add(exception.ToString()))
            Write($"{DateTime.UtcNow:u} {exception}{Environment.NewLine}{Environment.NewLine}");
        if (told)
            return;
        told = true;
        var dialog = ModalDialog.Load(stage.Root.Add(new Widget { Name = "Fault Notice" }));
        dialog.Title = Localization.Get("Desktop/FAULT TITLE");
        dialog.Content = string.Format(Localization.Get("Desktop/FORMAT FAULT LOGGED"), Path);
        dialog.EnableYes();
        dialog.Resize();
    }

    private void Write(string entry)
    {
        try
        {
            if (written.Count == 1 && File.Exists(Path) && new FileInfo(Path).Length > MOST_BYTES)
                File.Delete(Path);
            File.AppendAllText(Path, entry);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The fault cannot be written to {Path}: {failure.Message}");
        }
    }
}
