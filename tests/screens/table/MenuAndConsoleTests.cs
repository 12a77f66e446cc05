/*
 * Checks what the play table's menu, console, participant list and chat offer for a given match
 * type, match state, seat kind, readiness and stock of hearts. The online cases build a
 * CrazyTableRig, make a table with Seat and Online, assign it to the kernel's CurrentTable and
 * call UpdateUIControls before asking which controls are shown. The offline case raises kernel
 * events instead and expects the screen to follow them unaided. Ordering of rows, marks, badges
 * and the expiry clock are read from static functions that take the table or seat directly, so
 * those cases need no rig.
 */
using System.Numerics;
using Talvorn.Screens;

namespace Talvorn.Screens.Tests;

public sealed class MenuAndConsoleTests
{
    /// <summary>
    /// Builds a person's seat whose defaults leave nothing in its way: five hearts stamped as of
    /// now, so no growth is counted, and a free pass that ended at DateTime.MinValue, so none is in
    /// force. A test passes only the value it is about. Readiness is set after creation because
    /// Participant.Create takes no argument for it.
    /// </summary>
    private static Participant Seat(Guid id, ParticipantType type = ParticipantType.Player, bool ready = false, int heart = 5,
        DateTime? heartUpdated = null, RegisterType register = RegisterType.Play, DateTime? freePass = null)
    {
        var profile = new Profile(id, "P" + id.ToAlias(), 1, false, heart, heartUpdated ?? DateTimePicker.UtcNow, freePass ?? DateTime.MinValue, 3, 0);
        var seat = Participant.Create(id, profile, false, register, type, null);
        seat.isReady = ready;
        return seat;
    }

    /// <summary>
    /// Seats.Table gives a table at play with room for four, so the state and the limit are
    /// replaced here through a copy. The copy still refers to the same Participant objects, which
    /// lets a test change a seat after the table is made.
    /// </summary>
    private static Table Online(MatchType type, MatchState state, Guid master, int max, params Participant[] people) =>
        Seats.Table(type, people, master, Game.Crazy.CrazyRule.CreateDrovask().ruleSet) with { matchState = state, maxParticipants = max };

    [Fact]
    public void A_ready_player_at_a_waiting_private_table_can_neither_exit_nor_watch_and_the_link_invitation_never_shows()
    {
        // The master is somebody else here, since a master gets the start controls instead of
        // Ready and Unready.
        var master = Guid.NewGuid();
        var rig = new CrazyTableRig();
        var me = Seat(rig.Kernel.UserId, ready: true);
        rig.Kernel.CurrentTable = Online(MatchType.PrivateMultiplay, MatchState.Waiting, master, 4, Seat(master), me);
        rig.Core.UpdateUIControls(ConsoleStateChange.DoNotChange);
        var menu = rig.Core.uiMenu;
        Assert.False(UIMenu.IsShown(menu.buttonExit));
        Assert.False(UIMenu.IsShown(menu.buttonToWatcher));
        Assert.False(UIMenu.IsShown(menu.buttonFriends));
        Assert.False(UIMenu.IsShown(menu.buttonInvite));
        Assert.True(rig.Core.uiConsole.buttonUnready.button!.IsActive);

        // The table holds this same object, so the change reaches it without a new table, but the
        // controls follow only after the next UpdateUIControls. The invitation is checked again
        // below to show that readiness is not what hides it.
        me.isReady = false;
        rig.Core.UpdateUIControls(ConsoleStateChange.DoNotChange);
        Assert.True(UIMenu.IsShown(menu.buttonExit));
        Assert.True(UIMenu.IsShown(menu.buttonToWatcher));
        Assert.True(rig.Core.uiConsole.buttonReady.button!.IsActive);
        Assert.False(UIMenu.IsShown(menu.buttonInvite));
    }

    [Theory]
    [InlineData(2, 5, 0, false)]        // no seat free
    [InlineData(4, 0, 0, false)]        // too few hearts, stored just now
    [InlineData(4, 0, 600, true)]       // the same hearts, grown for ten hours
    public void A_watcher_may_take_a_seat_only_where_one_is_free_and_with_the_hearts_it_has_now(int max, int heart, int minutesAgo, bool shown)
    {
        var master = Guid.NewGuid();
        var rig = new CrazyTableRig();
        // The rig has to exist before this line, because its constructor installs the clock that
        // DateTimePicker.UtcNow reads. With 600 minutes the stamp lies ten hours back, so a stored
        // count of 0 has grown by now; with 0 minutes it is still 0.
        var me = Seat(rig.Kernel.UserId, ParticipantType.Watcher, heart: heart, heartUpdated: DateTimePicker.UtcNow.AddMinutes(-minutesAgo));
        // Two players are seated beside the watcher. A limit of 2 is therefore full and a limit of
        // 4 leaves two seats, as the watcher takes none.
        rig.Kernel.CurrentTable = Online(MatchType.PrivateMultiplay, MatchState.Waiting, master, max, Seat(master), Seat(Guid.NewGuid()), me);
        rig.Core.UpdateUIControls(ConsoleStateChange.DoNotChange);
        Assert.Equal(shown, UIMenu.IsShown(rig.Core.uiMenu.buttonToPlayer));
        // Leaving stays possible in each row, whether or not a seat can be taken.
        Assert.True(UIMenu.IsShown(rig.Core.uiMenu.buttonExit));
    }

    [Fact]
    public void During_a_quick_match_a_player_registered_to_play_may_register_to_watch_or_leave_but_not_exit()
    {
        var rig = new CrazyTableRig();
        // Guid.Empty as master means that neither seat has the master's controls. The local seat
        // keeps Seat's default register type, Play, which is why that one choice is missing from
        // the menu below while the other two are offered.
        var table = Online(MatchType.QuickMatch, MatchState.Playing, Guid.Empty, 4, Seat(rig.Kernel.UserId), Seat(Guid.NewGuid()));
        rig.Kernel.CurrentTable = table;
        rig.Core.UpdateUIControls(ConsoleStateChange.DoNotChange);
        var menu = rig.Core.uiMenu;
        Assert.False(UIMenu.IsShown(menu.buttonRegisterPlay));
        Assert.True(UIMenu.IsShown(menu.buttonRegisterWatch));
        Assert.True(UIMenu.IsShown(menu.buttonRegisterLeave));
        Assert.False(UIMenu.IsShown(menu.buttonExit));
        Assert.True(UIMenu.IsShown(menu.buttonRefresh));
    }

    [Theory]
    [InlineData(false, 0, false, false)]   // another player not ready: the master sees the disabled Start
    [InlineData(true, 0, false, false)]    // all ready, too few hearts of the master's
    [InlineData(true, 0, true, true)]      // another person's free pass lets the master start
    [InlineData(true, 600, false, true)]   // the master's hearts have grown enough since they were stored
    public void The_master_starts_when_everyone_is_ready_and_the_match_is_paid_for(bool othersReady, int minutesAgo, bool otherPass, bool startable)
    {
        var rig = new CrazyTableRig();
        // The local user is the master and has 0 stored hearts, so payment must come from growth
        // since the stamp or from somebody's free pass.
        var me = Seat(rig.Kernel.UserId, heart: 0, heartUpdated: DateTimePicker.UtcNow.AddMinutes(-minutesAgo));
        // A pass ending tomorrow is in force now. A null falls back to DateTime.MinValue in Seat
        // and counts as no pass.
        var other = Seat(Guid.NewGuid(), ready: othersReady, freePass: otherPass ? DateTimePicker.UtcNow.AddDays(1) : null);
        rig.Kernel.CurrentTable = Online(MatchType.PrivateMultiplay, MatchState.Waiting, rig.Kernel.UserId, 4, me, other);
        rig.Core.UpdateUIControls(ConsoleStateChange.DoNotChange);
        var console = rig.Core.uiConsole;
        Assert.Equal(startable, console.buttonStartMatch.button!.IsActive);
        Assert.Equal(!startable, console.unstartable.IsActive);
        // The master is not asked to be ready: neither button shows, although the master's own
        // isReady is false in all four rows.
        Assert.False(console.buttonReady.button!.IsActive || console.buttonUnready.button!.IsActive);
        Assert.False(console.buttonClose.button!.IsActive);
    }

    [Fact]
    public void Participants_are_listed_people_first_then_computers_then_watchers_and_ghosts_never()
    {
        Participant a = Seat(Guid.NewGuid()), b = Seat(Guid.NewGuid()), watcher = Seat(Guid.NewGuid(), ParticipantType.Watcher);
        var computer = Participant.Create(Guid.NewGuid(), null, true, RegisterType.Play, ParticipantType.Player, null);
        var ghost = Seat(Guid.NewGuid(), ParticipantType.Ghost);
        // The seats are handed over out of order, with the watcher first and the ghost between the
        // two people, so the expected rows can come only from sorting. The two people keep their
        // order from the table, a before b.
        var rows = UIParticipantList.RowsOf(Online(MatchType.PrivateMultiplay, MatchState.Waiting, a.userId, 4, watcher, computer, a, ghost, b));
        // A null marks a heading row, which has no seat. Row 0 heads the players and row 4 the
        // watchers, and the ghost yields no row.
        Assert.Equal([null, a, b, computer, null, watcher], rows.Select(row => row.Seat));
        Assert.Equal(ScriptLocalization.WATCHERS, rows[4].Heading);
        // With one player and no watcher a single heading is left, so an empty group gets none.
        Assert.Single(UIParticipantList.RowsOf(Online(MatchType.PrivateMultiplay, MatchState.Waiting, a.userId, 4, a)), row => row.Heading is not null);
    }

    [Fact]
    public void A_participant_who_lost_the_connection_is_marked_offline_first_at_the_rows_end_in_one_short_word()
    {
        var seat = Seat(Guid.NewGuid(), ready: true);
        Assert.DoesNotContain(ScriptLocalization.OFFLINE, UIParticipantList.Marks(seat));
        seat.isOnline = false;
        var marks = UIParticipantList.Marks(seat);
        // The order matters: the offline mark stands before the ready mark, which the seat still
        // has, and both are on the first line. The name is left out because the row shows it
        // elsewhere.
        Assert.StartsWith(ScriptLocalization.OFFLINE + " · " + ScriptLocalization.READY + "\n", marks);
        Assert.DoesNotContain(seat.GetName(true), marks);
        // The note under the name keeps the level and the hearts whole.
        Assert.Equal(Kit.Level(3) + " · " + ScriptLocalization.HEART + " 5", UIParticipantList.Badges(seat));
    }

    [Fact]
    public void A_player_who_drops_shows_offline_in_the_console_at_once_and_online_again_when_back()
    {
        var rig = new CrazyTableRig();
        Guid other = Guid.NewGuid(), master = rig.Kernel.UserId;
        // Each call makes a new table with new Participant objects, as an event from the hub would
        // bring. The screen can then learn of the change only from the table in the event, not
        // from an object it already holds.
        Table At(bool online)
        {
            var seat = Seat(other);
            seat.isOnline = online;
            return Online(MatchType.PrivateMultiplay, MatchState.Waiting, master, 4, Seat(master), seat);
        }
        var first = At(true);
        rig.Kernel.OnParticipantEntered(first, first.participants[1]);
        // The console is opened before the connection drops, so the test covers a list that is
        // already on show.
        rig.Core.uiConsole.ShowWindow();
        var list = rig.Core.uiConsole.uiParticipantList;
        // The row is looked up again by user id at each call, since the rows may be rebuilt and
        // their seats replaced between two events.
        string Note() => UIParticipantList.Marks(list.Rows.Single(row => row.Seat?.userId == other).Seat!) ?? "";

        // As the hub tells it: nothing else happens at the table in between.
        var dropped = At(false);
        // No UpdateUIControls follows; the list and the faded profile have to change through this
        // event alone. Profile 1 is the other player's, as the local user has view 0 at the
        // bottom.
        rig.Kernel.OnParticipantOffline(dropped, dropped.participants[1]);
        Assert.StartsWith(ScriptLocalization.OFFLINE, Note());
        Assert.Equal(UIProfile.OFFLINE_OPACITY, rig.Core.uiProfiles[1].Root.Opacity);
        var back = At(true);
        rig.Kernel.OnParticipantOnline(back, back.participants[1]);
        Assert.DoesNotContain(ScriptLocalization.OFFLINE, Note());
    }

    [Theory]
    [InlineData(MatchType.QuickMatch, MatchState.Playing, false, true)]
    [InlineData(MatchType.PrivateMultiplay, MatchState.Waiting, false, false)]
    [InlineData(MatchType.PrivateMultiplay, MatchState.Playing, false, false)]
    [InlineData(MatchType.PrivateMultiplay, MatchState.Waiting, true, true)]
    [InlineData(MatchType.PrivateMultiplay, MatchState.Playing, true, true)]
    public void Quick_phrases_are_offered_at_every_online_table_and_free_text_only_where_the_table_allows_chat(
        MatchType type, MatchState state, bool allowChat, bool field)
    {
        var rig = new CrazyTableRig();
        // The match type is set in the configuration before Initialize, and the table assigned
        // further down has the same type, so the two agree.
        rig.Kernel.CurrentMatchConfig.matchType = type;
        // A console of its own, apart from the one in rig.Core, is put on the rig's stage with
        // callbacks that do nothing. Sending a phrase therefore has no effect beyond the console
        // itself.
        var console = new UIConsole();
        rig.Stage.Root.Add(console.Root);
        console.Initialize(rig.Kernel, () => { }, _ => { }, _ => { }, _ => { }, () => "");
        rig.Kernel.CurrentTable = Online(type, state, Guid.NewGuid(), 4, Seat(Guid.NewGuid()), Seat(rig.Kernel.UserId)) with { allowChat = allowChat };
        console.UpdateUIControls();
        console.ShowWindow();
        // A step of zero seconds still lays out the stage, which the clicks below need because
        // they go through the real hit test.
        rig.Step(0);
        // The first row has allowChat false and still expects the field: a quick match offers free
        // text whatever the flag says, while a private table follows the flag in both states.
        Assert.Equal(field, console.inputField.IsLive);

        // The phrases open in the participant list's place, whole on the screen, and close once one is sent.
        rig.Click(console.buttonToggleQuickChat.button!);
        Assert.True(console.quickChat.IsLive);
        var panel = (Widget)console.Root.Children[0];
        // Both edges are converted from the panel's own coordinates to the canvas, so that offsets
        // of its parents count, and must lie within 0 to 1920.
        var (top, bottom) = (panel.ToCanvas(Vector2.Zero).Y, panel.ToCanvas(panel.Area.Size).Y);
        Assert.True(top >= 0 && bottom <= 1920, $"The console runs from {top} to {bottom}.");
        rig.Click(console.buttonQuickChat[0].button!);
        Assert.False(console.quickChat.IsLive);
        Assert.True(console.uiParticipantList.Root.IsLive);
    }

    [Fact]
    public void A_local_table_offers_neither_taking_a_seat_nor_watching()
    {
        var rig = new CrazyTableRig();
        var menu = rig.Core.uiMenu;
        // Before a match starts there is no seat to change, so both buttons have to be hidden from
        // the outset and not only after an update.
        Assert.False(UIMenu.IsShown(menu.buttonToPlayer));
        Assert.False(UIMenu.IsShown(menu.buttonToWatcher));
        rig.StartSinglePlay(3);
        rig.Core.UpdateUIControls(ConsoleStateChange.DoNotChange);
        Assert.False(UIMenu.IsShown(menu.buttonToPlayer));
        Assert.False(UIMenu.IsShown(menu.buttonToWatcher));
        Assert.True(UIMenu.IsShown(menu.buttonExit));
    }

    [Fact]
    public void The_expiry_clock_counts_down_a_waiting_table_and_shows_ten_minutes_at_play()
    {
        var now = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        // 125 seconds are two minutes and five seconds, hence "2:05" with the seconds padded. Five
        // minutes later the date has passed and the text stops at "0:00" instead of going
        // negative. At play the same 125 seconds are ignored and "10:00" is shown.
        var table = Online(MatchType.PrivateMultiplay, MatchState.Waiting, Guid.Empty, 4) with { expirationDateUtc = now.AddSeconds(125) };
        Assert.Equal("2:05", UIConsole.ExpiryText(table, now));
        Assert.Equal("0:00", UIConsole.ExpiryText(table, now.AddMinutes(5)));
        Assert.Equal("10:00", UIConsole.ExpiryText(table with { matchState = MatchState.Playing }, now));
    }

    [Fact]
    public void The_chat_keeps_the_newest_hundred_lines_and_a_system_line_shows_the_robot()
    {
        var rig = new CrazyTableRig();
        for (int i = 0; i < 101; i++)
            rig.Core.AddConsoleMessage("line " + i);
        var chat = rig.Core.uiConsole.uiChat;
        Assert.Equal(UIChat.MAX_LINES, chat.Messages.Count);
        Assert.Equal("line 1", chat.Messages[0].content);
        // Assert.Same compares references, so LoadRobot has to return one shared picture at each
        // call.
        Assert.Same(ProfileImageLoader.LoadRobot(), UIChat.PictureOf(chat.Messages[0]));
    }
}
