/*
 * Selects the handler that CatchModel.TakeTurn runs for a move.
 */
namespace Talvorn.Game.Catch;

public enum CatchActionType
{
    Flip = 0,
    Catch = 1,
}
