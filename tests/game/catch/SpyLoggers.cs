/*
 * Gathers in one list the messages that loggers get through Error and Exception, so a test can
 * read them from the factory whichever logger wrote them.
 */
namespace Talvorn.Game.Tests.Catch;

/// <summary>Keeps the error lines of every logger it makes, and the names it made them under.</summary>
internal sealed class SpyLoggers : ILoggerFactory
{
    public List<string> Names { get; } = [];
    public List<string> Errors { get; } = [];

    public ILogger Create(string name)
    {
        // A logger made as "default" is left out of Names but still writes to Errors.
        if (name != "default")
            Names.Add(name);
        return new Spy(Errors);
    }

    private sealed class Spy(List<string> errors) : ILogger
    {
        public LogLevel LogLevel => Logger.LogLevel;
        public string? ObjectId { get; set; }

        public void Trace(string message) { }
        public void Debug(string message) { }
        public void Info(string message) { }
        public void Warn(string message) { }
        public void Error(string message) => errors.Add(message);
        /// <summary>
        /// Only the message is kept; the exception itself is dropped.
        /// </summary>
        public void Exception(string message, Exception exception) => errors.Add(message);
    }
}
