namespace Talvorn.Desktop;

/// <summary>Holds a data folder for one running app, so that a second start cannot overwrite its settings.</summary>
public sealed class DataFolderLock : IDisposable
{
    private const string FILE_NAME = ".running";

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <summary>Null when another start holds the folder. The lock goes with the process, however it ends.</summary>
    public static DataFolderLock? TryTake(string folder)
    {
        Directory.CreateDirectory(folder);
        try
        {
            return new DataFolderLock(
                new FileStream(Path.Join(folder, FILE_NAME), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => file.Dispose();
}
