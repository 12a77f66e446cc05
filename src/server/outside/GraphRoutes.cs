/*
 * Answers the social graph's routes under one path prefix. Every handler runs through Answer or
 * AnswerAsync into Bearer.AnswerAsync, which lets only a Facebook identity reach it and sends the
 * object that it returns as JSON. A handler therefore never writes a body itself: it refuses by
 * returning what Refuse gives, and Refuse has by then set the status.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Talvorn.Server;

/// <summary>
/// The social graph, in its own JSON: the caller, their friends who play (the other players of this server who
/// signed in on it), the friends to invite (the sample contacts), and app requests to those.
/// </summary>
internal static class GraphRoutes
{
    /// <summary>
    /// List checks the query against these but leaves nothing out: asking for "id" alone still
    /// brings the names.
    /// </summary>
    private static readonly string[] FIELDS = ["id", "name"];

    public static void Map(WebApplication app, Database database, string graph)
    {
        app.MapGet($"{graph}/me", context => Answer(context, database, me =>
            new Person($"{me.Id}", me.Name)));

        app.MapGet($"{graph}/me/friends", context => Answer(context, database, me =>
        {
            var friends = database.Transact(sql => SignIn.FriendsOf(sql, me));
            return List(context, friends.Select(friend => new Person($"{friend.Id}", friend.Name)));
        }));

        app.MapGet($"{graph}/me/invitable_friends", context => Answer(context, database, _ =>
            List(context, SampleContacts.GRAPH.Select(contact => new Person($"{contact.Id}", contact.Name)))));

        app.MapPost($"{graph}/me/apprequests", context => AnswerAsync(context, database, async _ =>
        {
            var form = await context.Request.ReadFormAsync(context.RequestAborted);
            // Blank entries are dropped, so "a, ,b" gives "a" and "b", and a missing field gives
            // an empty array.
            string[] to = form["to"].ToString().Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            // The length needs its own check, because All is true for an empty array. One unknown
            // id refuses the whole request.
            if (to.Length == 0 || !to.All(id => SampleContacts.ById(id) is not null))
                return Refuse(context, StatusCodes.Status400BadRequest, 100, "Invalid parameter", "GraphMethodException");
            return new { request = $"{Guid.NewGuid():N}", to };
        }));
    }

    private static Task AnswerAsync(HttpContext context, Database database, Func<Identity, Task<object>> work) =>
        Bearer.AnswerAsync(context, database, SocialType.Facebook,
            (Error(190, "Invalid OAuth access token.", "OAuthException"), Error(100, "Invalid request", "GraphMethodException")),
            work);

    private static Task Answer(HttpContext context, Database database, Func<Identity, object> work) =>
        AnswerAsync(context, database, me => Task.FromResult(work(me)));

    /// <summary>The first and only page; only the fields "id" and "name" can be asked for.</summary>
    private static object List(HttpContext context, IEnumerable<Person> people)
    {
        // Entries are not trimmed here, so "id, name" is refused for its " name". Without the
        // query nothing is asked and the list goes out.
        string[] asked = context.Request.Query["fields"].ToString().Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (asked.Except(FIELDS).Any())
            return Refuse(context, StatusCodes.Status400BadRequest, 100, "Unknown fields", "GraphMethodException");
        var data = people.ToArray();
        // The cursor is the count as base64 text, so three people give "Mw==". Both cursors are
        // equal, as there is no other page.
        var cursor = Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes($"{data.Length}"));
        return new
        {
            data,
            paging = new { cursors = new { before = cursor, after = cursor } },
            summary = new { total_count = data.Length },
        };
    }

    private static object Refuse(HttpContext context, int status, int code, string message, string type)
    {
        // The status has to be set before the caller sends the returned body.
        context.Response.StatusCode = status;
        return Error(code, message, type);
    }

    private static object Error(int code, string message, string type) => new { error = new { message, type, code } };

    private sealed record Person(string id, string name);
}
