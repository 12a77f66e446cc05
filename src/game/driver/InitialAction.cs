namespace Talvorn.Game;

/// <summary>The play screen's first step: which entry point of <see cref="Kernel"/> it calls. Values travel as numbers.</summary>
public enum InitialAction
{
    Singleplay = 0,
    Challenge = 1,
    QuickMatch = 2,
    CreateOrParticipateOrRefeshMultiplay = 3,
    ParticipateOrRefreshMultiplay = 4,
    RefreshMultiplay = 5,
}
