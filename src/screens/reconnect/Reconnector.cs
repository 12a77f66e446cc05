namespace Talvorn.Screens;

/// <summary>The match options that the driver holds for the next match.</summary>
public delegate MatchConfig CurrentMatchConfig();

/// <summary>Whether the player has a current theme of playing cards to sit down with.</summary>
public delegate bool HasPlayingCardsTheme();

/// <summary>Finds the table at which the player still sits, and takes them back to it.</summary>
public sealed class Reconnector(
    Repository repository, PresenceClient presenceClient, CurrentMatchConfig crazyKernel, HasPlayingCardsTheme themes)
{
    /// <summary>Read by the theme choice before a match, which then skips its own presence check.</summary>
    public static bool bypassPresenceCheck;

    private readonly ILogger logger = Logger.Factory.Create(nameof(Reconnector));

    public void GetPresence(Action<int, Table?> callback) =>
        presenceClient.GetUserTable(repository.AccountId, callback);

    public void ReconnectCurrentTable(Table table)
    {
        logger.Trace("My Table: " + table.tableId);
        var config = crazyKernel();
        (config.initialAction, config.table, config.ruleSet, config.matchType) =
            (InitialAction.RefreshMultiplay, table, table.ruleSet, table.matchType);
        if (themes())
        {
            LoadingScreen.Load().Message = ScriptLocalization.Loading.LOADING;
            Stage.Current.Scenes.Load(Scenes.CRAZYPLAY);
        }
        else
        {
            Stage.Current.Scenes.Load(Scenes.DASHBOARD, new DashBoardRequest(DashBoardAction.Play, ConstantCompatibility.PLAYING_CARDS));
        }
    }
}
