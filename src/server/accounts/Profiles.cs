/*
 * Changes a player's privacy flag and picture, and answers with the account as it is after the
 * change.
 */
namespace Talvorn.Server;

/// <summary>How a player appears to others.</summary>
internal static class Profiles
{
    public static Bundle HidePrivacy(Account me, bool hidden) =>
        Update(me, $"UPDATE accounts SET hidden = {hidden}, updated = {me.Now} WHERE id = {me.Id} RETURNING *");

    /// <summary>Each challenge level cleared opens one more picture.</summary>
    public static Bundle ChangeProfileImage(Account me, int picture)
    {
        // With a challenge level of 3, pictures 0 to 2 are allowed.
        Refusal.Unless(picture >= 0 && picture < me.Wallet[StateType.ChallengeLevel]);
        return Update(me, $"UPDATE accounts SET picture = {picture}, updated = {me.Now} WHERE id = {me.Id} RETURNING *");
    }

    /// <summary>
    /// Needs a statement with RETURNING *, since me.Data was loaded before the change.
    /// </summary>
    private static Bundle Update(Account me, FormattableString change) =>
        new Bundle<AccountData>(Account.Where(me.Sql, change)[0].Data);
}
