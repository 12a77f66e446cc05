using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Rules;

/// <summary>
/// A row of the rule-set chooser: a rule set, marked official or the player's own, a heading over a group, or the note
/// that the player has no rule sets of their own yet.
/// </summary>
public sealed class RuleSetListItem : Widget
{
    public const float HEADING_HEIGHT = 100, ROW_HEIGHT = 150;
    private const float ICON = 64;

    public readonly Label textName, textGame, splitterItemText;
    public readonly UIButton button;
    public readonly Widget item, iconOfficial, iconVariant, splitterItem, noVariantMessage;

    public RuleSetListItem()
    {
        Name = "Rule Set";
        item = new Button { Skin = Skins.Flat(Palette.Panel, 24) }.Padded(32, 8).Holding(
            Kit.Row(
                iconOfficial = Kit.Picture(Icon.Crown).Sized(ICON, ICON),
                iconVariant = Kit.Picture(Icon.Pencil, Palette.Mint).Sized(ICON, ICON),
                Kit.Column(
                    textName = Kit.Text(() => "").With(it => it.Wraps = false),
                    textGame = Kit.Note(() => "").With(it => it.Wraps = false))
                    .With(it => (it.Justify, it.Spacing) = (Alignment.Center, 2)).Grow())
                .With(it => it.Align = Alignment.Center),
            button = new UIButton());
        splitterItem = Kit.Row(splitterItemText = Kit.Note(() => ""))
            .With(it => it.Align = Alignment.End).Padded(32, 12);
        noVariantMessage = Kit.Surface(Palette.Panel, Kit.Note(() => L.RULE_MAKER_HOME_1).With(it => it.Align = Alignment.Center))
            .With(it => it.CornerRadius = 24).Padded(32, 12);
        Add(item);
        Add(splitterItem);
        Add(noVariantMessage);
    }

    public void SetItem(RuleSet ruleSet, Action<RuleSet> onClick)
    {
        Show(item);
        var official = OfficialRuleIds.IsOfficial(ruleSet.RuleId);
        (iconOfficial.IsActive, iconVariant.IsActive) = (official, !official);
        textName.Text = LocalizationHelper.GetRuleName(ruleSet.RuleId, ruleSet.Name, prefix: false);
        textGame.Text = RuleSetList.GameName(ruleSet);
        button.Data = ruleSet;
        button.SetListener(() => onClick(ruleSet));
    }

    public void SetSplitterForOfficial() => SetSplitter(L.OFFICAL_RULES);

    public void SetSplitterForVariant() => SetSplitter(L.VARIANTS);

    public void SetNoVariantMessage() => Show(noVariantMessage);

    private void SetSplitter(string heading)
    {
        Show(splitterItem);
        splitterItemText.Text = heading;
    }

    /// <summary>One face of the row at a time; a row that is not a rule set takes no tap.</summary>
    private void Show(Widget face)
    {
        (item.IsActive, splitterItem.IsActive, noVariantMessage.IsActive) =
            (face == item, face == splitterItem, face == noVariantMessage);
        if (face != item)
            button.ClearListener();
    }
}
