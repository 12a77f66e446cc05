/*
 * Maps the four routes of story posts: uploading pictures, posting a story, and showing a picture
 * or a story page. An upload stores its pictures in no story and answers with their addresses. The
 * post cuts the ids back out of those addresses and has Stories.Post attach them to a new story.
 * Both POST routes run through KakaoRoutes.AnswerAsync, which supplies the caller's identity,
 * while the two GET routes ask for none.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;

namespace Talvorn.Server;

/// <summary>
/// Story posts: pictures are uploaded first and answered with their addresses, which the post then names. A post
/// may name only the caller's own pictures that are in no post yet, so nobody can pass off another's work.
/// </summary>
internal static class StoryRoutes
{
    public const int MAX_PICTURES = 5;
    public const int MAX_PICTURE_BYTES = 10 << 20;
    public const int MAX_CONTENT_LENGTH = 2000;
    private const string PICTURES = "pictures";

    public static void Map(WebApplication app, Database database, OutsideSettings settings, Storage storage)
    {
        string rest = settings.KakaoRest, web = settings.KakaoStoryWeb;

        app.MapPost($"{rest}/v1/api/story/upload/multi", context => KakaoRoutes.AnswerAsync(context, database, async me =>
        {
            // The limit must be set before the form is read. It comes to 5 × 10 MiB plus 64 KiB,
            // 52,494,336 bytes, which leaves some space for what the form carries besides the
            // files.
            context.LimitBody(MAX_PICTURES * (long)MAX_PICTURE_BYTES + (64 << 10));
            var files = (await context.Request.ReadFormAsync(context.RequestAborted)).Files;
            var pictures = new List<(string Type, byte[] Bytes)>();
            foreach (var file in files)
            {
                var bytes = await Read(file);
                // The type is judged by the bytes and not by what the upload declares. One bad
                // file or a sixth one refuses the whole upload, and nothing has been stored by
                // then.
                if (bytes is null || Pictures.MediaType(bytes) is not { } type || pictures.Count == MAX_PICTURES)
                    return KakaoRoutes.Refuse(context, StatusCodes.Status400BadRequest, -2, "invalid image");
                pictures.Add((type, bytes));
            }
            if (pictures.Count == 0)
                return KakaoRoutes.Refuse(context, StatusCodes.Status400BadRequest, -2, "no image");
            string site = $"{context.BaseAddress()}{web}/{PICTURES}/";
            long total = pictures.Sum(picture => (long)picture.Bytes.Length);
            // The room is weighed and the pictures are added in one transaction. ToArray must stay
            // inside it: Select is lazy, so without it the inserts would not run until the answer
            // is read, after the transaction.
            return database.Transact(sql => Pictures.HasRoom(sql, me, total, settings) && storage.HasRoomFor(total)
                ? pictures.Select(picture => site + Pictures.Add(sql, me, picture.Type, picture.Bytes)).ToArray()
                : KakaoRoutes.Refuse(context, StatusCodes.Status400BadRequest, -2, "storage limit exceeded"));
        }));

        app.MapPost($"{rest}/v1/api/story/post/photo", context => KakaoRoutes.AnswerAsync(context, database, async me =>
        {
            var form = await context.Request.ReadFormAsync(context.RequestAborted);
            string content = form["content"].ToString();
            if (content.Length > MAX_CONTENT_LENGTH
                || PictureIds(form["image_url_list"], $"/{web}/{PICTURES}/") is not { Length: > 0 } ids)
                return KakaoRoutes.Refuse(context, StatusCodes.Status400BadRequest, -2, "invalid image_url_list");
            string? story = database.Transact(sql => Stories.Post(sql, me, content, ids));
            // The id joins author and story with a dot, and the story page takes the same two
            // values as separate parts of its path.
            return story is null
                ? KakaoRoutes.Refuse(context, StatusCodes.Status400BadRequest, -2, "invalid image_url_list")
                : new { id = $"{me.Id}.{story}" };
        }));

        // Pictures.Find sees only pictures that are in a story, so an uploaded address answers 404
        // until its post is made.
        app.MapGet($"{web}/{PICTURES}/{{id}}", (HttpContext context, string id) =>
            database.Transact(sql => Pictures.Find(sql, id)) is { } picture
                ? context.Send(picture.Type, picture.Bytes)
                : NotFound(context));

        // The long constraint keeps this pattern apart from the picture route, as "pictures" is no
        // number.
        app.MapGet($"{web}/{{author:long}}/{{story}}", (HttpContext context, long author, string story) =>
            database.Transact(sql => Stories.Find(sql, author, story)) is { } found
                ? Pages.Send(context, 200, "en", "Fan art", Gallery.Show(found, $"{context.BaseAddress()}{web}/{PICTURES}/"))
                : NotFound(context));
    }

    private static Task NotFound(HttpContext context)
    {
        context.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }

    private static async Task<byte[]?> Read(IFormFile file)
    {
        // The length is checked before anything is copied, so an empty or oversized file costs no
        // buffer.
        if (file.Length is 0 or > MAX_PICTURE_BYTES)
            return null;
        using var stream = new System.IO.MemoryStream();
        await file.CopyToAsync(stream);
        return stream.ToArray();
    }

    /// <summary>The picture ids of a list of this server's picture addresses; nothing when any is not one.</summary>
    private static string[]? PictureIds(string? json, string path)
    {
        try
        {
            // A missing list is parsed as empty text, which throws and ends as null below. The
            // count is taken before duplicates are dropped, so six equal addresses are refused.
            if (JToken.Parse(json ?? "") is not JArray list || list.Count > MAX_PICTURES)
                return null;
            // An item that is no string becomes empty text, which fails the path check below and
            // so voids the whole list.
            var ids = list.Select(item => item is JValue { Type: JTokenType.String } value ? (string)value! : "").ToArray();
            // With the path "/story/pictures/", an address ending in "/story/pictures/ab12" gives
            // "ab12". An empty list passes as an empty array, which the post route then refuses by
            // its length.
            return ids.All(url => url.Contains(path, StringComparison.Ordinal))
                ? [.. ids.Select(url => url[(url.LastIndexOf(path, StringComparison.Ordinal) + path.Length)..]).Distinct()]
                : null;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }
}
