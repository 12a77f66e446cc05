/*
 * Builds one row with blank labels, then fills it from a table in SetItem, which the list calls
 * through the view's fill delegate. The row keeps no table of its own: the two click listeners
 * capture it and hand it back to the controller's callbacks.
 */
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Lobby;

/// <summary>An open table in the list: whose it is, its rules, who sits there, and the ways in.</summary>
public sealed class LobbyListItem : Surface
{
    public const float HEIGHT = 300;
    public const int MAX_NAME_LENGTH = 8;

    public readonly UIButton buttonJoin, buttonWatch;
    public readonly Label textTitle, textRule, textParicipantInfo, textTableState, textParticipants;
    /// <summary>
    /// The button's outer widget, held so that the whole of it can be switched off; buttonJoin is
    /// used for the click.
    /// </summary>
    private readonly Widget join;

    public LobbyListItem()
    {
        (Color, CornerRadius, Padding, Name) = (Palette.Panel, 24, new Edges(32, 20), "Table");
        Add(Kit.Row(
            Kit.Column(
                textTitle = Kit.Heading(() => "").With(it => it.Wraps = false),
                textRule = Kit.Note(() => "").With(it => it.Wraps = false),
                textParticipants = Kit.Note(() => "").With(it => it.Wraps = false),
                Kit.Row(textParicipantInfo = Kit.Note(() => ""), textTableState = Kit.Note(() => ""))
            ).With(it => it.Spacing = 6).Grow(),
            Kit.Column(
                join = Kit.PrimaryButton(() => L.ENTER, out buttonJoin),
                Kit.SecondaryButton(() => L.WATCH, out buttonWatch)).With(it => it.Justify = Alignment.Center).Wide(300)));
    }

    /// <summary>
    /// Rows are recycled, so every text, colour, listener and visibility that depends on the table
    /// has to be set here, or a row would show what its previous table left.
    /// </summary>
    public void SetItem(Table table, Action<Table> onClickJoin, Action<Table> onClickWatch)
    {
        // Joining is offered while the table waits; watching stays on offer in either case.
        join.IsActive = table.IsWaiting();
        buttonJoin.SetListener(() => onClickJoin(table));
        buttonWatch.SetListener(() => onClickWatch(table));
        textRule.Text = LocalizationHelper.GetRuleName(table.ruleSet.RuleId, table.ruleSet.Name, prefix: true);
        var ignorePrivacy = table.IgnorePrivacy();
        // The names and the count share this list, so they agree: four seats with one AI and one
        // ghost give two names and a count of 2.
        var people = table.participants.Where(seat => !seat.isAI && !seat.IsGhost()).ToList();
        textParticipants.Text = string.Join(", ", people.Select(seat => seat.GetName(ignorePrivacy).Cut(MAX_NAME_LENGTH)));
        textTitle.Text = string.Format(L.FORMAT_HIS_TABLE, table.GetMasterName(ignorePrivacy));
        textParicipantInfo.Text = string.Format(L.FORMAT_PARTICIPANTS_COUNT, people.Count);
        textTableState.Text = table.matchState == MatchState.Playing ? L.MATCH_STATE_PLAYING : L.MATCH_STATE_WAITING;
        textTableState.Color = table.matchState == MatchState.Playing ? Palette.Coral : Palette.Mint;
    }
}
