using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Talvorn.Net;

/// <summary>A named hub: calls whose answer is always a status-coded envelope, and server calls with typed arguments.</summary>
/// <remarks>Answers and server calls run on the main thread, in the order in which they came off the wire.</remarks>
public abstract class HubAdapter(string name)
{
    private readonly Dictionary<string, Func<JToken[], Action>> handlers = [];
    private readonly ILogger adapterLogger = Logger.Factory.Create(nameof(HubAdapter));

    public string Name => name;

    /// <summary>Calls a hub method; the answer comes back once, or -1007 when the hub reports a failure.</summary>
    /// <remarks>A call cut off by a lost connection calls back nothing: its owner repairs the state.</remarks>
    public void RemoteCall<TResult>(Action<TResult> callback, string method, object?[] args) where TResult : Bundle =>
        RemoteCall(callback, method, args, onCutOff: null);

    /// <summary>
    /// As the plain form, except that a failure, or an answer without an envelope, gives no envelope at all. The
    /// protocol carries no progress.
    /// </summary>
    public void RemoteCall<TResult>(
        Action<TResult?>? onResult, Action<double>? onProgress, string method, object?[] args) where TResult : Bundle =>
        Send(method, args, reply => onResult?.Invoke(
            reply is { Failed: false, CutOff: false, Result: JObject } ? Read<TResult>(reply.Result) : null));

    /// <summary>Calls a hub method and expects no answer.</summary>
    public void RemoteCall(string method, object?[] args) => Send(method, args, _ => { });

    private protected void RemoteCall<TResult>(
        Action<TResult> callback, string method, object?[] args, Action? onCutOff) where TResult : Bundle =>
        Send(method, args, reply =>
        {
            if (reply.CutOff)
                onCutOff?.Invoke();
            else
                callback(reply.Failed ? Bundle.CreateFailure<TResult>(ErrorCode.CRITICAL_HUB_RESPONSE_ERROR)
                    : Read<TResult>(reply.Result));
        });

    /// <summary>Hands an invocation to the connection. The reply must come back on the main thread.</summary>
    private protected abstract void Send(string method, object?[] args, Action<HubReply> onReply);

    protected void Forward<T0>(string method, Action<T0> handler) => handlers[method] = args =>
    {
        var a = Arg<T0>(args, 0);
        return () => handler(a);
    };

    protected void Forward<T0, T1>(string method, Action<T0, T1> handler) => handlers[method] = args =>
    {
        var (a, b) = (Arg<T0>(args, 0), Arg<T1>(args, 1));
        return () => handler(a, b);
    };

    protected void Forward<T0, T1, T2>(string method, Action<T0, T1, T2> handler) => handlers[method] = args =>
    {
        var (a, b, c) = (Arg<T0>(args, 0), Arg<T1>(args, 1), Arg<T2>(args, 2));
        return () => handler(a, b, c);
    };

    protected void Forward<T0, T1, T2, T3>(string method, Action<T0, T1, T2, T3> handler) => handlers[method] = args =>
    {
        var (a, b, c, d) = (Arg<T0>(args, 0), Arg<T1>(args, 1), Arg<T2>(args, 2), Arg<T3>(args, 3));
        return () => handler(a, b, c, d);
    };

    protected void Unsubscribe(string method) => handlers.Remove(method);

    /// <summary>Runs the handler of a server call. A call that breaks the protocol is logged and goes no further.</summary>
    internal void Dispatch(string method, JToken[] args)
    {
        if (!handlers.TryGetValue(method, out var bind))
            return;

        Action run;
        try
        {
            // Every argument is read before the handler runs, so that it never sees made-up values.
            run = bind(args);
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException)
        {
            adapterLogger.Error($"Unreadable {method}: {failure.Message}");
            return;
        }
        run();
    }

    private static readonly JsonSerializer reader = JsonSerializer.Create(Json.Settings);

    private static T Arg<T>(JToken[] args, int at) =>
        at < args.Length ? args[at].ToObject<T>(reader)! : throw new ArgumentException($"Argument {at} is missing.");

    private static TResult Read<TResult>(JToken? result) where TResult : Bundle
    {
        try
        {
            if (result is JObject envelope && envelope.ToObject<TResult>(reader) is { } answer)
                return answer;
        }
        catch (JsonException)
        {
        }
        return Bundle.CreateFailure<TResult>(ErrorCode.CRITICAL_HUB_RESPONSE_ERROR);
    }
}
