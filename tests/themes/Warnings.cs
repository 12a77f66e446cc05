/*
 * Puts itself in place of the global logger factory and gathers the text of warnings, errors and
 * exceptions in one queue, until Dispose puts the former factory back.
 */
using System.Collections.Concurrent;

namespace Talvorn.Themes.Tests;

/// <summary>Collects the warnings of the loggers made while it is installed.</summary>
internal sealed class Warnings : ILoggerFactory, IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this still gets the former factory.
    /// </summary>
    private readonly ILoggerFactory outer = Logger.Factory;

    public Warnings() => Logger.Factory = this;

    /// <summary>
    /// Shared by the recorders made here, which may log from several threads.
    /// </summary>
    public ConcurrentQueue<string> Lines { get; } = [];

    public ILogger Create(string name) => new Recorder(Lines);

    public void Dispose() => Logger.Factory = outer;

    private sealed class Recorder(ConcurrentQueue<string> lines) : ILogger
    {
        public LogLevel LogLevel => LogLevel.Trace;
        public string? ObjectId { get; set; }

        public void Trace(string message) { }
        public void Debug(string message) { }
        public void Info(string message) { }
        public void Warn(string message) => lines.Enqueue(message);
        public void Error(string message) => lines.Enqueue(message);
        public void Exception(string message, Exception exception) => lines.Enqueue(message);
    }
}
