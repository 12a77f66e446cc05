/*
 * Refreshes the console and then the menu, closing or opening the console on request in between.
 * Opening also needs ConsoleNeedToOpen to agree, and it brings the three private-table notices.
 */
namespace Talvorn.Screens;

// The refresh of the console and the menu after every change of the table.
public sealed partial class CoreGUI
{
    public void UpdateUIControls(ConsoleStateChange change)
    {
        uiConsole.UpdateUIControls();
        if (change == ConsoleStateChange.Close)
            uiConsole.HideWindow();
        if (change == ConsoleStateChange.OpenIfNeeded && ConsoleNeedToOpen())
        {
            uiConsole.ShowWindow();
            foreach (var notice in new[] { ScriptLocalization.Messages.PRIVATE_TABLE_NOTICE_1,
                         ScriptLocalization.Messages.PRIVATE_TABLE_NOTICE_2, ScriptLocalization.Messages.PRIVATE_TABLE_NOTICE_3 })
                AddSystemMessage(notice);
        }
        uiMenu.UpdateUIControls();
    }

    public bool ConsoleNeedToOpen()
    {
        var table = CurrentTable ?? Kernel.CurrentMatchConfig.table;
        // With no table in either place the configured match type decides alone, so a private
        // match counts before its table exists.
        if (table is null)
            return Kernel.CurrentMatchConfig.matchType == MatchType.PrivateMultiplay;
        return table.matchType == MatchType.PrivateMultiplay && table.matchState == MatchState.Waiting;
    }
}
