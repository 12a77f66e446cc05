/*
 * Follows the private-table lobby from its buttons to the match configuration that it leaves for
 * the next scene. SetupRig plays the player under test, and Host, where one is needed, is a second
 * player whose table appears in the friends' list. Joining a table and creating one write to the
 * same configuration, so the tests check that neither leaves its values behind for the other. The
 * last test needs no scene: it fills a LobbyListItem from tables made by hand.
 */
using Talvorn.Game;
using Talvorn.Game.Catch;
using Talvorn.Screens.Lobby;
using Talvorn.Screens.Prepare;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Tests;

/// <summary>The private-table lobby against the companion server and its hub: options, the friends' tables, the ways in.</summary>
public sealed class LobbyTests
{
    [Fact]
    public void Joining_a_friends_table_and_coming_back_to_create_one_gives_the_set_ups_rules_and_seats_again()
    {
        using var server = new TestServer();
        using var host = new Host(server, 2);
        // The host must be waiting at its table before the list is opened, and its rules are named
        // so that joining visibly changes the player's.
        var hosted = host.OpenTable(CatchRule.CreateCatch5().ruleSet);
        using var setup = new SetupRig(server, 1).With((StateType.Heart, 1500));
        // The host logged in with social id 2. Naming it a friend is what brings its table into
        // the list.
        setup.Rig.Friends.SocialIds = [2];
        setup.Open(Scenes.PREPARETABLE);
        setup.Rig.Click(setup.Controller<PrepareTableController>().view.buttonPrivateMultiplay);
        Assert.Equal(Scenes.LOBBY, setup.ActiveScene);
        // Kept before joining, because entering the host's table puts that table's rules into the
        // configuration.
        var chosen = setup.Config.ruleSet!;

        var lobby = setup.Controller<LobbyController>().view;
        setup.Rig.Click(lobby.buttonListPrivateTable);
        var list = setup.Controller<LobbyListController>();
        var row = Assert.Single(list.itemData);
        Assert.Equal(hosted.tableId, row.tableId);
        Assert.Equal("1...1 / 1", list.view.textPage.Text);
        setup.Rig.Click(L.ENTER);
        Assert.Equal((Scenes.DASHBOARDREADY, InitialAction.ParticipateOrRefreshMultiplay), (setup.ActiveScene, setup.Config.initialAction));
        // Joining takes over the host's rules and table id, and enters as a player, not as a
        // watcher.
        Assert.Equal((OfficialRuleIds.CATCH_5, hosted.tableId, false), (setup.Config.RuleId, setup.Config.TableId, setup.Config.watch));

        PrepareTableTests.Press(setup, Key.Escape);
        Assert.Equal(Scenes.LOBBY, setup.ActiveScene);
        // The lobby was left and entered again, so its view is fetched anew before it is clicked.
        lobby = setup.Controller<LobbyController>().view;
        setup.Rig.Click(lobby.buttonCreatePrivateTable).Click(lobby.buttonOptionNext);

        Assert.Equal(Scenes.DASHBOARDREADY, setup.ActiveScene);
        // The very same rule set object must be back, not the rules of the table just joined. The
        // seats return to 2 and 4 and the table to null, or the new game would still point at the
        // host's.
        Assert.Same(chosen, setup.Config.ruleSet);
        Assert.Equal((2, 4, null), (setup.Config.minParticipants, setup.Config.maxParticipants, setup.Config.table));
        Assert.Equal((InitialAction.CreateOrParticipateOrRefeshMultiplay, true, true, AiCompensation.Always),
            (setup.Config.initialAction, setup.Config.isRepeatable, setup.Config.manualStart, setup.Config.aiCompensation));
    }

    [Fact]
    public void A_failed_step_of_the_list_closes_the_loading_screen_and_shows_the_error()
    {
        using var server = new TestServer();
        using var setup = new SetupRig(server, 1);
        // The friends are the list's first need, so their failure ends the loading before there
        // are tables to show.
        setup.Rig.Friends.Status = ErrorCode.SOCIAL_ERROR;
        setup.Open(Scenes.LOBBY, Scenes.PREPARETABLE);

        setup.Rig.Click(setup.Controller<LobbyController>().view.buttonListPrivateTable);

        Assert.False(setup.Rig.IsLoading);
        Assert.Equal(LocalizationHelper.GetError(ErrorCode.SOCIAL_ERROR), setup.Rig.Dialog);
        // Each Escape closes one layer: first the error, leaving the list open, then the list,
        // then the lobby itself.
        PrepareTableTests.Press(setup, Key.Escape);
        Assert.Null(setup.Rig.Dialog);
        Assert.True(setup.Controller<LobbyListController>().view.Root.IsActive);
        PrepareTableTests.Press(setup, Key.Escape);
        PrepareTableTests.Press(setup, Key.Escape);
        Assert.Equal(Scenes.PREPARETABLE, setup.ActiveScene);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_secret_and_chat_options_are_stored_only_when_a_table_is_created(bool create)
    {
        using var server = new TestServer();
        using var setup = new SetupRig(server, 1);
        setup.Open(Scenes.LOBBY, Scenes.PREPARETABLE);
        var lobby = setup.Controller<LobbyController>().view;
        Assert.Equal((Publicity.OnlyForFriends, false), (setup.Config.publicity, setup.Config.allowChat));

        setup.Rig.Click(lobby.buttonCreatePrivateTable).Click(lobby.radioSecret.toggle!).Click(lobby.checkAllowChat.toggle!);
        // The clicks change the configuration at once, in both cases. What differs is the stored
        // options, which are written only on the way to a created table.
        Assert.Equal((Publicity.Private, true), (setup.Config.publicity, setup.Config.allowChat));
        if (create)
            setup.Rig.Click(lobby.buttonOptionNext);
        else
            PrepareTableTests.Press(setup, Key.Escape);

        Assert.Equal(create ? Scenes.DASHBOARDREADY : Scenes.LOBBY, setup.ActiveScene);
        // Both options were turned on, so the stored pair equals create: true after next, and
        // still false after Escape.
        Assert.Equal((create, create), (setup.Stored.latestOptionSecretTable, setup.Stored.latestOptionAllowChat));
    }

    [Fact]
    public void A_row_lists_the_people_at_a_table_under_short_names_and_offers_a_seat_only_while_it_waits()
    {
        using var server = new TestServer();
        using var setup = new SetupRig(server, 1);
        // Makes one seated participant. A test names only what sets it apart: a computer, or a
        // ghost instead of a player.
        Participant Seat(string name, bool computer = false, ParticipantType type = ParticipantType.Player) =>
            Participant.Create(Guid.NewGuid(), Profile.CreateRandom(Guid.NewGuid(), name), computer, RegisterType.Play, type, null);
        // Four seats but two people: the computer and the ghost must appear neither among the
        // names nor in the number at the table.
        var seats = new List<Participant> { Seat("Bartholomew"), Seat("Ann"), Seat("Robot", computer: true), Seat("Casper", type: ParticipantType.Ghost) };
        Table Make(MatchState state) => new(AppType.TALVORN, null, CatchRule.CreateCatch5().ruleSet, MatchType.PrivateMultiplay,
            Guid.NewGuid(), null, false, 2, 4, seats[0].userId, seats, true, true, Publicity.OnlyForFriends, AiCompensation.Always,
            state, DateTime.MaxValue, default);
        var row = new LobbyListItem();

        row.SetItem(Make(MatchState.Waiting), _ => { }, _ => { });
        // A long name is cut to eight letters and three dots, so Bartholomew becomes Bartholo...,
        // while Ann stays whole. The title below uses the full name.
        Assert.Equal(("Bartholo..., Ann", "2 at the Table", L.MATCH_STATE_WAITING), (row.textParticipants.Text, row.textParicipantInfo.Text, row.textTableState.Text));
        Assert.Equal("Bartholomew's Table", row.textTitle.Text);
        Assert.True(row.buttonJoin.button!.IsActive);

        // The same row is filled a second time, so the join button shown for the waiting table
        // must be hidden again.
        row.SetItem(Make(MatchState.Playing), _ => { }, _ => { });
        Assert.Equal((false, L.MATCH_STATE_PLAYING), (row.buttonJoin.button!.IsActive, row.textTableState.Text));
    }
}
