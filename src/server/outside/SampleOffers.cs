/*
 * Maps one POST route that turns a claim for a wall's sample offer into a gold message in the
 * player's inbox. The route reads the claim, finds the caller by their bearer token and looks the
 * wall up in WALLS, then hands over to Complete inside one database transaction. Complete finds
 * the account that fits both the token's identity and the advertising id, and sends the gold under
 * a key made of the wall and the day.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Talvorn.Server;

/// <summary>
/// The offer walls' one sample offer a day: completing it puts gold in the player's inbox, once a day for each wall.
/// Only the player themself can claim it, by their platform token and the advertising id of their own account.
/// </summary>
internal static class SampleOffers
{
    public const int GOLD = 300;

    private static readonly Dictionary<string, EventType> WALLS = new()
    {
        ["tnk"] = EventType.TnkOfferWall,
        ["igaw"] = EventType.IgawOfferWall,
    };

    public static void Map(WebApplication app, Database database, string prefix) =>
        app.MapPost($"{prefix}/sample", async context =>
        {
            var claim = await Read(context);
            var me = Bearer.Find(context, database, SocialType.Kakao) ?? Bearer.Find(context, database, SocialType.Facebook);
            if (me is null)
            {
                context.Response.StatusCode = StatusCodes.Status401Unauthorized;
                await context.SendJson(new { error = "Sign in first." });
                return;
            }
            // The lookup in WALLS is case-sensitive: "tnk" passes, while "TNK" is answered with
            // 400 like a claim without an advertising id.
            if (claim is not { wall: { } wall, adId: { } adId } || !WALLS.TryGetValue(wall, out var cause))
            {
                context.Response.StatusCode = StatusCodes.Status400BadRequest;
                await context.SendJson(new { error = "A wall and an advertising id are needed." });
                return;
            }
            bool rewarded = database.Transact(sql => Complete(sql, me, adId, wall, cause));
            await context.SendJson(new { rewarded });
        });

    private static bool Complete(Sql sql, Identity me, Guid adId, string wall, EventType cause)
    {
        var account = Account.Where(sql, $"""
            SELECT * FROM accounts WHERE ad_id = {adId} AND social_type = {me.Platform} AND social_id = {me.Id}
            AND unregisters IS NULL
            """).FirstOrDefault();
        // No matching account is no error for the caller: the route still answers 200, with
        // rewarded false.
        if (account is null)
            return false;
        // The day comes from the account's own clock. A second claim for "tnk" on that day repeats
        // the key, whereas "igaw" gives another one.
        string day = account.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        string text = account.Says("Sample offer", "샘플 오퍼");
        return Inbox.Send(account, $"offer/{wall}/{day}", StateType.Gold, GOLD, cause, text, null);
    }

    /// <summary>
    /// A refused body becomes null, so that the route can check the sign-in first and answer 401
    /// before it complains about the claim.
    /// </summary>
    private static async Task<Claim?> Read(HttpContext context)
    {
        try
        {
            return await context.ReadJson<Claim?>();
        }
        catch (Refusal)
        {
            return null;
        }
    }

    private sealed record Claim(string? wall, Guid? adId);
}
