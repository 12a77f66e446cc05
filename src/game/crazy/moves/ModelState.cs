namespace Talvorn.Game.Crazy;

/// <summary>What the current seat, or for a slam another seat, must do next.</summary>
public enum ModelState
{
    None = 0,
    DiscardOrDraw = 1,
    Draw = 2,
    SuitChange = 3,
    Pass = 4,
    Slam = 5,
    ChoiceAfterJoker = 6,
    Gift = 7,
    TargetXray = 8,
    TargetReveal = 9,
    TargetSwap = 10,
}
