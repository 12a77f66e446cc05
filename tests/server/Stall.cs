using System.Threading;
using Microsoft.AspNetCore.SignalR;

namespace Talvorn.Server.Tests;

/// <summary>
/// Holds back the answer of one hub call, once the hub has made it, until the test lets it go: the moment in which an
/// answer is on its way while the table goes on.
/// </summary>
public sealed class Stall : IHubFilter
{
    private string? method;
    private TaskCompletionSource reached = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Stalls the next call of the hub method; done once its answer is made and waits.</summary>
    public Task Arm(string hubMethod)
    {
        reached = new(TaskCreationOptions.RunContinuationsAsynchronously);
        released = new(TaskCreationOptions.RunContinuationsAsynchronously);
        Volatile.Write(ref method, hubMethod);
        return reached.Task;
    }

    public void Release() => released.TrySetResult();

    public async ValueTask<object?> InvokeMethodAsync(
        HubInvocationContext invocationContext, Func<HubInvocationContext, ValueTask<object?>> next)
    {
        var answer = await next(invocationContext);
        string name = invocationContext.HubMethodName;
        if (Interlocked.CompareExchange(ref method, null, name) == name)
        {
            reached.TrySetResult();
            await released.Task;
        }
        return answer;
    }
}
