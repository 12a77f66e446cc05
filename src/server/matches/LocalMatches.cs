/*
 * Settles matches that the device plays by itself. A start checks the deal, charges for it unless
 * it is a later challenge round, and stores it in local_matches; a finish looks that row up,
 * replays the match and pays by the replay's rank. The row's answer column is NULL until the
 * finish is settled, and it also tells a challenge whether its current round is done. A challenge
 * has a row of its own, which counts wins and points at the match of its current round.
 */
using Talvorn.Game;
using static Talvorn.Core.DataCalculator;

namespace Talvorn.Server;

/// <summary>
/// Matches against the computer, played on the device. A start is charged and remembered; a finish is replayed
/// against it and paid once, and a repeated finish gets the first answer.
/// </summary>
internal static class LocalMatches
{
    public static Bundle StartSingleplayMatch(Account me, Table table, Match match, EventType _, RuleBreaker item)
    {
        var model = CheckDeal(me, table, match, MatchType.SinglePlay, item);
        Charge(me, GetHeartForPlay(match.ruleBaseType), item, isForChallenge: false);
        Remember(me, match, MatchType.SinglePlay, model);
        return me.Affected();
    }

    public static Bundle StartChallengeMatch(Account me, Table table, Match match, EventType _, RuleBreaker item)
    {
        var model = CheckDeal(me, table, match, MatchType.Challenge, item);
        // A challenge can only begin at round 1; later rounds come through StartChallengeRound,
        // which needs the row written below.
        Refusal.Unless(Referee.Factory(match.ruleBaseType).Challengable && match.round == 1);
        Refusal.Unless(me.Wallet[StateType.ChallengeLevel] < MAX_CHALLENGE_LEVEL);
        Charge(me, GetHeartForChallenge(match.ruleBaseType), item, isForChallenge: true);
        Remember(me, match, MatchType.Challenge, model);
        me.Sql.Run($"REPLACE INTO challenges VALUES ({me.Id}, {match.matchId}, 0, {item})");
        return me.Affected();
    }

    /// <summary>The next round of a challenge whose last round was won, with the rule breaker paid for at its start.</summary>
    public static Bundle StartChallengeRound(Account me, Table table, Match match, EventType _, RuleBreaker item)
    {
        var model = CheckDeal(me, table, match, MatchType.Challenge, item);
        var challenge = Challenge.Of(me) ?? throw new Refusal(ErrorCode.MATCH_TRACE_NOT_EXISTS);
        // After one won round Wins is 1, so only round 2 may start. The item must be the one
        // stored at the first round, because no charge is made here.
        Refusal.Unless(challenge.RoundWon && match.round == challenge.Wins + 1 && item == challenge.Item,
            ErrorCode.MATCH_INVALID_START_CONDITION);
        Remember(me, match, MatchType.Challenge, model);
        // The new match has no answer yet, so RoundWon turns false and the round after it cannot
        // start until this one is finished.
        me.Sql.Run($"UPDATE challenges SET match_id = {match.matchId} WHERE account = {me.Id}");
        return me.Affected();
    }

    public static Bundle FinishSingleplayMatch(Account me, Table table, Match match, int _) =>
        Finish(me, match, MatchType.SinglePlay, (model, rank) => Pay(me, model, rank));

    /// <summary>Success is the replay's, not the caller's: the wins before this round and this round's rank.</summary>
    public static Bundle FinishChallengeMatch(Account me, Table table, Match match, int _, bool __) =>
        Finish(me, match, MatchType.Challenge, (model, rank) =>
        {
            var challenge = Challenge.Of(me);
            Refusal.Unless(challenge?.Match == match.matchId, ErrorCode.MATCH_TRACE_NOT_EXISTS);
            int level = me.Wallet[StateType.ChallengeLevel];
            // The row counts only earlier rounds, so this one is added here: with 2 wins stored
            // and rank 1, wins is 3, which raises the level if 3 are needed. Any other rank leaves
            // it at 2; the challenge ends either way.
            int wins = challenge.Wins + (rank == 1 ? 1 : 0);
            Pay(me, model, rank);
            if (wins >= GetChallengeSuccessCondition(level))
                me.Wallet[StateType.ChallengeLevel] = Math.Min(level + 1, MAX_CHALLENGE_LEVEL);
            me.Sql.Run($"DELETE FROM challenges WHERE account = {me.Id}");
        });

    /// <summary>A won round that does not yet clear the level.</summary>
    public static Bundle FinishChallengeRound(Account me, Table table, Match match, bool _) =>
        Finish(me, match, MatchType.Challenge, (model, rank) =>
        {
            var challenge = Challenge.Of(me);
            Refusal.Unless(challenge?.Match == match.matchId, ErrorCode.MATCH_TRACE_NOT_EXISTS);
            int needed = GetChallengeSuccessCondition(me.Wallet[StateType.ChallengeLevel]);
            // A win that reaches the goal must go through FinishChallengeMatch instead. With 3
            // needed, a win on top of 1 is taken here (2 < 3), but a win on top of 2 is refused.
            Refusal.Unless(rank == 1 && challenge.Wins + 1 < needed, ErrorCode.MATCH_NOT_AUTHORIZED);
            Pay(me, model, rank);
            me.Sql.Run($"UPDATE challenges SET wins = wins + 1 WHERE account = {me.Id}");
        });

    /// <summary>A fresh deal of the caller against computers only, with the rule breaker that is paid for.</summary>
    private static IModel CheckDeal(Account me, Table table, Match match, MatchType type, RuleBreaker item)
    {
        Refusal.Unless(table.matchType == type && match.currentRoundActions.Count == 0);
        var model = Referee.Deal(match);
        var seats = CardGames.Of(model).Seats(model);
        // The caller sends both the deal and its sequence number, so the number must equal that of
        // the model dealt from it.
        Refusal.Unless(model.Seq == match.seq && seats.Length is >= 2 and <= 4);
        Refusal.Unless(type != MatchType.Challenge || seats.Length == 2);
        // Each seat is someone else: a computer under the caller's id would make two of the caller.
        Refusal.Unless(seats.DistinctBy(seat => seat.UserId).Count() == seats.Length);
        Refusal.Unless(seats.Count(seat => seat.UserId == me.Id && !seat.IsAI) == 1
            && seats.All(seat => seat.UserId == me.Id || seat.IsAI), ErrorCode.MATCH_NOT_AUTHORIZED);
        // Charge goes by item alone, so the caller's seat must hold that same rule breaker, or the
        // match would be played with another than the one paid for.
        Refusal.Unless(seats.Single(seat => seat.UserId == me.Id).RuleBreaker == item);
        return model;
    }

    private static void Charge(Account me, int hearts, RuleBreaker item, bool isForChallenge)
    {
        if (hearts > 0)
            me.Wallet.PayHearts(hearts, me.Subscriptions, mandatory: false);
        // Without a rule breaker the hearts are the whole price; with one, the account's level
        // must also have unlocked it before it is bought.
        if (item == RuleBreaker.None)
            return;
        var stock = GetRuleBreakerStateType(item);
        Refusal.Unless(me.Wallet[StateType.Level] >= GetStatusUnlockLevel(stock), ErrorCode.MATCH_INVALID_START_CONDITION);
        me.Wallet.Apply(BuyRuleBreaker(me.Id, me.Wallet.Held, item, isForChallenge, out var paid, out _), paid);
    }

    private static void Remember(Account me, Match match, MatchType type, IModel model)
    {
        // An insert that conflicts with a stored row is ignored and reports 0 rows, which is how a
        // second start of the same match is noticed. The last column is the answer, empty until
        // Finish fills it.
        int added = me.Sql.Run(
            $"INSERT OR IGNORE INTO local_matches VALUES ({match.matchId}, {me.Id}, {type}, {Deal(match)}, {me.Now}, NULL)");
        Refusal.Unless(added > 0, ErrorCode.DUPLICATE_DATA);
    }

    private static Bundle Finish(Account me, Match match, MatchType type, Action<IModel, int> settle)
    {
        var started = me.Sql.First($"""
            SELECT deal, answer FROM local_matches WHERE id = {match.matchId} AND account = {me.Id} AND type = {type}
            """, row => new Started(row.Text(), row.OptionalText()))
            ?? throw new Refusal(ErrorCode.MATCH_TRACE_NOT_EXISTS);
        // Comes before the deal check and the replay, so a repeated finish neither settles again
        // nor has its match data looked at.
        if (started.Answer is { } first)
            return Json.Deserialize<Bundle<AffectedData>>(first);

        // Both sides are text made by the same Deal method, so a plain string comparison shows
        // whether any of the listed fields differ from the start.
        Refusal.Unless(started.Deal == Deal(match), ErrorCode.MATCH_NOT_AUTHORIZED);
        var model = Referee.ReplayAgainstComputers(match);
        Refusal.Unless(model.IsEnd, ErrorCode.MATCH_INVALID_START_CONDITION);
        // The replay must have reached its end before ranks are read. If settle refuses, no answer
        // is stored, so a challenge round refused by one finish method can still be finished by
        // the other.
        settle(model, Referee.RanksByUser(model)[me.Id]);
        var answer = me.Affected();
        // The answer is taken after settle so that it includes the payment, and storing it is what
        // marks the match as finished.
        me.Sql.Run($"UPDATE local_matches SET answer = {Json.Serialize(answer)} WHERE id = {match.matchId}");
        return answer;
    }

    private static void Pay(Account me, IModel model, int rank) =>
        Experience.Award(me, Referee.GameOf(model), model.GetPlayerCount(), rank);

    /// <summary>What a finish must agree with: the game, the match, the round, the seats, the rule and the seed.</summary>
    private static string Deal(Match match) => Json.Serialize(new
    {
        match.ruleBaseType,
        match.ruleId,
        match.matchId,
        match.round,
        match.matchPresetup,
        match.currentRoundSetup,
    });

    private sealed record Started(string Deal, string? Answer);

    /// <summary>
    /// RoundWon only says that the current match has an answer. That amounts to a win because
    /// FinishChallengeRound refuses other ranks and FinishChallengeMatch deletes the row.
    /// </summary>
    private sealed record Challenge(Guid Match, int Wins, RuleBreaker Item, bool RoundWon)
    {
        /// <summary>
        /// Gives null when the account has no challenge. The row is read column by column, so the
        /// calls must keep the order of the SELECT list.
        /// </summary>
        public static Challenge? Of(Account me) => me.Sql.First($"""
            SELECT match_id, wins, item, answer IS NOT NULL FROM challenges JOIN local_matches ON local_matches.id = match_id
            WHERE challenges.account = {me.Id}
            """, row => new Challenge(row.Id(), row.Int(), row.Code<RuleBreaker>(), row.Bool()));
    }
}
