/*
 * Tags the moves of the Crazy game with fixed, explicit numbers, where None is zero and so the
 * default value.
 */
namespace Talvorn.Game.Crazy;

public enum CrazyActionType
{
    None = 0,
    Start = 1,
    Discard = 2,
    DropIn = 3,
    Draw = 4,
    SuitChange = 5,
    Pass = 6,
    Slam = 7,
    DiscardJokerAsMirror = 8,
    ChoiceAfterJoker = 9,
    Gift = 10,
    TargetXray = 11,
    TargetReveal = 12,
    TargetSwap = 13,
    FinishCombo = 14,
    RuleBreakerShield = 15,
    RuleBreakerReshuffle = 16,
    RuleBreakerSeeOnce = 17,
}
