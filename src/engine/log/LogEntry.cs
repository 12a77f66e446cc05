/*
 * Pairs a message with its kind, printed as "[Warning] text".
 */
namespace Talvorn.Engine;

public enum LogKind { Info, Warning, Error, Exception }

public sealed record LogEntry(LogKind Kind, string Message)
{
    public override string ToString() => $"[{Kind}] {Message}";
}
