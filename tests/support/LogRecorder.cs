using System.Collections.Concurrent;

namespace Talvorn.TestSupport;

/// <summary>One line that a logger wrote.</summary>
public sealed record LogLine(string Logger, LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => $"{Logger} {Level} {Message}";
}

/// <summary>
/// Writes down every line of the loggers it makes, whatever the level, and the names it made them under. Installed,
/// it is the process's factory until it is disposed.
/// </summary>
/// <param name="level">The level its loggers report; by default the process's own.</param>
public sealed class LogRecorder(LogLevel? level = null) : ILoggerFactory, IDisposable
{
    private readonly LogLevel? level = level;
    private ILoggerFactory? outer;

    public ConcurrentQueue<string> Names { get; } = [];
    public ConcurrentQueue<LogLine> Lines { get; } = [];

    /// <summary>The messages written at these levels, in order.</summary>
    public List<string> Messages(params LogLevel[] levels) =>
        [.. Lines.Where(line => levels.Contains(line.Level)).Select(line => line.Message)];

    public LogRecorder Install()
    {
        outer = Logger.Factory;
        Logger.Factory = this;
        return this;
    }

    public void Dispose()
    {
        if (outer is not null)
            Logger.Factory = outer;
        outer = null;
    }

    public ILogger Create(string name)
    {
        Names.Enqueue(name);
        return new Recording(this, name);
    }

    private sealed class Recording(LogRecorder recorder, string name) : ILogger
    {
        public LogLevel LogLevel => recorder.level ?? Logger.LogLevel;
        public string? ObjectId { get; set; }

        public void Trace(string message) => Write(LogLevel.Trace, message);
        public void Debug(string message) => Write(LogLevel.Debug, message);
        public void Info(string message) => Write(LogLevel.Info, message);
        public void Warn(string message) => Write(LogLevel.Warn, message);
        public void Error(string message) => Write(LogLevel.Error, message);
        public void Exception(string message, Exception exception) => Write(LogLevel.Exception, message, exception);

        private void Write(LogLevel written, string message, Exception? exception = null) =>
            recorder.Lines.Enqueue(new LogLine(name, written, message, exception));
    }
}
