using Talvorn.Game;

namespace Talvorn.Screens;

// The answers to the online ways onto a table, and the return from the background.
public abstract partial class PlayTable
{
    /// <summary>The one-argument form is what the menu's refresh and the resume use.</summary>
    public void OnMultiplayRefreshed(int error) => OnMultiplayRefreshed(error, ScriptLocalization.Messages.REFRESHING);

    public void OnMultiplayRefreshed(int error, string message)
    {
        ClearTimeout();
        DisableLegalActions();
        OnJoined(error, message, onlyPlayersAct: false);
    }

    /// <summary>A repair or a reconnection fetched the table again: it is shown as it stands, and nothing is dealt.</summary>
    private void OnRefreshedByKernel()
    {
        // A match that began while this client heard nothing replaces the last one's result.
        if (coreGUI.IsFinalizingState && Kernel.CurrentModel is { IsEnd: false })
        {
            coreGUI.DropPendingResult();
            coreGUI.IsFinalizingState = false;
        }
        OnMultiplayRefreshed(ErrorCode.OK);
    }

    public void OnQuickMatched(int error)
    {
        coreGUI.CloseLoadingScreen();
        if (error == ErrorCode.QUICK_MATCH_NO_OPPONENT)
        {
            bool official = Kernel.CurrentMatchConfig.ruleSet is { } ruleSet && OfficialRuleIds.IsOfficial(ruleSet.RuleId);
            coreGUI.OpenModalDialog(official ? ScriptLocalization.Dialogs.NO_QUICK_MATCH_OPPONENT
                : ScriptLocalization.Dialogs.NO_QUICK_MATCH_OPPONENT_FOR_VARIANT, coreGUI.OnExitConfirmed, false);
            return;
        }
        if (ErrorCode.IsError(error))
        {
            // A failed entry leaves nothing to wait for: the loading screen is gone and the menu's Exit leaves.
            coreGUI.OnError(error);
            return;
        }
        coreGUI.AddSystemMessage(ScriptLocalization.Messages.QUICK_MATCHING);
        ShowJoinedTable();
        coreGUI.UpdateUIControls(ConsoleStateChange.DoNotChange);
        logger.Trace("Quick Match OK");
        if (!Kernel.IsPlayer(false))
        {
            OnMultiplayRefreshed(error, ScriptLocalization.Captions.WATCHING);
            return;
        }
        coreGUI.OpenLoadingScreen(ScriptLocalization.Loading.WAITING_TO_START_A_MATCH);
        coreGUI.timer.SetTimout(_ => Kernel.StartMatch(coreGUI.OnStartMatchError), null, TimeSpan.FromSeconds(1));
    }

    private void OnJoined(int error, string message, bool onlyPlayersAct)
    {
        coreGUI.CloseLoadingScreen();
        if (ErrorCode.IsError(error))
        {
            coreGUI.OnError(error);
            return;
        }
        coreGUI.AddSystemMessage(message);
        ShowJoinedTable();
        coreGUI.UpdateUIControls(ConsoleStateChange.OpenIfNeeded);
        if (Kernel.CurrentModel is not null && CurrentTable?.matchState == MatchState.Playing && (!onlyPlayersAct || Kernel.IsPlayer(false)))
            EnableInputWithTimer();
    }

    /// <summary>Lays out the table as it is now and keeps its copies, so that the next move animates from it.</summary>
    private void ShowJoinedTable()
    {
        if (Kernel.CurrentModel is null)
            RepositionHandsAndProfiles();
        else
            ShowModel();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused || kernel is null || pauseManager is not { } pauses || CurrentTable is not { } table || table.IsLocalPlay())
            return;
        if (!pauses.RequireRefreshToPlay())
            return;
        pauses.Resume();
        coreGUI.AddSystemMessage(ScriptLocalization.Messages.RECONNECTING);
        Kernel.RefreshMultiplay(OnMultiplayRefreshed);
    }
}
