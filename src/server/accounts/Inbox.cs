/*
 * Keeps rewards in a table until their owner claims them. Send adds a row with no acceptance time,
 * Waiting reads the rows that are unaccepted and unexpired, and AcceptReward pays out only ids
 * found among those.
 */
namespace Talvorn.Server;

/// <summary>Rewards that wait until their owner accepts them.</summary>
internal static class Inbox
{
    /// <summary>Sends a reward, unless the account has had one for this occasion. Returns whether it did.</summary>
    public static bool Send(
        Account account, string occasion, StateType type, int value, EventType cause, string text, DateTime? expires) =>
        account.Sql.Run($"""
            INSERT OR IGNORE INTO rewards VALUES
            ({Guid.NewGuid()}, {account.Id}, {occasion}, {type}, {value}, {cause}, {text}, {account.Now}, {expires}, NULL)
            """) > 0;

    public static RewardData[] Waiting(Account me) =>
    [
        .. me.Sql.All($"""
            SELECT id, occasion, type, value, event, description, created, expires FROM rewards
            WHERE account = {me.Id} AND accepted IS NULL AND (expires IS NULL OR expires > {me.Now}) ORDER BY rowid
            """, row => new RewardData(row.Id(), me.Id, row.Text(), row.Code<StateType>(), row.Int(),
                row.Code<EventType>(), row.Text(), row.Time(), row.OptionalTime(), null, false)),
    ];

    public static Bundle GetRewards(Account me) => new Bundle<RewardData[]>(Waiting(me));

    public static Bundle AcceptReward(Account me, Guid[] ids)
    {
        var waiting = Waiting(me).ToDictionary(reward => reward.id);
        // Ids are paid one by one, so a bad id after good ones relies on the transaction to undo
        // the earlier payments.
        foreach (var id in ids)
        {
            // Removing an id as it is paid makes a repeated id fail with NO_DATA, like one that is
            // expired, accepted or another account's.
            Refusal.Unless(waiting.Remove(id, out var reward), ErrorCode.NO_DATA);
            me.Sql.Run($"UPDATE rewards SET accepted = {me.Now} WHERE id = {id}");
            me.Wallet.Add(reward.stateType, reward.value);
        }
        return me.Changes();
    }
}
