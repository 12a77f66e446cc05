/*
 * Shows rule sets in a recycling list and reports the one tapped to its owner. Initialize stores
 * the repository, the handler and the flag, then has RuleSetRow.For lay out the rows; the list
 * asks HeightOf and Fill how to size and draw them. The page starts hidden, and Initialize does
 * not show it, so the owner switches Root on.
 */
using Talvorn.Net;
using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Rules;

/// <summary>The chooser of a rule set, a page over its owner's screen: the official sets, then the player's own.</summary>
public sealed class RuleSetList
{
    public readonly Widget Root;
    public readonly RecyclingList<RuleSetRow, RuleSetListItem> scroller;
    public readonly UIButton buttonClose;
    private Action<RuleSet>? onClick;
    private bool noVariantMessageEnabled;
    private Repository? repository;

    public RuleSetList()
    {
        Root = Kit.Page(() => L.RULE_LIST, out buttonClose,
            (scroller = new RecyclingList<RuleSetRow, RuleSetListItem>(HeightOf, Fill) { Spacing = 16, Name = "List" }).Grow())
            .Hidden();
        buttonClose.SetListener(() => Root.IsActive = false);
    }

    /// <summary>
    /// False until Initialize has run; afterwards the count is read from the repository at each
    /// call, not from the rows last loaded.
    /// </summary>
    public bool NoVariantMessageDisplayed => repository is { RuleSetData.Count: 0 } && noVariantMessageEnabled;

    public void Initialize(Repository repository, Action<RuleSet> onClick, bool noVariantMessageEnabled)
    {
        (this.repository, this.onClick, this.noVariantMessageEnabled) = (repository, onClick, noVariantMessageEnabled);
        scroller.Reload(RuleSetRow.For(repository.RuleSetData, noVariantMessageEnabled));
    }

    /// <summary>Headings are lower than the rows they head.</summary>
    private static float HeightOf(RuleSetRow row) => row.Kind is RuleSetRowKind.OfficialHeading or RuleSetRowKind.VariantHeading
        ? RuleSetListItem.HEADING_HEIGHT
        : RuleSetListItem.ROW_HEIGHT;

    private void Fill(RuleSetListItem cell, RuleSetRow row)
    {
        // A cell may have shown another kind of row before, so each case sets its face anew.
        switch (row)
        {
            case { Kind: RuleSetRowKind.OfficialHeading }:
                cell.SetSplitterForOfficial();
                break;
            case { Kind: RuleSetRowKind.VariantHeading }:
                cell.SetSplitterForVariant();
                break;
            case { Kind: RuleSetRowKind.NoVariantMessage }:
                cell.SetNoVariantMessage();
                break;
            case { RuleSet: { } ruleSet }:
                // The handler is looked up at the tap, so a later Initialize also changes what
                // rows already drawn will call.
                cell.SetItem(ruleSet, chosen => onClick?.Invoke(chosen));
                break;
        }
    }

    /// <summary>
    /// Any type other than SpeedCatchLike gets the Crazy Eights caption.
    /// </summary>
    public static string GameName(RuleSet ruleSet) => ruleSet.ruleBaseType == RuleBaseType.SpeedCatchLike
        ? L.RuleSet.SPEED_CATCH_LIKE
        : L.RuleSet.CRAZY_EIGHTS_LIKE;
}
