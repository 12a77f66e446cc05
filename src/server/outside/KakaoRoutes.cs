/*
 * Answers the messenger platform's routes for friends, invitations and the story check. Handlers
 * run through Answer or AnswerAsync, so a Kakao identity is established before their work starts,
 * and the object that they return is sent as JSON. Both friend lists share Page, which checks the
 * query and cuts out the slice asked for. A failed check returns Refuse's object, with the status
 * already set on the response.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;

namespace Talvorn.Server;

/// <summary>
/// The messenger platform's friend lists and invitation message, in its own JSON. Its friends are the other players
/// of this server who signed in on it; those to invite are the sample contacts.
/// </summary>
internal static class KakaoRoutes
{
    public const int MAX_PAGE = 2000;
    public const string INVITATION_TEMPLATE = "3538";

    public static void Map(WebApplication app, Database database, OutsideSettings settings)
    {
        app.MapGet($"{settings.KakaoGameFriends}/v1/friends", context => Answer(context, database, me =>
            Page(context, "registered", database.Transact(sql => SignIn.FriendsOf(sql, me)).Select(Registered))));

        app.MapGet($"{settings.KakaoGame}/playgame/v2/friends/recommend", context => Answer(context, database, _ =>
            Page(context, "invitable", SampleContacts.MESSENGER.Select(Recommended))));

        app.MapPost($"{settings.KakaoGame}/playgame/v2/message/send", context => AnswerAsync(context, database, async _ =>
        {
            var form = await context.Request.ReadFormAsync(context.RequestAborted);
            // All the conditions must hold, or the whole message is refused. Nothing is stored or
            // passed on for a valid one; the answer only names the receiver again.
            bool valid = form["receiver_id_type"] == "uuid" && form["template_id"] == INVITATION_TEMPLATE
                && SampleContacts.ByUuid(form["receiver_id"]) is not null && IsArguments(form["args"]);
            return valid
                ? new { successful_receiver_uuids = new[] { form["receiver_id"].ToString() } }
                : Refuse(context, StatusCodes.Status400BadRequest, -2, "invalid message");
        }));

        app.MapGet($"{settings.KakaoRest}/v1/api/story/isstoryuser", context => Answer(context, database, _ =>
            new { isStoryUser = true }));
    }

    /// <summary>Answers 401 with the platform's error body when the token is not a live one of this platform.</summary>
    public static Task AnswerAsync(HttpContext context, Database database, Func<Identity, Task<object>> work) =>
        Bearer.AnswerAsync(context, database, SocialType.Kakao,
            (new { msg = "this access token does not exist", code = -401 }, new { msg = "invalid request", code = -2 }),
            work);

    public static Task Answer(HttpContext context, Database database, Func<Identity, object> work) =>
        AnswerAsync(context, database, me => Task.FromResult(work(me)));

    public static object Refuse(HttpContext context, int status, int code, string message)
    {
        context.Response.StatusCode = status;
        return new { msg = message, code };
    }

    private static object Page<T>(HttpContext context, string filter, IEnumerable<T> everyone)
    {
        var query = context.Request.Query;
        // Number gives null for malformed text, which fails these patterns just as a value out of
        // range does. An absent offset counts as 0 and an absent limit as 2000, while a limit of 0
        // or 2001 is refused.
        if (query["friend_type"] != "talk" || query["friend_filter"] != filter
            || Number(query["offset"], 0) is not ({ } offset and >= 0) || Number(query["limit"], MAX_PAGE) is not ({ } limit and > 0 and <= MAX_PAGE))
            return Refuse(context, StatusCodes.Status400BadRequest, -2, "invalid parameter");
        var all = everyone.ToList();
        // The count is of the whole list, not of the slice: five friends with offset 3 and limit
        // 10 give the last two and a count of 5. An offset past the end gives an empty page.
        return new KakaoFriends<T>([.. all.Skip(offset).Take(limit)], all.Count, null, null, $"{Guid.NewGuid():N}");
    }

    /// <summary>
    /// NumberStyles.None takes digits alone, so "-1", "+5" and " 5" give null, as does a number too
    /// large for an int. Only absent text gets the default.
    /// </summary>
    private static int? Number(string? text, int absent) =>
        text is null ? absent : int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : null;

    private static bool IsArguments(string? json)
    {
        try
        {
            // Only an object passes: "{}" does, while "[]", "3" and broken JSON do not.
            return JToken.Parse(json ?? "") is JObject;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return false;
        }
    }

    private static KakaoFriend Registered(Identity friend) => new(
        friend.Id, $"player-{friend.Id}", friend.Id, true, friend.Name, null, "android", true, new KakaoRelation("friend", null));

    /// <summary>
    /// Select supplies the rank as a position counted from 0 in the whole list, before Page cuts
    /// it. The first contact is therefore sent as 1, and a page at offset 20 would start with 21.
    /// </summary>
    private static RecommendedKakaoFriend Recommended(SampleContact contact, int rank) => new(
        contact.Id, contact.Uuid, contact.Id, false, contact.Name, null, "android", true, new KakaoRelation("friend", null),
        rank + 1, 1, $"impression-{contact.Uuid}");
}
