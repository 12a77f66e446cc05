/*
 * Builds the widget trees of the lobby and of the table list that opens over it, and exposes the
 * parts that controllers drive. Create ties them together: the scene root holds the lobby
 * controller, the list controller and the key binder, all working on the same view. The
 * constructors attach no click behaviour; that is left to the controllers.
 */
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Lobby;

/// <summary>The way to a private table: make one, after choosing who may find it, or join or watch a friend's.</summary>
public sealed class LobbyView
{
    public readonly Widget Root;
    public readonly UIButton buttonBack, buttonCreatePrivateTable, buttonListPrivateTable, buttonOptionBack, buttonOptionNext;
    public readonly Widget tableOptions;
    public readonly UIRadio radioOpenForFriends, radioSecret;
    public readonly UICheckbox checkAllowChat;
    public readonly Label textRule;
    /// <summary>
    /// Created by the initializer, so its root already exists when the constructor below places it
    /// in the tree.
    /// </summary>
    public readonly LobbyListView list = new();

    public LobbyView()
    {
        // Both radios join this one group, which makes friends-only and secret exclusive choices.
        var publicity = new ToggleGroup();
        // The order of the children matters: the options sheet comes after the page and the list
        // after the sheet. The key binder closes the list before the options for the same reason,
        // so change the two together.
        Root = Kit.Screen(
            Kit.Page(() => L.PLAY_WITH_FRIENDS, out buttonBack,
                Kit.Panel(Kit.Note(() => L.RULE), textRule = Kit.Heading(() => "")),
                Kit.PrimaryButton(() => L.CREATE_TABLE, out buttonCreatePrivateTable),
                Kit.SecondaryButton(() => L.FRIEND_TABLE_LIST, out buttonListPrivateTable)),
            tableOptions = Kit.Sheet(() => L.CREATE_TABLE, out buttonOptionBack,
                Option(Kit.Radio(() => L.OPEN_FOR_FRIENDS, publicity, out radioOpenForFriends), () => L.OPEN_FOR_FRIENDS_DETAIL),
                Option(Kit.Radio(() => L.SECRET, publicity, out radioSecret), () => L.SECRET_DETAIL),
                Option(Kit.Checkbox(() => L.ALLOW_FREE_CHAT, out checkAllowChat), () => L.ALLOW_FREE_CHAT_DETAIL),
                Kit.PrimaryButton(() => L.Captions.NEXT, out buttonOptionNext)).Hidden(),
            list.Root);
    }

    /// <summary>The scene, with its behaviour, for the scene loader.</summary>
    public static Widget Create()
    {
        // One view is shared by all three behaviours. The list controller receives just the list
        // part, while the key binder needs the whole view to see which panel is open.
        var view = new LobbyView();
        view.Root.Holding(new LobbyController(view), new LobbyListController(view.list), new LobbyKeyBinder(view));
        return view.Root;
    }

    private static Stack Option(Widget choice, Func<string> detail) =>
        Kit.Column(choice, Kit.Note(detail)).With(it => it.Spacing = 4);
}

/// <summary>The open tables of the player's friends, a page at a time, over the lobby.</summary>
public sealed class LobbyListView
{
    public readonly Widget Root;
    public readonly RecyclingList<Table, LobbyListItem> scroller;
    public readonly UIButton buttonClose, buttonRefresh, buttonPrev, buttonNext;
    public readonly Label textPage;
    public readonly Widget modalDialogContainer, loadingScreenContainer;

    /// <summary>Filled by the controller, which owns what a row's buttons do.</summary>
    public Action<LobbyListItem, Table> fill = (_, _) => { };

    /// <summary>
    /// The scroller is given a lambda that reads fill at each call, not the delegate's present
    /// value. The controller can therefore assign fill after construction; until then the empty
    /// default leaves rows blank.
    /// </summary>
    public LobbyListView()
    {
        // The list starts hidden and brings its own dialog and loading containers, placed after
        // the page, so its notices and loading screen belong to the list and not to the lobby
        // beneath.
        Root = Kit.Screen(
            Kit.Page(() => L.FRIEND_TABLE_LIST, out buttonClose,
                Kit.Row(new Widget().Grow(), Kit.IconButton(Icon.Refresh, out buttonRefresh)),
                (scroller = new RecyclingList<Table, LobbyListItem>(_ => LobbyListItem.HEIGHT + 16, (row, table) => fill(row, table))
                {
                    Spacing = 16,
                    Empty = Kit.Empty(() => L.NO_PLAYING_FRIEND),
                    Name = "List",
                }).Grow(),
                Pager.Build(out buttonPrev, out textPage, out buttonNext)),
            Kit.Overlays(out modalDialogContainer, out loadingScreenContainer)).Hidden();
    }

    /// <summary>Shown when the page is empty.</summary>
    public Widget noItem => scroller.Empty!;
}
