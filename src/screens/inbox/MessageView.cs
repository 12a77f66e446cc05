using EngineEx;
using Talvorn.Net;
using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Inbox;

/// <summary>The reward inbox: a page of rewards, each with its Accept, and the page's place in the inbox.</summary>
public sealed class MessageView
{
    public readonly Widget Root;
    public readonly RecyclingList<SecuredRewardData, ListRow> scroller;
    public readonly UIButton buttonRefresh, buttonClose, buttonPrev, buttonNext;
    public readonly Label textPage;
    public readonly Widget modalDialogContainer, loadingScreenContainer;

    /// <summary>Told of the reward whose Accept was clicked.</summary>
    public Action<SecuredRewardData>? OnClickAccept { get; set; }

    public MessageView()
    {
        Root = Kit.Screen(
            Kit.Page(() => L.MESSAGE, out buttonClose,
                Kit.List<SecuredRewardData>(Fill, () => L.NO_MESSAGE, out scroller).Grow(),
                Kit.Row(Pager.Build(out buttonPrev, out textPage, out buttonNext).Grow(),
                    Kit.IconButton(Icon.Refresh, out buttonRefresh))),
            Kit.Overlays(out modalDialogContainer, out loadingScreenContainer));
    }

    /// <summary>The scene, with its behaviour, for the scene loader.</summary>
    public static Widget Create()
    {
        var view = new MessageView();
        view.Root.Holding(new MessageController(view), new MessageKeyBinder(view));
        return view.Root;
    }

    /// <summary>What a reward gives, and why it was given.</summary>
    public static (string Status, string Detail) Describe(SecuredRewardData reward)
    {
        var detail = LocalizationHelper.GetEventType(reward.EventType);
        if (reward.EventType is EventType.SocialInviting or EventType.SocialInvited)
            detail += ": (" + reward.Description + ")";
        return ($"{LocalizationHelper.GetStateType(reward.StateType)}: {reward.Value:N0}", detail);
    }

    private void Fill(ListRow row, SecuredRewardData reward)
    {
        var (status, detail) = Describe(reward);
        row.Set(status, detail == "" ? null : detail, action: L.ACCEPT);
        row.Action.SetListener(() => OnClickAccept?.Invoke(reward));
    }
}
