/*
 * Sends account changes, exchanges, subscriptions and reward claims to the server and copies its
 * answers into the cache. Operations that return status values go through ChangeStatus, those that
 * return the account row through ChangeAccount, and the rest hand Send a step of their own. That
 * step runs only on success and before onCompleted, so the callback already reads the new values.
 * For the ghost account the callback gets ErrorCode.GHOST and the cache stays as it was.
 */
namespace Talvorn.Net;

// Prices, balances and daily limits are the server's business: nothing is checked here.
public sealed partial class Repository
{
    public void HidePrivacy(bool hiddenPrivacy, Action<int> onCompleted) =>
        ChangeAccount("Account/HidePrivacy", Request(hiddenPrivacy), onCompleted);

    public void ChangeProfileImage(int profileImage, Action<int> onCompleted) =>
        ChangeAccount("Data/ChangeProfileImage", Request(profileImage), onCompleted);

    /// <summary>Merges the server's rewards into the inbox. It never removes an entry.</summary>
    public void GetRewards(Action<int> onCompleted) =>
        Send<Bundle<RewardData[]>>("Data/GetRewards", Request(), onCompleted,
            answer => UpdateRewardsCache(answer.Item1));

    public void AcceptReward(Guid[] messageIds, Action<int> onCompleted) =>
        Send<Bundle<StatusData[]>>("Data/AcceptReward", Request(messageIds), onCompleted, answer =>
        {
            // The answer brings no reward ids, so the ids that were sent are the ones removed.
            // FindAll builds a new list: a reference to RewardData taken earlier still holds the
            // claimed entries.
            RewardData = RewardData.FindAll(reward => !messageIds.Contains(reward.Id));
            UpdateStatusCache(answer.Item1);
        });

    public void GetFreeChargedHeart(EventType eventType, Action<int> onCompleted) =>
        ChangeStatus("Data/GetFreeChargedHeart", Request(eventType), onCompleted);

    /// <summary>Spends <paramref name="quantity"/> crystals.</summary>
    public void ExchangeCrystalToGold(int quantity, Action<int> onCompleted) =>
        ChangeStatus("Data/ExchangeCrystalToGold", Request(quantity), onCompleted);

    /// <summary>Spends <paramref name="quantity"/> gold.</summary>
    public void ExchangeGoldToHeart(int quantity, Action<int> onCompleted) =>
        ChangeStatus("Data/ExchangeGoldToHeart", Request(quantity), onCompleted);

    public void Subscribe(SubscriptionType subscriptionType, Action<int> onCompleted) =>
        Send<Bundle<StatusData[], SubscriptionData[]>>("Data/Subscribe", Request(subscriptionType), onCompleted,
            answer =>
            {
                // Statuses are replaced by type and subscriptions by creation date, so a period
                // that is sent again does not appear twice.
                UpdateStatusCache(answer.Item1);
                UpdateSubscriptionCache(answer.Item2);
            });

    public void InstantUnlockOfficialTheme(StateType stateType, Action<int> onCompleted) =>
        ChangeStatus("Data/InstantUnlockOfficialTheme", Request(stateType), onCompleted);

    public void UpgradeImageSlot(ImageSlotUpgradeType imageSlotUpgradeType, Action<int> onCompleted) =>
        ChangeStatus("Data/UpgradeImageSlot", Request(imageSlotUpgradeType), onCompleted);

    /// <summary>
    /// The account row is replaced whole by the answer, not patched with the value that was sent.
    /// </summary>
    private void ChangeAccount(string path, Bundle request, Action<int> onCompleted) =>
        Send<Bundle<AccountData>>(path, request, onCompleted, answer => accountData = answer.Item1);
}
