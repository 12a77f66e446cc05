using Talvorn.Game;

namespace Talvorn.Screens;

// Console lines, chat, the one sink of every status code, and the way out of the table.
public sealed partial class CoreGUI
{
    internal const int CHAT_LIMIT = 200;

    /// <summary>Called when a line is added, so that the console can show it.</summary>
    private event Action<ChatData>? LineAdded;

    public void AddConsoleMessage(string message) => AddLine(new ChatData(null, 0, message));

    public void AddSystemMessage(string message)
    {
        AddConsoleMessage(message);
        OpenMessageBox(message);
    }

    /// <summary>Names the person whose free pass ends first among those at the table that run one.</summary>
    public void AddMessageForFreePassOwner()
    {
        var owner = CurrentTable?.participants.Where(seat => seat.IsPlayer(true) && SeatState.HasFreePass(seat))
            .OrderBy(seat => seat.profile!.freepassExpirationDateUtc).FirstOrDefault();
        if (owner is null)
            return;
        string name = owner.GetName(IgnorePrivacy);
        AddConsoleMessage(string.Format(ScriptLocalization.Messages.FORMAT_USE_FREE_PASS_DETAIL, name));
        OpenMessageBox(string.Format(ScriptLocalization.Messages.FORMAT_USE_FREE_PASS, name));
    }

    public void OnParticipantEntered(Participant p) => Announce(ScriptLocalization.Messages.FORMAT_PARTICIPANT_ENTERED, p);
    public void OnParticipantLeft(Participant p) => Announce(ScriptLocalization.Messages.FORMAT_PARTICIPANT_LEFT, p);
    public void OnParticipantOnline(Participant p) => Announce(ScriptLocalization.Messages.FORMAT_PARTICIPANT_ONLINE, p);
    public void OnParticipantOffline(Participant p) => Announce(ScriptLocalization.Messages.FORMAT_PARTICIPANT_OFFLINE, p);

    /// <summary>A sender who is no longer seated is named by the alias of their id; an unknown phrase is ignored.</summary>
    public void OnMessageReceived(MessageData m)
    {
        if (!Enum.IsDefined(m.messageType))
            return;
        var sender = CurrentTable?.participants.Find(seat => seat.userId == m.senderId);
        string text = m.messageType == MessageType.None ? m.content ?? "" : LocalizationHelper.GetQuickChat(m.messageType);
        if (text.Length == 0)
            return;
        string name = sender?.GetName(IgnorePrivacy) ?? m.senderId.ToAlias();
        AddLine(new ChatData(name, sender?.profile?.profileImage ?? 0, text));
        OpenMessageBox($"{name}: {text}");
    }

    public void OnChatInputEnded(string message)
    {
        if (Kernel.IsGhost || string.IsNullOrEmpty(message))
            return;
        Kernel.SendMessage(new MessageData(Kernel.UserId, MessageType.None, message.Cut(CHAT_LIMIT)), OnError);
    }

    public void OnClickQuickChat(MessageType type)
    {
        if (!Kernel.IsGhost)
            Kernel.SendMessage(new MessageData(Kernel.UserId, type, null), OnError);
    }

    public void OnClickStartMatch() => Kernel.StartMatch(OnStartMatchError);

    public void OnClickMenuRefresh()
    {
        AddSystemMessage(ScriptLocalization.Messages.RECONNECTING);
        Kernel.RefreshMultiplay(onMultiplayRefreshed);
    }

    public void OnError(int error)
    {
        if (!ErrorCode.IsError(error) || error is ErrorCode.MATCH_OLDER_SEQ or ErrorCode.GHOST)
            return;
        logger.Error("Error: " + error);
        string text = LocalizationHelper.GetError(error);
        if (ErrorCode.IsCriticalError(error))
            OpenModalDialog(text, ApplicationQuiter.Quit, false);
        else if (error is ErrorCode.TABLE_NOT_EXISTS or ErrorCode.TABLE_IS_FULL)
            OpenModalDialog(text, () => Kernel.Leave(_ => LoadHome()), false);
        else
        {
            if (Device.Current.IsDebugBuild)
                OpenModalDialog(text, null, false);
            AddSystemMessage(text);
        }
    }

    /// <summary>A start that fails leaves the table, so that a player is never stranded at one that cannot start.</summary>
    public void OnStartMatchError(int error)
    {
        if (!ErrorCode.IsError(error))
            return;
        // Whatever the failure, nothing is being waited for any more, and the menu's Exit is reachable again.
        CloseLoadingScreen();
        if (error == ErrorCode.MATCH_ALREADY_STARTED || (error == ErrorCode.MATCH_INVALID_START_CONDITION && CurrentTable?.matchType == MatchType.QuickMatch))
            return;
        OpenModalDialog(LocalizationHelper.GetError(error), OnExitConfirmed, false);
    }

    public void OnClickMenuExit()
    {
        var config = Kernel.CurrentMatchConfig;
        bool playingOnline = CurrentTable is { } table && !table.IsLocalPlay() && table.matchState == MatchState.Playing
            && Kernel.IsPlayer(false);
        // Still connecting only while the entry's loading screen shows: after a failed entry the player may leave.
        bool connecting = CurrentTable is null && (int)config.initialAction is >= 2 and <= 5 && overlays.IsLoading;
        if (playingOnline || connecting)
            OpenModalDialog(ScriptLocalization.Dialogs.MULLTIPLAY_EXIT_WARNING, null, false);
        else
            OpenExitConfirmDialog(ScriptLocalization.Dialogs.EXIT_WARNING);
    }

    public void OpenExitConfirmDialog(string message) => OpenModalDialog(message, OnExitConfirmed, true);

    public void OnExitConfirmed()
    {
        if (CurrentTable is { } table && !table.IsLocalPlay())
            OpenLoadingScreen(ScriptLocalization.Loading.EXITING);
        Kernel.Leave(OnLeft);
    }

    public void OnLeft(int status)
    {
        _ = status;
        bool noAd = Repository.AdRemoved || Device.Current.Platform is Platform.Desktop or Platform.Editor;
        if (noAd || MatchEndingAd is not { } ad)
            LoadHome();
        else
            ad(LoadHome, LoadHome);
    }

    public void LoadHome() => Stage.Scenes.Load(Scenes.HOME);

    // The console refreshes too, so that who is at the table and who is offline shows at once.
    private void Announce(string format, Participant p)
    {
        string text = string.Format(format, p.GetName(IgnorePrivacy));
        AddLine(new ChatData(null, p.profile?.profileImage ?? 0, text));
        OpenMessageBox(text);
        UpdateUIControls(ConsoleStateChange.DoNotChange);
    }

    private void AddLine(ChatData line)
    {
        consoleLines.Add(line);
        if (consoleLines.Count > 100)
            consoleLines.RemoveAt(0);
        LineAdded?.Invoke(line);
    }
}
