/*
 * Builds the deck and opens a round. Initialize fills the draw deck from the rules and must run
 * before Start, which shuffles it, deals the hands, turns up the first lead and gives the turn to
 * seat 0.
 */
namespace Talvorn.Game.Crazy;

public sealed partial class CrazyModel
{
    public CrazyModel Initialize()
    {
        Players = Players.SortedByUserId();
        DrawDeck.Clear();
        DiscardDeck.Clear();

        for (var deck = 0; deck < (rule.DoubleDeck() ? 2 : 1); deck++)
        {
            foreach (var suit in SuitSorter.SORTED)
                AddCardsUpTo(ConstantNumeric.K, suit, deck);
            if (rule.UseJoker())
                AddCardsUpTo(ConstantNumeric.JRB, Suit.Unsuited, deck);
        }

        if (rule.UseJoker())
            HandOutAdditionalJokers();

        ModelState = DoubleCheckDiscardLegality();
        return this;
    }

    public CrazyModel Start()
    {
        Players = randomizer.Shuffle(Players);
        foreach (var (index, seat) in Players.Index())
            seat.Reset(index);

        DrawDeck = randomizer.Shuffle(DrawDeck);
        // Each pass gives one card to each seat: three players get 5 passes, 15 cards in all.
        // GetHandsCount throws for no players or more than four.
        for (var left = rule.GetHandsCount(Players.Length); left > 0; left--)
        {
            foreach (var seat in Players)
                seat.hands.Add(DrawDeck.Pull());
        }

        var first = DrawDeck.Pull(DrawDeck.FindIndex(CanOpenTheRound));
        DiscardDeck.Add(first);
        Lead = first.DeepCopy();
        MirrorTarget = first.DeepCopy();

        CurrentActor = 0;
        ModelState = DoubleCheckDiscardLegality();
        Seq = 1;
        return this;
    }

    /// <summary>
    /// Cards refused here stay in the draw deck. A seven, jack, queen or king with a role may still
    /// open, and Start does not run Settle for it.
    /// </summary>
    private static bool CanOpenTheRound(CrazyCard card) =>
        !(card.isWild || card.HasRoleAttack() || card.HasRoleJokerMirror() || card.HasRoleJokerChoice());

    private void AddCardsUpTo(int highest, Suit suit, int deck)
    {
        // The deck number goes into the key, by which HandleDiscard later finds the held card.
        for (var numeric = 1; numeric <= highest; numeric++)
            DrawDeck.Add(rule.MakeCard(suit, numeric, BindingKeyGenerator.Generate(suit, numeric, deck)));
    }

    private void HandOutAdditionalJokers()
    {
        foreach (var (index, seat) in Players.Index())
        {
            // The index is the seat's place in user id order, since Start shuffles the seats only
            // later.
            var key = BindingKeyGenerator.GenerateRuleBreakerJoker(index);
            if (seat.crazyPlayerRuleBreaker.HasAdditionalJoker())
                seat.hands.Add(rule.MakeCard(Suit.Unsuited, ConstantNumeric.JRC, key, isForOnce: true));
        }
    }
}
