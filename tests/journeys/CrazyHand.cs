using Talvorn.Game.Crazy;

namespace Talvorn.Journeys.Tests;

/// <summary>How a player chooses among what the Crazy table offers: to win, to lose on purpose, or to take the draw pile first.</summary>
internal enum Aim { Win, Lose, Hoard }

/// <summary>Plays the local seat of the Crazy table by clicking the lit cards, the draw pile and the forms' buttons.</summary>
internal static class CrazyHand
{
    /// <summary>The most cards a hoarder takes: a hand much larger reaches over the draw pile.</summary>
    private const int HOARD = 40;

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
        var model = (CrazyModel)gui.Kernel.CurrentModel!;
        var me = model.Players[gui.Kernel.MyPlayerIndex];
        // A combo is closed once two of its cards are down, while it could still go on.
        if (me.decisions.GetDiscardCount() >= 2 && view.buttonComboFinish is { Data: CrazyAction, button.IsLive: true } finish)
        {
            player.ClickAt(finish);
            return true;
        }
        // A card in flight may lie over the one aimed at, so cards are clicked only once every card has come to rest.
        var cards = AtRest(gui, model) ? gui.PlayingCards.Values.Where(card => card.IsLive && card.IsLit && card.Data is CrazyAction).ToList() : [];
        // Playing a card sheds the hand; drawing fills it.
        static bool Draws(PlayingCard3D card) => card.Data is CrazyAction { actionType: CrazyActionType.Draw } || card.Data is null;
        // A swap joker trades the largest hand at the table for a smaller one.
        bool holdsMost = model.Players.All(other => other.hands.Count <= me.hands.Count);
        bool Swaps(PlayingCard3D card) => holdsMost && card.Data is CrazyAction { card: { } laid } && laid.HasRoleJokerSwap();
        // A mirror joker is laid while it has a card to mirror, which the next card laid may take away.
        static bool Mirrors(PlayingCard3D card) => card.Data is CrazyAction { actionType: CrazyActionType.DiscardJokerAsMirror };
        var plays = cards.Where(card => !Draws(card)).OrderByDescending(Swaps).ThenByDescending(Mirrors).ToList();
        // The empty pile's place gives nothing, so it is drawn from only when no card can be laid.
        if (view.emptyDrawDeck is { IsLive: true, IsLit: true } && plays.Count == 0)
            cards.Add(view.emptyDrawDeck);
        // A loser draws once a turn and then passes, or plays when the rules allow no pass.
        bool drew = model.LastActions.LastOrDefault() is { actionType: CrazyActionType.Draw } last && last.actor == me.Index;
        if (aim == Aim.Lose && drew && view.buttonPass is { Data: CrazyAction, button.IsLive: true } pass)
        {
            player.App.ClickAt(pass.button!.ToCanvas(pass.button.Area.Center));
            return true;
        }
        var buttons = new[] { view.buttonSpade, view.buttonHeart, view.buttonDiamond, view.buttonClub }.Where(_ => view.formSuit.IsLive)
            .Concat(Enumerable.Range(1, 13).Select(n => view.formChoice.buttonNumerics[n]).Where(number => view.formChoice.Root.IsLive))
            .Concat([view.buttonSlam, view.buttonComboFinish, view.buttonPass])
            .Where(candidate => candidate.Data is CrazyAction && candidate.button is { IsLive: true, IsInteractive: true }).ToList();
        // A winner sheds cards first, then takes what the forms offer, and draws last; a loser draws first, and a hoarder
        // draws while the pile gives cards and then plays to win.
        var shed = plays.Select(card => (Action)(() => ClickCard(player, gui, card)));
        var draws = cards.Where(Draws).Select(card => (Action)(() => ClickCard(player, gui, card)));
        var presses = buttons.Select(button => (Action)(() => player.ClickAt(button)));
        var toWin = shed.Concat(presses.Where((_, i) => buttons[i] != view.buttonPass)).Concat(draws).Concat(presses);
        var order = aim switch
        {
            Aim.Hoard when model.DrawDeck.Count > 0 && me.hands.Count < HOARD => draws.Concat(toWin),
            Aim.Lose when !drew => draws.Concat(presses.Reverse()).Concat(shed),
            _ => toWin,
        };
        if (order.FirstOrDefault() is not { } move)
            return false;
        move();
        return true;
    }

    /// <summary>What a stuck table holds: the last moves, whose turn it is, what the player may do and what is bound.</summary>
    public static string Describe(CrazyGUI gui)
    {
        if (gui.Kernel.CurrentModel is not CrazyModel model)
            return "no model";
        var mine = model.GetAllPlayersLegalActions().Where(action => action.actor == gui.Kernel.MyPlayerIndex);
        var bound = gui.PlayingCards.Values.Where(card => card.Data is CrazyAction)
            .Select(card => $"{card.Data}{(card.IsLive ? "" : " hidden")}{(card.IsLit ? "" : " unlit")}");
        return $"{Player.Record(model)}; after {string.Join(", ", model.LastActions.TakeLast(6))}; actor {model.CurrentActor}, state {model.ModelState}, "
            + $"seq {model.Seq}, pile {model.DrawDeck.Count}, at rest {AtRest(gui, model)}, timer {gui.coreGUI.timer.timeout:0.00}; "
            + $"legal {string.Join(", ", mine)}; bound {string.Join(", ", bound)}; astray "
            + string.Join(", ", gui.Targets(model).Where(pair => Vector3.Distance(gui.PlayingCards[pair.Key].Position, pair.Value.Position) >= 1e-4f)
                .Select(pair => $"{pair.Key} {Where(model, pair.Key)} at {gui.PlayingCards[pair.Key].Position} for {pair.Value.Position}"));
    }

    private static string Where(CrazyModel model, int key)
    {
        if (model.DrawDeck.FindIndex(card => card.key == key) is var draw and >= 0)
            return $"draw {draw}";
        if (model.DiscardDeck.FindIndex(card => card.key == key) is var discard and >= 0)
            return $"discard {discard}";
        var owner = model.Players.First(player => player.hands.Any(card => card.key == key));
        return $"hand {owner.Index}.{owner.hands.FindIndex(card => card.key == key)}/{owner.hands.Count}";
    }

    private static bool AtRest(CrazyGUI gui, CrazyModel model) => gui.Targets(model).All(pair =>
        Vector3.Distance(gui.PlayingCards[pair.Key].Position, pair.Value.Position) < 1e-4f);

    /// <summary>Clicks a card through the real hit test, at a corner that the cards above it leave free.</summary>
    public static void ClickCard(Player player, PlayTable table, PlayingCard3D card)
    {
        player.App.Stage.Layout();
        var world = table.TableView.world;
        var corner = card.TransformPoint(new Vector3(-CoreGUI.CARD_WIDTH / 2 + 0.004f, CoreGUI.CARD_HEIGHT / 2 - 0.006f, 0));
        player.App.ClickAt(world.ToCanvas(world.Project(corner)));
    }
}
