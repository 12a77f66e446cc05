/*
 * Each message becomes an entry that Write puts into a bounded queue of recent ones and then hands
 * to the sink. Queue and sink are both held in AppLocal values, and Recent returns a copy of the
 * queue.
 */
using System.Collections.Concurrent;

namespace Talvorn.Engine;

/// <summary>The app's log. Safe on any thread.</summary>
public static class EngineLog
{
    private const int KEPT_ENTRIES = 300;

    private static readonly AppLocal<Action<LogEntry>> sink = new(() => System.Console.Error.WriteLine);
    private static readonly AppLocal<ConcurrentQueue<LogEntry>> recent = new(() => new());

    /// <summary>Where entries go: standard error unless replaced.</summary>
    public static Action<LogEntry> Sink
    {
        get => sink.Value;
        set => sink.Value = value;
    }

    /// <summary>The latest entries, oldest first, for the developer console.</summary>
    public static IReadOnlyList<LogEntry> Recent => recent.Value.ToArray();

    public static void Info(string message) => Write(LogKind.Info, message);

    public static void Warning(string message) => Write(LogKind.Warning, message);

    public static void Error(string message) => Write(LogKind.Error, message);

    public static void Exception(Exception exception) => Write(LogKind.Exception, exception.ToString());

    private static void Write(LogKind kind, string message)
    {
        var entry = new LogEntry(kind, message);
        var entries = recent.Value;
        entries.Enqueue(entry);
        // Each write adds one entry and drops at most one, so the 301st pushes out the oldest.
        if (entries.Count > KEPT_ENTRIES)
            entries.TryDequeue(out _);
        // Called last, so an entry is already in Recent if the sink throws.
        Sink(entry);
    }
}
