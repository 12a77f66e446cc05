/*
 * Gives loggers a common front: each public method fixes a level and passes through Log, which
 * filters, adds the logger's name and calls the subclass's Write.
 */
namespace EngineEx;

/// <summary>A logger that drops what lies below the level that the facade has at that moment.</summary>
public abstract class LevelledLogger(string name) : ILogger
{
    public LogLevel LogLevel => Logger.LogLevel;
    public string? ObjectId { get; set; }

    public void Trace(string message) => Log(LogLevel.Trace, message);
    public void Debug(string message) => Log(LogLevel.Debug, message);
    public void Info(string message) => Log(LogLevel.Info, message);
    public void Warn(string message) => Log(LogLevel.Warn, message);
    public void Error(string message) => Log(LogLevel.Error, message);
    public void Exception(string message, Exception exception) => Log(LogLevel.Exception, message, exception);

    protected abstract void Write(LogLevel level, string line, Exception? exception);

    private void Log(LogLevel level, string message, Exception? exception = null)
    {
        // A message at exactly the facade's level is written. A logger named Net given "up" passes
        // on "Net > up".
        if (LogLevel <= level)
            Write(level, $"{name} > {message}", exception);
    }
}
