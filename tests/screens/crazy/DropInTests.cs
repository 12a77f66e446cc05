using Talvorn.Game.Crazy;

namespace Talvorn.Screens.Tests;

public sealed class DropInTests
{
    [Fact]
    public void While_another_seat_is_to_play_the_own_card_identical_to_the_lead_is_lit_and_its_tap_drops_it_in()
    {
        var rule = CrazyRule.CreateCrazyEights();
        rule.DoubleDeck(true);
        rule.CanDropInWithIdenticalCard(true);
        var rig = new CrazyTableRig(rule.ruleSet);
        rig.StartSinglePlay(2);
        int dealt = rig.Model.Players.Sum(player => player.hands.Count);
        rig.Step(dealt * CrazyGUI.SPEED_MULTI_DRAW_INTERVAL + 1.5f);
        var model = rig.Model;
        int me = rig.Kernel.MyPlayerIndex;
        // Played on until the other seat may lay a card, which a seat that can only draw may not.
        for (int moves = 0; moves < 200 && !model.IsEnd && (rig.Kernel.IsMyTurn || model.ModelState != ModelState.DiscardOrDraw); moves++)
            rig.Kernel.TakeTurn(rig.Kernel.IsMyTurn ? model.GetPlayerLegalActions(me, true)[0] : model.GetBestAction(false), _ => { });
        Assert.True(model is { IsEnd: false, ModelState: ModelState.DiscardOrDraw }, $"{model.ModelState} after my turn.");

        // The lead's twin from the other deck is put into the own hand, wherever it lay.
        var mine = model.Players[me].hands;
        var twin = model.DrawDeck.Concat(model.Players[1 - me].hands).Concat(mine).Concat(model.DiscardDeck)
            .First(card => card.key != model.Lead.key && card.HasSameSuitAndNumeric(model.Lead));
        foreach (var place in new[] { model.DrawDeck, model.Players[1 - me].hands, mine, model.DiscardDeck })
            place.Remove(twin);
        mine.Add(twin);
        rig.Gui.InstantViewUpdate();
        rig.Gui.DisableLegalActions();
        rig.Gui.EnableLegalActionsWithTimer();

        var card = rig.Gui.PlayingCards[twin.key];
        Assert.True(card.IsLit && card.Data is CrazyAction { actionType: CrazyActionType.DropIn }, "The identical card is not offered.");
        // Only cards like the lead may drop in; a lead whose suit was named may have a second one in the hand.
        Assert.All(mine.Where(held => !held.HasSameSuitAndNumeric(model.Lead)), held => Assert.False(rig.Gui.PlayingCards[held.key].IsLit));
        rig.Click(card);
        Assert.Equal((me, CrazyActionType.DropIn, twin.key), (model.LastActions[^1].actor, model.LastActions[^1].actionType, model.LastActions[^1].card!.key));
    }
}
