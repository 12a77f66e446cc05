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

    /// <summary>Runs the work for the bearer, or answers 401 with the platform's own error body.</summary>
    public static async Task AnswerAsync(
        HttpContext context, Database database, SocialType platform, object unauthorised,
        Func<Identity, Task<object>> work)
    {
        if (Find(context, database, platform) is not { } me)
        {
            context.Response.StatusCode = StatusCodes.Status401Unauthorized;
            await context.SendJson(unauthorised);
            return;
        }
        await context.SendJson(await work(me));
    }
}
