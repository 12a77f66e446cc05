/*
 * Turns typed operations into POST routes that exchange JSON envelopes. The Map overloads differ
 * only in how many items follow the token; they unpack the envelope and call As, which opens the
 * transaction, finds the token's owner and runs the operation. All of them end in the asynchronous
 * MapOpen, which turns exceptions into status codes. An operation therefore signals failure by
 * throwing a Refusal.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;

namespace Talvorn.Server;

/// <summary>
/// Maps operations under "api/": an envelope in, an envelope out, whatever goes wrong. An operation that takes an
/// <see cref="Account"/> runs as one transaction, for the owner of the token in the envelope's first item.
/// </summary>
internal sealed class Api(IEndpointRouteBuilder routes, Database database, ILogger<Api> logger)
{
    /// <summary>An operation that checks its caller by itself.</summary>
    public void MapOpen<TRequest>(string path, Func<TRequest, HttpContext, Task<Bundle>> operation) =>
        routes.MapPost($"api/{path}", async context =>
        {
            Bundle answer;
            try
            {
                // The body is read inside the try, so malformed JSON is also answered with an
                // envelope.
                answer = await operation(await context.ReadJson<TRequest>(), context);
            }
            catch (Refusal refusal)
            {
                // A refusal is an expected outcome, so it is passed on without being logged.
                answer = new Bundle { StatusCode = refusal.Status };
            }
            catch (Exception e) when (!context.RequestAborted.IsCancellationRequested)
            {
                // The client learns only DATA_ERROR; the details stay in the log. If the client
                // has gone, the filter lets the exception through, as nobody is left to answer.
                logger.LogError(e, "{Path} failed", path);
                answer = new Bundle { StatusCode = ErrorCode.DATA_ERROR };
            }
            // Outside the try, so a failure while sending does not lead to a second answer.
            await context.SendJson(answer);
        });

    public void MapOpen<TRequest>(string path, Func<TRequest, HttpContext, Bundle> operation) =>
        MapOpen<TRequest>(path, (request, context) => Task.FromResult(operation(request, context)));

    public void Map(string path, Func<Account, Bundle> operation) =>
        MapOpen<Bundle<AuthData>>(path, (r, _) => As(r.Item1, operation));

    /// <summary>
    /// Given runs inside the lambda, after As has found the caller: a bad token is reported before
    /// a bad argument.
    /// </summary>
    public void Map<A>(string path, Func<Account, A, Bundle> operation) =>
        MapOpen<Bundle<AuthData, A>>(path, (r, _) => As(r.Item1, me => operation(me, Given(r.Item2))));

    public void Map<A, B>(string path, Func<Account, A, B, Bundle> operation) =>
        MapOpen<Bundle<AuthData, A, B>>(path, (r, _) =>
            As(r.Item1, me => operation(me, Given(r.Item2), Given(r.Item3))));

    public void Map<A, B, C>(string path, Func<Account, A, B, C, Bundle> operation) =>
        MapOpen<Bundle<AuthData, A, B, C>>(path, (r, _) =>
            As(r.Item1, me => operation(me, Given(r.Item2), Given(r.Item3), Given(r.Item4))));

    public void Map<A, B, C, D>(string path, Func<Account, A, B, C, D, Bundle> operation) =>
        MapOpen<Bundle<AuthData, A, B, C, D>>(path, (r, _) => As(r.Item1, me =>
            operation(me, Given(r.Item2), Given(r.Item3), Given(r.Item4), Given(r.Item5))));

    public void Map<A, B, C, D, E>(string path, Func<Account, A, B, C, D, E, Bundle> operation) =>
        MapOpen<Bundle<AuthData, A, B, C, D, E>>(path, (r, _) => As(r.Item1, me =>
            operation(me, Given(r.Item2), Given(r.Item3), Given(r.Item4), Given(r.Item5), Given(r.Item6))));

    /// <summary>
    /// The token is looked up in the same transaction as the operation. A missing, expired or
    /// mismatched token yields no owner, and the operation does not run.
    /// </summary>
    public Bundle As(AuthData? auth, Func<Account, Bundle> operation) => database.Transact(sql =>
        operation(Tokens.FindOwner(sql, auth) ?? throw new Refusal(ErrorCode.CRITICAL_INVALID_AUTH)));

    /// <summary>Refuses a missing item, and a number that its enumeration does not have.</summary>
    public static T Given<T>(T? item) =>
        item is null || item is Enum code && !Enum.IsDefined(code.GetType(), code)
            ? throw new Refusal(ErrorCode.ERROR)
            : item;
}
