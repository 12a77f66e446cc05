/*
 * Opens and closes the session that the rest of the repository works on. Both log-ins pass through
 * LogIn, which has LoadAccount replace the cached account from the server's answer, or fills in a
 * local account when IsGhost is set. SetAsGhost must therefore run before the log-in, and Logout
 * does not undo it. LoadAccount reads the answer by position, so the order of types in the alias
 * must match the items it takes.
 */
using LoginAnswer = Talvorn.Core.Bundle<
    Talvorn.Core.LoginData, Talvorn.Core.AuthData, Talvorn.Core.AccountData, Talvorn.Core.StatusData[],
    Talvorn.Core.SubscriptionData[], Talvorn.Core.RewardData[], int, Talvorn.Core.RuleBaseData[],
    Talvorn.Core.RuleVariantData[], Talvorn.Core.AppConfigData[], System.DateTime>;

namespace Talvorn.Net;

public sealed partial class Repository
{
    private const int GHOST_LEVEL = 40;
    private const int GHOST_HEARTS = 6000;
    private const int KOREAN = 23;

    /// <summary>
    /// Both log-ins send the social log-in and the device id in place of AuthData, because the
    /// credential only comes with the answer.
    /// </summary>
    public void RegisterAndLogin(LoginData loginData, bool hidePrivacy, int deciveLanguage, Action<int> onCompleted) =>
        LogIn("Account/RegisterAndLogin",
            new Bundle<LoginData, bool, string, int>(loginData, hidePrivacy, deviceId, deciveLanguage), onCompleted);

    public void Login(LoginData loginData, Action<int> onCompleted) =>
        LogIn("Account/Login", new Bundle<LoginData, string>(loginData, deviceId), onCompleted);

    /// <summary>Forgets the account on this device. Rule sets and what is known of friends stay.</summary>
    public void Logout()
    {
        IsLogined = false;
        LoginData = null;
        AuthData = null;
        accountData = null;
        statusData.Clear();
        subscriptionData.Clear();
        RewardData.Clear();
        appConfigData.Clear();
    }

    /// <summary>
    /// Logout is the success step, so the account is already gone when onCompleted runs; on failure
    /// the session stays open.
    /// </summary>
    public void ReserveUnregister(Action<int> onCompleted) =>
        Send("Account/ReserveUnregister", Request(), onCompleted, Logout);

    /// <summary>Takes the social log-in, because an account that is due for deletion gets no credential.</summary>
    public void CancelUnregister(LoginData loginData, Action<int> onCompleted) =>
        Send("Account/CancelUnregister", new Bundle<LoginData>(loginData), onCompleted);

    /// <summary>Switches for good to the developers' offline account, whose key admits it to tables.</summary>
    public void SetAsGhost(string ghostKey, long socialId)
    {
        IsGhost = true;
        LoginData = new(AppType.DROVASK, SocialType.Anonymous, socialId, ghostKey);
        // The account id is new on each call. LoadGhostAccount copies it through CredentialId, so
        // it has to be set first.
        AuthData = new(Guid.NewGuid(), ghostKey, DateTime.MaxValue, ip: null, deviceId: null, DateTimePicker.UtcNow);
    }

    private void LogIn(string path, Bundle request, Action<int> onCompleted)
    {
        // Here the ghost is answered OK, not GHOST as in Ask, and before the method returns.
        if (IsGhost)
        {
            LoadGhostAccount();
            onCompleted(ErrorCode.OK);
        }
        else
        {
            Send<LoginAnswer>(path, request, onCompleted, LoadAccount);
        }
    }

    private void LoadAccount(LoginAnswer answer)
    {
        LoginData = answer.Item1;
        // The device id is put in here so that each later request carries it within the
        // credential.
        AuthData = answer.Item2 with { deviceId = deviceId };
        accountData = answer.Item3;
        // UpdateStatusCache only adds or overwrites; without the clearing, a value missing from
        // this answer would survive from the account before.
        statusData.Clear();
        UpdateStatusCache(answer.Item4);
        subscriptionData = [.. answer.Item5];
        RewardData = [.. answer.Item6.Select(reward => new SecuredRewardData(reward, obscureKey))];
        TotalPurchasedCrystal = answer.Item7;
        // Of several variants with the same rule and type, the first is kept.
        RuleSetData = RuleSet.CreateMultipleInstance(
            answer.Item8, answer.Item9.DistinctBy(variant => (variant.ruleId, variant.ruleVariantType)));
        appConfigData.Clear();
        // The indexer lets the last of two equal keys win, where Add would throw.
        foreach (var (key, value) in answer.Item10)
            appConfigData[key] = value;
        DateTimePicker.SetUtcOffset(answer.Item11);
        // Set last, so an exception in a step above does not mark the account as logged in.
        IsLogined = true;
    }

    private void LoadGhostAccount()
    {
        var (id, never) = (CredentialId, DateTime.MinValue);
        accountData = new(
            id, AppType.DROVASK, SocialType.Anonymous, socialId: 1, adId: Guid.NewGuid(), id.ToAlias(), email: null,
            profileImage: 0, isSleeping: false, KOREAN, hiddenPrivacy: true, never, isUnregistered: false,
            unregisterDateUtc: null, lockEndDateUtc: null, accessFailedCount: 0, never);
        // Only these two values are written. Another one that is not cached gets its initial value
        // when GetStatusValue first reads it.
        UpdateStatusCache(new StatusData(id, StateType.Level, GHOST_LEVEL, never, never));
        UpdateStatusCache(new StatusData(id, StateType.Heart, GHOST_HEARTS, never, never));
    }
}
