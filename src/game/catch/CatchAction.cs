namespace Talvorn.Game.Catch;

/// <summary>One move of Catch. The fields, in this order, are its JSON.</summary>
public sealed class CatchAction(int actor, int seq, CatchActionType actionType, int timeoutReactor) : IModelAction
{
    public readonly int actor = actor;
    public readonly CatchActionType actionType = actionType;
    public readonly int seq = seq;
    public readonly int timeoutReactor = timeoutReactor;

    public static CatchAction Create(int actor, int seq, CatchActionType actionType, int timeoutActor) =>
        new(actor, seq, actionType, timeoutActor);

    public CatchAction CloneForTimeoutReactor(int timeoutReactor) => new(actor, seq, actionType, timeoutReactor);
    public CatchAction CloneForSeq(int seq) => new(actor, seq, actionType, timeoutReactor);

    public int GetSeq() => seq;
    public int GetTimeoutReactor() => timeoutReactor;
    public bool IsTimeoutAction() => timeoutReactor >= 0;

    /// <summary>Whether the two are one move, whoever is named as its time-out reactor.</summary>
    public bool IsSameMove(CatchAction other) => (actor, seq, actionType) == (other.actor, other.seq, other.actionType);

    public override string ToString() =>
        Enum.IsDefined(actionType) ? $"[Player {actor} {actionType}]" : throw new NotImplementedException();
}
