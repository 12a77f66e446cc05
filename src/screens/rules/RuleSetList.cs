using Talvorn.Net;
using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Rules;

/// <summary>The chooser of a rule set, a page over its owner's screen: the official sets, then the player's own.</summary>
public sealed class RuleSetList
{
    public readonly Widget Root;
    public readonly RecyclingList<RuleSetRow, ListRow> scroller;
    public readonly UIButton buttonClose;
    private Action<RuleSet>? onClick;
    private bool noVariantMessageEnabled;
    private Repository? repository;

    public RuleSetList()
    {
        Root = Kit.Page(() => L.RULE_LIST, out buttonClose,
            Kit.List<RuleSetRow>(Fill, () => "", out scroller).Grow()).Hidden();
        buttonClose.SetListener(() => Root.IsActive = false);
    }

    public bool NoVariantMessageDisplayed => repository is { RuleSetData.Count: 0 } && noVariantMessageEnabled;

    public void Initialize(Repository repository, Action<RuleSet> onClick, bool noVariantMessageEnabled)
    {
        (this.repository, this.onClick, this.noVariantMessageEnabled) = (repository, onClick, noVariantMessageEnabled);
        scroller.Reload(RuleSetRow.For(repository.RuleSetData, noVariantMessageEnabled));
    }

    private void Fill(ListRow row, RuleSetRow item)
    {
        row.IsInteractive = item.Kind == RuleSetRowKind.RuleSet;
        row.button.ClearListener();
        switch (item)
        {
            case { Kind: RuleSetRowKind.OfficialHeading }:
                row.Set(L.OFFICAL_RULES);
                break;
            case { Kind: RuleSetRowKind.VariantHeading }:
                row.Set(L.VARIANTS);
                break;
            case { Kind: RuleSetRowKind.NoVariantMessage }:
                row.Set(L.RULE_MAKER_HOME_1);
                break;
            case { RuleSet: { } ruleSet }:
                row.Set(LocalizationHelper.GetRuleName(ruleSet.RuleId, ruleSet.Name, prefix: false), GameName(ruleSet));
                row.button.SetListener(() => onClick?.Invoke(ruleSet));
                break;
        }
    }

    public static string GameName(RuleSet ruleSet) => ruleSet.ruleBaseType == RuleBaseType.SpeedCatchLike
        ? L.RuleSet.SPEED_CATCH_LIKE
        : L.RuleSet.CRAZY_EIGHTS_LIKE;
}
