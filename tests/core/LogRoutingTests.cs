namespace Talvorn.Core.Tests;

/// <summary>Tests that swap the process's logging factory and level, which run apart from all others.</summary>
[CollectionDefinition(nameof(ProcessLogging), DisableParallelization = true)]
public sealed class ProcessLogging;

[Collection(nameof(ProcessLogging))]
public sealed class LogRoutingTests
{
    [Fact]
    public void The_static_operations_reach_the_latest_factory_and_leave_the_level_to_it()
    {
        var (outer, level) = (Logger.Factory, Logger.LogLevel);
        var early = outer.Create("early");
        var (first, second) = (new Recorder(), new Recorder());
        try
        {
            Logger.Factory = first;
            Logger.LogLevel = LogLevel.Off;
            Logger.Trace("one");
            Logger.Exception("two", new InvalidOperationException());

            Logger.Factory = second;
            Logger.Error("three");
            early.Error("lost");

            Assert.Equal(["default Trace one", "default Exception two"], first.Lines);
            Assert.Equal(["default Error three"], second.Lines);
        }
        finally
        {
            (Logger.Factory, Logger.LogLevel) = (outer, level);
        }
    }

    [Fact]
    public void A_loggers_level_follows_the_process_level_at_once()
    {
        var level = Logger.LogLevel;
        var logger = Logger.Factory.Create("any");
        try
        {
            Assert.All(Enum.GetValues<LogLevel>(), value =>
            {
                Logger.LogLevel = value;
                Assert.Equal(value, logger.LogLevel);
            });
        }
        finally
        {
            Logger.LogLevel = level;
        }
    }

    /// <summary>Writes down every call, whatever the level, so that only the facade's own filtering shows.</summary>
    private sealed class Recorder : ILoggerFactory
    {
        public List<string> Lines { get; } = [];

        public ILogger Create(string name) => new Line(name, Lines);

        private sealed class Line(string name, List<string> lines) : ILogger
        {
            public LogLevel LogLevel => Logger.LogLevel;
            public string? ObjectId { get; set; }

            public void Trace(string message) => lines.Add($"{name} Trace {message}");
            public void Debug(string message) => lines.Add($"{name} Debug {message}");
            public void Info(string message) => lines.Add($"{name} Info {message}");
            public void Warn(string message) => lines.Add($"{name} Warn {message}");
            public void Error(string message) => lines.Add($"{name} Error {message}");
            public void Exception(string message, Exception exception) => lines.Add($"{name} Exception {message}");
        }
    }
}
