/*
 * Exposes the rule set's variants as pairs of overloads: the one without a parameter reads a
 * variant, the one that takes a bool writes it. GetCardRole and MakeCard read some of these
 * switches to give a card its role and wildness, while DecisionChecker and CrazyModel read others
 * during play. A card keeps the role it was made with, so a rule must be set up before Initialize
 * builds the deck; a later change reaches only cards made afterwards.
 */
using static Talvorn.Core.RuleVariantType;

namespace Talvorn.Game.Crazy;

public sealed partial class CrazyRule
{
    /// <summary>
    /// A stored count of 0 or 1 means one deck. Anything above 1 reads as true, and Initialize then
    /// builds exactly two, so a count of 3 still gives two decks.
    /// </summary>
    public bool DoubleDeck() => Get(DeckCount) > 1;
    /// <summary>
    /// The enum name is qualified because a bare UseJoker would bind to this class's own methods.
    /// Initialize adds jokers, those of rule breakers included, only while this is on, whichever
    /// joker role is enabled.
    /// </summary>
    public bool UseJoker() => IsEnabled(RuleVariantType.UseJoker);
    public bool ReshufflableDrawDeck() => IsEnabled(CrazyEightsLike_ReshufflableDrawDeck);
    public bool KnockOutByBankrupt() => IsEnabled(CrazyEightsLike_KnockOutByBankrupt);
    public bool CanDropInWithIdenticalCard() => IsEnabled(CrazyEightsLike_CanDropInWithIdenticalCard);
    public bool DrawUntilDiscardable() => IsEnabled(CrazyEightsLike_DrawUntilDiscardable);
    /// <summary>
    /// On the step that empties the hand, DecisionChecker then rejects a wild single, and a choice
    /// joker in any combo type.
    /// </summary>
    public bool LastCardCannotBeWild() => IsEnabled(CrazyEightsLike_LastCardCannotBeWild);
    public bool CannotDrawIfDiscardable() => IsEnabled(CrazyEightsLike_CannotDrawIfDiscardable);
    public bool DropInWithIdenticalCard() => IsEnabled(CrazyEightsLike_DropInWithIdenticalCard);
    /// <summary>
    /// An attacking ace is worth 3 points and an attacking two is worth 2. Against a two, the ace
    /// has a surplus of 1 and so answers only in the same suit.
    /// </summary>
    public bool AceIsAttacker() => IsEnabled(CrazyEightsLike_AceIsAttacker);
    public bool TwoIsAttacker() => IsEnabled(CrazyEightsLike_TwoIsAttacker);
    public bool SevenIsSuitChanger() => IsEnabled(CrazyEightsLike_SevenIsSuitChanger);
    /// <summary>
    /// Wildness and role are separate: MakeCard reads this for isWild, while GetCardRole reads
    /// EightIsSuitChanger. With only this one on, an eight follows any lead but changes no suit.
    /// </summary>
    public bool EightIsWild() => IsEnabled(CrazyEightsLike_EightIsWild);
    public bool EightIsSuitChanger() => IsEnabled(CrazyEightsLike_EightIsSuitChanger);
    public bool NineIsSlam() => IsEnabled(CrazyEightsLike_NineIsSlam);
    public bool JackIsJump() => IsEnabled(CrazyEightsLike_JackIsJump);
    public bool QueenIsReverse() => IsEnabled(CrazyEightsLike_QueenIsReverse);
    public bool KingIsOneMoreDiscard() => IsEnabled(CrazyEightsLike_KingIsOneMoreDiscard);
    public bool JokerAttack() => IsEnabled(CrazyEightsLike_JokerAttack);
    public bool JokerBounce() => IsEnabled(CrazyEightsLike_JokerBounce);
    public bool JokerAbsorb() => IsEnabled(CrazyEightsLike_JokerAbsorb);
    public bool JokerXray() => IsEnabled(CrazyEightsLike_JokerXray);
    public bool JokerReveal() => IsEnabled(CrazyEightsLike_JokerReveal);
    public bool JokerSwap() => IsEnabled(CrazyEightsLike_JokerSwap);
    public bool JokerMirror() => IsEnabled(CrazyEightsLike_JokerMirror);
    public bool JokerChoice() => IsEnabled(CrazyEightsLike_JokerChoice);
    public bool UseComboMultiple() => IsEnabled(CrazyEightsLike_UseComboMultiple);
    public bool UseComboSequence() => IsEnabled(CrazyEightsLike_UseComboSequence);

    public void DoubleDeck(bool value) => Set(DeckCount, value ? 2 : 0);
    public void UseJoker(bool value) => Set(RuleVariantType.UseJoker, value);
    public void ReshufflableDrawDeck(bool value) => Set(CrazyEightsLike_ReshufflableDrawDeck, value);
    public void KnockOutByBankrupt(bool value) => Set(CrazyEightsLike_KnockOutByBankrupt, value);
    public void CanDropInWithIdenticalCard(bool value) => Set(CrazyEightsLike_CanDropInWithIdenticalCard, value);
    public void DrawUntilDiscardable(bool value) => Set(CrazyEightsLike_DrawUntilDiscardable, value);
    public void LastCardCannotBeWild(bool value) => Set(CrazyEightsLike_LastCardCannotBeWild, value);
    public void CannotDrawIfDiscardable(bool value) => Set(CrazyEightsLike_CannotDrawIfDiscardable, value);
    public void DropInWithIdenticalCard(bool value) => Set(CrazyEightsLike_DropInWithIdenticalCard, value);
    public void AceIsAttacker(bool value) => Set(CrazyEightsLike_AceIsAttacker, value);
    public void TwoIsAttacker(bool value) => Set(CrazyEightsLike_TwoIsAttacker, value);
    public void SevenIsSuitChanger(bool value) => Set(CrazyEightsLike_SevenIsSuitChanger, value);
    public void EightIsWild(bool value) => Set(CrazyEightsLike_EightIsWild, value);
    public void EightIsSuitChanger(bool value) => Set(CrazyEightsLike_EightIsSuitChanger, value);
    public void NineIsSlam(bool value) => Set(CrazyEightsLike_NineIsSlam, value);
    public void JackIsJump(bool value) => Set(CrazyEightsLike_JackIsJump, value);
    public void QueenIsReverse(bool value) => Set(CrazyEightsLike_QueenIsReverse, value);
    public void KingIsOneMoreDiscard(bool value) => Set(CrazyEightsLike_KingIsOneMoreDiscard, value);
    /// <summary>
    /// Setting one joker variant leaves the others as they are, and JokerRole() takes the first
    /// enabled one in JOKER_ROLES. To go from attack to bounce, attack must therefore be turned off
    /// as well.
    /// </summary>
    public void JokerAttack(bool value) => Set(CrazyEightsLike_JokerAttack, value);
    public void JokerBounce(bool value) => Set(CrazyEightsLike_JokerBounce, value);
    public void JokerAbsorb(bool value) => Set(CrazyEightsLike_JokerAbsorb, value);
    public void JokerXray(bool value) => Set(CrazyEightsLike_JokerXray, value);
    public void JokerReveal(bool value) => Set(CrazyEightsLike_JokerReveal, value);
    public void JokerSwap(bool value) => Set(CrazyEightsLike_JokerSwap, value);
    public void JokerMirror(bool value) => Set(CrazyEightsLike_JokerMirror, value);
    public void JokerChoice(bool value) => Set(CrazyEightsLike_JokerChoice, value);
    public void UseComboMultiple(bool value) => Set(CrazyEightsLike_UseComboMultiple, value);
    public void UseComboSequence(bool value) => Set(CrazyEightsLike_UseComboSequence, value);
}
