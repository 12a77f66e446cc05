namespace Talvorn.Game.Catch;

/// <summary>Catch's reading of a rule set: how high the cards go, and which sums may be caught.</summary>
public sealed class CatchRule(RuleSet ruleSet) : RuleView(ruleSet)
{
    public const int DEFAULT_HIGHEST_CARD = 5;

    public static CatchRule CreateCatch5()
    {
        var rule = new CatchRule(RuleSet.Create(RuleBaseType.SpeedCatchLike));
        rule.ruleSet.RuleId = OfficialRuleIds.CATCH_5;
        rule.Catch5(true);
        return rule;
    }

    public int HighestCard() => Get(RuleVariantType.HightestCard) is > 0 and var value ? value : DEFAULT_HIGHEST_CARD;
    public void HighestCard(int value) => Set(RuleVariantType.HightestCard, value);

    public int DeckCount() => HighestCard() is 5 or 6 ? 3 : 2;

    /// <summary>Multiples of five are caught. So they are under a rule set that names no way to catch.</summary>
    public bool Catch5() => IsEnabled(RuleVariantType.SpeedCatchLike_Catch5) || !Catch369();
    public void Catch5(bool value) => Set(RuleVariantType.SpeedCatchLike_Catch5, value);

    public bool Catch369() => IsEnabled(RuleVariantType.SpeedCatchLike_Catch369);
    public void Catch369(bool value) => Set(RuleVariantType.SpeedCatchLike_Catch369, value);
}
