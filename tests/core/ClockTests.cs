/*
 * Checks DateTimePicker, the static clock, and the conversions between UTC and local time.
 * ManualTime stands in for the system time, starts at NOON and moves when a test sets Now; Use
 * installs a clock for the current flow until it is disposed.
 */
using System.Threading.Tasks;
using static Talvorn.Core.Tests.ManualTime;

namespace Talvorn.Core.Tests;

public sealed class ClockTests
{
    [Fact]
    public void Each_log_in_replaces_the_offset_and_the_clock_runs_on()
    {
        var time = new ManualTime();
        using var _ = time.Use();
        Assert.Equal(NOON, DateTimePicker.UtcNow);

        DateTimePicker.SetUtcOffset(NOON.AddHours(5));
        // Replaces the five hours instead of adding to them: 90 seconds of offset and 10 of
        // elapsed time give NOON plus 100 seconds.
        DateTimePicker.SetUtcOffset(NOON.AddSeconds(90));
        time.Now += TimeSpan.FromSeconds(10);
        Assert.Equal(NOON.AddSeconds(100), DateTimePicker.UtcNow);

        // A new picker starts without an offset, so only the 10 elapsed seconds remain.
        DateTimePicker.SetInstance(new DateTimePicker(time));
        Assert.Equal(NOON.AddSeconds(10), DateTimePicker.UtcNow);
    }

    [Fact]
    public async Task An_offset_stays_with_its_own_clock()
    {
        var time = new ManualTime();
        var client = new DateTimePicker(time);
        using var server = time.Use();

        using (DateTimePicker.Use(client))
            await Task.Run(() => DateTimePicker.SetUtcOffset(NOON.AddHours(1)));
        Assert.Equal(NOON, DateTimePicker.UtcNow);

        using (DateTimePicker.Use(client))
            Assert.Equal(NOON.AddHours(1), DateTimePicker.UtcNow);
    }

    [Fact]
    public void A_flow_without_a_clock_of_its_own_may_not_move_the_process_clock_that_every_test_reads()
    {
        var later = DateTime.UtcNow.AddDays(100);

        Assert.Throws<InvalidOperationException>(() => DateTimePicker.SetUtcOffset(later));
        Assert.Throws<InvalidOperationException>(() => DateTimePicker.SetInstance(new DateTimePicker(new ManualTime())));
        // The bound is one day after the start, so an offset of 100 days that slipped through
        // would break it.
        Assert.True(DateTimePicker.UtcNow < later.AddDays(-99));
    }

    [Theory]
    [InlineData(9, 0)]
    [InlineData(9, 600)]
    [InlineData(-3.5, 600)]
    public void Local_time_is_shifted_by_the_devices_zone_in_whole_minutes(double hours, long ticksPerReading)
    {
        using var _ = new ManualTime(hours) { TicksPerReading = ticksPerReading }.Use();
        var local = NOON.GetLocalTime();

        Assert.Equal((NOON.AddHours(hours), DateTimeKind.Local), (local, local.Kind));
        Assert.Equal((NOON, DateTimeKind.Utc), (local.GetUtcTime(), local.GetUtcTime().Kind));

        // Shifting the largest date forward, or the smallest one back, would leave the range of
        // DateTime, so these come back unchanged.
        var never = hours > 0 ? DateTime.MaxValue : DateTime.MinValue;
        Assert.Equal(never, never.GetLocalTime());
    }
}
