/*
 * Handles friends, rankings, gifts, invitations, the player's rule sets, support messages and
 * contest entries. GetFriends and CacheSocialSeasonRank first try an answer kept for a few
 * minutes; the other operations send a request each time. Lists that go straight to the caller
 * pass through Fetch, which turns a failure into an empty array, so only the status tells a
 * failure from an empty result. Cached data changes on success alone, and before the caller's
 * callback runs.
 */
namespace Talvorn.Net;

public sealed partial class Repository
{
    private static readonly TimeSpan FRIENDS_CACHE_LIFE = TimeSpan.FromMinutes(10);
    private static readonly TimeSpan SOCIAL_RANK_CACHE_LIFE = TimeSpan.FromMinutes(2);

    private Guid[] friendsCache = [];
    /// <summary>
    /// The earliest possible date makes the first call miss the cache.
    /// </summary>
    private DateTime friendsCacheExpireDateUtc = DateTime.MinValue;
    /// <summary>
    /// Together with the season below, this names the ranking that SocialSeasonRankCache holds.
    /// </summary>
    private RankType socialRankType = RankType.Monthly;
    private DateTime socialRankSeason = DateTime.MaxValue;
    private DateTime socialSeasonRankCacheExpireDateUtc = DateTime.MinValue;

    /// <summary>The last ranking among friends, best first; none before the first answer.</summary>
    public List<SeasonRankProfile>? SocialSeasonRankCache { get; set; }

    /// <summary>Answers the accounts of social friends. A recent answer is served again, whoever is asked for.</summary>
    public void GetFriends(SocialType socialType, long[] socialIds, Action<int, Guid[]> onCompleted)
    {
        // The ghost skips the cache, so that Ask answers it with GHOST even if friends of an
        // earlier account are still held.
        if (!IsGhost && friendsCacheExpireDateUtc > DateTimePicker.UtcNow)
        {
            // The callback runs before this method returns and gets the cached array itself; a
            // caller that changes its elements changes the next cached answer too.
            onCompleted(ErrorCode.OK, friendsCache);
            return;
        }

        Fetch("Account/GetFriends", Request(AppType, socialType, socialIds), onCompleted, friends =>
        {
            // An empty list is kept as well, so a player without friends does not cause a request
            // on each call. After a failure neither field changes, and the next call asks again
            // unless the old answer is still valid.
            friendsCache = friends;
            friendsCacheExpireDateUtc = DateTimePicker.UtcNow + FRIENDS_CACHE_LIFE;
        });
    }

    /// <summary>Fills <see cref="SocialSeasonRankCache"/>, unless it holds a recent answer for this ranking.</summary>
    public void CacheSocialSeasonRank(
        AppType appType, SocialType socialType, RankType rankType, DateTime season, long[] socialIds,
        Action<int> onCompleted)
    {
        // Another rank type or season misses even while the cache is fresh. Setting
        // SocialSeasonRankCache to null forces a new request.
        if (!IsGhost && SocialSeasonRankCache is not null && (rankType, season) == (socialRankType, socialRankSeason)
            && socialSeasonRankCacheExpireDateUtc > DateTimePicker.UtcNow)
        {
            onCompleted(ErrorCode.OK);
            return;
        }

        var request = Request(appType, socialType, rankType, season, socialIds);
        Send<Bundle<SeasonRankProfile[]>>("Rank/GetSocialSeasonRank", request, onCompleted, answer =>
        {
            // Ranks are counted anew among the received profiles, replacing those in the answer.
            // The list, its key and its expiry change together, so a failed request leaves the old
            // ranking under its old key.
            SocialSeasonRankCache = Rank(answer.Item1);
            (socialRankType, socialRankSeason) = (rankType, season);
            socialSeasonRankCacheExpireDateUtc = DateTimePicker.UtcNow + SOCIAL_RANK_CACHE_LIFE;
        });
    }

    /// <summary>
    /// These profiles keep the rank they arrive with and are not cached, unlike the ranking among
    /// friends.
    /// </summary>
    public void GetSeasonRank(
        RankType rankType, DateTime season, int skip, int take, Action<int, SeasonRankProfile[]> onCompleted) =>
        Fetch("Rank/GetSeasonRank", Request(AppType, rankType, season, skip, take), onCompleted);

    /// <summary>
    /// The gifts go to the caller only; AcceptGift is what changes cached values.
    /// </summary>
    public void GetGift(Action<int, GiftFriend[]> onCompleted) => Fetch("Data/GetGift", Request(), onCompleted);

    public void SetGift(GiftFriend giftFriend, Action<int> onCompleted) =>
        Send("Data/SetGift", Request(giftFriend), onCompleted);

    public void AcceptGift(GiftFriend giftFriend, Action<int> onCompleted) =>
        ChangeStatus("Data/AcceptGift", Request(AppType, giftFriend), onCompleted);

    /// <summary>
    /// Replaces the whole list from which GetSocialInvitaionBlockingInterval works out the wait. A
    /// failure leaves the old list in use.
    /// </summary>
    public void GetInvitedFriends(Action<int> onCompleted) =>
        Send<Bundle<InvitedFriendData[]>>("Data/GetInvitedFriends", Request(), onCompleted,
            answer => invitedFriendData = [.. answer.Item1]);

    /// <summary>Records invitations by social id and answers the account values they changed.</summary>
    public void AddInvitedFriends(string[] friends, bool isIncentive, Action<int, StatusData[]> onCompleted) =>
        Ask<Bundle<InvitedFriendData[], StatusData[]>>("Data/AddInvitedFriends", Request(friends, isIncentive),
            answer => onCompleted(answer.StatusCode, answer.IsOk() ? answer.Item2 : []),
            answer =>
            {
                // The answer's list takes the place of the cached one and is not merged into it,
                // while the status values are merged by type.
                invitedFriendData = [.. answer.Item1];
                UpdateStatusCache(answer.Item2);
            });

    public void AddOrUpdateRuleSet(RuleSet ruleSet, Action<int> onCompleted) =>
        Send("Data/AddOrUpdateRuleSet", Request(ruleSet.GetRuleBaseData(AccountId), ruleSet.GetRuleVariantData()),
            onCompleted, () =>
            {
                // Removing before adding keeps one entry for each rule id and moves an edited set
                // to the end. The caller's object itself is stored, so later changes to it show in
                // RuleSetData.
                ForgetRuleSet(ruleSet.RuleId);
                RuleSetData.Add(ruleSet);
            });

    public void RemoveRuleSet(Guid ruleId, Action<int> onCompleted) =>
        Send("Data/RemoveRuleSet", Request(ruleId), onCompleted, () => ForgetRuleSet(ruleId));

    public void AddSupport(SupportData supportData, Action<int> onCompleted) =>
        Send("Data/AddSupport", Request(supportData), onCompleted);

    /// <summary>Enters a posted fan-art page into the contest.</summary>
    public void ApplyContest(string url, Action<int> onCompleted) =>
        ChangeStatus("Contest/Apply", Request(url), onCompleted);

    /// <summary>An operation that answers with a list, which is empty on failure.</summary>
    private void Fetch<T>(string path, Bundle request, Action<int, T[]> onCompleted, Action<T[]>? onSuccess = null) =>
        Ask<Bundle<T[]>>(path, request, answer => onCompleted(answer.StatusCode, answer.IsOk() ? answer.Item1 : []),
            answer => onSuccess?.Invoke(answer.Item1));

    /// <summary>
    /// Does nothing when the id is unknown, which is the case for a newly made rule set.
    /// </summary>
    private void ForgetRuleSet(Guid ruleId) => RuleSetData.RemoveAll(ruleSet => ruleSet.RuleId == ruleId);

    /// <summary>Equal points share a rank and keep their order: 90, 80, 80, 70 rank 1, 2, 2, 4.</summary>
    private static List<SeasonRankProfile> Rank(SeasonRankProfile[] profiles) =>
    [
        .. profiles
            .OrderByDescending(profile => profile.point)
            .Select(profile => profile with { rank = 1 + profiles.Count(other => other.point > profile.point) }),
    ];
}
