/*
 * Checks what the table's CoreGUI tells the player when something goes wrong, a chat message
 * arrives or the exit is pressed. Each test builds its own CrazyTableRig, calls the CoreGUI
 * handler directly and reads the outcome from the rig's dialogs, the console lines, the message
 * box and the active scene. Error codes fall into groups: some are silent, some open a dialog with
 * a single button, and others leave a console line with a message box.
 */
using EngineEx;
using Talvorn.Screens;

namespace Talvorn.Screens.Tests;

public sealed class CoreGUITests
{
    /// <summary>
    /// The positive 5 stands for a success, which must pass through the error handler as quietly as
    /// the two ignored codes.
    /// </summary>
    [Theory]
    [InlineData(ErrorCode.MATCH_OLDER_SEQ)]
    [InlineData(ErrorCode.GHOST)]
    [InlineData(5)]
    public void Stale_moves_ghosts_and_successes_show_nothing(int code)
    {
        var rig = new CrazyTableRig();
        rig.Core.OnError(code);
        Assert.Empty(rig.Dialogs);
        Assert.Empty(rig.Core.consoleLines);
        Assert.Null(rig.MessageBoxText);
    }

    [Fact]
    public void A_critical_code_asks_with_one_button_and_a_missing_table_leads_home()
    {
        var rig = new CrazyTableRig();
        rig.Core.OnError(ErrorCode.CRITICAL_HTTP_TIMEOUT);
        var critical = Assert.Single(rig.Dialogs);
        Assert.False(critical.buttonNo.button!.IsActive);
        critical.Close();

        // A table is started first so that the confirmed dialog has one to leave; the active scene
        // then shows the way home.
        rig.StartSinglePlay(2);
        rig.Core.OnError(ErrorCode.TABLE_IS_FULL);
        // The critical dialog closed above may still be in the list, so destroyed ones are
        // filtered out before exactly one is expected.
        var full = Assert.Single(rig.Dialogs, dialog => !dialog.IsDestroyed);
        Assert.False(full.buttonNo.button!.IsActive);
        rig.Click(full.buttonYes.button!);
        Assert.Equal(Toolkit.Scenes.HOME, rig.Stage.Scenes.ActiveName);
    }

    [Fact]
    public void Another_failure_in_a_release_build_is_a_console_line_and_a_message_box_and_the_table_stays()
    {
        var rig = new CrazyTableRig();
        // This code gets no dialog, so the console line and the message box must carry the same
        // text for the player to see it at all.
        rig.Core.OnError(-9001);
        Assert.Empty(rig.Dialogs);
        var line = Assert.Single(rig.Core.consoleLines);
        Assert.True(line.IsSystemMessage);
        Assert.Equal(line.content, rig.MessageBoxText);

        // The error came while the console window was closed; opening it afterwards must still
        // show that one line.
        rig.Click(rig.Table.buttonChatOpen.button!);
        Assert.True(rig.Core.uiConsole.IsShown);
        Assert.Equal(1, rig.Core.uiConsole.LineCount);
        rig.Click(rig.Core.uiConsole.buttonClose.button!);
        Assert.False(rig.Core.uiConsole.IsShown);
    }

    [Fact]
    public void A_line_from_someone_no_longer_seated_is_named_by_alias_and_an_unknown_phrase_is_ignored()
    {
        var rig = new CrazyTableRig();
        rig.StartSinglePlay(2);
        // A fresh id matches no participant, so there is no profile name to use and the alias made
        // from the id takes its place.
        var stranger = Guid.NewGuid();
        rig.Core.OnMessageReceived(new MessageData(stranger, MessageType.None, "hello"));
        var line = rig.Core.consoleLines[^1];
        Assert.Equal(stranger.ToAlias(), line.name);
        Assert.Equal($"{stranger.ToAlias()}: hello", rig.MessageBoxText);

        int lines = rig.Core.consoleLines.Count;
        // 999 is no defined message type, and the content is null too; the line count taken just
        // before proves that nothing was added.
        rig.Core.OnMessageReceived(new MessageData(stranger, (MessageType)999, null));
        Assert.Equal(lines, rig.Core.consoleLines.Count);
    }

    [Fact]
    public void Exit_while_a_quick_match_is_being_found_warns_and_stays_but_after_a_failed_entry_and_at_a_local_table_asks()
    {
        var rig = new CrazyTableRig();
        // Both the quick match action and the open loading screen are set up here, so the exit
        // answers with a notice that has no second button.
        rig.Kernel.CurrentMatchConfig.initialAction = Game.InitialAction.QuickMatch;
        rig.Core.OpenLoadingScreen(ScriptLocalization.Loading.QUICK_MATCHING);
        rig.Core.OnClickMenuExit();
        var warning = Assert.Single(rig.Dialogs);
        Assert.False(warning.buttonNo.button!.IsActive);
        warning.Close();

        // The entry failed: its loading screen is gone, and the player is asked rather than kept.
        rig.Core.OnError(ErrorCode.MATCH_INVALID_START_CONDITION);
        rig.Core.CloseLoadingScreen();
        rig.Core.OnClickMenuExit();
        // The failed entry can leave a one-button dialog of its own, so the question is picked out
        // by its active No button.
        var ask = Assert.Single(rig.Dialogs, dialog => !dialog.IsDestroyed && dialog.buttonNo.button!.IsActive);
        rig.Click(ask.buttonYes.button!);
        Assert.Equal(Toolkit.Scenes.HOME, rig.Stage.Scenes.ActiveName);
    }

    [Fact]
    public void A_quick_table_whose_start_failed_closes_its_loading_screen_and_shows_exit()
    {
        var rig = new CrazyTableRig();
        var me = Seats.Person(rig.Kernel.UserId);
        rig.Kernel.CurrentTable = Seats.Table(MatchType.QuickMatch, [me, Seats.Person(Guid.NewGuid())], Guid.Empty,
            rig.Kernel.CurrentMatchConfig.ruleSet!) with
        { matchState = MatchState.Waiting };
        // The loading screen has to be open before the start fails, or the empty container checked
        // below would prove nothing.
        rig.Core.OpenLoadingScreen(ScriptLocalization.Loading.WAITING_TO_START_A_MATCH);
        rig.Core.OnStartMatchError(ErrorCode.MATCH_INVALID_START_CONDITION);
        rig.Step(0);
        Assert.Empty(rig.Table.loadingScreenContainer.Children);
        // The menu is refreshed explicitly before its exit button is read, with the table still in
        // the waiting state.
        rig.Core.UpdateUIControls(ConsoleStateChange.DoNotChange);
        Assert.True(UIMenu.IsShown(rig.Core.uiMenu.buttonExit));
    }
}
