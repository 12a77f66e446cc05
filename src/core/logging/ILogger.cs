namespace Talvorn.Core;

/// <summary>A named logger. It writes a message only while <see cref="Logger.LogLevel"/> is not above it.</summary>
public interface ILogger
{
    LogLevel LogLevel { get; }

    /// <summary>A tag for the object being logged for. It is carried for the caller and never written.</summary>
    string? ObjectId { get; set; }

    void Trace(string message);
    void Debug(string message);
    void Info(string message);
    void Warn(string message);
    void Error(string message);
    void Exception(string message, Exception exception);
}

public interface ILoggerFactory
{
    ILogger Create(string name);
}
