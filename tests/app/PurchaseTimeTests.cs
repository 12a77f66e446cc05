/*
 * Checks how the typed parts of a purchase date become a UTC time or a refusal, and how topic and
 * problem select a support type. PurchaseTime.Read gives back a pair in which a valid date has a
 * time and no refusal, and a wrong one the reverse. Zone fixes the local offset for as long as its
 * handle is held, so the results do not depend on the machine's own time zone.
 */
using Talvorn.TestSupport;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.App.Tests;

public sealed class PurchaseTimeTests
{
    public PurchaseTimeTests() => _ = ScriptLocalization.OK;

    /// <summary>
    /// Twelve counts as zero before the afternoon's twelve hours are added: "12" gives 0 in the
    /// morning and 12 in the afternoon, and "7" in the afternoon gives 19. A plain "0" is accepted
    /// too, and the spaces around " 11 " are ignored.
    /// </summary>
    [Theory]
    [InlineData("12", false, 0)]
    [InlineData("0", false, 0)]
    [InlineData("12", true, 12)]
    [InlineData("7", true, 19)]
    [InlineData(" 11 ", false, 11)]
    [InlineData("13", true, null)]
    [InlineData("24", false, null)]
    [InlineData("-5", true, null)] // would be 7 in the evening once twelve is added
    [InlineData("-1", false, null)]
    [InlineData("ten", false, null)]
    public void An_hour_is_read_on_the_12_hour_clock(string hour, bool isPm, int? expected)
    {
        // With no offset the UTC hour equals the hour that was read.
        using var zone = Zone(TimeSpan.Zero);
        var (utc, refusal) = PurchaseTime.Read("2024", "5", "6", hour, "30", isPm);
        Assert.Equal(expected, utc?.Hour);
        Assert.Equal(expected is null ? L.Dialogs.SUPPORT_INVALID_PURCHASE_HOUR : null, refusal);
    }

    /// <summary>
    /// 2017 is accepted and 2016 is not. February 29 passes in the leap year 2024 and fails in
    /// 2023, and minute 59 is the last one allowed.
    /// </summary>
    [Theory]
    [InlineData("2016", "1", "1", "0", "YEAR")]
    [InlineData("20x4", "1", "1", "0", "YEAR")]
    [InlineData("10000", "1", "1", "0", "YEAR")]
    [InlineData("2024", "13", "1", "0", "MONTH")]
    [InlineData("2024", "0", "1", "0", "MONTH")]
    [InlineData("2023", "2", "29", "0", "DAY")]
    [InlineData("2024", "2", "30", "0", "DAY")]
    [InlineData("2024", "4", "31", "0", "DAY")]
    [InlineData("2024", "2", "29", "60", "MINUTE")]
    [InlineData("2024", "2", "29", "59", null)]
    [InlineData("2017", "1", "1", "0", null)]
    public void Each_wrong_part_of_the_date_is_refused_with_its_own_message(
        string year, string month, string day, string minute, string? wrong)
    {
        using var zone = Zone(TimeSpan.Zero);
        var (utc, refusal) = PurchaseTime.Read(year, month, day, "3", minute, isPm: false);
        Assert.Equal(wrong is null ? null : Localization.Get($"Dialogs/SUPPORT INVALID PURCHASE {wrong}"), refusal);
        Assert.Equal(wrong is null, utc is not null);
    }

    [Fact]
    public void The_purchase_time_is_sent_in_utc_and_the_calendars_last_evening_west_of_greenwich_is_refused()
    {
        // Nine hours east, 19:30 becomes 10:30 UTC, and 23:59 on the calendar's last day becomes
        // 14:59, which still fits.
        using (Zone(TimeSpan.FromHours(9)))
        {
            Assert.Equal(new DateTime(2024, 5, 6, 10, 30, 0), PurchaseTime.Read("2024", "5", "6", "7", "30", true).Utc);
            Assert.Equal(new DateTime(9999, 12, 31, 14, 59, 0), PurchaseTime.Read("9999", "12", "31", "11", "59", true).Utc);
        }
        // Five hours west, 23:59 would become 04:59 in the year 10000, which DateTime cannot hold.
        // 18:59 becomes 23:59 on the last day and just fits.
        using (Zone(TimeSpan.FromHours(-5)))
        {
            var (utc, refusal) = PurchaseTime.Read("9999", "12", "31", "11", "59", isPm: true);
            Assert.Null(utc);
            Assert.Equal(Localization.Get(PurchaseTime.OUT_OF_RANGE), refusal);
            // The constant is a lookup key, so a refusal equal to it would mean that the text is
            // missing.
            Assert.NotEqual(PurchaseTime.OUT_OF_RANGE, refusal);
            Assert.NotNull(PurchaseTime.Read("9999", "12", "31", "6", "59", isPm: true).Utc);
        }
    }

    /// <summary>
    /// The problem matters for topic 1, while a topic outside 1 to 5 falls back to General.
    /// </summary>
    [Theory]
    [InlineData(1, 0, SupportType.PurchaseGeneral)]
    [InlineData(1, 1, SupportType.PurchaseProvide)]
    [InlineData(1, 2, SupportType.PurchaseRefund)]
    [InlineData(2, 1, SupportType.FreeCharege)]
    [InlineData(3, 2, SupportType.Bug)]
    [InlineData(4, 0, SupportType.Request)]
    [InlineData(5, 0, SupportType.Question)]
    [InlineData(0, 1, SupportType.General)]
    [InlineData(6, 1, SupportType.General)]
    public void The_topic_and_the_problem_give_the_type_of_request(int type, int content, SupportType expected) =>
        Assert.Equal(expected, Support.GetSupportType(type, content));

    /// <summary>The device's clock as it would be in a zone of this offset.</summary>
    internal static IDisposable Zone(TimeSpan offset)
    {
        Localization.AddTables(typeof(HomeView).Assembly);
        // Callers hold the handle in a using, so one zone ends before the next begins.
        return DateTimePicker.Use(new DateTimePicker(new ZonedTime(offset)));
    }

    private sealed class ZonedTime(TimeSpan offset) : TimeProvider
    {
        private readonly ManualTime time = new();

        /// <summary>
        /// A custom zone made without adjustment rules has no daylight saving, so the offset is the
        /// same on every date.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone { get; } =
            TimeZoneInfo.CreateCustomTimeZone($"UTC{offset}", offset, $"UTC{offset}", $"UTC{offset}");

        public override DateTimeOffset GetUtcNow() => time.GetUtcNow();
    }
}
