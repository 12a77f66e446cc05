/*
 * Pins the names and the order of the JSON keys that Json.Serialize writes for each listed type.
 * Every row makes an instance from an empty object, writes it out and compares the keys as one
 * space-separated text, so a moved, renamed, missing or additional field fails.
 */
using Newtonsoft.Json.Linq;

namespace Talvorn.Core.Tests;

public sealed class KeyOrderTests
{
    [Theory]
    [InlineData(typeof(ParticipantStateChangeError), "userId participantStateType errorCode")]
    [InlineData(typeof(MessageData), "senderId messageType content")]
    [InlineData(typeof(PushData), "title text pushType json")]
    [InlineData(typeof(MatchAction), "matchId seq action timeoutUser")]
    [InlineData(typeof(AffectedData), "statusData rewardData")]
    [InlineData(typeof(StatusTraceData),
        "accountId stateType eventType valueBefore valueAfter ip deviceId createdDateUtc")]
    [InlineData(typeof(SeasonRankProfile),
        "accountId rankType season point rank name profileImage level hiddenPrivacy")]
    [InlineData(typeof(GiftData), "accountId senderId receivedDateUtc accepted")]
    [InlineData(typeof(InvitedFriendData), "accountId friendId createdDateUtc updatedDateUtc")]
    [InlineData(typeof(PushRegistorData),
        "accountId pushId platformType blockInvitation createDateUtc upddatedDateUtc")]
    [InlineData(typeof(SupportData),
        "id accountId supportType email buildVersion deviceModel operatingSystem content supportStateType "
        + "createdDateUtc updatedDateUtc orderId productId purchaseDateUtc")]
    [InlineData(typeof(KakaoFriend),
        "id uuid service_user_id app_registered profile_nickname profile_thumbnail_image talk_os allowed_msg relation")]
    [InlineData(typeof(KakaoFriends<KakaoFriend>), "elements total_count before_url after_url result_id")]
    [InlineData(typeof(MatchData),
        "id tableId masterId freePassOwner ruleId ruleBaseType matchType round playerCount aiCount startDateUtc "
        + "finishDateUtc")]
    public void A_record_writes_its_fields_in_order_and_nothing_else(Type type, string keys)
    {
        // Reading "{}" yields an instance without naming constructor arguments. No field was given
        // a value, so a serialiser that left out nulls or defaults would lose keys here.
        var written = JObject.Parse(Json.Serialize(Json.Deserialize("{}", type)));
        // JObject keeps the order of the text it parsed, and Properties lists the top level only,
        // so keys of nested objects are not compared.
        Assert.Equal(keys, string.Join(' ', written.Properties().Select(key => key.Name)));
    }
}
