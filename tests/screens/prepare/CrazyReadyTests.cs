/*
 * Tests the choice of one rule breaker before a match, from the ticked offer to the equipment in
 * the match configuration. Ready sets gold, level and the kind of match before it opens the scene,
 * since the prices, the locks and the refusals depend on them. The tests then click the offers'
 * checkboxes and read the controller's current choice, the gold shown and, after the start button,
 * what the configuration took.
 */
using Talvorn.Game;
using Talvorn.Screens.Ready;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Tests;

/// <summary>The one rule breaker taken into a match: its price, the gold that would be left, and the refusals.</summary>
public sealed class CrazyReadyTests
{
    [Theory]
    [InlineData(InitialAction.Challenge, 150)]
    [InlineData(InitialAction.Singleplay, 50)]
    public void A_rule_breaker_costs_more_in_a_challenge(InitialAction action, int price)
    {
        using var server = new TestServer();
        using var setup = Ready(server, gold: 1000, action);
        Assert.All(setup.Controller<CrazyReadyController>().view.buyRuleBreakers, offer => Assert.Equal($"{price}", offer.textPrice.Text));
    }

    [Fact]
    public void Only_the_last_choice_is_taken_and_the_gold_shows_one_price_off()
    {
        using var server = new TestServer();
        using var setup = Ready(server, gold: 1000);
        var ready = setup.Controller<CrazyReadyController>();
        var (shield, reshuffle) = (Offer(ready, RuleBreaker.Shield), Offer(ready, RuleBreaker.Reshuffle));

        // The offers act like radio buttons: ticking the second unticks the first. Only one price
        // comes off, so 1000 - 50 shows as 950, not 900.
        setup.Rig.Click(shield.checkboxBought.toggle!).Click(reshuffle.checkboxBought.toggle!);
        Assert.Equal((false, true), (shield.checkboxBought.IsChecked, reshuffle.checkboxBought.IsChecked));
        Assert.Equal("950", ready.view.textGold.Text);
        Assert.Equal(LocalizationHelper.GetRuleBreaker(RuleBreaker.Reshuffle), ready.currentMessageBox!.Message);

        // A click on the ticked offer takes the choice back. The gold returns to 1,000 and the
        // choice to None.
        setup.Rig.Click(reshuffle.checkboxBought.toggle!);
        Assert.Equal(("1,000", RuleBreaker.None), (ready.view.textGold.Text, ready.currentRuleBreaker));
        // It is chosen once more, because only the choice that stands when start is clicked goes
        // into the configuration.
        setup.Rig.Click(reshuffle.checkboxBought.toggle!).Click(ready.view.buttonStart);
        Assert.Equal([RuleBreaker.Reshuffle], setup.Config.equipments);
        Assert.Equal((Scenes.DASHBOARDREADY, Scenes.CRAZYREADY), (setup.ActiveScene, Scenes.GetLastScene()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_choice_refused_for_lack_of_gold_is_unticked_however_the_notice_goes(bool byOk)
    {
        using var server = new TestServer();
        // One gold short of the single-play price of 50, the nearest amount that must be refused.
        using var setup = Ready(server, gold: 49);
        var ready = setup.Controller<CrazyReadyController>();
        var shield = Offer(ready, RuleBreaker.Shield);

        setup.Rig.Click(shield.checkboxBought.toggle!);
        Assert.Equal(L.Dialogs.NOT_ENOUGH_GOLD, setup.Rig.Dialog);
        // The notice can be closed by its button or by Escape. Both ways must untick the offer, or
        // it would look bought without being paid for.
        if (byOk)
            setup.Rig.Confirm();
        else
            PrepareTableTests.Press(setup, Key.Escape);

        Assert.Null(setup.Rig.Dialog);
        Assert.All(ready.view.buyRuleBreakers, offer => Assert.False(offer.checkboxBought.IsChecked));
        setup.Rig.Click(ready.view.buttonStart);
        // Starting without a choice is allowed, and gives a list with the one entry None, not an
        // empty list.
        Assert.Equal([RuleBreaker.None], setup.Config.equipments);
    }

    [Fact]
    public void A_locked_rule_breaker_is_described_on_a_tap_and_never_chosen()
    {
        using var server = new TestServer();
        // Level 1 is what locks this offer. The gold is ample, so a lack of it cannot be the
        // reason that the tick is refused.
        using var setup = Ready(server, gold: 1000, level: 1);
        var ready = setup.Controller<CrazyReadyController>();
        var joker = Offer(ready, RuleBreaker.AdditionalJoker);
        Assert.True(joker.locker.IsActive);

        setup.Rig.Click(joker.checkboxBought.toggle!);

        Assert.False(joker.checkboxBought.IsChecked);
        // The tap still has an effect: the description appears although the choice stays None.
        Assert.Equal(LocalizationHelper.GetRuleBreaker(RuleBreaker.AdditionalJoker), ready.currentMessageBox!.Message);
        Assert.Equal(RuleBreaker.None, ready.currentRuleBreaker);
    }

    /// <summary>
    /// Defaults to single play at level 30, so that a test names only the value it is about. The
    /// previous scene is given as PREPARETABLE.
    /// </summary>
    private static SetupRig Ready(TestServer server, int gold, InitialAction action = InitialAction.Singleplay, int level = 30)
    {
        var setup = new SetupRig(server, 1).With((StateType.Gold, gold), (StateType.Level, level));
        setup.Config.initialAction = action;
        return setup.Open(Scenes.CRAZYREADY, Scenes.PREPARETABLE);
    }

    /// <summary>
    /// An offer that is not in the view comes back as null in spite of the mark, and the test then
    /// fails where the offer is first used.
    /// </summary>
    private static UIBuyRuleBreaker Offer(CrazyReadyController ready, RuleBreaker ruleBreaker) =>
        Array.Find(ready.view.buyRuleBreakers, offer => offer.ruleBreaker == ruleBreaker)!;
}
