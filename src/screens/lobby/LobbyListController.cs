/*
 * Fetches the lobby's tables and carries the chosen one into the match options. Request is the
 * single way in for the first load, refresh and paging: it collects an answer in captured locals,
 * and OnResponse alone turns that answer into page state and rows. A click on a row goes through
 * Enter, which writes the table into the driver's current options and moves to the dashboard
 * scene. Initialize has to run before any of this, because it supplies the services and the
 * request runner.
 */
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Lobby;

/// <summary>
/// Lists open tables 50 at a time: every table for the developers' ghost account, else the friends' tables, found
/// in three steps. Any failed step closes the loading screen and shows its error, and the last page stays.
/// </summary>
public sealed class LobbyListController(LobbyListView view) : Component
{
    public readonly LobbyListView view = view;

    public const int LINEPERPAGE = 50;

    private Requests? requests;
    private Kernel? kernel;
    private Repository? repository;
    private PresenceClient? presenceClient;
    private ISocialFriends? socialManager;

    public IReadOnlyList<Table> itemData => view.scroller.Items;
    public int currentPage { get; private set; } = 1;
    public int totalCount { get; private set; }

    private Repository Repository => repository ?? throw new InvalidOperationException("The list has no repository.");

    /// <summary>Called each time the list is shown; it asks for the first page again.</summary>
    public void Initialize(Repository repository, Kernel kernel, PresenceClient presenceClient, ISocialFriends socialManager)
    {
        (this.repository, this.kernel, this.presenceClient, this.socialManager) =
            (repository, kernel, presenceClient, socialManager);
        // Kept across repeated showings, unlike the services and listeners, which are set again
        // each time.
        requests ??= new Requests(view.modalDialogContainer, view.loadingScreenContainer);
        view.fill = (row, table) => row.SetItem(table, OnClickJoin, OnClickWatch);
        view.buttonClose.SetListener(() => view.Root.IsActive = false);
        view.buttonRefresh.SetListener(() => Request(0, LINEPERPAGE, takeAll: false));
        view.buttonNext.SetListener(() =>
        {
            // On page 2 of 120 tables, 100 < 120 holds and the next request skips 100; on page 3,
            // 150 < 120 fails and nothing is sent.
            if (currentPage * LINEPERPAGE < totalCount)
                Request(currentPage * LINEPERPAGE, LINEPERPAGE, repository.IsGhost);
        });
        view.buttonPrev.SetListener(() =>
        {
            // Skips back to the start of the previous page: from page 3 that is 150 - 100 = 50.
            // Page 1 is held back, since it would give -50.
            if (currentPage > 1)
                Request(currentPage * LINEPERPAGE - 2 * LINEPERPAGE, LINEPERPAGE, repository.IsGhost);
        });
        Request(0, LINEPERPAGE, repository.IsGhost);
    }

    public void Request(int skip, int take, bool takeAll)
    {
        // The callbacks below write these captured locals, and the view is touched only in the
        // final step, so a failed request leaves the rows and page number as they were. Each
        // branch must fill them before it calls done.
        var (total, tables) = (0, Array.Empty<Table>());
        requests!.Run(L.Loading.LOADING, done =>
        {
            if (takeAll)
                presenceClient!.GetTables(skip, take, (_, _, answer) =>
                {
                    (total, tables) = (answer.Item1, answer.Item2 ?? []);
                    done(answer.StatusCode);
                });
            else
                FriendTables(found =>
                {
                    (skip, total, tables) = (0, found.Length, found);
                    // The friends' answer comes whole, without skip or take, so skip was set back
                    // to 0 and the page is reported as 1.
                    done(ErrorCode.OK);
                }, done);
        }, () => OnResponse(skip, total, tables));
    }

    /// <summary>The friends who play, their accounts, then their tables; a step with none to ask about answers none.</summary>
    private void FriendTables(Action<Table[]> onFound, Action<int> onError)
    {
        var social = socialManager!;
        social.GetAppFriends((status, friends) =>
        {
            if (ErrorCode.IsError(status))
                onError(status);
            else if (friends.Count == 0)
                onFound([]);
            else
                Repository.GetFriends(social.SocialType, [.. friends.Select(friend => friend.id)], (found, accounts) =>
                {
                    // A status is tested before its payload is read, and every outcome ends in
                    // either onFound or onError, which is what lets the request finish.
                    if (ErrorCode.IsError(found))
                        onError(found);
                    else if (accounts.Length == 0)
                        onFound([]);
                    else
                        presenceClient!.GetFriendTables(accounts, (listed, tables) =>
                        {
                            if (ErrorCode.IsError(listed))
                                onError(listed);
                            else
                                onFound(tables);
                        });
                });
        });
    }

    /// <summary>
    /// The page number follows from the skip that was answered, not the button pressed: 100 / 50 +
    /// 1 = 3.
    /// </summary>
    private void OnResponse(int skip, int total, Table[] tables)
    {
        (currentPage, totalCount) = (skip / LINEPERPAGE + 1, total);
        view.scroller.Reload(tables);
        view.textPage.Text = PageText.Lobby(skip, tables.Length, totalCount);
    }

    private void OnClickJoin(Table table) => Enter(table, watch: false);

    private void OnClickWatch(Table table) => Enter(table, watch: true);

    private void Enter(Table table, bool watch)
    {
        // This overwrites the rules and seats that the set-up left in the shared options, and must
        // happen before the scene changes. Joining and watching differ only in the watch flag.
        var config = kernel!.CurrentMatchConfig;
        (config.ruleSet, config.minParticipants, config.maxParticipants) =
            (table.ruleSet, table.minParticipants, table.maxParticipants);
        (config.initialAction, config.table, config.watch) = (InitialAction.ParticipateOrRefreshMultiplay, table, watch);
        Scenes.Forward(Scenes.DASHBOARDREADY);
    }
}
