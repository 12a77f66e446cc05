using Talvorn.Screens;

namespace Talvorn.Screens.Tests;

public sealed class TurnDecisionTests
{
    // online, mine, slam, auto, computer, seatOnline, draw: input, seconds (-1 for none)
    [Theory]
    [InlineData(false, true, false, false, false, true, 0.5f, true, -1)]    // local, own turn: unlimited time
    [InlineData(false, true, false, true, false, true, 0.5f, false, 2)]     // autoplay plays the own turn
    [InlineData(false, true, true, false, false, true, 0.5f, false, 1.5)]   // own slam card: others slam 1 to 2 s later
    [InlineData(false, false, true, false, true, true, 0.5f, true, 6.5)]    // another's slam card: 3 to 10 s to slam
    [InlineData(false, false, true, true, true, true, 0.5f, false, 3)]
    [InlineData(false, false, false, false, true, true, 0.5f, false, 2)]    // a computer moves after 1 to 3 s
    [InlineData(true, true, false, false, false, true, 0.5f, true, 10)]
    [InlineData(true, false, true, false, false, true, 0.5f, true, 10)]     // online, anyone may slam
    [InlineData(true, false, false, false, false, true, 0.5f, false, 12)]   // another human: their time runs out late
    [InlineData(true, false, false, false, true, true, 0.5f, false, 2.5)]
    [InlineData(true, false, false, false, false, false, 0.5f, false, 3)]   // an offline human is moved soon
    [InlineData(true, false, false, false, true, false, 0.1f, false, 3)]    // an offline seat waits exactly 3 s, a computer's too
    public void The_cases_are_tried_in_order(bool online, bool mine, bool slam, bool auto, bool computer, bool seatOnline, float draw, bool input, double seconds)
    {
        var decision = TurnDecision.Decide(online, mine, slam, auto, computer, seatOnline, draw);
        Assert.Equal(input, decision.Input);
        Assert.Equal(seconds < 0 ? null : TimeSpan.FromSeconds(seconds), decision.Timeout);
    }
}
