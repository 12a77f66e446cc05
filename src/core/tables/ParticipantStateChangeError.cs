namespace Talvorn.Core;

/// <summary>Why the server changed a seat, or refused to, at the end of a match.</summary>
public sealed class ParticipantStateChangeError(Guid userId, ParticipantStateType participantStateType, int errorCode)
{
    public Guid userId = userId;
    public ParticipantStateType participantStateType = participantStateType;
    public int errorCode = errorCode;
}
