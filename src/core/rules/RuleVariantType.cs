/*
 * Keys the options that RuleSet stores as integers, where an absent option reads as zero and
 * counts as disabled. The numbers matter beyond being distinct: RuleVariantData rows carry these
 * values, and RuleSet.GetNormalized sorts by them and writes them into the sequence that decides
 * whether two rule sets are compatible.
 */
namespace Talvorn.Core;

/// <summary>An option of a rule set. The names are JSON keys, so they keep their spelling.</summary>
public enum RuleVariantType
{
    MinParticipants = 110,
    MaxParticipants = 120,
    Partnership = 131,
    DeckCount = 200,
    LowestCard = 210,
    HightestCard = 220,
    UseJoker = 301,

    /// <summary>
    /// From here on each name's prefix matches a RuleBaseType member, but RuleSet does not check
    /// that an option belongs to its own family.
    /// </summary>
    CrazyEightsLike_ReshufflableDrawDeck = 100101,
    CrazyEightsLike_KnockOutByBankrupt = 100201,
    CrazyEightsLike_CanDropInWithIdenticalCard = 100301,
    CrazyEightsLike_DrawUntilDiscardable = 100401,
    CrazyEightsLike_LastCardCannotBeWild = 100501,
    CrazyEightsLike_CannotDrawIfDiscardable = 100601,
    CrazyEightsLike_DropInWithIdenticalCard = 100701,
    CrazyEightsLike_AceIsAttacker = 100801,
    CrazyEightsLike_TwoIsAttacker = 100901,
    CrazyEightsLike_SevenIsSuitChanger = 101001,
    CrazyEightsLike_EightIsWild = 101101,
    CrazyEightsLike_EightIsSuitChanger = 101201,
    CrazyEightsLike_NineIsSlam = 101301,
    CrazyEightsLike_JackIsJump = 101401,
    CrazyEightsLike_QueenIsReverse = 101501,
    CrazyEightsLike_KingIsOneMoreDiscard = 101601,
    CrazyEightsLike_JokerAttack = 101801,
    CrazyEightsLike_JokerBounce = 101901,
    CrazyEightsLike_JokerAbsorb = 102001,
    CrazyEightsLike_JokerXray = 102101,
    CrazyEightsLike_JokerReveal = 102201,
    CrazyEightsLike_JokerSwap = 102301,
    CrazyEightsLike_JokerMirror = 102401,
    CrazyEightsLike_JokerChoice = 102501,
    CrazyEightsLike_UseComboMultiple = 102601,
    CrazyEightsLike_UseComboSequence = 102701,

    SpeedCatchLike_Catch5 = 200101,
    SpeedCatchLike_Catch369 = 200201,
}
