/*
 * Makes file loggers and manages the one log file they share, under the device's persistent data
 * path. Constructing the factory creates the folder and file.
 */
using System.IO;

namespace EngineEx;

public sealed class EngineFileLoggerFactory : ILoggerFactory
{
    public EngineFileLoggerFactory() => CreateLogFile();

    internal static string FilePath => PathCombiner.Combine(Folder, "Log.txt");

    private static string Folder => PathCombiner.Combine(Device.Current.PersistentDataPath, "AppData", "Logs");

    public ILogger Create(string name) => new EngineFileLogger(name);

    /// <summary>Leaves a log that already exists as it is.</summary>
    public static void CreateLogFile()
    {
        Directory.CreateDirectory(Folder);
        // File.Create returns an open stream; disposing it releases the file for later appends and
        // deletion.
        if (!File.Exists(FilePath))
            File.Create(FilePath).Dispose();
    }

    public static void DeleteLogFile()
    {
        if (File.Exists(FilePath))
            File.Delete(FilePath);
    }

    /// <summary>
    /// Empties the log by deleting and recreating it.
    /// </summary>
    public static void Reset()
    {
        DeleteLogFile();
        CreateLogFile();
    }
}
