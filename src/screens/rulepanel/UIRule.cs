using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.RulePanel;

/// <summary>The table's rule set by name, and the rules it switches on, one a line. Its owner shows and hides it.</summary>
public sealed class UIRule
{
    public readonly Widget Root;
    public readonly UIButton buttonClose;
    public readonly Label textPreset, textDetail;
    public readonly Widget iconOfficial, iconVariant;

    public UIRule()
    {
        Root = Kit.Sheet(() => L.RULE, out buttonClose,
            Kit.Row(
                iconOfficial = Kit.Picture(Icon.Crown).Sized(64, 64),
                iconVariant = Kit.Picture(Icon.Pencil, Palette.Mint).Sized(64, 64),
                textPreset = Kit.Heading(() => "").Grow()).With(it => it.Align = Alignment.Center),
            textDetail = Kit.Text(() => "")).Hidden();
        buttonClose.SetListener(() => Root.IsActive = false);
    }

    public bool IsVisible => Root.IsActive;

    public void Initialize(RuleSet ruleSet)
    {
        var official = OfficialRuleIds.IsOfficial(ruleSet.RuleId);
        (iconOfficial.IsActive, iconVariant.IsActive) = (official, !official);
        textPreset.Text = LocalizationHelper.GetRuleName(ruleSet.RuleId, ruleSet.Name, prefix: true);
        textDetail.Text = string.Concat(RuleLines.For(ruleSet).Select(line => line + "\n"));
    }

    /// <summary>The back key and the menu key both close it.</summary>
    public void OnClickEscape() => Root.IsActive = false;
}
