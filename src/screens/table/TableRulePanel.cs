using Talvorn.Screens.Rules;

namespace Talvorn.Screens;

/// <summary>The rules of the table being played, read from the menu: the rule set's name and each of its variants that is on.</summary>
public sealed class TableRulePanel
{
    private readonly Stack lines = Kit.Column();
    private string title = "";

    public TableRulePanel()
    {
        Root = Kit.Sheet(() => title, out var close, Kit.Scroll(lines).High(900)).Hidden();
        close.SetListener(OnClickEscape);
    }

    public Widget Root { get; }

    public void Initialize(RuleSet ruleSet)
    {
        title = LocalizationHelper.GetRuleName(ruleSet.RuleId, ruleSet.Name, true);
        foreach (var line in lines.Children.ToList())
            line.Destroy();
        var rows = ruleSet.ruleBaseType == RuleBaseType.SpeedCatchLike ? CatchVariants.ROWS : CrazyVariants.ROWS;
        foreach (var row in rows.Where(row => row.Get(ruleSet)))
        {
            string caption = row.Caption();
            lines.Add(Kit.Row(Kit.Picture(Icon.Check, Palette.Mint).Sized(48, 48), Kit.Text(() => caption).Grow()));
        }
    }

    public void OnClickEscape() => Root.IsActive = false;
}
