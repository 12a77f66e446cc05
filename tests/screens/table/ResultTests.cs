/*
 * Covers the end of a match or round and the entry to the play scene. The result tests hand a
 * made-up outcome to the core screen and step the rig's time past the three-second delay, watching
 * when the form appears, what drops it and what brings it back. The level texts are checked
 * without a rig. The entry tests inject a kernel into a PlayGUI and look at which table it builds
 * from the configured rule set.
 */
using Talvorn.Game;
using Talvorn.Game.Crazy;
using Talvorn.Screens;

namespace Talvorn.Screens.Tests;

public sealed class ResultTests
{
    /// <summary>
    /// Each user may appear once, as ToDictionary throws on a repeated id.
    /// </summary>
    private static MatchOutcome Outcome(params (Guid Id, int Rank)[] ranks) =>
        new(Guid.NewGuid(), RuleBaseType.CrazyEightsLike, 10, ranks.ToDictionary(rank => rank.Id, rank => rank.Rank));

    [Fact]
    public void A_single_play_result_shows_after_three_seconds_with_leave_alone_and_the_rank_fanfare()
    {
        var rig = new CrazyTableRig();
        var heard = new List<Toolkit.Sound>();
        // Listening starts before the match, so any other core sound, from the start onwards,
        // would break the check for a single fanfare.
        rig.Core.coreSFX.Played += heard.Add;
        rig.StartSinglePlay(2);
        var other = rig.Kernel.CurrentTable!.participants[1];
        rig.Core.IsFinalizingState = true;
        rig.Core.DisplayMatchResult(Outcome((rig.Kernel.UserId, 2), (other.userId, 1)), AffectedData.Create(), []);
        // The steps of 2.9 and 0.2 seconds bracket the delay: hidden at 2.9, shown at 3.1.
        rig.Step(2.9f);
        Assert.False(rig.Core.formMatchResult.Root.IsActive);
        rig.Step(0.2f);
        Assert.True(rig.Core.formMatchResult.Root.IsActive);
        Assert.Single(rig.Core.formMatchResult.ShownButtons);
        // The local user came second, so the fanfare follows that rank and not the winner's.
        Assert.Equal([Toolkit.Sound.Rank2], heard);
    }

    [Fact]
    public void A_result_still_waiting_when_the_next_match_starts_is_dropped()
    {
        var rig = new CrazyTableRig();
        rig.StartSinglePlay(2);
        rig.Core.DisplayMatchResult(Outcome((rig.Kernel.UserId, 1)), AffectedData.Create(), []);
        rig.Step(1);
        // The second match starts one second into the delay. The three seconds stepped after it
        // bring the total to four, by which time the form would have shown had it not been
        // dropped.
        rig.StartSinglePlay(2);
        rig.Step(3);
        Assert.False(rig.Core.formMatchResult.Root.IsActive);
    }

    [Fact]
    public void A_won_round_offers_the_next_and_a_next_round_that_fails_to_start_says_why_and_shows_the_form_again()
    {
        var rig = new CrazyTableRig();
        rig.StartSinglePlay(2);
        rig.Core.DisplayRoundResult(Outcome((rig.Kernel.UserId, 1)), AffectedData.Create());
        rig.Step(3.1f);
        var form = rig.Core.formRoundResult;
        Assert.True(form.Root.IsActive);
        Assert.Equal(string.Format(ScriptLocalization.Rewards.FORMAT_CHALLENGE_ROUND_WIN, rig.Kernel.ChallengeSuccessCondition), form.Ranks);
        // The count is taken before the click, so that a line added by the failed start can be
        // told from earlier ones. A dialog is accepted as well.
        int lines = rig.Core.consoleLines.Count;
        rig.Click(form.buttonOK.button!);
        Assert.False(form.Root.IsActive);
        // Nothing answers the report here, so the start fails as it would without a connection.
        for (int i = 0; i < 10 && !form.Root.IsActive; i++)
        {
            // The failure arrives from another thread. Each pass waits up to five seconds for it,
            // and the step of zero then delivers it to the screen; ten passes bound the wait.
            rig.Pump.WaitForPost(TimeSpan.FromSeconds(5));
            rig.Step(0);
        }
        Assert.True(form.Root.IsActive, "The form did not come back after the failed start.");
        Assert.True(rig.Core.consoleLines.Count > lines || rig.Dialogs.Count > 0, "The failure was not shown.");
    }

    [Theory]
    [InlineData(0, null)]                 // the level did not change
    [InlineData(12, "LEVEL IS UP")]       // a level that unlocks nothing
    [InlineData(14, "UNLOCKED")]          // a level that unlocks the reshuffle
    public void A_new_level_is_told_with_what_it_unlocks(int level, string? expected)
    {
        var account = Guid.NewGuid();
        // Level 0 stands for no status at all, which must give null rather than an empty text.
        var status = level > 0 ? [new StatusData(account, StateType.Level, level, DateTime.UtcNow, DateTime.UtcNow)] : Array.Empty<StatusData>();
        string? text = ResultTexts.LevelUp(AffectedData.Create(status), account, Logger.Factory.Create("test"));
        if (expected is null)
        {
            Assert.Null(text);
            return;
        }
        Assert.StartsWith(string.Format(ScriptLocalization.Rewards.FORMAT_LEVEL_UP, level), text);
        // The expected value only selects a localised line and is not itself compared with the
        // text.
        string line = expected == "UNLOCKED"
            ? string.Format(ScriptLocalization.Rewards.FORMAT_UNLOCKED, LocalizationHelper.GetRewardType(StateType.RuleBreakerReshuffle),
                LocalizationHelper.GetStateType(StateType.RuleBreakerReshuffle))
            : ScriptLocalization.Rewards.LEVEL_IS_UP;
        Assert.Contains(line, text);
    }
}

/// <summary>
/// The table is built during Inject, not in PlayGUI.Create, so the configuration has to be complete
/// before that call.
/// </summary>
public sealed class PlayEntryTests
{
    [Theory]
    [InlineData(RuleBaseType.CrazyEightsLike, typeof(CrazyGUI))]
    [InlineData(RuleBaseType.SpeedCatchLike, typeof(CatchGUI))]
    public void The_play_scene_builds_the_table_of_the_configured_game_only(RuleBaseType game, Type screen)
    {
        var rig = new CrazyTableRig();
        // The rig itself always has a Crazy table; the rule set is replaced here so that the
        // entry's choice depends on the configuration alone.
        rig.Kernel.CurrentMatchConfig.ruleSet = game == RuleBaseType.SpeedCatchLike ? Game.Catch.CatchRule.CreateCatch5().ruleSet : CrazyRule.CreateDrovask().ruleSet;
        rig.Kernel.CurrentMatchConfig.initialAction = InitialAction.Singleplay;
        var root = PlayGUI.Create();
        rig.Stage.Root.Add(root);
        rig.Stage.Scenes.Inject(root, rig.Kernel, rig.Repository);
        var entry = Assert.Single(root.Subtree().OfType<PlayGUI>());
        Assert.IsType(screen, entry.Screen);
        Assert.Single(root.Subtree().OfType<PlayTable>());
    }

    [Fact]
    public void Another_game_is_refused()
    {
        var rig = new CrazyTableRig();
        // A cast to an enum is not checked, so the number gets through here and is refused only at
        // Inject.
        rig.Kernel.CurrentMatchConfig.ruleSet = RuleSet.Create((RuleBaseType)30);
        var root = PlayGUI.Create();
        rig.Stage.Root.Add(root);
        Assert.Throws<ArgumentException>(() => rig.Stage.Scenes.Inject(root, rig.Kernel, rig.Repository));
    }
}
