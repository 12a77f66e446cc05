/*
 * Wires the console's buttons and input field to the table's callbacks once, then works out from
 * the current table which of them are active. Initialize has to come first, because without a
 * kernel neither a state change nor UpdateUIControls has any effect. A click on ready or unready
 * sends a changed copy of the own seat to the kernel; its answer either goes to onError or
 * refreshes the controls.
 */
namespace Talvorn.Screens;

// The console's wiring, and which of its controls the table allows now.
public sealed partial class UIConsole
{
    private Kernel? kernel;
    private Action<int> onError = _ => { };
    private bool initialized;

    public void Initialize(Kernel kernel, Action onClickStart, Action<MessageType> onClickQuickChat, Action<string> onChatInputEnded,
        Action<int> onError, Func<string> ruleName)
    {
        // A second call would add another Submitted handler, and each text would then be sent
        // twice.
        if (initialized)
            return;
        initialized = true;
        (this.kernel, this.onError, rule) = (kernel, onError, ruleName);
        uiParticipantList.Initialize(kernel);
        inputField.Submitted += text =>
        {
            inputField.Text = "";
            onChatInputEnded(text);
        };
        buttonClose.SetListener(HideWindow);
        buttonToggleQuickChat.SetListener(() => ShowQuickChat(!quickChat.IsActive));
        foreach (var button in buttonQuickChat)
        {
            button.SetListener(clicked =>
            {
                // The cast needs a MessageType in the button's Data and throws on null.
                ShowQuickChat(false);
                onClickQuickChat((MessageType)clicked.Data!);
            });
        }
        buttonStartMatch.SetListener(onClickStart);
        buttonReady.SetListener(() => ChangeReady(true));
        buttonUnready.SetListener(() => ChangeReady(false));
        // Quick phrases exist only where others can hear them.
        buttonToggleQuickChat.button!.IsActive = kernel.CurrentMatchConfig.matchType is MatchType.QuickMatch or MatchType.PrivateMultiplay;
    }

    public void OnClickChangeParticipantState(Participant participant, ParticipantStateType type) =>
        kernel?.ChangeParticipantState(participant, type, status =>
        {
            if (ErrorCode.IsError(status))
                onError(status);
            else
                UpdateUIControls();
        });

    public void UpdateUIControls()
    {
        if (kernel?.CurrentTable is not { } table)
            return;
        Publicity = LocalizationHelper.GetPublicityName(table.publicity);
        uiParticipantList.UpdateUIControls();
        bool online = !table.IsLocalPlay();
        // Here nobody readies up or starts from the console, and the close button keeps the state
        // it had.
        if (kernel.IsGhost || table.matchType != MatchType.PrivateMultiplay)
        {
            HideControls();
            (inputArea.IsActive, inputField.IsActive) = (online && !kernel.IsGhost, true);
            return;
        }
        bool waiting = table.matchState == MatchState.Waiting;
        // TableKeyBinder reads this flag too, so while the table waits the back key passes over
        // the console and goes to the menu.
        buttonClose.button!.IsActive = !waiting;
        // Quick phrases are offered at every online table; only free text waits on the table allowing chat.
        (inputArea.IsActive, inputField.IsActive) = (true, table.allowChat);
        if (!waiting)
        {
            HideControls();
            return;
        }
        var me = SeatState.Me(table, kernel.UserId);
        bool isMaster = me?.userId == table.masterId;
        // The user's own seat is left out, so a master need not be ready to start.
        bool othersUnready = table.participants.Any(seat => seat.userId != me?.userId && seat.IsPlayer(false) && !seat.isReady);
        int players = table.participants.Count(seat => seat.IsPlayer(false));
        // Hearts are the master's, brought up to now; one running free pass of any person at the table also lets it start.
        bool paid = me is not null && (SeatState.HeartsNow(me) >= DataCalculator.GetHeartForPlay(table.ruleSet.ruleBaseType)
            || table.participants.Any(seat => seat.IsPlayer(true) && SeatState.HasFreePass(seat)));
        // With a minimum of 2 and a maximum of 4, a master alone counts 1 player and sees the
        // unstartable sign; a second player who is ready brings the start button, if the match is
        // paid for.
        bool startable = isMaster && !othersUnready && players >= table.minParticipants && players <= table.maxParticipants && paid;
        buttonStartMatch.button!.IsActive = startable;
        unstartable.IsActive = isMaster && !startable;
        // Master and watchers get neither button; for other seats isReady picks exactly one of the
        // two.
        bool seated = me is not null && !isMaster && !me.IsWatcher();
        buttonReady.button!.IsActive = seated && !me!.isReady;
        buttonUnready.button!.IsActive = seated && me!.isReady;
    }

    private void HideControls()
    {
        buttonStartMatch.button!.IsActive = buttonReady.button!.IsActive = buttonUnready.button!.IsActive = false;
        unstartable.IsActive = false;
    }

    private void ChangeReady(bool ready)
    {
        if (kernel?.CurrentTable is not { } table || SeatState.Me(table, kernel.UserId) is not { } me)
            return;
        // Changing the seat itself would show a readiness that the kernel may still refuse.
        var copy = me.DeepCopy();
        copy.isReady = ready;
        OnClickChangeParticipantState(copy, ParticipantStateType.ReadyOrUnready);
    }
}
