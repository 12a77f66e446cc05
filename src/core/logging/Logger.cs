/*
 * Passes static log calls on to one default logger, which the installed factory creates. Setting
 * Factory replaces that logger, so it should happen before the first message that matters.
 */
namespace Talvorn.Core;

/// <summary>The process-wide logging facade. Until a factory is installed, nothing is written.</summary>
public static class Logger
{
    /// <summary>
    /// Needs its own initial value, because the initializer of Factory fills the backing field
    /// without running the setter.
    /// </summary>
    private static ILogger defaultLogger = new NullLogger();

    /// <summary>Loggers made by an earlier factory stay as they are.</summary>
    public static ILoggerFactory Factory
    {
        get;
        set
        {
            field = value;
            defaultLogger = value.Create("default");
        }
    } = new NullLoggerFactory();

    /// <summary>
    /// The facade does not test this level itself: it forwards each message and leaves the
    /// filtering to the logger.
    /// </summary>
    public static LogLevel LogLevel { get; set; } = LogLevel.Trace;

    public static void Trace(string message) => defaultLogger.Trace(message);
    public static void Debug(string message) => defaultLogger.Debug(message);
    public static void Info(string message) => defaultLogger.Info(message);
    public static void Warn(string message) => defaultLogger.Warn(message);
    public static void Error(string message) => defaultLogger.Error(message);
    public static void Exception(string message, Exception exception) => defaultLogger.Exception(message, exception);

    /// <summary>
    /// Drops what it is given, so callers can log without checking for a factory.
    /// </summary>
    public sealed class NullLogger : ILogger
    {
        public LogLevel LogLevel => Logger.LogLevel;
        public string? ObjectId { get; set; }

        public void Trace(string message) { }
        public void Debug(string message) { }
        public void Info(string message) { }
        public void Warn(string message) { }
        public void Error(string message) { }
        public void Exception(string message, Exception exception) { }
    }

    public sealed class NullLoggerFactory : ILoggerFactory
    {
        public ILogger Create(string name) => new NullLogger();
    }
}
