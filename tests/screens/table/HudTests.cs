using Talvorn.Game.Crazy;
using Talvorn.Screens;

namespace Talvorn.Screens.Tests;

public sealed class HudTests
{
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
        profile.SetProfile(computer, true, challenge);
        Assert.Equal(UIProfile.OFFLINE_OPACITY, profile.Root.Opacity);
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
        shield.crazyPlayerRuleBreaker.count = 0;
        badge.RefreshRuleBreaker();
        Assert.True(badge.IsSpent);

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
        rig.Step(5);
        Assert.True(profile.IsTimerRunning);
        Assert.Equal(0.5f, profile.TimerFill, 0.02f);
        rig.Step(5.1f);
        Assert.Equal((false, 1f), (profile.IsTimerRunning, profile.TimerFill));
    }
}
