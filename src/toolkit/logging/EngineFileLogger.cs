using System.IO;

namespace EngineEx;

/// <summary>A development aid that appends to the log file, which is open only while a line is written.</summary>
public sealed class EngineFileLogger(string name) : LevelledLogger(name)
{
    private readonly string filePath = EngineFileLoggerFactory.FilePath;

    protected override void Write(LogLevel level, string line, Exception? exception)
    {
        string[] lines = exception is null ? [$"{level} | {line}"] : [$"{level} | {line}", exception.Message];
        try
        {
            File.AppendAllLines(filePath, lines);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A lost line must never stop the game, and there is nowhere left to report it.
        }
    }
}
