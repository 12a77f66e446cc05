namespace Talvorn.Game;

// Single play and the challenge ladder, played by the local match, and the start, the move and the end that local and
// online matches share.
public sealed partial class Kernel
{
    public void Singleplay(Action<int> onCompleted)
    {
        if (RefuseGhost(onCompleted))
            return;
        CurrentTable = local.SinglePlayTable();
        StartMatch(onCompleted);
    }

    public void Challenge(string challengeOpponentName, Action<int> onCompleted)
    {
        if (RefuseGhost(onCompleted))
            return;
        CurrentTable = local.ChallengeTable(challengeOpponentName);
        StartMatch(onCompleted);
    }

    /// <summary>Starts a match at the current table, filling the seats that its minimum wants with computers.</summary>
    public void StartMatch(Action<int> onCompleted)
    {
        if (RefuseGhost(onCompleted) || CurrentTable is not { } table || CurrentMatchConfig.ruleSet is not { } ruleSet)
            return;

        var players = table.participants.Where(seat => seat.IsPlayer(false)).ToList();
        var added = Enumerable.Range(0, Math.Max(0, table.minParticipants - players.Count))
            .Select(_ => CreateComputer()).ToArray();
        var factory = FactoryOf(ruleSet);
        int round = table.matchType == MatchType.Challenge ? 1 : 0;
        var model = factory.Create(ruleSet, [.. players, .. added], round).Initialize().Start();
        var matchData = factory.Serialize(model);
        var isAsked = Asked();

        switch (table.matchType)
        {
            case MatchType.SinglePlay or MatchType.Challenge:
                local.Start(table, matchData, isAsked, onCompleted);
                break;
            case MatchType.QuickMatch or MatchType.PrivateMultiplay:
                StartOnline(table, matchData, added, onCompleted, isAsked);
                break;
        }
    }

    public void TakeTurn(IModelAction action, Action<int> onError)
    {
        if (RefuseGhost(onError) || CurrentTable is not { } table || CurrentModel is not { } model)
            return;
        if (table.IsLocalPlay())
            local.TakeTurn(table, model, action, onError);
        else
            moves.Send(table, model, action, onError);
    }

    public void StartChallengeRound(Action<int>? onError)
    {
        if (RefuseGhost(onError) || CurrentTable is not { } table || CurrentMatchConfig.ruleSet is not { } ruleSet)
            return;
        var factory = FactoryOf(ruleSet);
        var model = factory.Create(ruleSet, [.. table.participants], CurrentChallengWinningCount + 1)
            .Initialize().Start();
        CurrentModel = model;
        local.StartRound(table, factory.Serialize(model), onError);
    }

    /// <summary>Reports the ended match: a local one to the game server, an online one to the hub.</summary>
    public void FinishMatch(Action<int> onError)
    {
        if (RefuseGhost(onError) || CurrentTable is not { } table || CurrentModel is not { } model)
            return;
        var outcome = Outcome(model, table);
        var record = FactoryOf(table.ruleSet).Serialize(model);

        switch (table.matchType)
        {
            case MatchType.SinglePlay or MatchType.Challenge:
                local.Finish(table, record, outcome, onError);
                break;
            case MatchType.QuickMatch or MatchType.PrivateMultiplay:
                FinishOnline(table, outcome, onError);
                break;
        }
    }

    public void FinishChallengeRound(Action<int> onError)
    {
        if (RefuseGhost(onError) || CurrentTable is not { } table || CurrentModel is not { } model)
            return;
        var outcome = Outcome(model, table);
        local.FinishRound(table, model, FactoryOf(table.ruleSet).Serialize(model), outcome, onError);
    }

    /// <summary>Takes a confirmed start: the model in play is the one rebuilt from the record.</summary>
    /// <remarks>A second start of the match in play would rewind it, and is ignored.</remarks>
    public void OnMatchStarted(Table table, Match match, AffectedData affectedData)
    {
        logger.Trace("Match Started");
        if (table is null || match is null || CurrentModel?.GetMatchId() == match.matchId)
            return;
        KeepOwnStatus(affectedData);
        CurrentTable = table;
        CurrentModel = FactoryOf(table.ruleSet).Deserialize(match);
        playUI?.OnMatchStarted();
    }

    /// <summary>Takes an accepted result. One for a model that has not ended, or a repeat, changes nothing.</summary>
    public void OnMatchFinished(
        Table table, MatchOutcome matchOutcome, AffectedData affectedData,
        ParticipantStateChangeError[] participantStateChangeErrors)
    {
        if (Logger.LogLevel == LogLevel.Trace)
        {
            logger.Trace("OnMatchFinished");
            logger.Trace(Json.Serialize(matchOutcome));
        }
        if (table is null || matchOutcome is null || matchOutcome.matchId == finishedMatchId)
            return;
        if (CurrentModel is not { IsEnd: true } model || model.GetMatchId() != matchOutcome.matchId)
        {
            logger.Error("Not yet finished locally");
            // Online, moves before the end are missing or still kept: the end waits for them, and a repair fetches them.
            if (CurrentTable?.IsLocalPlay() == false)
                repair.KeepEnd(new(table, matchOutcome, affectedData, participantStateChangeErrors));
            return;
        }

        finishedMatchId = matchOutcome.matchId;
        (LastTable, CurrentTable) = (CurrentTable, table);
        KeepOwnStatus(affectedData);
        playUI?.OnMatchFinished(matchOutcome, affectedData ?? AffectedData.Create(), participantStateChangeErrors ?? []);
    }
}
