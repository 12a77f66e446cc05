namespace Talvorn.Net.Tests;

/// <summary>Every call against a server that misbehaves gets one callback with the right code, and the cache stays.</summary>
public sealed class FailureTests
{
    [Theory]
    // Columns: a game-server operation, a presence call (whose answer may lack its table), a GET of text.
    [InlineData(Misbehaviour.Silent, -1004, -1004, -1004)]
    [InlineData(Misbehaviour.Slow, -1004, -1004, -1004)]
    [InlineData(Misbehaviour.SilentHandshake, -1003, -1003, -1003)]
    [InlineData(Misbehaviour.AbortedByClient, -1002, -1002, -1002)]
    [InlineData(Misbehaviour.Garbage, -1001, -1001, 0)]
    [InlineData(Misbehaviour.Http500, -1001, -1001, 0)]
    [InlineData(Misbehaviour.Http500WithStatus, -9004, -9004, 0)]
    [InlineData(Misbehaviour.SuccessWithoutItems, -1001, 0, 0)]
    [InlineData(Misbehaviour.CutMidAnswer, -1001, -1001, -1001)]
    [InlineData(Misbehaviour.UntrustedCertificate, -1001, -1001, -1001)]
    [InlineData(Misbehaviour.CertificateForAnotherHost, -1001, -1001, -1001)]
    [InlineData(Misbehaviour.TrustedCertificate, 0, 0, 0)]
    public void A_misbehaving_server_gives_each_call_one_callback_and_leaves_the_cache(
        Misbehaviour mode, int posted, int presence, int fetched)
    {
        using var server = new BadServer(mode);
        using var rig = new Rig(server.Address, verifier: new TestVerifier());
        var me = rig.Repository.AuthData!.accountId;
        rig.Repository.UpdateStatusCache([new StatusData(me, StateType.Gold, 5, DateTime.UtcNow, DateTime.UtcNow)]);
        rig.Repository.UpdateStatusCache([new StatusData(me, StateType.Heart, 7, DateTime.UtcNow, DateTime.UtcNow)]);

        var statuses = new List<int>();
        var tables = new List<(int, Table?)>();
        var texts = new List<int>();
        rig.Repository.ExchangeGoldToHeart(3, statuses.Add);
        rig.Presence.GetUserTable(me, (status, table) => tables.Add((status, table)));
        rig.Http.Get(server.Address + "dispatch", rig.Verifier, answer => texts.Add(answer.StatusCode));

        int Callbacks() => statuses.Count + tables.Count + texts.Count;
        // One connection to a server: the requests go one after the other, each with its own time-out.
        for (int sent = 1; mode is Misbehaviour.Silent or Misbehaviour.SilentHandshake or Misbehaviour.Slow && sent <= 3;
             sent++)
        {
            rig.Until(() => server.Requests == sent, "the next request");
            rig.Idle(50);
            Assert.Equal(sent - 1, Callbacks());
            rig.Time.Advance(HttpJsonClient.REQUEST_TIMEOUT.TotalSeconds + 1);
            rig.Until(() => Callbacks() == sent, "the time-out");
            server.Answer();
        }
        if (mode is Misbehaviour.AbortedByClient)
        {
            // Shutting the client down is what aborts a request: it offers no cancellation of its own.
            rig.Until(() => server.Requests == 1, "the first request");
            rig.Http.Dispose();
        }
        rig.Until(() => Callbacks() >= 3, "every callback");
        rig.Idle();

        Assert.Equal([posted], statuses);
        var (status, seated) = Assert.Single(tables);
        Assert.Equal(presence, status);
        Assert.Null(seated);
        Assert.Equal([fetched], texts);
        Assert.Equal((5, 7), (rig.Repository.Gold, rig.Repository.GetStatusValue(StateType.Heart)));
    }
}
