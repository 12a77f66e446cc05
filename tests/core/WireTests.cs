/*
 * Checks that Json keeps records unchanged on the way in and out, whatever the machine's time zone
 * and culture. The samples are read and written back under each pairing of the two, and dates get
 * cases of their own, since they must end up as UTC. LocalZone.Use sets a zone for one pass and is
 * disposed before the next pass sets another. The other tests cover incomplete or malformed texts,
 * the Bundle envelope with its StatusCode, the ranges of ErrorCode, and what credentials print.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Talvorn.Core.Tests;

// Changes the process's time zone, so it runs apart from every other test.
[Collection(nameof(LocalZone))]
public sealed class WireTests
{
    /// <summary>
    /// The type arguments of the long Bundle stand in the order of Item1 to Item11 in LOGIN_ANSWER,
    /// so a change to one needs the same change in the other.
    /// </summary>
    [Theory]
    [InlineData(typeof(Table), WireSamples.TABLE)]
    [InlineData(typeof(Match), WireSamples.MATCH)]
    [InlineData(typeof(Invitation), WireSamples.INVITATION)]
    [InlineData(typeof(GiftFriend), WireSamples.GIFT_FRIEND)]
    [InlineData(typeof(MatchOutcome), WireSamples.OUTCOME)]
    [InlineData(typeof(Bundle<LoginData, AuthData, AccountData, StatusData[], SubscriptionData[], RewardData[], int,
        RuleBaseData[], RuleVariantData[], AppConfigData[], DateTime>), WireSamples.LOGIN_ANSWER)]
    public void A_record_is_written_back_exactly_as_it_was_read(Type type, string json)
    {
        // Turkish has its own casing of the letter i, and the Thai and Saudi cultures use other
        // calendars: 2024 is 2567 in the Thai one. Text made with the current culture would show
        // it here.
        string[] cultures = ["en-US", "tr-TR", "th-TH", "ar-SA"];
        var settings = LocalZone.SAMPLES.SelectMany(zone => cultures.Select(culture => (zone, culture)));
        foreach (var (zone, culture) in settings)
        {
            using var _ = LocalZone.Use(zone);
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            // Only the sample is stripped, so the serializer itself must write no white space.
            Assert.Equal(Regex.Replace(json, @"\s", ""), Json.Serialize(Json.Deserialize(json, type)));
        }
    }

    /// <summary>
    /// A text with no offset counts as UTC. New York's clocks skip 02:30 on 10 March, so those
    /// digits, taken there as local time, would name no moment.
    /// </summary>
    [Theory]
    [InlineData("2024-03-09T12:00:00Z", "2024-03-09T12:00:00Z")]
    [InlineData("2024-03-09T21:00:00+09:00", "2024-03-09T12:00:00Z")]
    [InlineData("2024-03-09T12:00:00", "2024-03-09T12:00:00Z")]
    // In New York 01:30 comes twice that night; the first is meant.
    [InlineData("2024-11-03T14:30:00+09:00", "2024-11-03T05:30:00Z")]
    [InlineData("2024-11-03T01:30:00-04:00", "2024-11-03T05:30:00Z")]
    [InlineData("2024-03-10T02:30:00Z", "2024-03-10T02:30:00Z")]
    public void A_date_is_read_as_UTC_in_any_zone(string text, string utc)
    {
        foreach (string zone in LocalZone.SAMPLES)
        {
            using var _ = LocalZone.Use(zone);
            var date = Json.Deserialize<Bundle<DateTime>>($$"""{"Item1":"{{text}}"}""").Item1;
            // The Z in the format is a plain letter, printed for any kind of date, so Kind is
            // compared separately.
            Assert.Equal((utc, DateTimeKind.Utc), (date.ToString("yyyy-MM-ddTHH:mm:ssZ"), date.Kind));
            Assert.Equal($$"""{"StatusCode":0,"Item1":"{{utc}}"}""", Json.Serialize(new Bundle<DateTime>(date)));
        }
    }

    [Fact]
    public void A_local_date_is_written_as_UTC()
    {
        using var _ = LocalZone.Use("Asia/Seoul");
        // A local DateTime does not carry its zone; the one in force when it is written decides,
        // and nine hours off 21:00 give 12:00.
        var local = new DateTime(2024, 3, 9, 21, 0, 0, DateTimeKind.Local);
        Assert.Equal(
            """{"StatusCode":0,"Item1":"2024-03-09T12:00:00Z"}""", Json.Serialize(new Bundle<DateTime>(local)));
    }

    [Fact]
    public void Missing_keys_give_zero_values_and_empty_lists()
    {
        var refusal = Json.Deserialize<Bundle<StatusData[], int>>("""{"StatusCode":-9004,"unknown":1}""");
        // A list missing from a Bundle stays null, unlike the lists inside records below, which
        // come out empty. The unknown key is passed over.
        Assert.Equal((-9004, null, 0), (refusal.StatusCode, refusal.Item1, refusal.Item2));
        var answer = Json.Deserialize<Bundle<StatusData[]>>("""{"Item1":[]}""");
        Assert.Equal((0, 0), (answer.StatusCode, answer.Item1.Length));

        var seat = Json.Deserialize<Participant>("{}");
        Assert.Equal((Guid.Empty, DateTime.MinValue, null), (seat.userId, seat.timeToBePlayer, seat.profile));
        Assert.Empty(seat.equipments);
        Assert.Empty(Json.Deserialize<Table>("{}").participants);
        Assert.Empty(Json.Deserialize<Match>("{}").currentRoundActions);
        Assert.Empty(Json.Deserialize<AffectedData>("{}").rewardData);
        Assert.Empty(Json.Deserialize<RuleSet>("{}").variants);
    }

    [Fact]
    public void A_variant_may_be_keyed_by_its_number() =>
        Assert.Equal(2, Json.Deserialize<RuleSet>("""{"variants":{"200":2}}""").Get(RuleVariantType.DeckCount));

    [Fact]
    public void A_sender_cannot_choose_the_type_that_is_built()
    {
        const string GIFT = """{"$type":"Talvorn.Core.GiftFriend, Talvorn.Core"}""";
        // IsType accepts exactly GiftData, so an instance of a derived class would fail as well.
        Assert.IsType<GiftData>(Json.Deserialize<GiftData>(GIFT));
    }

    /// <summary>
    /// Json.NET on its own gives null for an empty text or a bare null, so Json has to turn both
    /// into a JsonException.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("<html>")]
    [InlineData("""{"StatusCode":0}{"StatusCode":-1}""")]
    [InlineData("""{"StatusCode":0} and more""")]
    public void A_text_that_is_not_exactly_one_record_is_refused(string json) =>
        Assert.ThrowsAny<JsonException>(() => Json.Deserialize<Bundle>(json));

    [Fact]
    public void An_envelope_without_an_answer_still_writes_every_key()
    {
        Assert.Equal("""{"StatusCode":0,"Item1":null,"Item2":0}""", Json.Serialize(Bundle<AuthData, int>.Create()));
        Assert.Equal("""{"StatusCode":-1002}""", Json.Serialize(Bundle.CreateFailure<Bundle>(ErrorCode.HTTP_ABORTED)));
    }

    [Fact]
    public void Only_negative_codes_fail_and_only_six_are_critical()
    {
        Assert.Equal([-2, -1], Enumerable.Range(-2, 8).Where(ErrorCode.IsError));
        // The range runs from -13000 to 9 in rising order, so the expected codes are listed from
        // the lowest up.
        Assert.Equal(
            [-7001, -1007, -1006, -1004, -1003, -2], Enumerable.Range(-13000, 13010).Where(ErrorCode.IsCriticalError));
    }

    [Fact]
    public void A_credential_does_not_print_its_token()
    {
        var login = new LoginData(AppType.TALVORN, SocialType.Facebook, 1, "secret");
        var auth = new AuthData(Guid.Empty, "secret", default, null, null, default);
        Assert.DoesNotContain("secret", $"{login} {auth}");
    }
}
