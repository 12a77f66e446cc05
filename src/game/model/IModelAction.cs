namespace Talvorn.Game;

/// <summary>One move.</summary>
public interface IModelAction
{
    /// <summary>The model's sequence number at which the move was made, and to which it applies.</summary>
    int GetSeq();

    /// <summary>The seat whose client made the move for a player who ran out of time, or -1.</summary>
    int GetTimeoutReactor();

    bool IsTimeoutAction();
}
