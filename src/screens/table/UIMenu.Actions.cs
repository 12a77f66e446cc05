/*
 * Binds the menu's buttons to the table's kernel, the friend service and the push service.
 * Initilize must run before the buttons do anything: it stores these collaborators, sets the
 * listeners, then refreshes which buttons show. Changes of seat or registration go through Change,
 * which sends an edited copy to the kernel and waits for a status; success refreshes the menu, an
 * error goes to OnError. An invitation travels from the friends panel through a Yes/No dialog to
 * the push manager. Handlers that need the table ask the kernel for it at that moment, because it
 * can be gone by the time of a tap.
 */
using Talvorn.Services;

namespace Talvorn.Screens;

// What the menu's buttons do, and which of them the table allows now.
public sealed partial class UIMenu
{
    private Kernel? kernel;
    /// <summary>
    /// This and the push manager may stay null after Initilize. Without the social service the
    /// friends button just closes the menu; without the push manager a confirmed invitation ends
    /// silently.
    /// </summary>
    private ISocialFriends? socialManager;
    private PushManager? pushManager;
    /// <summary>
    /// These start as empty actions, so OnClickEscape can run before Initilize without a null
    /// check.
    /// </summary>
    private Action onClickExit = () => { }, onClickRefresh = () => { };
    private Action<int> onError = _ => { };

    public void Initilize(Kernel kernel, ISocialFriends? socialManager, PushManager? pushManager,
        Action onClickExit, Action onClickRefresh, Action<int> onError)
    {
        // In other builds both boxes stay hidden, as the constructor left them. IsDebugMode is
        // static, so the choice is not tied to this menu instance, and UpdateUIControls copies it
        // back into the checkbox.
        if (Device.Current.IsDebugBuild)
        {
            autoBox.IsActive = debugBox.IsActive = true;
            checkDebugMode.SetListener(on =>
            {
                IsDebugMode = on;
                HideMenu();
            });
        }
        (this.kernel, this.socialManager, this.pushManager) = (kernel, socialManager, pushManager);
        (this.onClickExit, this.onClickRefresh, this.onError) = (onClickExit, onClickRefresh, onError);
        buttonMenu.SetListener(ToggleMenu);
        buttonRule.SetListener(OnClickRule);
        buttonToPlayer.SetListener(() => Change(me => me.participantType = ParticipantType.Player, ParticipantStateType.PlayOrWatch));
        buttonToWatcher.SetListener(() => Change(me => me.participantType = ParticipantType.Watcher, ParticipantStateType.PlayOrWatch));
        buttonRegisterPlay.SetListener(() => Change(me => me.registerType = RegisterType.Play, ParticipantStateType.RegisterType));
        buttonRegisterWatch.SetListener(() => Change(me => me.registerType = RegisterType.Watch, ParticipantStateType.RegisterType));
        buttonRegisterLeave.SetListener(() => Change(me => me.registerType = RegisterType.Leave, ParticipantStateType.RegisterType));
        buttonRefresh.SetListener(() =>
        {
            HideMenu();
            onClickRefresh();
        });
        buttonExit.SetListener(OnClickEscape);
        buttonFriends.SetListener(OnClickFriends);
        checkAuto.SetListener(on =>
        {
            kernel.IsAutoplayDebug = on;
            HideMenu();
        });
        // Has to come after the fields are assigned: UpdateUIControls reads Kernel, which throws
        // while the field is null.
        UpdateUIControls();
    }

    private Kernel Kernel => kernel ?? throw new InvalidOperationException("The menu is not initialised.");

    /// <summary>The back key's way out: the menu closes, then the table's exit flow runs.</summary>
    public void OnClickEscape()
    {
        HideMenu();
        onClickExit();
    }

    private void OnClickRule()
    {
        if (Kernel.CurrentTable is not { } table)
            return;
        // Reached only with a table, so a tap without one leaves the menu open. ShowMenu hides the
        // rule panel again when the menu is next opened.
        HideMenu();
        uiRule.Root.IsActive = true;
        uiRule.Initialize(table.ruleSet);
    }

    private void OnClickFriends()
    {
        HideMenu();
        if (socialManager is null)
            return;
        uiFriends.Root.IsActive = true;
        uiFriends.Initialize(socialManager, OnClickPushToInvite);
    }

    /// <summary>
    /// Sends nothing yet: the friend is kept in the Yes handler, and PushToInvite runs only on that
    /// answer.
    /// </summary>
    private void OnClickPushToInvite(SocialFriend friend)
    {
        var dialog = ModalDialog.Load(modalDialogContainer);
        dialog.Content = string.Format(ScriptLocalization.Dialogs.FORMAT_INVITATION_PUSH, friend.name);
        dialog.EnableYes(() => PushToInvite(friend));
        dialog.EnableNo();
        dialog.Resize();
    }

    private void PushToInvite(SocialFriend friend)
    {
        // Checked again here because the dialog may have stood open for a while, and the table can
        // have ended in between.
        if (Kernel.CurrentTable is not { } table || socialManager is null || pushManager is null)
            return;
        var invitation = new Invitation(Guid.NewGuid(), table, Kernel.UserName, ScriptLocalization.INVITATION_PUSH_TITLE,
            ScriptLocalization.INVITATION_PUSH_CONTENT, DateTimePicker.UtcNow + ConstantTimeouts.INVITATION_EXPIRATION);
        pushManager.Invite(socialManager.AppType, socialManager.SocialType, friend.id, invitation);
    }

    /// <summary>Sends a copy of the local seat with one thing changed; a registration is confirmed by a dialog.</summary>
    private void Change(Action<Participant> edit, ParticipantStateType type)
    {
        HideMenu();
        if (Kernel.CurrentTable is not { } table || SeatState.Me(table, Kernel.UserId) is not { } me)
            return;
        // The edit is made on a deep copy, so a refused change leaves the table's own seat as it
        // was. The type tells the kernel which kind of change the copy carries.
        var copy = me.DeepCopy();
        edit(copy);
        Kernel.ChangeParticipantState(copy, type, status =>
        {
            if (ErrorCode.IsError(status))
            {
                OnError(status);
                return;
            }
            // Works from the kernel's current table, not from the copy, so the buttons follow what
            // the kernel holds when the answer arrives.
            UpdateUIControls();
            if (type == ParticipantStateType.RegisterType)
                Tell(copy.registerType switch
                {
                    RegisterType.Play => ScriptLocalization.Dialogs.REGISTER_PLAY_OK,
                    RegisterType.Watch => ScriptLocalization.Dialogs.REGISTER_WATCH_OK,
                    _ => ScriptLocalization.Dialogs.REGISTER_LEAVE_OK,
                });
        });
    }

    /// <summary>
    /// Three refusals that the player can understand are explained in a dialog over the table;
    /// other codes go to the handler given to Initilize.
    /// </summary>
    private void OnError(int status)
    {
        switch (status)
        {
            case ErrorCode.PARTICIPANT_NOT_ENOUGH_HEART:
                Tell(ScriptLocalization.Dialogs.NOT_ENOUGH_HEART);
                break;
            case ErrorCode.PARTICIPANT_STATE_CHANGE_OVER_MAX:
                Tell(ScriptLocalization.Dialogs.TOO_MANY_PLAYERS);
                break;
            case ErrorCode.PARTICIPANT_STATE_CHANGE_INVALID_CONDITION:
                Tell(ScriptLocalization.Dialogs.CANNOT_REGISTER);
                break;
            default:
                onError(status);
                break;
        }
    }

    private void Tell(string message)
    {
        var dialog = ModalDialog.Load(modalDialogContainer);
        dialog.Content = message;
        dialog.EnableYes();
        dialog.Resize();
    }
}
