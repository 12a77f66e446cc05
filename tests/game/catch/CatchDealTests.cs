/*
 * Checks how a match of Catch is set up from a rule, its seats and a seed. Initialize builds the
 * common deck in a fixed order; Start then shuffles the seats and the deck and deals every card
 * out. Tests that look at the deck itself must therefore do so between the two calls.
 */
using Talvorn.Game.Catch;
using static Talvorn.Game.Tests.Catch.CatchTable;

namespace Talvorn.Game.Tests.Catch;

public sealed class CatchDealTests
{
    /// <summary>
    /// The deck is four suits × numerics × copies: 4 × 5 × 3 = 60, 4 × 6 × 3 = 72, 4 × 9 × 2 = 72
    /// and 4 × 13 × 2 = 104. An unset, zero or negative highest card counts as 5.
    /// </summary>
    [Theory]
    [InlineData(null, 5, 3, 60)]
    [InlineData(0, 5, 3, 60)]
    [InlineData(-3, 5, 3, 60)]
    [InlineData(6, 6, 3, 72)]
    [InlineData(9, 9, 2, 72)]
    [InlineData(13, 13, 2, 104)]
    public void The_highest_card_sets_the_deck(int? highest, int numerics, int copies, int cards)
    {
        var rule = CatchRule.CreateCatch5();
        if (highest is { } value)
            rule.Set(RuleVariantType.HightestCard, value);

        Assert.Equal((numerics, copies), (rule.HighestCard(), rule.DeckCount()));
        Assert.Equal(cards, New(rule, Seats(1, 1)).Initialize().CommonDeck.Count);
    }

    [Fact]
    public void The_deck_is_built_copy_by_copy_in_the_suit_order_of_a_new_deck()
    {
        // One copy, as four runs of five keys. The run from 46 comes before the run from 31, so
        // the keys are not in rising order. Later copies add 100 and 200 to the same keys.
        int[] first = [1, 2, 3, 4, 5, 16, 17, 18, 19, 20, 46, 47, 48, 49, 50, 31, 32, 33, 34, 35];
        var keys = New(CatchRule.CreateCatch5(), Seats(2, 0)).Initialize().CommonDeck.Select(card => card.key);

        Assert.Equal([.. first, .. first.Select(key => key + 100), .. first.Select(key => key + 200)], keys);
    }

    [Fact]
    public void Every_card_is_dealt_round_the_seats_and_seat_0_flips_first()
    {
        var rule = CatchRule.CreateCatch5();
        rule.HighestCard(13);
        var model = New(rule, Seats(1, 2)).Initialize().Start();

        // 104 cards over three seats is 34 each with 2 left over, which go to seats 0 and 1.
        Assert.Equal([35, 35, 34], model.Players.Select(seat => seat.drawDeck.Count));
        Assert.Equal([0, 1, 2], model.Players.Select(seat => seat.Index));
        Assert.Equal((0, 1, 0, false), (model.CurrentActor, model.Seq, model.CommonDeck.Count, model.IsEnd));
        Assert.Equal(104, AllCards(model).Select(card => card.key).Distinct().Count());
    }

    [Fact]
    public void The_seats_are_sorted_by_id_then_shuffled_and_the_deck_after_them()
    {
        var seats = Seats(2, 2);
        var model = New(CatchRule.CreateCatch5(), [.. seats.Reverse()], seed: 42).Initialize();
        // Copied before Start, which empties the common deck as it deals.
        var deck = model.CommonDeck.ToList();
        model.Start();

        // Repeats the model's draws with the same seed. Seats must be shuffled before the deck, as
        // both take from one random sequence and swapping them would change both results.
        var random = new Randomizer(42);
        var sorted = seats.Select(seat => seat.userId).OrderBy(id => $"{id}", StringComparer.Ordinal);
        var order = random.Shuffle(sorted.ToList());
        var dealt = random.Shuffle(deck);
        Assert.Equal(order, model.Players.Select(seat => seat.userId));
        // Seat 1 of four takes places 1, 5, 9 and so on of the shuffled deck, in that order.
        Assert.Equal(dealt.Where((_, place) => place % 4 == 1), model.Players[1].drawDeck);
        // Equal seeds at the end show that the model has drawn no more numbers than these two
        // shuffles.
        Assert.Equal(random.Seed, model.randomizer.Seed);
    }

    [Fact]
    public void The_official_rule_catches_fives_between_two_and_four_seats()
    {
        var rule = CatchRule.CreateCatch5();
        Assert.Equal((OfficialRuleIds.CATCH_5, 1, false), (rule.GetRuleId(),
            rule.Get(RuleVariantType.SpeedCatchLike_Catch5), rule.Catch369()));
        Assert.Equal((2, 4), (rule.GetMinPlayers(), rule.GetMaxPlayers()));

        // Setting these two values removes their entries instead of storing them, and with no
        // entry left the rule still reads as catching fives.
        rule.HighestCard(0);
        rule.Catch5(false);
        Assert.Empty(rule.ruleSet.variants);
        Assert.True(rule.Catch5());
    }

    private static CatchModel New(CatchRule rule, Participant[] seats, int seed = 7) =>
        CatchModel.Create(rule, [.. seats.Select(seat => CatchPlayer.Create(seat.isAI, seat.userId))], Guid.NewGuid(),
            seed);
}
