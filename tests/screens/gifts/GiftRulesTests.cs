/*
 * Checks the time rules of a GiftFriend and the rows that GiftList builds from friends and gifts,
 * with neither a server nor an open screen. The two time tests enter a new AppScope, put a
 * DateTimePicker over a ManualTime at NOW in use for the length of the case, and age a gift made
 * by Sent. The list test sets no clock, since it compares names, ids and one stored date.
 */
using Talvorn.Screens.Gifts;

namespace Talvorn.Screens.Tests;

/// <summary>A gift's time rules and the rows of the lists, by a manual game clock.</summary>
public sealed class GiftRulesTests
{
    private static readonly DateTime NOW = new(2030, 6, 15, 12, 0, 0, DateTimeKind.Utc);
    private static readonly Guid ME = Guid.NewGuid(), FRIEND = Guid.NewGuid();

    [Theory]
    [InlineData(null, false, true, "", false)]              // never given
    [InlineData(3.0, false, false, "Next gift in\n1.0 hours", true)]
    [InlineData(4.01, false, true, "", true)]
    [InlineData(15 * 24.0, false, true, "", false)]           // too old to accept
    [InlineData(1.0, true, false, "Next gift in\n3.0 hours", false)]   // accepted already
    public void Gifts_block_for_four_hours_and_wait_fourteen_days(
        double? hoursAgo, bool accepted, bool givable, string blocking, bool acceptable)
    {
        new AppScope().Enter();
        using var clock = DateTimePicker.Use(new DateTimePicker(new ManualTime(NOW)));
        // The gift blocks a new one until its age reaches four hours: at 3.0 hours the text gives
        // 4 - 3 = 1.0, and at 4.01 it is empty.
        var gift = Sent(hoursAgo, accepted);
        Assert.Equal((givable, blocking, acceptable), (gift.IsGivable(), GiftView.BlockingText(gift), gift.IsAcceptable()));
        // Time left is not held at zero: 14 days are 336 hours, 15 days are 360, so the text reads
        // -24.0.
        if (hoursAgo == 15 * 24.0)
            Assert.Equal("Time left:\n-24.0 hours", GiftView.ExpirationText(gift));
    }

    /// <summary>The Korean app writes the rows as they always were; the English one says the same in English.</summary>
    [Theory]
    [InlineData("Korean", "다음 선물까지\n1.0 시간", "기한:\n333.0 시간")]
    [InlineData("English", "Next gift in\n1.0 hours", "Time left:\n333.0 hours")]
    public void A_row_tells_its_hours_in_the_apps_language(string language, string blocking, string expiration)
    {
        new AppScope().Enter();
        Localization.Language = language;
        using var clock = DateTimePicker.Use(new DateTimePicker(new ManualTime(NOW)));
        var gift = Sent(3.0, false);
        Assert.Equal((blocking, expiration), (GiftView.BlockingText(gift), GiftView.ExpirationText(gift)));
    }

    private static GiftFriend Sent(double? hoursAgo, bool accepted)
    {
        // No hours means DateTime.MinValue, the date that the rules take as never given: givable,
        // yet with nothing to accept.
        var sent = hoursAgo is { } hours ? NOW - TimeSpan.FromHours(hours) : DateTime.MinValue;
        return new GiftFriend(FRIEND, ME, AppType.TALVORN, SocialType.Facebook, 7, "Ava", sent, accepted);
    }

    [Fact]
    public void The_giving_list_has_a_row_per_sent_gift_then_each_friend_never_given_one()
    {
        SocialFriend[] friends = [new(7, "Ava now"), new(8, "Ben"), new(9, "Cy")];
        // Cy's gift stands before Ava's to show that sent rows keep the gifts' order, and Ava's
        // two gifts give two rows. Id 5 is dropped, being no friend, and a gift from Ben does not
        // count as one to him.
        GiftFriend[] gifts =
        [
            Gift(ME, 9, "Cy then"), Gift(ME, 7, "Ava then"), Gift(ME, 7, "Ava again"),
            Gift(ME, 5, "No friend now"), Gift(FRIEND, 8, "Ben's to me", toMe: true),
        ];

        var giving = GiftList.ForGiving(ME, AppType.TALVORN, SocialType.Facebook, friends, gifts);
        Assert.Equal(["Cy", "Ava now", "Ava now", "Ben"], giving.Select(row => row.name));
        // Ben's row is made up for a friend never given a gift: an empty account id, and the
        // earliest date, so that nothing blocks it.
        Assert.Equal((Guid.Empty, ME, DateTime.MinValue), (giving[3].accountId, giving[3].senderId, giving[3].receivedDateUtc));
        Assert.Equal(["Ben"], GiftList.ForAccepting(ME, friends, gifts).Select(row => row.name));
    }

    private static GiftFriend Gift(Guid sender, long socialId, string name, bool toMe = false) =>
        new(toMe ? ME : FRIEND, sender, AppType.TALVORN, SocialType.Facebook, socialId, name, NOW, false);
}
