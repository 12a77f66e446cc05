namespace EngineEx;

/// <summary>Writes to the engine's log. An exception is written alone, without its message.</summary>
public sealed class EngineLogger(string name) : LevelledLogger(name)
{
    protected override void Write(LogLevel level, string line, Exception? exception)
    {
        if (exception is not null)
            EngineLog.Exception(exception);
        else if (level >= LogLevel.Error)
            EngineLog.Error(line);
        else if (level == LogLevel.Warn)
            EngineLog.Warning(line);
        else
            EngineLog.Info(line);
    }
}

public sealed class EngineLoggerFactory : ILoggerFactory
{
    public ILogger Create(string name) => new EngineLogger(name);
}
