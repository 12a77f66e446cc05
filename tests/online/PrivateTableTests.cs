namespace Talvorn.Online.Tests;

/// <summary>
/// A private table made in the lobby and played through the screens: a friend invited by push, ready, chat, a watcher,
/// a turn left to time out, a dropped connection that comes back to its seat, and a second match at the same table.
/// </summary>
[Collection(nameof(Serial))]
public sealed class PrivateTableTests
{
    [Theory]
    [InlineData("Crazy Eights")]
    [InlineData("Catch 5")]
    public void Friends_play_two_matches_at_a_private_table_through_a_drop_and_before_a_watcher(string rules)
    {
        using var server = new TestServer();
        using var mina = new Player(server, "Mina").SignIn();
        using var jo = new Player(server, "Jo").SignIn();
        using var sam = new Player(server, "Sam").SignIn();
        Player[] players = [mina, jo];

        mina.Click("Play");
        if (rules != "Crazy Eights")
            mina.Click("Change Rules").Click(rules);
        mina.Click("Play with Friends").Click("Create Table").Click("Allow Chat").Click("Next").StartToTable();
        mina.OpenMenu().Click("Invite Friends").ClickRowAction("Jo").Click("Yes");

        // The invitation comes as a push banner; clicking it asks whether to join. Its table names the hub at the
        // address the guest reached, so that cutting the guest's own line drops the guest alone.
        Tables.Until(players, () => jo.Shows("OK"), "the push invitation");
        jo.Click("OK");
        Tables.Until(players, () => jo.Shows("Yes"), "the question to join");
        jo.Click("Yes").StartToTable();
        mina.Do(app => app.Press(Key.Escape));
        Tables.Until(players, () => players.All(player => player.Shows("Jo") && player.Shows("Mina")), "both seated");

        // Chat goes both ways, and the guest's ready lets the host start.
        mina.Say("Hello Jo");
        jo.Say("Hi Mina");
        Tables.Until(players, () => players.All(player => player.Shows("Hello Jo") && player.Shows("Hi Mina")), "the chat");
        jo.Click("Ready");
        Tables.Until(players, () => mina.Model is not null || mina.Do(Tables.CanStart), "the guest to be ready");
        mina.Click("Start");
        Tables.Until(players, () => players.All(player => player.Model is not null), "the first match to start");
        Tables.Agree(players);

        // A friend who comes while the match runs watches it.
        sam.Click("Play");
        sam.Click("Play with Friends").Click("Friends' Tables");
        sam.Click("Watch");
        sam.StartToTable();
        Player[] everyone = [mina, jo, sam];
        Tables.Until(everyone, () => sam.Model is not null, "the watcher to see the match");
        Tables.Agree(everyone);

        // Nobody moves for the idle time, and the hub moves for the seat that is due.
        if (rules == "Crazy Eights")
            Tables.Play(players, everyone, () => jo.Do(app => Moves.TableOf(app)!.Kernel.IsMyTurn));
        int due = mina.Model!.Seq;
        server.Time.Advance(26);
        Tables.Until(everyone, () => everyone.All(app => app.Model!.Seq > due), "the hub's own move");
        Tables.Agree(everyone);

        // A dropped connection leaves the seat offline, and the app comes back to it.
        int seat = jo.Seat;
        jo.Line.Cut();
        Tables.Until(everyone, () => mina.Do(app => Tables.IsOnline(app, "Jo")) == false, "the drop to be seen");
        Tables.Until(everyone, () => mina.Do(app => Tables.IsOnline(app, "Jo")) == true && jo.Model is not null, "the rejoin");
        Assert.Equal(seat, jo.Seat);
        Tables.Agree(everyone);

        Tables.Play(players, everyone);
        Tables.Agree(everyone);
        Tables.AgreeOnResult(players, [sam]);

        // The table waits with everyone still seated, the ready flags cleared, and the next match starts there.
        var first = mina.Model!.GetMatchId();
        Tables.CloseResults(everyone);
        jo.Click("Ready");
        Tables.Until(everyone, () => mina.Do(Tables.CanStart), "the guest to be ready again");
        mina.Click("Start");
        Tables.Until(everyone, () => everyone.All(app => app.Model is { IsEnd: false } model && model.GetMatchId() != first),
            "the second match everywhere");
        Tables.Agree(everyone);
        Tables.Play(players, everyone);
        Tables.AgreeOnResult(players, [sam]);
    }
}
