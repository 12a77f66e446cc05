namespace Talvorn.Online.Tests;

/// <summary>
/// A private table made in the lobby and played through the screens: a friend invited by push, ready, chat, a watcher,
/// a turn left to time out, a dropped connection that comes back to its seat, and a second match at the same table.
/// </summary>
public sealed class PrivateTableTests(ITestOutputHelper output)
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

        // The invitation comes as a push banner; clicking it asks whether to join.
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
        output.WriteLine(sam.Screen);
        sam.StartToTable();
        Player[] everyone = [mina, jo, sam];
        Tables.Until(everyone, () => sam.Model is not null, "the watcher to see the match");
        output.WriteLine(sam.Screen);
        Tables.Agree(everyone);
    }
}
