namespace Talvorn.Screens;

// Which buttons the menu shows: by the table's kind and state and the local seat's role. A button that a case does
// not name keeps what it showed.
public sealed partial class UIMenu
{
    public void UpdateUIControls()
    {
        checkDebugMode.Check(IsDebugMode);
        checkAuto.Check(Kernel.IsAutoplayDebug);
        if (Kernel.CurrentTable is not { } table)
        {
            Hide(buttonInvite, buttonFriends, buttonRefresh, buttonRegisterLeave, buttonRegisterPlay, buttonRegisterWatch);
            return;
        }
        // A user who is no longer seated has nothing to change; Exit is what remains.
        if (SeatState.Me(table, Kernel.UserId) is not { } me)
        {
            Hide(buttonInvite, buttonFriends, buttonToPlayer, buttonToWatcher, buttonRegisterLeave, buttonRegisterPlay, buttonRegisterWatch);
            Show(buttonExit, true);
            return;
        }
        bool online = table.matchType is MatchType.QuickMatch or MatchType.PrivateMultiplay;
        if (me.IsGhost())
        {
            if (online)
                Show(buttonRefresh, true);
            return;
        }
        if (!online)
        {
            Hide(buttonInvite, buttonFriends, buttonRefresh, buttonRegisterLeave, buttonRegisterPlay, buttonRegisterWatch);
            return;
        }
        bool watcher = me.IsWatcher(), isMaster = me.userId == table.masterId;
        if (table.matchType == MatchType.QuickMatch)
        {
            Hide(buttonInvite, buttonFriends, buttonToPlayer, buttonToWatcher);
            Show(buttonRefresh, true);
            if (table.matchState == MatchState.Playing)
                SetRegisterButtons(table, me);
            // A quick table that has not started (its start may have failed) can always be left.
            Show(buttonExit, watcher || table.matchState != MatchState.Playing);
            return;
        }
        switch (table.matchState)
        {
            case MatchState.Playing:
                Show(buttonFriends, isMaster);
                Show(buttonRefresh, true);
                Hide(buttonToPlayer, buttonToWatcher);
                SetRegisterButtons(table, me);
                Show(buttonExit, watcher);
                break;
            case MatchState.Waiting:
                Show(buttonFriends, isMaster);
                Show(buttonRefresh, true);
                int players = table.participants.Count(seat => seat.IsPlayer(false));
                Show(buttonToPlayer, watcher && !me.isReady && players < table.maxParticipants && SeatState.CanPay(me, table));
                Show(buttonToWatcher, !watcher && !me.isReady);
                Hide(buttonRegisterLeave, buttonRegisterPlay, buttonRegisterWatch);
                Show(buttonExit, watcher || (me.IsPlayer(false) && !me.isReady));
                break;
            default:
                Hide(buttonInvite, buttonFriends, buttonRefresh, buttonToPlayer, buttonToWatcher,
                    buttonRegisterLeave, buttonRegisterPlay, buttonRegisterWatch);
                Show(buttonExit, true);
                break;
        }
    }

    // During a running online match a player registers what comes after it instead of leaving at once.
    private void SetRegisterButtons(Table table, Participant me)
    {
        int registered = table.participants.Count(seat => seat.registerType == RegisterType.Play);
        Show(buttonRegisterPlay, me.registerType != RegisterType.Play && registered < table.maxParticipants);
        Show(buttonRegisterWatch, me.registerType != RegisterType.Watch);
        Show(buttonRegisterLeave, me.registerType != RegisterType.Leave && me.IsPlayer(false));
    }

    private static void Hide(params UIButton[] buttons)
    {
        foreach (var button in buttons)
            Show(button, false);
    }
}
