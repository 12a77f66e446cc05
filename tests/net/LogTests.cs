/*
 * Sends requests with HTTP logging at its fullest and searches the recorded lines for four tokens,
 * each put in a different place: the request's credential, a successful answer, a refused answer
 * and a query string. The recorder is installed before the servers and clients are made, so that
 * it hears them from the start.
 */
namespace Talvorn.Net.Tests;

/// <summary>Credentials stay out of every log line, whatever the answer.</summary>
[Collection(nameof(Logger))]
public sealed class LogTests
{
    [Fact]
    public async Task No_token_reaches_the_log_from_a_request_an_answer_or_an_error()
    {
        using var recorder = new LogRecorder().Install();
        await using var stage = Stage.Start();
        using var rig = new Rig(stage.Address);
        using var bad = new BadServer(Misbehaviour.CutMidAnswer);
        rig.Http.Transport.Log.Level = HttpLogLevel.All;
        rig.Repository.AuthData = new AuthData(Guid.NewGuid(), "sent-token", DateTime.MaxValue, null, "d", DateTime.UtcNow);
        // The answer repeats sent-token under the plain name "note", so hiding values by field
        // name alone would not pass.
        stage.Answers["Data/GetGift"] = """{"StatusCode":0,"Item1":[],"Item2":{"accessToken":"answered-token","note":"sent-token"}}""";
        stage.Answers["Data/SetGift"] = """{"StatusCode":-9001,"Item1":{"authToken":"social-token"}}""";

        rig.Await<int>(done => rig.Repository.GetGift((status, _) => done(status)));
        rig.Await<int>(done => rig.Repository.SetGift(null!, done));
        rig.Await<Bundle>(done => rig.Http.Post<Bundle<AuthData?>, Bundle>(bad.Address + "api/x?access_token=query-token",
            new Bundle<AuthData?>(rig.Repository.AuthData), done));

        // Exception messages are searched too, since an address or a body can end up in them.
        var written = recorder.Lines.Select(line => line.Message + line.Exception?.Message).ToArray();
        // A log that recorded nothing would pass the search below, so both kinds of line must be
        // present first.
        Assert.Contains(written, line => line.StartsWith("Successful Response: ", StringComparison.Ordinal));
        Assert.Contains(written, line => line.StartsWith("Request Finished with Error! ", StringComparison.Ordinal));
        foreach (string token in new[] { "sent-token", "answered-token", "social-token", "query-token" })
            Assert.DoesNotContain(written, line => line.Contains(token));
    }
}
