using Talvorn.Game.Catch;
using static Talvorn.Core.RuleVariantType;
using static Talvorn.Screens.Rules.VariantRow;
using L = Talvorn.Toolkit.ScriptLocalization.RuleSet;

namespace Talvorn.Screens.Rules;

/// <summary>
/// The rules of Catch, in the order the editor shows them and the rule panel lists them: the ways to catch, and the
/// highest card as one group of radios.
/// </summary>
public static class CatchVariants
{
    private const int HIGHEST = 1;

    public static readonly VariantRow[] ROWS =
    [
        // The panel lists it also where no way to catch is named, as that catches multiples of five.
        new(() => L.CATCH_5, 0, rule => rule.IsEnabled(SpeedCatchLike_Catch5), (rule, on) => rule.Set(SpeedCatchLike_Catch5, on))
        {
            Listed = rule => new CatchRule(rule).Catch5(),
        },
        new(() => L.CATCH_369, 0, rule => rule.IsEnabled(SpeedCatchLike_Catch369), (rule, on) => rule.Set(SpeedCatchLike_Catch369, on)),
        Highest(() => L.HIGHEST_5, 5),
        Highest(() => L.HIGHEST_6, 6),
        Highest(() => L.HIGHEST_9, 9),
        Highest(() => L.HIGHEST_K, 13),
    ];

    private static VariantRow Highest(Func<string> caption, int number) =>
        Choice(caption, HIGHEST, rule => new CatchRule(rule).HighestCard() == number,
            rule => new CatchRule(rule).HighestCard(number));
}
