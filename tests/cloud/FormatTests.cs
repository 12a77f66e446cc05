/*
 * Calls the client's formatting and parsing helpers directly with fixed input, mostly without a
 * server or a device. Many checks compare whole strings, so a change in key order, spacing or
 * escaping fails them even where the meaning stays the same.
 */
using Quillet2.Complex_Requests;

namespace Talvorn.Cloud.Tests;

/// <summary>The texts the client makes: request ids, arguments, its JSON and what it lets a log see.</summary>
public sealed class FormatTests
{
    /// <summary>
    /// The first case reads 12 18 01 45 59 1234 0007: month, day, hour, minute, second, fraction
    /// and counter. Each part after the month is padded to a fixed width, and the year is left out.
    /// In the second case the month is a single 9, so the id is one digit shorter.
    /// </summary>
    [Theory]
    [InlineData(12, 18, 1, 45, 59, 1234, 7, 121801455912340007)]
    [InlineData(9, 3, 23, 0, 1, 5, 1000, 9032300010005_1000)]
    public void A_request_id_is_the_local_time_then_the_counter(
        int month, int day, int hour, int minute, int second, int tenThousandths, int counter, long id)
    {
        // A tick is 100 ns, so 1000 ticks make one ten-thousandth of a second: 1234 becomes 0.1234
        // s.
        var local = new DateTime(2026, month, day, hour, minute, second).AddTicks(tenThousandths * 1000);
        Assert.Equal(id, QuilletRequest.MakeId(local, counter));
    }

    /// <summary>
    /// The top value 1000 still fits the four digits that an id has for the counter.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(7, 8)]
    [InlineData(999, 1000)]
    [InlineData(1000, 1)]
    public void The_counter_runs_from_1_to_1000_and_starts_again(int counter, int next) =>
        Assert.Equal(next, QuilletRequest.NextCounter(counter));

    [Fact]
    public void Requests_of_one_instant_differ_in_their_counter()
    {
        using var device = new Device("http://127.0.0.1:9");
        long first = device.Client._AddRequest().RequestId, second = device.Client._AddRequest().RequestId;
        // Dividing by 10,000 cuts off the counter and leaves the time, which must be equal because
        // the device's clock is not moved between the two requests.
        Assert.Equal(first / 10_000, second / 10_000);
        Assert.NotEqual(first % 10_000, second % 10_000);
    }

    /// <summary>
    /// An update turns the mode into an object that carries the revision, and client_modified
    /// appears only in the case that gives a time.
    /// </summary>
    [Theory]
    [InlineData(UploadModeEnum.overwrite, "", "", """{"path":"/UserData/Themes/a b.set","mode":"overwrite","autorename":false,"mute":false}""")]
    [InlineData(UploadModeEnum.add, "", "2026-01-02T03:04:05Z", """{"path":"/UserData/Themes/a b.set","mode":"add","autorename":false,"client_modified":"2026-01-02T03:04:05Z","mute":false}""")]
    [InlineData(UploadModeEnum.update, "a1b2", "", """{"path":"/UserData/Themes/a b.set","mode":{".tag":"update","update":"a1b2"},"autorename":false,"mute":false}""")]
    public void An_upload_argument_has_its_keys_in_order(UploadModeEnum mode, string rev, string time, string json) =>
        Assert.Equal(json, QuilletClient.UploadArgument("/UserData/Themes/a b.set", mode, rev, false, time, false));

    /// <summary>
    /// The argument travels in an HTTP header, so the escapes must be literal backslash sequences.
    /// The control character 7f is escaped as well, although it is ASCII.
    /// </summary>
    [Fact]
    public void A_header_argument_escapes_every_character_beyond_printable_ascii() =>
        Assert.Equal("""{"path":"/\u00e9\ud55c\u007f","mode":"add","autorename":true,"mute":true}""",
            QuilletClient.UploadArgument("/é한\u007f", UploadModeEnum.add, "", true, "", true));

    [Fact]
    public void Only_the_key_tag_is_read_as_the_field_tag()
    {
        // The file name contains .tag too and must come through unchanged, and keys the record
        // does not know are ignored.
        var list = CloudJson.Read<MetadataList>("""
            {"entries":[{".tag":"file","name":"a.tag.set","size":2048,"server_modified":"2026-01-02T03:04:05Z",
              "media_info":{"pending":true},"unknown":{"x":1}}],"cursor":"c","has_more":true}
            """);
        var entry = Assert.Single(list.entries);
        Assert.Equal(("file", "a.tag.set", 2048, "2026-01-02T03:04:05Z"),
            (entry.tag, entry.name, entry.size, entry.server_modified));
        Assert.True(entry.media_info!.pending);
        Assert.Equal(("c", true), (list.cursor, list.has_more));
        // The expected time is converted in the same way, so the test holds in any time zone.
        Assert.Equal(new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc).ToLocalTime(), entry.ServerLocalTime);
        Assert.Contains("\".tag\": \"file\"", entry.ToString());
        Assert.Contains("\"name\": \"a.tag.set\"", entry.ToString());
    }

    [Fact]
    public void A_record_is_written_compactly_with_empty_texts_for_missing_ones() =>
        Assert.Equal("""{"from_path":"","to_path":"/b"}""", CloudJson.Write(new RelocationArg { from_path = null!, to_path = "/b" }));

    [Fact]
    public void A_parameter_keeps_its_first_value_and_hides_credentials()
    {
        var parameters = new ParameterCollection();
        parameters.AddHeader("Authorization", "Bearer secret-token");
        parameters.AddHeader("Authorization", "Bearer other");
        parameters.AddHeader("Content-Type", "application/json");
        parameters.AddField("grant_type", "authorization_code");
        // The second Authorization value was dropped, and the first is shown as *** so that it
        // stays out of logs.
        Assert.Equal("&header Authorization=***&header Content-Type=application/jsonfield grant_type=authorization_code",
            parameters.ToString());
        // A collection without fields still makes a form with one placeholder pair, while its text
        // stays empty.
        Assert.Equal([new("FakeKey", "FakeData")], new ParameterCollection().ToForm());
        Assert.Equal("", new ParameterCollection().ToString());
    }

    /// <summary>
    /// A value outside the enum gives 0 by 0 instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(ThumbnailSizeEnum.w32h32, 32, 32)]
    [InlineData(ThumbnailSizeEnum.w640h480, 640, 480)]
    [InlineData(ThumbnailSizeEnum.w1024h768, 1024, 768)]
    [InlineData((ThumbnailSizeEnum)9, 0, 0)]
    public void A_thumbnail_is_nominally_the_size_asked_for(ThumbnailSizeEnum size, int width, int height) =>
        Assert.Equal((width, height), QuilletClient.NominalSize(size));

    [Fact]
    public void A_missing_local_file_is_older_than_any_and_a_later_creation_time_counts()
    {
        using var folder = new Talvorn.TestSupport.TempFolder();
        var map = new SyncMap(new DiskFiles(folder.Path));
        Assert.Equal(new DateTime(1900, 1, 1), map.LatestTime);
        var (early, late) = (new DateTime(2026, 1, 1), new DateTime(2026, 2, 1));
        // The two dates are passed in one order and then swapped; both give the later one, so
        // neither takes precedence by its position.
        map.localFile = new LocalFile("x", true, late, early);
        Assert.Equal(late, map.LatestTime);
        map.localFile = new LocalFile("x", true, early, late);
        Assert.Equal(late, map.LatestTime);
    }
}
