/*
 * Ties the path of each account operation to the method that carries it out. MapAccounts first
 * creates the three handler objects that need services, then registers the paths on the Api: the
 * log-in calls through MapOpen, the others through Map. Handlers that need no such object are
 * static and are named by their class. The registrations hold no game rules; those stay in the
 * handlers.
 */
using Microsoft.Extensions.DependencyInjection;

namespace Talvorn.Server;

/// <summary>The game server's operations. The type arguments are the request's items after the credential.</summary>
internal static class AccountRoutes
{
    public static void MapAccounts(this Api api, IServiceProvider services)
    {
        // ActivatorUtilities fills the constructors from the services without these classes being
        // registered themselves. The mapped delegates keep these single instances, so requests
        // share them and they should hold no state of one request.
        var logins = ActivatorUtilities.CreateInstance<Logins>(services);
        var charger = ActivatorUtilities.CreateInstance<Charger>(services);
        var submissions = ActivatorUtilities.CreateInstance<Submissions>(services);

        // MapOpen is given one Bundle type that starts with LoginData, whereas Map lists the items
        // one by one.
        api.MapOpen<Bundle<LoginData, bool, string, int>>("Account/RegisterAndLogin", logins.RegisterAndLogin);
        api.MapOpen<Bundle<LoginData, string>>("Account/Login", logins.Login);
        api.MapOpen<Bundle<LoginData>>("Account/CancelUnregister", logins.CancelUnregister);
        api.Map("Account/ReserveUnregister", Logins.ReserveUnregister);
        api.Map<bool>("Account/HidePrivacy", Profiles.HidePrivacy);
        api.Map<AppType, SocialType, long[]>("Account/GetFriends", Friendships.GetFriends);
        api.Map("Account/GetAnonymousAccounts", Friendships.GetAnonymousAccounts);

        api.Map<int>("Data/ChangeProfileImage", Profiles.ChangeProfileImage);
        api.Map("Data/GetRewards", Inbox.GetRewards);
        api.Map<Guid[]>("Data/AcceptReward", Inbox.AcceptReward);
        // Static, unlike AddInvitedFriends below, because its limit and its reward are constants
        // rather than server settings.
        api.Map<EventType>("Data/GetFreeChargedHeart", Charger.GetFreeChargedHeart);
        api.Map<int>("Data/ExchangeCrystalToGold", Shop.CrystalToGold);
        api.Map<int>("Data/ExchangeGoldToHeart", Shop.GoldToHeart);
        api.Map<SubscriptionType>("Data/Subscribe", Shop.Subscribe);
        api.Map<StateType>("Data/InstantUnlockOfficialTheme", Shop.UnlockTheme);
        api.Map<ImageSlotUpgradeType>("Data/UpgradeImageSlot", Shop.AddImageSlots);
        api.Map("Data/GetGift", Gifts.GetGift);
        api.Map<GiftFriend>("Data/SetGift", Gifts.SetGift);
        api.Map<AppType, GiftFriend>("Data/AcceptGift", Gifts.AcceptGift);
        api.Map("Data/GetInvitedFriends", Charger.GetInvitedFriends);
        // Uses the instance because the invitation limits come from ServerSettings. The type
        // arguments follow the handler's parameters after the account: string?[] is friends and
        // bool is isIncentive.
        api.Map<string?[], bool>("Data/AddInvitedFriends", charger.AddInvitedFriends);
        api.Map<RuleBaseData, RuleVariantData?[]>("Data/AddOrUpdateRuleSet", OwnRuleSets.AddOrUpdateRuleSet);
        api.Map<Guid>("Data/RemoveRuleSet", OwnRuleSets.RemoveRuleSet);
        api.Map<SupportData>("Data/AddSupport", Submissions.AddSupport);
        api.Map<string>("Contest/Apply", submissions.ApplyContest);

        // The match operations share Table and Match as their first items; starting adds an
        // EventType and a RuleBreaker, finishing adds plain numbers or flags.
        api.Map<Table, Match, EventType, RuleBreaker>("Match/StartSingleplayMatch", LocalMatches.StartSingleplayMatch);
        api.Map<Table, Match, EventType, RuleBreaker>("Match/StartChallengeMatch", LocalMatches.StartChallengeMatch);
        api.Map<Table, Match, EventType, RuleBreaker>("Match/StartChallengeRound", LocalMatches.StartChallengeRound);
        api.Map<Table, Match, int>("Match/FinishSingleplayMatch", LocalMatches.FinishSingleplayMatch);
        api.Map<Table, Match, int, bool>("Match/FinishChallengeMatch", LocalMatches.FinishChallengeMatch);
        api.Map<Table, Match, bool>("Match/FinishChallengeRound", LocalMatches.FinishChallengeRound);

        api.Map<PushRegistorData>("Push/RegisterPushId", Pushes.RegisterPushId);
        api.Map<bool>("Push/BlockPush", Pushes.BlockPush);
        api.Map<AppType, SocialType, long, Invitation>("Push/Invite", Pushes.Invite);

        // The last two items are both int, so the compiler cannot notice if they are swapped;
        // their order must agree between caller and handler.
        api.Map<AppType, RankType, DateTime, int, int>("Rank/GetSeasonRank", Rankings.GetSeasonRank);
        api.Map<AppType, SocialType, RankType, DateTime, long[]>(
            "Rank/GetSocialSeasonRank", Rankings.GetSocialSeasonRank);
    }
}
