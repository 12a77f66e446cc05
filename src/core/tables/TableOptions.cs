namespace Talvorn.Core;

public enum MatchType
{
    SinglePlay = 100100,
    Challenge = 100200,
    QuickMatch = 100300,
    PrivateMultiplay = 100400,
}

public enum MatchState
{
    Waiting = 0,
    Playing = 1,
    Destroying = 2,
}

/// <summary>Who may find and join a table.</summary>
public enum Publicity
{
    Public = 0,
    OnlyForFriends = 1,
    Private = 2,
}

/// <summary>When missing players are filled in with computer players.</summary>
public enum AiCompensation
{
    Always = 0,
    AtLeastTwoHumans = 1,
    Never = 2,
}
