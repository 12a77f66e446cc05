/*
 * Holds the unlock terms of themes and rule breakers. DataCalculator reads the list in two ways:
 * by stateType, for the price of an early purchase, and by unlockLevel, for what a level-up
 * brings. A stateType without a row makes the price look-ups throw.
 */
using static Talvorn.Core.StateType;

namespace Talvorn.Core;

/// <summary>The level that unlocks a theme or a rule breaker, what it costs earlier, and what one use costs.</summary>
/// <remarks>A negative <c>unlockPrice</c> means that it cannot be bought.</remarks>
public sealed record StatusPrice(
    StateType stateType, int unlockLevel, StateType unlockPayment, int unlockPrice, StateType usePayment = None,
    int price = 0)
{
    /// <summary>
    /// A look-up by stateType takes the first match, so a second row for the same one would not
    /// change its price. Several rows may share a level, and all of them then unlock together. At
    /// level 11 a player gets RuleBreakerAdditionalJoker, whose -1 rules out buying it earlier.
    /// </summary>
    public static readonly IReadOnlyList<StatusPrice> list =
    [
        new(OfficialThemeBasic, 1, Gold, 0),
        new(OfficialThemeClassic, 6, Gold, 2500),
        new(RuleBreakerAdditionalJoker, 11, Crystal, -1, Gold, 150),
        new(RuleBreakerReshuffle, 14, Crystal, -1, Gold, 150),
        new(OfficialThemeNumber, 15, Gold, 2500),
        new(RuleBreakerShield, 19, Crystal, -1, Gold, 150),
        new(RuleBreakerSeeOnce, 23, Crystal, -1, Gold, 150),
        new(OfficialThemeAlphabet, 25, Gold, 2500),
        new(OfficialThemeDoodleClassic, 30, Gold, 2500),
        new(OfficialThemeFlower, 40, Gold, 2500),
        new(OfficialThemeBabyAnimal, 50, Gold, 2500),
        new(OfficialThemeCircle, 60, Gold, 2500),
        new(OfficialThemeCandy, 70, Gold, 5000),
        new(OfficialThemeAnimalIcon, 80, Gold, 5000),
        new(OfficialThemeBrisolle, 90, Gold, 5000),
        new(OfficialThemeBird, 100, Gold, 5000),
        new(OfficialThemeTamarek, 110, Gold, 5000),
        new(OfficialThemeTree, 135, Gold, 5000),
        new(OfficialThemeForestAnimal, 150, Crystal, 500),
        new(OfficialThemeOstwyn, 160, Crystal, 500),
        new(OfficialThemeTarot, 170, Crystal, 500),
        new(OfficialThemeCupCake, 180, Crystal, 500),
        new(OfficialThemePellaro, 190, Crystal, 500),
    ];
}
