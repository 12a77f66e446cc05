using System.Threading;

namespace Talvorn.Engine;

/// <summary>
/// Holds the static state of one running app. The game has a single scope; tests run several apps in one process,
/// each in its own.
/// </summary>
public sealed class AppScope
{
    private static readonly AppScope process = new();
    private static readonly AsyncLocal<AppScope?> entered = new();

    public static AppScope Current => entered.Value ?? process;

    internal System.Collections.Concurrent.ConcurrentDictionary<object, object?> Values { get; } = new();

    /// <summary>Makes this the scope of the calling code and of all that it starts.</summary>
    public void Enter() => entered.Value = this;
}
