using System.Diagnostics;
using Talvorn.Core;
using Talvorn.Game;
using Talvorn.Game.Crazy;

namespace Talvorn.Bench;

/// <summary>How fast the computer player moves, and how long the largest hand takes to weigh.</summary>
internal sealed class CrazyBenchmark : Benchmark
{
    private const int SEATS = 4;
    private const int MOVE_LIMIT = 2_000;

    public override string Name => "crazy";

    public override IEnumerable<Figure> Run()
    {
        // The process goes back to every core afterwards: the benchmarks after this one, and the processes they
        // start, would otherwise share this one core.
        var allowed = OnOneCore();
        try
        {
            yield return Figure.AtLeast("computer moves a second, official rule sets", MovesPerSecond(), 300_000, "moves");
            yield return Figure.AtMost("legal and best moves, seven fives and five jokers", BigHandMilliseconds(), 50, "ms");
        }
        finally
        {
            if (allowed is { } cores && (OperatingSystem.IsLinux() || OperatingSystem.IsWindows()))
                Process.GetCurrentProcess().ProcessorAffinity = cores;
        }
    }

    /// <summary>
    /// Runs the process on the last core allowed, since the system tends to start its own work on the first, and
    /// returns the cores it was allowed before; null where affinity can't be set.
    /// </summary>
    private static nint? OnOneCore()
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsWindows()))
            return null;
        var process = Process.GetCurrentProcess();
        var allowed = process.ProcessorAffinity;
        process.ProcessorAffinity = (nint)(1UL << (63 - System.Numerics.BitOperations.LeadingZeroCount((ulong)allowed)));
        return allowed;
    }

    private static double MovesPerSecond()
    {
        CrazyRule[] rules = [CrazyRule.CreateDrovask(), CrazyRule.CreateDrovaskClassic(), CrazyRule.CreateCrazyEights()];
        // The first rounds run while the JIT is still recompiling the hot paths.
        PlayMatches(rules, 1_000);
        return Enumerable.Range(0, 3).Max(_ =>
        {
            var clock = Stopwatch.StartNew();
            var moves = PlayMatches(rules, 500);
            return moves / clock.Elapsed.TotalSeconds;
        });
    }

    private static long PlayMatches(CrazyRule[] rules, int matchesPerRule)
    {
        long moves = 0;
        foreach (var rule in rules)
        {
            for (var seed = 0; seed < matchesPerRule; seed++)
            {
                var seats = Enumerable.Range(0, SEATS)
                    .Select(seat => CrazyPlayer.Create(true, new Guid(seat + 1, 0, 0, new byte[8]), RuleBreaker.None));
                var model = CrazyModel.Create(rule, [.. seats], Guid.Empty, seed, 0).Initialize().Start();
                for (var move = 0; move < MOVE_LIMIT && !model.IsEnd; move++, moves++)
                    model.TakeTurn(model.GetBestAction(false));
            }
        }

        return moves;
    }

    /// <summary>The lead is the five of hearts; the hand holds the other seven fives of two decks and five jokers.</summary>
    private static double BigHandMilliseconds()
    {
        var model = BigHand();
        model.GetAllPlayersLegalActions();
        model.GetBestAction(false);

        var samples = new List<double>();
        for (var i = 0; i < 20; i++)
        {
            var clock = Stopwatch.StartNew();
            model.GetAllPlayersLegalActions();
            model.GetBestAction(false);
            samples.Add(clock.Elapsed.TotalMilliseconds);
        }

        return samples.Max();
    }

    private static CrazyModel BigHand()
    {
        var rule = CrazyRule.Create();
        rule.DoubleDeck(true);
        rule.UseJoker(true);
        rule.JokerChoice(true);
        rule.UseComboMultiple(true);
        rule.UseComboSequence(true);

        var lead = Card(rule, Suit.Heart, 5, BindingKeyGenerator.Generate(Suit.Heart, 5, 0));
        List<CrazyCard> hand = [];
        for (var deck = 0; deck < 2; deck++)
        {
            foreach (var suit in new[] { Suit.Spade, Suit.Heart, Suit.Club, Suit.Diamond })
            {
                var key = BindingKeyGenerator.Generate(suit, 5, deck);
                if (key != lead.key)
                    hand.Add(Card(rule, suit, 5, key));
            }

            hand.Add(Card(rule, Suit.Unsuited, ConstantNumeric.JRC, BindingKeyGenerator.Generate(Suit.Unsuited, 1, deck)));
            hand.Add(Card(rule, Suit.Unsuited, ConstantNumeric.JRB, BindingKeyGenerator.Generate(Suit.Unsuited, 2, deck)));
        }

        hand.Add(Card(rule, Suit.Unsuited, ConstantNumeric.JRC, BindingKeyGenerator.GenerateRuleBreakerJoker(0), true));
        CrazyPlayer[] seats =
        [
            new(0, Guid.NewGuid(), true, CrazyPlayerRuleBreaker.Create(RuleBreaker.None), hand, [], false, 0, 0),
            new(1, Guid.NewGuid(), true, CrazyPlayerRuleBreaker.Create(RuleBreaker.None), [Card(rule, Suit.Spade, 13, 13)], [], false, 0, 0),
        ];
        return new CrazyModel(rule, Guid.Empty, 0, ModelState.DiscardOrDraw, 1, 0, [lead], [], seats, 1, [], lead.DeepCopy(),
            lead.DeepCopy(), 0, true, false, 0, new Randomizer(0));
    }

    private static CrazyCard Card(CrazyRule rule, Suit suit, int numeric, int key, bool isForOnce = false) =>
        new(suit, numeric, rule.GetCardRole(suit, numeric), suit == Suit.Unsuited, key, isForOnce);
}
