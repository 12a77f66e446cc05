using System.IO;
using Microsoft.AspNetCore.Http;

namespace Talvorn.Server;

/// <summary>The person whose platform token a request carries in its "Authorization: Bearer" header.</summary>
internal static class Bearer
{
    private const string SCHEME = "Bearer ";

    /// <summary>Nothing for a missing, forged or expired token, and for a token of the other platform.</summary>
    public static Identity? Find(HttpContext context, Database database, SocialType platform)
    {
        string header = context.Request.Headers.Authorization.ToString();
        if (!header.StartsWith(SCHEME, StringComparison.OrdinalIgnoreCase))
            return null;
        string token = header[SCHEME.Length..].Trim();
        var identity = database.Transact(sql => SignIn.FindBearer(sql, token));
        return identity?.Platform == platform ? identity : null;
    }

    /// <summary>
    /// Runs the work for the bearer; answers 401 with the platform's own error body without one, and 400 with its
    /// other error body for a form that cannot be read.
    /// </summary>
    public static async Task AnswerAsync(
        HttpContext context, Database database, SocialType platform, (object Unauthorised, object Malformed) errors,
        Func<Identity, Task<object>> work)
    {
        if (Find(context, database, platform) is not { } me)
        {
            context.Response.StatusCode = StatusCodes.Status401Unauthorized;
            await context.SendJson(errors.Unauthorised);
            return;
        }
        object answer;
        try
        {
            answer = await work(me);
        }
        catch (Exception e) when (e is InvalidDataException or BadHttpRequestException or InvalidOperationException
            && !context.RequestAborted.IsCancellationRequested)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            answer = errors.Malformed;
        }
        await context.SendJson(answer);
    }
}
