using System.Net;

namespace Talvorn.Net;

/// <summary>How a request ended: 0 with the server's answer, or the code of a transport failure.</summary>
internal sealed record HttpOutcome(int Code, HttpStatusCode Status = 0, string? Body = null, Exception? Failure = null)
{
    public bool IsHttpSuccess => (int)Status is >= 200 and < 300;
}
