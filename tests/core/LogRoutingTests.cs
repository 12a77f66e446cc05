/*
 * Covers how the static Logger passes calls on to whichever factory is installed, and how loggers
 * follow the process-wide level. Factory and level are shared by the whole process, so each test
 * saves what it changes and restores it in a finally block, even when an assertion fails.
 */
namespace Talvorn.Core.Tests;

/// <summary>Tests that swap the process's logging factory and level, which run apart from all others.</summary>
[CollectionDefinition(nameof(ProcessLogging), DisableParallelization = true)]
public sealed class ProcessLogging;

/// <summary>
/// Joins the collection that is not run in parallel; otherwise lines logged by other tests could
/// land in the recorders.
/// </summary>
[Collection(nameof(ProcessLogging))]
public sealed class LogRoutingTests
{
    [Fact]
    public void The_static_operations_reach_the_latest_factory_and_leave_the_level_to_it()
    {
        var (outer, level) = (Logger.Factory, Logger.LogLevel);
        var early = outer.Create("early");
        var (first, second) = (new LogRecorder(), new LogRecorder());
        try
        {
            Logger.Factory = first;
            // The recorders still get their lines with the level Off, which shows that the static
            // calls do no filtering themselves.
            Logger.LogLevel = LogLevel.Off;
            Logger.Trace("one");
            Logger.Exception("two", new InvalidOperationException());

            Logger.Factory = second;
            Logger.Error("three");
            // A logger stays with the factory that created it, so this line reaches neither
            // recorder.
            early.Error("lost");

            Assert.Equal(["default Trace one", "default Exception two"], first.Lines.Select(line => line.ToString()));
            Assert.Equal(["default Error three"], second.Lines.Select(line => line.ToString()));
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
}
