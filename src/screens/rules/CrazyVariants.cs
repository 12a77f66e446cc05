/*
 * Describes each rule of Crazy as a row of data: its caption, how to read and write it in a rule
 * set, and when and how the panel lists it. RuleLines walks the rows in order and keeps those
 * whose Listed test holds, while RuleEditor turns such rows into controls. A new row therefore
 * reaches both without further code, and moving one changes the order in both.
 */
using Talvorn.Game.Crazy;
using static Talvorn.Core.RuleVariantType;
using static Talvorn.Screens.Rules.VariantRow;
using L = Talvorn.Toolkit.ScriptLocalization.RuleSet;

namespace Talvorn.Screens.Rules;

/// <summary>
/// The rules of Crazy, in the order the editor shows them and the rule panel lists them. The joker roles are one group
/// of radios.
/// </summary>
public static class CrazyVariants
{
    /// <summary>
    /// RuleEditor gives rows with the same non-zero number one shared toggle group, and rows with 0
    /// none. The number only has to differ from those of other groups in the same list.
    /// </summary>
    private const int JOKERS = 1;

    /// <summary>
    /// A null Listed keeps a row out of the panel but not out of the editor. With jokers on and the
    /// mirror role in force, the panel shows the mirror line alone for jokers; with jokers off it
    /// shows no joker line, even if a role is still set. The double deck is read and written
    /// through CrazyRule instead of as a plain flag. The bankrupt row replaces only its panel line,
    /// to add the limit.
    /// </summary>
    public static readonly VariantRow[] ROWS =
    [
        Flag(() => L.A_IS_ATTAKER, CrazyEightsLike_AceIsAttacker),
        Flag(() => L.TWO_IS_ATTAKER, CrazyEightsLike_TwoIsAttacker),
        Flag(() => L.SEVEN_IS_SUIT_CHANGER, CrazyEightsLike_SevenIsSuitChanger),
        Flag(() => L.EIGHT_IS_SUIT_CHANGER, CrazyEightsLike_EightIsSuitChanger),
        Flag(() => L.EIGHT_IS_WILD, CrazyEightsLike_EightIsWild),
        Flag(() => L.NINE_IS_SLAM, CrazyEightsLike_NineIsSlam),
        Flag(() => L.J_IS_JUMP, CrazyEightsLike_JackIsJump),
        Flag(() => L.Q_IS_REVERSE, CrazyEightsLike_QueenIsReverse),
        Flag(() => L.K_IS_ONE_MORE_DISCARD, CrazyEightsLike_KingIsOneMoreDiscard),
        // The panel names the jokers' role instead.
        Flag(() => L.USE_JOKER, UseJoker) with { Listed = null },
        Joker(() => L.JOKER_ATTACK, CrazyEightsLike_JokerAttack),
        Joker(() => L.JOKER_MIRROR, CrazyEightsLike_JokerMirror),
        Joker(() => L.JOKER_BOUNCE, CrazyEightsLike_JokerBounce),
        Joker(() => L.JOKER_CHOICE, CrazyEightsLike_JokerChoice),
        Joker(() => L.JOKER_ABSORB, CrazyEightsLike_JokerAbsorb),
        Joker(() => L.JOKER_XRAY, CrazyEightsLike_JokerXray),
        Joker(() => L.JOKER_REVEAL, CrazyEightsLike_JokerReveal),
        Joker(() => L.JOKER_SWAP, CrazyEightsLike_JokerSwap),
        Flag(() => L.MULTIPLE_COMBO, CrazyEightsLike_UseComboMultiple),
        Flag(() => L.SEQUENTIAL_COMBO, CrazyEightsLike_UseComboSequence),
        new(() => L.DOUBLE_DECK, 0, rule => new CrazyRule(rule).DoubleDeck(), (rule, on) => new CrazyRule(rule).DoubleDeck(on)),
        Flag(() => L.RESHUFFLABLE_DRAW_DECK, CrazyEightsLike_ReshufflableDrawDeck),
        Flag(() => L.LAST_CARD_CANNOT_BE_WILD, CrazyEightsLike_LastCardCannotBeWild),
        Flag(() => L.CANNOT_DRAW_IF_DISCARDABLE, CrazyEightsLike_CannotDrawIfDiscardable),
        Flag(() => L.KNOCK_OUT_BY_BANKRUPT, CrazyEightsLike_KnockOutByBankrupt) with
        {
            Line = () => $"{L.KNOCK_OUT_BY_BANKRUPT} : {CrazyRule.BANKRUPT_LIMIT}",
        },
        Flag(() => L.CAN_DROP_IN_IDENTICAL_CARD, CrazyEightsLike_CanDropInWithIdenticalCard),
        Flag(() => L.DRAW_UNTIL_DISCARDABLE, CrazyEightsLike_DrawUntilDiscardable),
    ];

    /// <summary>A joker role's radio. The panel lists it where jokers are dealt and its role is the one that counts.</summary>
    private static VariantRow Joker(Func<string> caption, RuleVariantType variant) =>
        Flag(caption, variant, JOKERS) with
        {
            Listed = rule => new CrazyRule(rule) is var crazy && crazy.UseJoker()
                && crazy.JokerRole() == CrazyRule.JokerRoleOf(variant),
        };
}
