namespace Talvorn.Core;

public enum ParticipantType
{
    Player = 0,
    Watcher = 1,
    Ghost = 2,
}

/// <summary>What a user has signed up for in the next match.</summary>
public enum RegisterType
{
    Play = 0,
    Watch = 1,
    Leave = 2,
}

/// <summary>The aspect of a seat that a state change concerns.</summary>
public enum ParticipantStateType
{
    None = 0,
    OnlineOrOffline = 1,
    ReadyOrUnready = 2,
    PlayOrWatch = 3,
    RegisterType = 4,
}
