/*
 * Plays a host and an invited friend through their own apps against one server, then cuts the
 * friend's connection while the table still waits for its match. The host's screen is read before
 * the cut, after it and after the rejoin, and last for the friend's ready tick.
 */
namespace Talvorn.Online.Tests;

/// <summary>What the host sees of a friend at a waiting private table: the ready tick, and a dropped connection at once.</summary>
[Collection(nameof(Serial))]
public sealed class DropTests
{
    [Fact]
    public void A_friend_who_drops_from_the_waiting_table_reads_offline_in_the_hosts_console_at_once_and_ready_on_its_seat()
    {
        // Disposal runs in reverse order, so both apps close before the server they talk to.
        using var server = new TestServer();
        using var mina = new Player(server, "Mina").SignIn();
        using var jo = new Player(server, "Jo").SignIn();
        Player[] players = [mina, jo];
        mina.Click("Play").Click("Play with Friends").Click("Create Table").Click("Next").StartToTable();
        mina.OpenMenu().Click("Invite Friends").ClickRowAction("Jo").Click("Yes");
        Tables.Until(players, () => jo.Shows("OK"), "the push invitation");
        jo.Click("OK");
        Tables.Until(players, () => jo.Shows("Yes"), "the question to join");
        jo.Click("Yes").StartToTable();
        Tables.Until(players, () => mina.Do(app => Tables.IsOnline(app, "Jo")) == true, "the guest seated");
        // Proves that no "Offline" line stood there beforehand, so the one found later comes from
        // the cut.
        Assert.DoesNotContain(mina.Do(app => app.Texts().ToList()), text => text.StartsWith("Offline", StringComparison.Ordinal));

        // The hub's word of the drop is the only thing that happens at the table.
        jo.Line.Cut();
        Tables.Until(players, () => mina.Do(app => Tables.IsOnline(app, "Jo")) == false, "the drop to be seen");
        Assert.Contains(mina.Do(app => app.Texts().ToList()), text => text.StartsWith("Offline", StringComparison.Ordinal));
        // Nothing is clicked in between, so Jo's app has to reconnect by itself.
        Tables.Until(players, () => mina.Do(app => Tables.IsOnline(app, "Jo")) == true, "the rejoin");
        Assert.DoesNotContain(mina.Do(app => app.Texts().ToList()), text => text.StartsWith("Offline", StringComparison.Ordinal));

        // Clicked only after the rejoin, so the tick must travel over the restored connection.
        jo.Click("Ready");
        Tables.Until(players, () => mina.Do(app => Moves.TableOf(app)!.coreGUI.uiProfiles
            .Any(seat => seat.Participant?.GetName(true) == "Jo" && seat.IsReadyShown && seat.Root.IsLive)), "the guest's tick");
    }
}
