using System.Globalization;
using Talvorn.Game.Crazy;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Journeys.Tests;

/// <summary>Each rule breaker, bought on the ready screen, taken to the table, used there, and paid for by the end.</summary>
public sealed class RuleBreakerJourneys
{
    private const int PRICE = 50;

    public static TheoryData<RuleBreaker, CrazyActionType> Items() => new()
    {
        { RuleBreaker.AdditionalJoker, CrazyActionType.None },
        { RuleBreaker.Reshuffle, CrazyActionType.RuleBreakerReshuffle },
        { RuleBreaker.Shield, CrazyActionType.RuleBreakerShield },
        { RuleBreaker.SeeOnce, CrazyActionType.RuleBreakerSeeOnce },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void A_rule_breaker_bought_before_single_play_is_used_at_the_table_and_its_gold_is_gone_at_home(RuleBreaker item, CrazyActionType use)
    {
        // Rule breakers open at higher levels; this server starts new accounts there, with gold to spend.
        using var player = Player.AtHome("NewAccount:Level=30", "NewAccount:Gold=1000");
        // A shield is only used against an attack, which a match may lack: the player plays again until one comes.
        for (var tries = 0; ; tries++)
        {
            Assert.True(tries < 5, $"No chance to use {item} in five matches.");
            var gold = Number(player.Wallet().Gold);
            player.Click(L.PLAY).AwaitScene(Scenes.PREPARETABLE).Click(L.CHANGE_RULE).Click("Drovask")
                .Click(L.SINGLEPLAY).Click(L.P2);
            player.AwaitScene(Scenes.CRAZYREADY).Click(LocalizationHelper.GetStateType(DataCalculator.GetRuleBreakerStateType(item)));
            Assert.True(player.App.Shows((gold - PRICE).ToString("N0", CultureInfo.InvariantCulture)));
            player.GoToTable();

            var gui = player.Find<CrazyGUI>()!;
            var model = (CrazyModel)gui.Kernel.CurrentModel!;
            var me = model.GetPlayer(gui.Kernel.UserId)!;
            Assert.Equal(item, me.crazyPlayerRuleBreaker.ruleBreaker);
            Assert.Equal(item, gui.coreGUI.uiRuleBreakers[0].Shown);
            if (item == RuleBreaker.AdditionalJoker)
                Assert.Contains(me.hands, card => card.isForOnce);
            player.PlayToResult();
            var used = use == CrazyActionType.None
                || ((CrazyModel)gui.Kernel.CurrentModel!).LastActions.Any(action => action.actionType == use && action.actor == me.Index);
            player.LeaveFor(L.LEAVE);
            Assert.Equal(gold - PRICE, Number(player.Wallet().Gold));
            if (used)
                break;
        }
    }

    private static int Number(string shown) => int.Parse(shown, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
}
