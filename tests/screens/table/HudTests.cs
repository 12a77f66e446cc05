/*
 * Tests the small parts around the table: the profile card with its picture, ready tick and
 * countdown, and the rule breaker badge. Some tests build the widget alone and set it directly,
 * while the ready tick is driven by events raised on the rig's kernel, as a table update would.
 * Time moves just through the rig's Step, so the countdown is checked without waiting.
 */
using Talvorn.Game.Crazy;
using Talvorn.Screens;

namespace Talvorn.Screens.Tests;

public sealed class HudTests
{
    /// <summary>
    /// The 7 expected for a challenge opponent is the number given to its profile below; otherwise
    /// the robot replaces it.
    /// </summary>
    [Theory]
    [InlineData(false, ProfileImageLoader.ROBOT)]
    [InlineData(true, 7)]
    public void A_computer_player_shows_the_robot_except_as_a_challenge_opponent(bool challenge, int picture)
    {
        _ = new CrazyTableRig();
        var id = Guid.NewGuid();
        var computer = Participant.Create(id, new Profile(id, "C", 7, false, 0, DateTime.UtcNow, DateTime.MinValue, 1, 0), true,
            RegisterType.Play, ParticipantType.Player, null);
        var profile = new UIProfile();
        profile.SetProfile(computer, true, challenge);
        Assert.Equal(picture, profile.Picture);
        computer.isOnline = false;
        // The profile must be set again, as the test changes the participant after the card was
        // filled.
        profile.SetProfile(computer, true, challenge);
        Assert.Equal(UIProfile.OFFLINE_OPACITY, profile.Root.Opacity);
    }

    [Fact]
    public void Every_ready_player_at_the_table_shows_a_tick_on_its_card_as_the_hub_tells_it()
    {
        var rig = new CrazyTableRig();
        var people = Enumerable.Range(0, 3).Select(i => Seats.Person(i == 0 ? rig.Kernel.UserId : Guid.NewGuid())).ToList();
        Table At(params bool[] ready)
        {
            // Each table gets deep copies, so changing readiness for a new one can't alter the
            // seats of a table already handed to the kernel.
            var seats = people.Select(seat => seat.DeepCopy()).ToList();
            for (int i = 0; i < seats.Count; i++)
                seats[i].isReady = ready[i];
            return Seats.Table(MatchType.PrivateMultiplay, seats, people[1].userId, rig.Kernel.CurrentMatchConfig.ruleSet!) with { matchState = MatchState.Waiting };
        }
        bool[] Ticks() => [.. rig.Core.uiProfiles.Take(3).Select(profile => profile.IsReadyShown && profile.Root.IsLive)];

        var table = At(false, false, true);
        rig.Kernel.OnParticipantEntered(table, table.participants[2]);
        rig.Step(0);
        Assert.Equal([false, false, true], Ticks());
        table = At(true, false, false);
        // The event names seat 0, yet seat 2 loses its tick as well: the cards must follow the
        // whole table that came with the event, not just the participant named.
        rig.Kernel.OnParticipantStateChanged(table, table.participants[0], ParticipantStateType.ReadyOrUnready);
        rig.Step(0);
        Assert.Equal([true, false, false], Ticks());
        // The tick is a shape, so that it reads without its colour.
        Assert.Contains(rig.Core.uiProfiles[0].Root.Subtree().OfType<Picture>(), picture => picture.IsLive && picture.Name == nameof(Icon.Check));
    }

    [Fact]
    public void A_badge_shows_the_item_dims_once_it_is_spent_and_ignores_a_player_of_another_game()
    {
        _ = new CrazyTableRig();
        var badge = new UIRuleBreaker();
        var shield = CrazyPlayer.Create(false, Guid.NewGuid(), RuleBreaker.Shield);
        badge.SetRuleBreaker(shield);
        Assert.True(badge.Root.IsActive);
        Assert.Equal(RuleBreaker.Shield, badge.Shown);
        Assert.False(badge.IsSpent);
        // Spending the item on the player doesn't reach the badge by itself; the refresh after it
        // rereads the count.
        shield.crazyPlayerRuleBreaker.count = 0;
        badge.RefreshRuleBreaker();
        Assert.True(badge.IsSpent);

        // A player of another game leaves the badge as it was, still showing the shield, whereas
        // None below hides it.
        badge.SetRuleBreaker(Game.Catch.CatchPlayer.Create(false, Guid.NewGuid()));
        Assert.Equal(RuleBreaker.Shield, badge.Shown);
        badge.SetRuleBreaker(RuleBreaker.None);
        Assert.False(badge.Root.IsActive);
    }

    [Fact]
    public void A_ten_second_countdown_is_at_half_after_five_and_stops_full_once_it_runs_out()
    {
        var rig = new CrazyTableRig();
        var id = Guid.NewGuid();
        var profile = rig.Core.uiProfiles[1];
        profile.SetProfile(Participant.Create(id, new Profile(id, "C", 7, false, 0, DateTime.UtcNow, DateTime.MinValue, 1, 0), true,
            RegisterType.Play, ParticipantType.Player, null), true, false);
        profile.StartTimer(TimeSpan.FromSeconds(10));
        // Five of ten seconds give a fill of 0.5, with 0.02 allowed for drift. The next step
        // brings the total to 10.1, just past the end, where the fill must rest at 1.
        rig.Step(5);
        Assert.True(profile.IsTimerRunning);
        Assert.Equal(0.5f, profile.TimerFill, 0.02f);
        rig.Step(5.1f);
        Assert.Equal((false, 1f), (profile.IsTimerRunning, profile.TimerFill));
    }
}
