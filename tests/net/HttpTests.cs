/*
 * Checks how the HTTP client turns replies and failures into callback answers, and what the
 * transport's logger lets through. The client tests collect answers by awaiting them on a rig or
 * by calling Tick on a bare client. The log test drives the logger by hand in three rounds against
 * one recorder, changing level and format in between, so the rounds depend on their order.
 */
namespace Talvorn.Net.Tests;

/// <summary>The plain fetch, the probe and a request that cannot be handed over, as the HTTP client answers them.</summary>
public sealed class HttpTests
{
    [Fact]
    public async Task The_fetch_reads_any_status_and_the_probe_wants_exactly_200()
    {
        await using var stage = Stage.Start();
        using var rig = new Rig(stage.Address);

        // The bundle's status is not the HTTP status: a 404 with a page counts as fetched, giving
        // 0 and its text, while a refused connection gives HTTP_ERROR and null.
        var fetched = rig.Await<Bundle<string?>>(done => rig.Http.Get(stage.Address + "page/404", done));
        Assert.Equal((0, "page 404"), (fetched.StatusCode, fetched.Item1));
        var refused = rig.Await<Bundle<string?>>(done => rig.Http.Get("http://127.0.0.1:9/page", done));
        Assert.Equal((ErrorCode.HTTP_ERROR, null), (refused.StatusCode, refused.Item1));

        Assert.Equal([true, false, false, false],
            new[] { stage.Address + "page/200", stage.Address + "page/404", stage.Address + "page/500", "http://127.0.0.1:9/" }
                .Select(address => rig.Await<bool>(done => rig.Http.IsValid(address, done))));
    }

    [Fact]
    public void A_request_that_cannot_be_handed_over_is_answered_once_in_a_later_frame()
    {
        var pump = new FramePump(new ManualTime());
        using var client = new HttpJsonClient(1, "http://not a proxy", pump);
        var answers = new List<int>();

        // The list is still empty after both calls, so neither answers from inside itself. Two
        // ticks then bring one answer for each, in call order; a repeated delivery would show as
        // extra entries.
        client.Post<Bundle, Bundle>("http://127.0.0.1:9/api/x", new Bundle(), answer => answers.Add(answer.StatusCode));
        client.IsValid("http://127.0.0.1:9/", valid => answers.Add(valid ? 1 : 0));
        Assert.Empty(answers);
        client.Tick();
        client.Tick();
        Assert.Equal([ErrorCode.HTTP_ERROR, 0], answers);
        // A malformed address throws at once instead of going to the callback.
        Assert.Throws<UriFormatException>(() => client.Get("not an address", _ => { }));
    }
}

/// <summary>The transport's own lines reach the facade from the level that is set, each in its format.</summary>
[Collection(nameof(Logger))]
public sealed class HttpLogTests
{
    [Fact]
    public void Each_line_passes_at_its_threshold_in_its_format()
    {
        var recorder = new LogRecorder(LogLevel.Trace);
        HttpPackageLogger log;
        // The logger is created while the recorder is installed and goes on writing to it after
        // this block has ended.
        using (recorder.Install())
            log = new HttpPackageLogger();
        List<string> Written() => [.. recorder.Lines.Where(line => line.Logger == nameof(HttpPackageLogger))
            .Select(line => $"{line.Level} {line.Message}")];

        void WriteAll()
        {
            log.Verbose("d", "verbose");
            log.Information("d", "info");
            log.Warning("d", "warn");
            log.Error("d", "error");
            log.Exception("d", "thrown", new InvalidOperationException("boom"));
            log.Exception("d", "bare", null);
        }

        WriteAll();
        Assert.Equal(["Warn W [d]: warn", "Error Err [d]: error",
            "Exception Ex [d]: thrown - Message: boom  StackTrace: null", "Exception Ex [d]: bare - Message: null  StackTrace: null"],
            Written());

        recorder.Lines.Clear();
        log.Level = HttpLogLevel.All;
        // Index 2 asks for an argument that the error line does not have, so that line is lost,
        // yet the two exception lines after it still come: six calls, five lines.
        log.FormatErr = "{0}{1}{2}";
        WriteAll();
        Assert.Equal(["Info I [d]: verbose", "Info I [d]: info", "Warn W [d]: warn"], Written().Take(3));
        Assert.DoesNotContain(Written(), line => line.StartsWith("Error", StringComparison.Ordinal));
        Assert.Equal(5, Written().Count);

        recorder.Lines.Clear();
        log.Level = HttpLogLevel.None;
        WriteAll();
        Assert.Empty(Written());
    }
}
