using Talvorn.Game.Catch;
using Talvorn.Game.Crazy;
using Terms = Talvorn.Toolkit.ScriptLocalization.RuleSet;

namespace Talvorn.Screens.RulePanel;

/// <summary>The rules that a rule set switches on, one line each, in the order the rule maker lists them.</summary>
public static class RuleLines
{
    private static readonly (Func<CrazyRule, bool> IsOn, Func<string> Line)[] CRAZY =
    [
        (rule => rule.AceIsAttacker(), () => Terms.A_IS_ATTAKER),
        (rule => rule.TwoIsAttacker(), () => Terms.TWO_IS_ATTAKER),
        (rule => rule.SevenIsSuitChanger(), () => Terms.SEVEN_IS_SUIT_CHANGER),
        (rule => rule.EightIsSuitChanger(), () => Terms.EIGHT_IS_SUIT_CHANGER),
        (rule => rule.EightIsWild(), () => Terms.EIGHT_IS_WILD),
        (rule => rule.NineIsSlam(), () => Terms.NINE_IS_SLAM),
        (rule => rule.JackIsJump(), () => Terms.J_IS_JUMP),
        (rule => rule.QueenIsReverse(), () => Terms.Q_IS_REVERSE),
        (rule => rule.KingIsOneMoreDiscard(), () => Terms.K_IS_ONE_MORE_DISCARD),
        (rule => Joker(rule) == CardRole.JokerAttack, () => Terms.JOKER_ATTACK),
        (rule => Joker(rule) == CardRole.JokerBounce, () => Terms.JOKER_BOUNCE),
        (rule => Joker(rule) == CardRole.JokerAbsorb, () => Terms.JOKER_ABSORB),
        (rule => Joker(rule) == CardRole.JokerXray, () => Terms.JOKER_XRAY),
        (rule => Joker(rule) == CardRole.JokerReveal, () => Terms.JOKER_REVEAL),
        (rule => Joker(rule) == CardRole.JokerSwap, () => Terms.JOKER_SWAP),
        (rule => Joker(rule) == CardRole.JokerMirror, () => Terms.JOKER_MIRROR),
        (rule => Joker(rule) == CardRole.JokerChoice, () => Terms.JOKER_CHOICE),
        (rule => rule.UseComboMultiple(), () => Terms.MULTIPLE_COMBO),
        (rule => rule.UseComboSequence(), () => Terms.SEQUENTIAL_COMBO),
        (rule => rule.DoubleDeck(), () => Terms.DOUBLE_DECK),
        (rule => rule.ReshufflableDrawDeck(), () => Terms.RESHUFFLABLE_DRAW_DECK),
        (rule => rule.LastCardCannotBeWild(), () => Terms.LAST_CARD_CANNOT_BE_WILD),
        (rule => rule.CannotDrawIfDiscardable(), () => Terms.CANNOT_DRAW_IF_DISCARDABLE),
        (rule => rule.KnockOutByBankrupt(), () => $"{Terms.KNOCK_OUT_BY_BANKRUPT} : {CrazyRule.BANKRUPT_LIMIT}"),
        (rule => rule.CanDropInWithIdenticalCard(), () => Terms.CAN_DROP_IN_IDENTICAL_CARD),
        (rule => rule.DrawUntilDiscardable(), () => Terms.DRAW_UNTIL_DISCARDABLE),
    ];

    private static readonly (int HighestCard, Func<string> Line)[] HIGHEST =
    [
        (5, () => Terms.HIGHEST_5),
        (6, () => Terms.HIGHEST_6),
        (9, () => Terms.HIGHEST_9),
        (13, () => Terms.HIGHEST_K),
    ];

    public static List<string> For(RuleSet ruleSet) => ruleSet.ruleBaseType switch
    {
        RuleBaseType.CrazyEightsLike => Crazy(new CrazyRule(ruleSet)),
        RuleBaseType.SpeedCatchLike => Catch(new CatchRule(ruleSet)),
        _ => throw new ArgumentException("Invalid Rule Base Type"),
    };

    private static List<string> Crazy(CrazyRule rule) =>
        [.. CRAZY.Where(entry => entry.IsOn(rule)).Select(entry => entry.Line())];

    private static List<string> Catch(CatchRule rule)
    {
        List<string> lines = [];
        if (rule.Catch5())
            lines.Add(Terms.CATCH_5);
        if (rule.Catch369())
            lines.Add(Terms.CATCH_369);
        lines.AddRange(HIGHEST.Where(entry => entry.HighestCard == rule.HighestCard()).Select(entry => entry.Line()));
        return lines;
    }

    /// <summary>A joker's role counts only where jokers are dealt at all.</summary>
    private static CardRole Joker(CrazyRule rule) => rule.UseJoker() ? rule.JokerRole() : CardRole.None;
}
