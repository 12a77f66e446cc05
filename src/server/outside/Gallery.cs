using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Talvorn.Server;

/// <summary>The fan-art gallery: the latest stories with their pictures, newest first.</summary>
internal static class Gallery
{
    public const string TITLE = "Fan art gallery · 팬 아트 갤러리";

    /// <summary>Serves the gallery at the page's path; the pictures stay where the story service keeps them.</summary>
    public static void Map(WebApplication app, Database database, string page, string storyWeb) =>
        app.MapGet(page, context =>
        {
            var stories = database.Transact(Stories.Latest);
            string pictures = $"{context.BaseAddress()}{storyWeb}/pictures/";
            string body = stories.Count == 0
                ? "<p>Nothing is posted yet. · 아직 올라온 작품이 없습니다.</p>"
                : string.Concat(stories.Select(story => Show(story, pictures)));
            return Pages.Send(context, 200, "en", TITLE, body);
        });

    public static string Show(Story story, string pictures) => $"""
        <figure>{string.Concat(story.Pictures.Select(id => $"<img src=\"{Pages.Html(pictures + id)}\" alt=\"\">"))}
        <figcaption><strong>{Pages.Html(story.AuthorName)}</strong>
        {story.Created.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)}<br>{Pages.Html(story.Content)}</figcaption></figure>
        """;
}
