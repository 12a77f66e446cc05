namespace Talvorn.Game;

/// <summary>The match driver's entry point that the play screen calls first. The names are stored as they are.</summary>
public enum InitialAction
{
    Singleplay = 0,
    Challenge = 1,
    QuickMatch = 2,
    CreateOrParticipateOrRefeshMultiplay = 3,
    ParticipateOrRefreshMultiplay = 4,
    RefreshMultiplay = 5,
}
