using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Talvorn.Server;

/// <summary>
/// The local sign-in: a name is asked once and answered with an identity whose secret proves it from then on; the
/// identity is traded for a platform token whenever the app logs in.
/// </summary>
internal static class SignInRoutes
{
    public const string TOO_MANY = "Too many identities were asked for from this address. Try again later.";

    public static void Map(WebApplication app, Database database, OutsideSettings settings, TimeProvider time)
    {
        string prefix = settings.SignIn;
        var made = new Pace(time, settings.IdentitiesPerAddress);
        app.MapPost($"{prefix}/identities", context => Answer(context, async () =>
        {
            string address = Pace.AddressOf(context);
            if (!made.Take(address))
            {
                context.Response.StatusCode = StatusCodes.Status429TooManyRequests;
                return new { error = TOO_MANY };
            }
            try
            {
                var request = await context.ReadJson<IdentityRequest?>() ?? throw new Refusal(ErrorCode.ERROR);
                return database.Transact(sql => SignIn.CreateIdentity(sql, request));
            }
            catch
            {
                made.GiveBack(address);
                throw;
            }
        }));
        app.MapPost($"{prefix}/tokens", context => Answer(context, async () =>
        {
            var identity = await context.ReadJson<LocalIdentity?>() ?? throw new Refusal(ErrorCode.ERROR);
            return database.Transact(sql => SignIn.IssueToken(sql, identity));
        }));
    }

    /// <summary>A refusal is 400 for a bad request and 401 for an identity whose secret is wrong.</summary>
    private static async Task Answer(HttpContext context, Func<Task<object>> work)
    {
        object answer;
        try
        {
            answer = await work();
        }
        catch (Refusal refusal)
        {
            bool denied = refusal.Status == ErrorCode.CRITICAL_INVALID_AUTH;
            context.Response.StatusCode = denied ? StatusCodes.Status401Unauthorized : StatusCodes.Status400BadRequest;
            answer = new { error = denied ? "This identity is not known here." : "The request is not valid." };
        }
        await context.SendJson(answer);
    }
}
