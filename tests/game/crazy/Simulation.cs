/*
 * Supplies random rounds for tests and the means to check them. RandomRule and RandomMatch build a
 * started model from a Random, Choose picks the next move in one of three styles, and Fingerprint
 * turns the state into comparable text. DeckKeys and CardsInPlay give the two sides of a check
 * that no card is lost or doubled. The class keeps no state beyond constant tables, so the choices
 * depend on the Random passed in.
 */
using Talvorn.Game.Crazy;

namespace Talvorn.Game.Tests.Crazy;

/// <summary>Random rule sets, seats and rule breakers, and the ways in which seats choose their moves.</summary>
public static class Simulation
{
    public enum Players { Computer, RandomLegal, Mixed }

    private static readonly RuleVariantType[] VARIANTS =
    [
        RuleVariantType.UseJoker, RuleVariantType.CrazyEightsLike_ReshufflableDrawDeck,
        RuleVariantType.CrazyEightsLike_KnockOutByBankrupt, RuleVariantType.CrazyEightsLike_CanDropInWithIdenticalCard,
        RuleVariantType.CrazyEightsLike_DrawUntilDiscardable, RuleVariantType.CrazyEightsLike_LastCardCannotBeWild,
        RuleVariantType.CrazyEightsLike_CannotDrawIfDiscardable, RuleVariantType.CrazyEightsLike_AceIsAttacker,
        RuleVariantType.CrazyEightsLike_TwoIsAttacker, RuleVariantType.CrazyEightsLike_SevenIsSuitChanger,
        RuleVariantType.CrazyEightsLike_EightIsWild, RuleVariantType.CrazyEightsLike_EightIsSuitChanger,
        RuleVariantType.CrazyEightsLike_NineIsSlam, RuleVariantType.CrazyEightsLike_JackIsJump,
        RuleVariantType.CrazyEightsLike_QueenIsReverse, RuleVariantType.CrazyEightsLike_KingIsOneMoreDiscard,
        RuleVariantType.CrazyEightsLike_UseComboMultiple, RuleVariantType.CrazyEightsLike_UseComboSequence,
    ];

    /// <summary>
    /// Kept apart from the other variants so that each joker role can be drawn at a lower rate, one
    /// in six instead of one in three.
    /// </summary>
    private static readonly RuleVariantType[] JOKERS =
    [
        RuleVariantType.CrazyEightsLike_JokerAttack, RuleVariantType.CrazyEightsLike_JokerBounce,
        RuleVariantType.CrazyEightsLike_JokerAbsorb, RuleVariantType.CrazyEightsLike_JokerXray,
        RuleVariantType.CrazyEightsLike_JokerReveal, RuleVariantType.CrazyEightsLike_JokerSwap,
        RuleVariantType.CrazyEightsLike_JokerMirror, RuleVariantType.CrazyEightsLike_JokerChoice,
    ];

    private static readonly RuleBreaker[] ITEMS =
    [
        RuleBreaker.None, RuleBreaker.AdditionalJoker, RuleBreaker.Reshuffle, RuleBreaker.Shield, RuleBreaker.SeeOnce,
    ];

    internal static CrazyRule RandomRule(Random random)
    {
        var rule = CrazyRule.Create();
        rule.DoubleDeck(random.Next(2) == 0);
        // The filter draws one number per variant in table order, so adding or moving an entry
        // changes which rules a given seed produces.
        foreach (var variant in VARIANTS.Where(_ => random.Next(3) == 0))
            rule.Set(variant, true);
        // Three times in four jokers are switched on whatever the loop above did; otherwise its
        // outcome stands.
        if (random.Next(4) > 0)
            rule.UseJoker(true);
        foreach (var joker in JOKERS.Where(_ => random.Next(6) == 0))
            rule.Set(joker, true);
        return rule;
    }

    internal static CrazyModel RandomMatch(Random random, CrazyRule rule)
    {
        // The upper bound of Next is exclusive, so this gives 2, 3 or 4 seats.
        var seats = Enumerable.Range(0, random.Next(2, 5))
            .Select(_ => CrazyPlayer.Create(random.Next(2) == 0, Guid.NewGuid(), ITEMS[random.Next(ITEMS.Length)]));
        // The spread creates the seats before the model's seed is drawn, which fixes the order of
        // draws from the Random. The ids come from NewGuid, so they differ between runs even with
        // the same seed.
        return CrazyModel.Create(rule, [.. seats], Guid.NewGuid(), random.Next(), 0).Initialize().Start();
    }

    /// <summary>
    /// The list of legal moves must not be empty when a random pick is made, or the index throws.
    /// Mixed gives each of its three ways a chance of one in three, while Computer does not touch
    /// the Random.
    /// </summary>
    internal static CrazyAction Choose(CrazyModel model, Players players, Random random, List<CrazyAction> legal) =>
        players switch
        {
            Players.Computer => model.GetBestAction(false),
            Players.RandomLegal => legal[random.Next(legal.Count)],
            _ => random.Next(3) switch
            {
                0 => model.GetBestAction(true),
                1 => model.GetBestAction(false),
                _ => legal[random.Next(legal.Count)],
            },
        };

    /// <summary>Everything about the round that a rebuild must reproduce.</summary>
    internal static string Fingerprint(CrazyModel model) => Json.Serialize(new
    {
        model.Seq,
        model.ModelState,
        model.CurrentActor,
        model.LastActor,
        model.AttackPoint,
        model.IsClockwise,
        model.IsEnd,
        model.Lead,
        model.MirrorTarget,
        model.DrawDeck,
        model.DiscardDeck,
        seed = model.randomizer.Seed,
        players = model.Players.Select(seat => new
        {
            seat.userId,
            seat.Index,
            seat.hands,
            seat.isPassed,
            seat.rankEmptyOut,
            seat.rankKnockOut,
            seat.crazyPlayerRuleBreaker,
            decisions = seat.decisions.Select(step => new { step.decisionType, step.card, step.mirrorTarget }),
        }),
    });

    /// <summary>The keys that the deck was built with: each must stay in play exactly once.</summary>
    internal static List<int> DeckKeys(CrazyRule rule) =>
    [
        .. BindingKeyGenerator.GenerateAllKeys(rule.DoubleDeck() ? 2 : 1)
            .Where(key => key.key < 1000 && (rule.UseJoker() || key.suit != Suit.Unsuited))
            .Select(key => key.key)
            .Order(),
    ];

    /// <summary>
    /// A card lies in the draw pile, the discard pile or a hand. Lead and MirrorTarget are left
    /// out, as they describe a card rather than hold one. The cards come in pile order, so sort
    /// their keys before comparing them with DeckKeys.
    /// </summary>
    internal static IEnumerable<CrazyCard> CardsInPlay(CrazyModel model) =>
        model.DrawDeck.Concat(model.DiscardDeck).Concat(model.Players.SelectMany(seat => seat.hands));
}
