/*
 * Checks two kinds of logger: one whose entries reach a list through EngineLog.Sink, and one whose
 * lines are read back from a log file under a temporary folder. Logger.LogLevel is static and
 * governs both, so tests set it before logging, and Dispose puts back the value saved at
 * construction.
 */
using System.IO;
using Talvorn.TestSupport;

namespace Talvorn.Toolkit.Tests;

public sealed class LoggerTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<LogEntry> entries = [];
    private readonly LogLevel level = Logger.LogLevel;

    public LoggerTests()
    {
        new TestApp(dataPath: folder.Path);
        EngineLog.Sink = entries.Add;
    }

    /// <summary>
    /// Worked out at each use, so it follows the Device.Current in force after the constructor has
    /// made the app.
    /// </summary>
    private static string LogFile => Path.Combine(Device.Current.PersistentDataPath, "AppData", "Logs", "Log.txt");

    public void Dispose()
    {
        Logger.LogLevel = level;
        folder.Dispose();
    }

    [Fact]
    public void The_engine_logger_writes_what_the_level_lets_through_and_an_exception_alone()
    {
        Logger.LogLevel = LogLevel.Warn;
        var logger = new EngineLoggerFactory().Create("Shop");
        logger.Info("hidden");
        logger.Warn("low");
        logger.Error("bad");
        // The engine logger's exception entry leaves out the accompanying message, whereas the
        // file logger below writes both that and the exception's own message.
        logger.Exception("not written", new InvalidOperationException("boom"));
        Assert.Equal([LogKind.Warning, LogKind.Error, LogKind.Exception], entries.Select(entry => entry.Kind));
        Assert.Equal("Shop > low", entries[0].Message);
        Assert.DoesNotContain("not written", entries[2].Message);

        Logger.LogLevel = LogLevel.Off;
        logger.Exception("off", new InvalidOperationException());
        Assert.Equal(3, entries.Count);
    }

    [Fact]
    public void After_a_reset_the_file_holds_exactly_the_lines_written_since()
    {
        Logger.LogLevel = LogLevel.Trace;
        var logger = new EngineFileLoggerFactory().Create("Home");
        logger.Info("before");
        EngineFileLoggerFactory.Reset();
        // ReadAllText throws on a missing file, so this also proves that Reset leaves an empty
        // file behind. The logger made earlier must keep working with it.
        Assert.Equal("", File.ReadAllText(LogFile));

        logger.Info("hello");
        logger.Exception("failed", new IOException("disk"));
        var nl = Environment.NewLine;
        Assert.Equal($"Info | Home > hello{nl}Exception | Home > failed{nl}disk{nl}", File.ReadAllText(LogFile));
    }

    [Fact]
    public void A_file_logger_whose_folder_is_gone_writes_nothing_and_does_not_fail()
    {
        Logger.LogLevel = LogLevel.Trace;
        var logger = new EngineFileLoggerFactory().Create("Home");
        // Directory.Delete throws if the folder is missing, so it must already exist once the
        // logger has been created.
        Directory.Delete(Path.GetDirectoryName(LogFile)!, recursive: true);
        logger.Error("lost");
        Assert.False(File.Exists(LogFile));
    }
}
