using Talvorn.Net;

namespace Talvorn.Game;

/// <summary>The matches played on the device against computer seats: single play and the challenge ladder, their
/// tables, their moves, and their reports to the game server.</summary>
internal sealed class LocalMatch(Kernel kernel, AppType appType, Repository repository, ILogger logger)
{
    /// <summary>Rounds won in the running challenge.</summary>
    public int WinningCount { get; private set; }

    /// <summary>Retries left for the end report in progress.</summary>
    public int RemainRetrialCount { get; private set; }

    private MatchConfig Config => kernel.CurrentMatchConfig;

    private RuleBreaker FirstEquipment => Config.equipments.FirstOrDefault(RuleBreaker.None);

    /// <summary>The user and the computer seats that fill the configured table, shuffled.</summary>
    public Table SinglePlayTable()
    {
        var seats = Enumerable.Range(1, Config.maxParticipants - 1).Select(_ => kernel.CreateComputer());
        return CreateTable(MatchType.SinglePlay, [MySeat(), .. seats], Config.minParticipants, Config.maxParticipants);
    }

    /// <summary>Begins a ladder with no round won: the user against one computer opponent, shuffled.</summary>
    public Table ChallengeTable(string opponentName)
    {
        WinningCount = 0;
        var id = Guid.NewGuid();
        var profile = new Profile(id, opponentName, profileImage: kernel.ChallengeLevel, hiddenPrivacy: false,
            heart: 0, DateTimePicker.UtcNow, DateTime.MinValue, level: 1, xp: 0);
        var opponent = Participant.Create(id, profile, isAI: true, RegisterType.Leave, ParticipantType.Player, null);
        return CreateTable(MatchType.Challenge, [MySeat(), opponent], 2, 2);
    }

    /// <summary>Reports the start of a match; its model is taken once the game server has it.</summary>
    public void Start(Table table, Match matchData, Func<bool> isAsked, Action<int> onCompleted)
    {
        bool single = table.matchType == MatchType.SinglePlay;
        Action<Table, Match, EventType, RuleBreaker, Action<int, AffectedData?>> start =
            single ? repository.StartSingleplayMatch : repository.StartChallengeMatch;
        start(table, matchData, EventType.Play, FirstEquipment, (status, affected) =>
        {
            // A newer table has taken this one's place: its late answer changes nothing of it.
            if (!isAsked() || !ReferenceEquals(kernel.CurrentTable, table))
                return;
            if (!ErrorCode.IsError(status))
            {
                kernel.OnMatchStarted(table, matchData, affected ?? AffectedData.Create());
                return;
            }
            logger.Warn(single ? "Start Error: " + status : "Start Error");
            onCompleted(status);
        });
    }

    /// <summary>Applies a move at once and tells the screen; the move that ends the model ends the round or the match.</summary>
    public void TakeTurn(Table table, IModel model, IModelAction action, Action<int> onError)
    {
        // An illegal move throws to the play screen, which made it.
        if (model.IsEnd || !model.TakeTurn(action))
            return;
        kernel.PlayUI?.OnTurnTaken(action);
        if (!model.IsEnd)
            return;

        logger.Trace("Match is finished");
        RemainRetrialCount = Kernel.MAX_RETRIAL_COUNT;
        if (table.matchType == MatchType.Challenge && MyRank(model) == 1
            && ++WinningCount < kernel.ChallengeSuccessCondition)
            kernel.FinishChallengeRound(onError);
        else
            kernel.FinishMatch(onError);
    }

    /// <summary>Reports the start of the next round, whose model is in play already.</summary>
    public void StartRound(Table table, Match record, Action<int>? onError)
    {
        var isAsked = kernel.Asked();
        repository.StartChallengeRound(table, record, EventType.Play, FirstEquipment, (status, _) =>
        {
            if (!isAsked())
                return;
            if (!ErrorCode.IsError(status))
            {
                kernel.PlayUI?.OnRoundStarted();
                return;
            }
            logger.Warn("Start Error");
            onError?.Invoke(status);
        });
    }

    /// <summary>Reports the ended match: the user's rank, or the level played and whether the ladder was climbed.</summary>
    public void Finish(Table table, Match record, MatchOutcome outcome, Action<int> onError)
    {
        Action<Action<int, AffectedData?>> send;
        if (table.matchType == MatchType.SinglePlay)
        {
            int rank = outcome.ranks.GetValueOrDefault(kernel.UserId);
            send = callback => repository.FinishSingleMatch(table, record, rank, callback);
        }
        else
        {
            (int level, bool success) = (kernel.ChallengeLevel, WinningCount >= kernel.ChallengeSuccessCondition);
            send = callback => repository.FinishChallengeMatch(table, record, level, success, callback);
        }
        Report("Retry Finish Match", send, onError, affected => kernel.OnMatchFinished(table, outcome, affected, []));
    }

    /// <summary>Reports a won round of a ladder that goes on.</summary>
    public void FinishRound(Table table, IModel model, Match record, MatchOutcome outcome, Action<int> onError)
    {
        bool win = MyRank(model) == 1;
        Report("Retry Finish Round", callback => repository.FinishChallengeRound(table, record, win, callback),
            onError, affected => kernel.PlayUI?.OnRoundFinished(outcome, affected));
    }

    /// <summary>Sends a report built once, and again as it was after -1001.</summary>
    private void Report(
        string retryText, Action<Action<int, AffectedData?>> send, Action<int> onError,
        Action<AffectedData> onSuccess)
    {
        var isAsked = kernel.Asked();
        int retries = Kernel.MAX_RETRIAL_COUNT;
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

    private int MyRank(IModel model) =>
        model.GetPlayer(kernel.UserId) is { } mine ? model.GetRanks().GetValueOrDefault(mine.Index) : 0;

    private Participant MySeat() => Participant.Create(kernel.UserId, kernel.CreateMyProfile(), isAI: false,
        RegisterType.Leave, ParticipantType.Player, Config.equipments);

    private Table CreateTable(MatchType matchType, Participant[] seats, int least, int most) => new(
        appType, url: null, Config.ruleSet!, matchType, Guid.Empty, title: null, allowChat: false, least, most,
        kernel.UserId, new Randomizer(Random.Shared.Next()).Shuffle(seats.AsEnumerable()), isRepeatable: false,
        manualStart: false, Publicity.Public, AiCompensation.Always, MatchState.Playing, DateTime.MaxValue,
        DateTimePicker.UtcNow);
}
