namespace Talvorn.Server;

/// <summary>A story as shown: who posted it, when, its text and its pictures' ids.</summary>
internal sealed record Story(long Author, string AuthorName, string Id, string Content, DateTime Created, List<string> Pictures);

/// <summary>The posted stories, and the pictures uploaded for them.</summary>
internal static class Stories
{
    public const int GALLERY_SIZE = 30;

    /// <summary>Nothing unless every picture is the author's own and in no story yet.</summary>
    public static string? Post(Sql sql, Identity me, string content, string[] pictures)
    {
        foreach (string picture in pictures)
        {
            if (!sql.Any($"SELECT 1 FROM pictures WHERE id = {picture} AND identity = {me.Id} AND story IS NULL"))
                return null;
        }
        string id = $"{Guid.NewGuid():N}";
        sql.Run($"INSERT INTO stories VALUES ({id}, {me.Id}, {content}, {sql.Now})");
        foreach (string picture in pictures)
            sql.Run($"UPDATE pictures SET story = {id} WHERE id = {picture}");
        return id;
    }

    public static Story? Find(Sql sql, long author, string id) => WithPictures(sql, sql.All($"""
        SELECT stories.identity, identities.name, stories.id, stories.content, stories.created
        FROM stories JOIN identities ON identities.id = stories.identity
        WHERE stories.identity = {author} AND stories.id = {id}
        """, Read)).FirstOrDefault();

    public static List<Story> Latest(Sql sql) => WithPictures(sql, sql.All($"""
        SELECT stories.identity, identities.name, stories.id, stories.content, stories.created
        FROM stories JOIN identities ON identities.id = stories.identity
        ORDER BY stories.created DESC, stories.id LIMIT {GALLERY_SIZE}
        """, Read));

    private static Story Read(Row row) => new(row.Long(), row.Text(), row.Text(), row.Text(), row.Time(), []);

    private static List<Story> WithPictures(Sql sql, List<Story> stories)
    {
        foreach (var story in stories)
        {
            story.Pictures.AddRange(sql.All(
                $"SELECT id FROM pictures WHERE story = {story.Id} ORDER BY created, rowid", row => row.Text()));
        }
        return stories;
    }
}

/// <summary>Uploaded pictures. Only pictures are kept: anything else is refused at the door.</summary>
internal static class Pictures
{
    /// <summary>
    /// Whether the identity, and the service as a whole, may keep that many bytes more, once the pictures that no post
    /// took in time have gone.
    /// </summary>
    public static bool HasRoom(Sql sql, Identity me, long bytes, OutsideSettings settings)
    {
        sql.Run($"DELETE FROM pictures WHERE story IS NULL AND created <= {sql.Now.AddMinutes(-settings.UnpostedPictureMinutes)}");
        long kept = sql.First($"SELECT COALESCE(SUM(length(bytes)), 0) FROM pictures WHERE identity = {me.Id}", row => row.Long());
        long everyone = sql.First($"SELECT COALESCE(SUM(length(bytes)), 0) FROM pictures", row => row.Long());
        return kept + bytes <= settings.StoryBytesPerIdentity && everyone + bytes <= settings.StoryBytesTotal;
    }

    public static string Add(Sql sql, Identity me, string mediaType, byte[] bytes)
    {
        string id = $"{Guid.NewGuid():N}";
        sql.Run($"INSERT INTO pictures VALUES ({id}, {me.Id}, NULL, {sql.Now}, {mediaType}, {bytes})");
        return id;
    }

    /// <summary>A picture is shown once it is in a story.</summary>
    public static (string Type, byte[] Bytes)? Find(Sql sql, string id) => sql.First(
        $"SELECT media_type, bytes FROM pictures WHERE id = {id} AND story IS NOT NULL",
        row => ((string, byte[])?)(row.Text(), row.Bytes()));

    /// <summary>PNG or JPEG by their signatures; nothing for anything else.</summary>
    public static string? MediaType(byte[] bytes) => bytes switch
    {
        [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, ..] => "image/png",
        [0xFF, 0xD8, 0xFF, ..] => "image/jpeg",
        _ => null,
    };
}
