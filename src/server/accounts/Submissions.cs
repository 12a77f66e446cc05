/*
 * Stores support requests and contest links for the operator to read. Both methods check the
 * input, insert a row and refuse a duplicate; a contest entry also counts towards a daily limit.
 */
namespace Talvorn.Server;

/// <summary>What players send to whoever runs the server, who finds it in the database.</summary>
internal sealed class Submissions(ServerSettings settings)
{
    private const int MAX_REQUEST_LENGTH = 32_000;
    private const int MAX_LINK_LENGTH = 2000;

    public static Bundle AddSupport(Account me, SupportData request)
    {
        string json = Json.Serialize(request);
        Refusal.Unless(request.accountId == me.Id && Enum.IsDefined(request.supportType));
        // The limit applies to the serialized text, so it covers all fields together.
        Refusal.Unless(json.Length <= MAX_REQUEST_LENGTH);
        int added = me.Sql.Run($"INSERT OR IGNORE INTO support_requests VALUES ({request.id}, {me.Id}, {json})");
        Refusal.Unless(added > 0, ErrorCode.DUPLICATE_DATA);
        return new Bundle();
    }

    public Bundle ApplyContest(Account me, string link)
    {
        Refusal.Unless(link.Length <= MAX_LINK_LENGTH && Uri.TryCreate(link, UriKind.Absolute, out var address)
            && address.Scheme is "http" or "https");
        int added = me.Sql.Run($"INSERT OR IGNORE INTO contest_entries VALUES ({me.Id}, {link}, {me.Now})");
        Refusal.Unless(added > 0, ErrorCode.DUPLICATE_DATA);
        // Counted after the duplicate check, so a link refused as a duplicate uses up none of the
        // day's entries. A refusal here relies on the transaction to undo the insert.
        me.Wallet.CountToday(
            StateType.DailySocialPostCount, settings.AppConfig.MaxSocialPostLimitPerDay, ErrorCode.NOT_RENEWAL_DATE);
        return me.Changes();
    }
}
