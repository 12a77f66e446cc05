using Talvorn.Game.Crazy;

namespace Talvorn.Journeys.Tests;

/// <summary>How a player chooses among what the Crazy table offers: to win, or to lose on purpose.</summary>
internal enum Aim { Win, Lose }

/// <summary>Plays the local seat of the Crazy table by clicking the lit cards, the draw pile and the forms' buttons.</summary>
internal static class CrazyHand
{
    /// <summary>Clicks one offered move when it is the player's turn and the table is at rest; false when nothing is offered.</summary>
    public static bool ClickAMove(Player player, CrazyGUI gui, Aim aim)
    {
        var view = gui.View;
        // A rule breaker taken into the match is used as soon as it may be.
        if (aim == Aim.Win && gui.coreGUI.uiRuleBreakers[0].button is { Data: CrazyAction, button: { IsLive: true, IsInteractive: true } item })
        {
            player.App.ClickAt(item.ToCanvas(item.Area.Center));
            return true;
        }
        var cards = gui.PlayingCards.Values.Where(card => card.IsLive && card.IsLit && card.Data is CrazyAction).ToList();
        if (view.emptyDrawDeck is { IsLive: true, IsLit: true })
            cards.Add(view.emptyDrawDeck);
        // Playing a card sheds the hand; drawing fills it.
        static bool Draws(PlayingCard3D card) => card.Data is CrazyAction { actionType: CrazyActionType.Draw } || card.Data is null;
        // A loser draws once a turn and then passes, or plays when the rules allow no pass.
        var model = (CrazyModel)gui.Kernel.CurrentModel!;
        bool drew = model.LastActions.LastOrDefault() is { actionType: CrazyActionType.Draw } last && last.actor == gui.Kernel.MyPlayerIndex;
        if (aim == Aim.Lose && drew && view.buttonPass is { Data: CrazyAction, button.IsLive: true } pass)
        {
            player.App.ClickAt(pass.button!.ToCanvas(pass.button.Area.Center));
            return true;
        }
        var buttons = new[] { view.buttonSpade, view.buttonHeart, view.buttonDiamond, view.buttonClub }.Where(_ => view.formSuit.IsLive)
            .Concat(Enumerable.Range(1, 13).Select(n => view.formChoice.buttonNumerics[n]).Where(number => view.formChoice.Root.IsLive))
            .Concat([view.buttonSlam, view.buttonComboFinish, view.buttonPass])
            .Where(candidate => candidate.Data is CrazyAction && candidate.button is { IsLive: true, IsInteractive: true }).ToList();
        // A winner sheds cards first, then takes what the forms offer, and draws last; a loser draws first.
        var plays = cards.Where(card => !Draws(card)).Select(card => (Action)(() => ClickCard(player, gui, card)));
        var draws = cards.Where(Draws).Select(card => (Action)(() => ClickCard(player, gui, card)));
        var presses = buttons.Select(button => (Action)(() => player.ClickAt(button)));
        var order = aim == Aim.Win || drew ? plays.Concat(presses.Where((_, i) => buttons[i] != view.buttonPass)).Concat(draws).Concat(presses)
            : draws.Concat(presses.Reverse()).Concat(plays);
        if (order.FirstOrDefault() is not { } move)
            return false;
        move();
        return true;
    }

    /// <summary>Clicks a card through the real hit test, at a corner that the cards above it leave free.</summary>
    public static void ClickCard(Player player, PlayTable table, PlayingCard3D card)
    {
        player.App.Stage.Layout();
        var world = table.TableView.world;
        var corner = card.TransformPoint(new Vector3(-CoreGUI.CARD_WIDTH / 2 + 0.004f, CoreGUI.CARD_HEIGHT / 2 - 0.006f, 0));
        player.App.ClickAt(world.ToCanvas(world.Project(corner)));
    }
}
