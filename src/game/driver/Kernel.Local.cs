/*
 * Takes a match from its deal to its accepted result. StartMatch deals a model, serialises it and
 * sends it to the repository or the hub, and the answer enters through OnMatchStarted. Local moves
 * go straight to the model; the one that ends it leads to FinishChallengeRound or FinishMatch,
 * whose reports pass through Report and its retries. CurrentTable and CurrentModel are the state
 * that the methods share, so each request first takes a guard from Asked, and its answer touches
 * that state or the screen only while the guard still holds.
 */
namespace Talvorn.Game;

// Single play and the challenge ladder, and the start and end that local and online matches share.
public sealed partial class Kernel
{
    public void Singleplay(Action<int> onCompleted)
    {
        if (RefuseGhost(onCompleted))
            return;
        // One seat is the local player's, so a maximum of 4 gives three computers. The query is
        // lazy and runs once, when the seats are spread into the table below. A maximum of 0 would
        // ask Range for -1 items, which throws.
        var seats = Enumerable.Range(1, CurrentMatchConfig.maxParticipants - 1).Select(_ => CreateComputer());
        CurrentTable = CreateLocalTable(MatchType.SinglePlay, [MySeat(), .. seats],
            CurrentMatchConfig.minParticipants, CurrentMatchConfig.maxParticipants);
        StartMatch(onCompleted);
    }

    public void Challenge(string challengeOpponentName, Action<int> onCompleted)
    {
        if (RefuseGhost(onCompleted))
            return;
        // Must be zero before the first round: TakeTurn counts wins from here, and
        // StartChallengeRound derives the round number from it.
        CurrentChallengWinningCount = 0;
        var id = Guid.NewGuid();
        // The opponent has no account behind it: seat and profile share a fresh id, and the image
        // field carries the challenge level.
        var profile = new Profile(id, challengeOpponentName, profileImage: ChallengeLevel, hiddenPrivacy: false,
            heart: 0, DateTimePicker.UtcNow, DateTime.MinValue, level: 1, xp: 0);
        var opponent = Participant.Create(id, profile, isAI: true, RegisterType.Leave, ParticipantType.Player, null);
        CurrentTable = CreateLocalTable(MatchType.Challenge, [MySeat(), opponent], 2, 2);
        StartMatch(onCompleted);
    }

    /// <summary>Starts a match at the current table, filling the seats that its minimum wants with computers.</summary>
    public void StartMatch(Action<int> onCompleted)
    {
        if (RefuseGhost(onCompleted) || CurrentTable is not { } table || CurrentMatchConfig.ruleSet is not { } ruleSet)
            return;

        var players = table.participants.Where(seat => seat.IsPlayer(false)).ToList();
        // With a minimum of 2 and one player, one computer is added; Max keeps a fuller table from
        // giving Range a negative count, which would throw. ToArray fixes the computers, so that
        // the model and the hub get the same ones rather than a new set at each enumeration.
        var added = Enumerable.Range(0, Math.Max(0, table.minParticipants - players.Count))
            .Select(_ => CreateComputer()).ToArray();
        var factory = FactoryOf(ruleSet);
        // Ladder rounds count from 1, and 0 marks a match without rounds.
        int round = table.matchType == MatchType.Challenge ? 1 : 0;
        // This model only supplies the record. It is not put in CurrentModel, because
        // OnMatchStarted rebuilds the model once the start is confirmed, and a failed start thus
        // leaves the model in play untouched.
        var model = factory.Create(ruleSet, [.. players, .. added], round).Initialize().Start();
        var matchData = factory.Serialize(model);
        var isAsked = Asked();

        switch (table.matchType)
        {
            case MatchType.SinglePlay or MatchType.Challenge:
                bool single = table.matchType == MatchType.SinglePlay;
                Action<Table, Match, EventType, RuleBreaker, Action<int, AffectedData?>> start =
                    single ? repository.StartSingleplayMatch : repository.StartChallengeMatch;
                start(table, matchData, EventType.Play, FirstEquipment, (status, affected) =>
                {
                    // A newer table has taken this one's place: its late answer changes nothing of it.
                    if (!isAsked() || !ReferenceEquals(CurrentTable, table))
                        return;
                    if (!ErrorCode.IsError(status))
                    {
                        OnMatchStarted(table, matchData, affected ?? AffectedData.Create());
                        return;
                    }
                    logger.Warn(single ? "Start Error: " + status : "Start Error");
                    onCompleted(status);
                });
                break;
            case MatchType.QuickMatch or MatchType.PrivateMultiplay:
                StartOnline(table, matchData, added, onCompleted, isAsked);
                break;
        }
    }

    /// <summary>
    /// Locally the move is applied at once; online it is only sent. A local move that the model
    /// answers false, or one after the end, returns without calling onError.
    /// </summary>
    public void TakeTurn(IModelAction action, Action<int> onError)
    {
        if (RefuseGhost(onError) || CurrentTable is not { } table || CurrentModel is not { } model)
            return;
        if (!table.IsLocalPlay())
        {
            TakeOnlineTurn(table, model, action, onError);
            return;
        }

        // An illegal move throws to the play screen, which made it.
        if (model.IsEnd || !model.TakeTurn(action))
            return;
        playUI?.OnTurnTaken(action);
        if (!model.IsEnd)
            return;

        logger.Trace("Match is finished");
        RemainRetrialCount = MAX_RETRIAL_COUNT;
        // The order of the tests matters: the win is counted only in a challenge and only at rank
        // 1. If three wins were needed, the first two would make 1 and 2 and finish a round, while
        // the third makes 3, fails the comparison and finishes the match as a success. A loss
        // leaves the count alone and also finishes the match.
        if (table.matchType == MatchType.Challenge && MyRank(model) == 1
            && ++CurrentChallengWinningCount < ChallengeSuccessCondition)
            FinishChallengeRound(onError);
        else
            FinishMatch(onError);
    }

    /// <summary>
    /// Deals the next round at the same table, so no computers are added. After one win the round
    /// number is 2. Unlike StartMatch, it puts the new model in CurrentModel before asking the
    /// repository, and the answer only informs the screen or the caller.
    /// </summary>
    public void StartChallengeRound(Action<int>? onError)
    {
        if (RefuseGhost(onError) || CurrentTable is not { } table || CurrentMatchConfig.ruleSet is not { } ruleSet)
            return;
        var factory = FactoryOf(ruleSet);
        var model = factory.Create(ruleSet, [.. table.participants], CurrentChallengWinningCount + 1)
            .Initialize().Start();
        CurrentModel = model;
        var isAsked = Asked();
        repository.StartChallengeRound(table, factory.Serialize(model), EventType.Play, FirstEquipment, (status, _) =>
        {
            if (!isAsked())
                return;
            if (!ErrorCode.IsError(status))
            {
                playUI?.OnRoundStarted();
                return;
            }
            logger.Warn("Start Error");
            onError?.Invoke(status);
        });
    }

    /// <summary>Reports the ended match. A local report is built once and sent again, as it was, after -1001.</summary>
    public void FinishMatch(Action<int> onError)
    {
        if (RefuseGhost(onError) || CurrentTable is not { } table || CurrentModel is not { } model)
            return;
        // Outcome and record are taken once, before sending, and the callbacks below capture them,
        // so each retry carries the same values.
        var outcome = Outcome(model, table);
        var record = FactoryOf(table.ruleSet).Serialize(model);

        switch (table.matchType)
        {
            case MatchType.SinglePlay:
                // A user who has no rank in the outcome is reported as 0.
                int rank = outcome.ranks.GetValueOrDefault(UserId);
                Report("Retry Finish Match", callback => repository.FinishSingleMatch(table, record, rank, callback),
                    onError, affected => OnMatchFinished(table, outcome, affected, []));
                break;
            // After a lost round the count is still below the condition, so success is false; only
            // the last win needed makes it true.
            case MatchType.Challenge:
                (int level, bool success) = (ChallengeLevel, CurrentChallengWinningCount >= ChallengeSuccessCondition);
                Report("Retry Finish Match",
                    callback => repository.FinishChallengeMatch(table, record, level, success, callback),
                    onError, affected => OnMatchFinished(table, outcome, affected, []));
                break;
            case MatchType.QuickMatch or MatchType.PrivateMultiplay:
                FinishOnline(table, outcome, onError);
                break;
        }
    }

    /// <summary>
    /// Reports a round that does not end the ladder. The table and the finished match id stay as
    /// they are, and the next round waits for a call of StartChallengeRound.
    /// </summary>
    public void FinishChallengeRound(Action<int> onError)
    {
        if (RefuseGhost(onError) || CurrentTable is not { } table || CurrentModel is not { } model)
            return;
        var outcome = Outcome(model, table);
        var record = FactoryOf(table.ruleSet).Serialize(model);
        bool win = MyRank(model) == 1;
        Report("Retry Finish Round", callback => repository.FinishChallengeRound(table, record, win, callback),
            onError, affected => playUI?.OnRoundFinished(outcome, affected));
    }

    /// <summary>Takes a confirmed start: the model in play is the one rebuilt from the record.</summary>
    /// <remarks>A second start of the match in play would rewind it, and is ignored.</remarks>
    public void OnMatchStarted(Table table, Match match, AffectedData affectedData)
    {
        logger.Trace("Match Started");
        // With no model yet, the left side is null and equals no id, so a first start passes.
        if (table is null || match is null || CurrentModel?.GetMatchId() == match.matchId)
            return;
        KeepOwnStatus(affectedData);
        CurrentTable = table;
        // Table and model are both in place before the screen is called, because it draws from
        // them.
        CurrentModel = FactoryOf(table.ruleSet).Deserialize(match);
        playUI?.OnMatchStarted();
    }

    /// <summary>Takes an accepted result. One for a model that has not ended, or a repeat, changes nothing.</summary>
    public void OnMatchFinished(
        Table table, MatchOutcome matchOutcome, AffectedData affectedData,
        ParticipantStateChangeError[] participantStateChangeErrors)
    {
        // Checked first so that the outcome is serialised only when it will be traced.
        if (Logger.LogLevel == LogLevel.Trace)
        {
            logger.Trace("OnMatchFinished");
            logger.Trace(Json.Serialize(matchOutcome));
        }
        if (table is null || matchOutcome is null || matchOutcome.matchId == finishedMatchId)
            return;
        // The pattern also fails when there is no model at all.
        if (CurrentModel is not { IsEnd: true } model || model.GetMatchId() != matchOutcome.matchId)
        {
            logger.Error("Not yet finished locally");
            // Online, moves before the end are missing or still kept: the end waits for them, and a repair fetches them.
            if (CurrentTable?.IsLocalPlay() == false)
            {
                // finishedMatchId is still unset here, so when CatchUp hands the kept end back to
                // this method it is not taken for a repeat.
                KeepEarlyEnd(table, matchOutcome, affectedData, participantStateChangeErrors);
                Repair();
            }
            return;
        }

        // Set before the screen hears of the end, so that a repeat is dropped from here on. In the
        // swap below, the right side is read first, so LastTable receives the table being
        // replaced.
        finishedMatchId = matchOutcome.matchId;
        (LastTable, CurrentTable) = (CurrentTable, table);
        KeepOwnStatus(affectedData);
        playUI?.OnMatchFinished(matchOutcome, affectedData ?? AffectedData.Create(), participantStateChangeErrors ?? []);
    }

    /// <summary>
    /// Sends a report and repeats it at once after HTTP_ERROR; any other error stops it. With a
    /// limit of 2 there are at most three sends. onError hears each failure, including those about
    /// to be retried, and before RemainRetrialCount is lowered. When the guard no longer holds, the
    /// retries go on, but callbacks and the shared counter are left alone.
    /// </summary>
    private void Report(
        string retryText, Action<Action<int, AffectedData?>> send, Action<int> onError,
        Action<AffectedData> onSuccess)
    {
        var isAsked = Asked();
        int retries = MAX_RETRIAL_COUNT;
        void Attempt() => send((status, affected) =>
        {
            if (!ErrorCode.IsError(status))
            {
                if (isAsked())
                    onSuccess(affected ?? AffectedData.Create());
                return;
            }
            if (isAsked())
                onError(status);
            if (status != ErrorCode.HTTP_ERROR || retries < 1)
                return;
            logger.Error(retryText);
            retries--;
            if (isAsked())
                RemainRetrialCount = retries;
            Attempt();
        });
        Attempt();
    }

    /// <summary>
    /// Ranks are keyed by seat index, so the user's seat is looked up first. Zero means no seat or
    /// no rank, and never counts as a win.
    /// </summary>
    private int MyRank(IModel model) =>
        model.GetPlayer(UserId) is { } mine ? model.GetRanks().GetValueOrDefault(mine.Index) : 0;

    /// <summary>
    /// Answers true when the call must stop. Callers test it first, so a ghost gets the GHOST code
    /// even without a table, whereas a missing table or model ends those calls silently.
    /// </summary>
    private bool RefuseGhost(Action<int>? onCompleted)
    {
        if (!IsGhost)
            return false;
        onCompleted?.Invoke(ErrorCode.GHOST);
        return true;
    }

    private Participant MySeat() => Participant.Create(UserId, CreateMyProfile(), isAI: false, RegisterType.Leave,
        ParticipantType.Player, CurrentMatchConfig.equipments);

    /// <summary>
    /// The shuffle orders only the table's own list of seats; the order of play comes from the
    /// model's Initialize and Start. The state is Playing from the outset because StartMatch
    /// follows at once.
    /// </summary>
    private Table CreateLocalTable(MatchType matchType, Participant[] seats, int least, int most) => new(
        appType, url: null, CurrentMatchConfig.ruleSet!, matchType, Guid.Empty, title: null, allowChat: false, least,
        most, UserId, new Randomizer(Random.Shared.Next()).Shuffle(seats.AsEnumerable()), isRepeatable: false,
        manualStart: false, Publicity.Public, AiCompensation.Always, MatchState.Playing, DateTime.MaxValue,
        DateTimePicker.UtcNow);
}
