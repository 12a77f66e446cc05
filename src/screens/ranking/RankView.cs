/*
 * Builds the widgets of the ranking screen and formats its rows, leaving requests and paging to
 * RankController. The constructor lays out the tree and fills the public fields on the way, so the
 * controller can attach listeners as soon as it has the view. Fill writes both the list's rows and
 * the player's own row above them. Create joins the view to its controller and key handler.
 */
using EngineEx;
using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Ranking;

/// <summary>The rankings by XP: whose, over what time, the player's own row, and a page of the list.</summary>
public sealed class RankView
{
    /// <summary>
    /// Counts the characters kept, without the dots: a name of 15 stays whole, one of 16 becomes 15
    /// characters and "...". A null name shows as empty text.
    /// </summary>
    public const int MAX_NAME_LENGTH = 15;

    public readonly Widget Root;
    public readonly RecyclingList<SeasonRankProfile, ListRow> scroller;
    /// <summary>
    /// The player's own row, which stays outside the scrolling list. It starts hidden and is shown
    /// when an answer contains that row.
    /// </summary>
    public readonly ListRow itemTemplate;
    public readonly Widget monthRow;
    public readonly UIRadio radioKakao, radioAll, radioMonthly, radioTotal;
    public readonly UIButton buttonRefresh, buttonClose, buttonPrevMonth, buttonNextMonth, buttonPrevPage, buttonNextPage;
    public readonly Label textMonth, textPage;
    public readonly Widget modalDialogContainer, loadingScreenContainer;

    /// <summary>Whose row in the list is marked as the player's own.</summary>
    public Guid ownAccountId;

    public RankView()
    {
        // The row callback reads ownAccountId each time a row is filled, not now, so the id may be
        // set after construction.
        Root = Kit.Screen(
            Kit.Page(() => L.RANK, out buttonClose,
                Kit.Tabs([() => L.RANK_FRIENDS, () => L.RANK_ALL], out var whose),
                Kit.Row(
                    Kit.Tabs([() => L.RANK_MONTHLY, () => L.RANK_TOTAL], out var when).Grow(),
                    Kit.IconButton(Icon.Refresh, out buttonRefresh)),
                monthRow = Kit.Row(
                    Kit.IconButton(Icon.Back, out buttonPrevMonth),
                    (textMonth = Kit.Heading(() => "").With(it => (it.Align, it.Wraps) = (Alignment.Center, false))).Grow(),
                    Kit.IconButton(Icon.Next, out buttonNextMonth)),
                itemTemplate = new ListRow().High(Kit.ROW_HEIGHT).Hidden(),
                Kit.List<SeasonRankProfile>((row, profile) => Fill(row, profile, profile.accountId == ownAccountId), () => L.NO_FRIEND, out scroller)
                    .Grow(),
                Pager.Build(out buttonPrevPage, out textPage, out buttonNextPage)),
            Kit.Overlays(out modalDialogContainer, out loadingScreenContainer));
        (radioKakao, radioAll, radioMonthly, radioTotal) = (whose[0], whose[1], when[0], when[1]);
    }

    /// <summary>The scene, with its behaviour, for the scene loader.</summary>
    public static Widget Create()
    {
        var view = new RankView();
        // Both get the same view, so the back key looks at the very containers in which the
        // controller's requests show their dialogs and loading screen.
        view.Root.Holding(new RankController(view), new RankKeyBinder(view));
        return view.Root;
    }

    /// <summary>A name that would crowd the row is cut, and says so.</summary>
    public static string ShortName(string? name) =>
        name is { Length: > MAX_NAME_LENGTH } ? name[..MAX_NAME_LENGTH] + "..." : name ?? "";

    /// <summary>
    /// Writes the whole row from the profile and the flag, including the highlight, so a reused row
    /// keeps no mark from the player it showed before.
    /// </summary>
    public static void Fill(ListRow row, SeasonRankProfile profile, bool own) =>
        row.Set(ShortName(profile.name), Kit.Level(profile.level), $"{profile.point:N0} XP", profile.rank,
            profile.profileImage, highlighted: own);
}
