using System.Diagnostics.CodeAnalysis;

namespace Talvorn.Server;

/// <summary>Ends an operation with a negative status. Its transaction is undone, so a refusal changes nothing.</summary>
internal sealed class Refusal(int status) : Exception($"Refused with {status}")
{
    public int Status => status;

    public static void Unless([DoesNotReturnIf(false)] bool condition, int status = ErrorCode.ERROR)
    {
        if (!condition)
            throw new Refusal(status);
    }
}
