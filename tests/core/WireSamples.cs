/*
 * Holds JSON texts that WireTests reads into records and writes back, expecting the same
 * characters again. In the $$ raw strings a double brace opens a hole and a single one is JSON.
 * The private constants fill the holes and bring their own quotes. Everything must stay const,
 * since the texts are attribute arguments. Keys must stand in the order the serializer writes
 * them, and no value may contain white space, because the test strips it from the whole sample.
 */
namespace Talvorn.Core.Tests;

/// <summary>Hand-written wire texts. Their white space is layout only.</summary>
internal static class WireSamples
{
    /// <summary>
    /// The title looks like a date but must come back as text, offset included. timeToBePlayer is
    /// the last moment a DateTime holds, so a shift to a later clock has no room there.
    /// </summary>
    public const string TABLE = $$"""
        {"appType":200,"url":"https://hub.example/",
         "ruleSet":{"ruleBaseType":10,"variants":{"CrazyEightsLike_EightIsWild":1,"MinParticipants":2},
                    "RuleId":{{RULE}},"Name":null,"UpdatedDateUtc":{{NEVER}}},
         "matchType":100400,"tableId":{{ID}},"title":"2024-03-09T12:00:00+09:00","allowChat":true,
         "minParticipants":2,"maxParticipants":4,"masterId":{{USER}},
         "participants":[
           {"userId":{{USER}},"isAI":false,"isOnline":true,"laziness":3,"isReady":false,"participantType":1,
            "registerType":2,"equipments":[900030,900010],"timeToBePlayer":"9999-12-31T23:59:59.9999999Z",
            "profile":{"userId":{{USER}},"hiddenPrivacy":true,"name":"하늘","profileImage":7,"heart":1200,
                       "heartUpdatedDateUtc":{{EARLY}},"freepassExpirationDateUtc":{{NEVER}},"level":12,"xp":345}
           }],
         "isRepeatable":true,"matchState":1,"expirationDateUtc":{{LATE}},"timeStamp":{{EARLY}},
         "manualStart":false,"publicity":2,"aiCompensation":0}
        """;

    /// <summary>
    /// In a raw string the backslashes are plain characters and reach the JSON as escapes:
    /// matchPresetup is a string holding {"players":[]}, and currentRoundSetup is the string 42,
    /// not a number.
    /// </summary>
    public const string MATCH = $$"""
        {"ruleBaseType":20,"ruleId":{{RULE}},"matchId":{{ID}},"round":1,"seq":2,"matchPresetup":"{\"players\":[]}",
         "matchSetupActions":["a"],"lastRoundResults":["b"],"currentRoundSetup":"42",
         "currentRoundActions":["{\"seq\":0}","{\"seq\":1}"],"matchResult":null}
        """;

    /// <summary>
    /// socialId is 2^53 + 1, which a double would round to 9007199254740992, so it must be read as
    /// a whole number.
    /// </summary>
    public const string LOGIN_ANSWER = $$"""
        {"StatusCode":1,
         "Item1":{"appType":100,"socialType":100100,"socialId":9007199254740993,"authToken":"proof"},
         "Item2":{"accountId":{{USER}},"accessToken":"token","accessTokenExpireDateUtc":{{LATE}},"ip":"10.0.0.1",
                  "deviceId":"phone","updatedDateUtc":{{EARLY}}},
         "Item3":{"id":{{USER}},"appType":100,"socialType":100100,"socialId":5,"adId":{{ID}},"name":"Ann",
                  "email":null,"profileImage":2,"isSleeping":false,"deviceLanguage":23,"hiddenPrivacy":true,
                  "registrationDateUtc":{{EARLY}},"isUnregistered":false,"unregisterDateUtc":null,
                  "lockEndDateUtc":{{LATE}},"accessFailedCount":1,"updatedDateUtc":{{LATE}}},
         "Item4":[{"accountId":{{USER}},"stateType":100400,"value":50,"createdDateUtc":{{EARLY}},
                   "updatedDateUtc":{{LATE}}}],
         "Item5":[{"accountId":{{USER}},"subscriptionType":100100,"eventType":100300,"effectStartDateUtc":{{EARLY}},
                   "effectEndDateUtc":{{LATE}},"createdDateUtc":{{EARLY}},"updatedDateUtc":{{LATE}}}],
         "Item6":[{"id":{{ID}},"accountId":{{USER}},"transactionId":"t1","stateType":100700,"value":300,
                   "eventType":100500,"description":"Sorry","createdDateUtc":{{EARLY}},"expireDateUtc":{{LATE}},
                   "acceptedDateUtc":null,"isCancelled":false}],
         "Item7":2000,
         "Item8":[{"ruleId":{{RULE}},"accountId":{{USER}},"ruleBaseType":10,"name":"Mine","updatedDateUtc":{{LATE}}}],
         "Item9":[{"ruleId":{{RULE}},"ruleVariantType":102701,"value":1}],
         "Item10":[{"configKey":"DataVersion","configValue":"3"}],
         "Item11":{{LATE}}}
        """;

    public const string INVITATION = $$"""
        {"version":2,"id":{{ID}},"table":{{TABLE}},"inviterName":"Ann","title":"Come","content":"Play",
         "expirationDateUtc":{{LATE}}}
        """;

    public const string GIFT_FRIEND = $$"""
        {"appType":200,"socialType":100200,"socialId":8,"name":"Bo",
         "accountId":{{USER}},"senderId":{{ID}},"receivedDateUtc":{{EARLY}},"accepted":true}
        """;

    /// <summary>
    /// The last two braces need the space between them, since two in a row would count as the end
    /// of a hole.
    /// </summary>
    public const string OUTCOME = $$"""{"matchId":{{ID}},"ruleBaseType":10,"seq":61,"ranks":{ {{USER}}:1 } }""";

    private const string ID = "\"0a1b2c3d-0000-4000-8000-00000000000f\"";
    private const string USER = "\"3f2a0000-1111-4222-8333-444455556666\"";
    private const string RULE = "\"743de67a-d93a-4413-ac31-0978e367801b\"";
    private const string NEVER = "\"0001-01-01T00:00:00Z\"";
    /// <summary>
    /// Seven decimals are the finest a DateTime holds, one tick of 100 ns, so none may be dropped.
    /// </summary>
    private const string EARLY = "\"2024-03-09T12:00:00.1234567Z\"";
    /// <summary>
    /// In Seoul this is already 08:30 on 3 November, so a slip into local time would change the day
    /// too.
    /// </summary>
    private const string LATE = "\"2024-11-02T23:30:00Z\"";
}
