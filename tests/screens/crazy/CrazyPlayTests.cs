using System.Numerics;
using Talvorn.Game.Crazy;
using Talvorn.Toolkit;

namespace Talvorn.Screens.Tests;

public sealed class CrazyPlayTests
{
    [Fact]
    public void A_lit_card_clicked_on_the_table_is_played_and_the_computer_answers_after_its_delay()
    {
        var rig = CrazyTableRig.Dealt();
        var model = rig.Model;
        int seq = model.Seq;
        var lit = rig.Gui.PlayingCards.Values.Where(card => card.IsLit).ToList();
        var legal = model.GetAllPlayersLegalActions().Where(action => action.actor == rig.Kernel.MyPlayerIndex).ToList();
        Assert.NotEmpty(lit);
        Assert.All(lit, card => Assert.Contains(legal, action =>
            card.Data is CrazyAction bound && bound.actionType == action.actionType && bound.card?.key == action.card?.key));

        // The seed deals the player a card that cannot be played, and a first move that passes the turn.
        var unlit = model.GetPlayer(rig.Kernel.UserId)!.hands.Select(card => rig.Gui.PlayingCards[card.key]).FirstOrDefault(card => !card.IsLit);
        Assert.True(unlit is not null, $"The deal from seed {rig.Seed} holds no card that cannot be played.");
        rig.Click(unlit);
        Assert.Equal(seq, model.Seq);

        var played = lit.First(card => ((CrazyAction)card.Data!).actionType != CrazyActionType.Draw || lit.Count == 1);
        rig.Click(played);
        Assert.True(model.Seq > seq, "The click played no move.");
        Assert.False(model.IsEnd || rig.Kernel.IsMyTurn, $"The move {model.LastActions[^1]} from seed {rig.Seed} did not pass the turn.");
        Assert.DoesNotContain(rig.Gui.PlayingCards.Values, card => card.IsLit);

        // The computer's turn is played by the table's timer, 1 to 3 seconds later.
        int afterMine = model.Seq;
        rig.Step(3.2f);
        Assert.True(model.Seq > afterMine, "The computer did not move.");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_a_debug_build_a_seat_whose_move_the_timer_made_is_marked_until_it_moves_itself(bool debug)
    {
        var rig = new CrazyTableRig();
        Device.Current = Device.Current with { IsDebugBuild = debug };
        rig.StartSinglePlay(2);
        rig.Step(6);
        var model = rig.Model;
        int me = rig.Kernel.MyPlayerIndex;
        UIProfile Seat(int index) => rig.Core.uiProfiles[rig.Core.GetViewIndex(index)];

        // What the turn timer does when the player's time runs out.
        rig.Gui.TakeNextTurn(model.Seq);
        Assert.True(model.LastActions[^1].IsTimeoutAction());
        Assert.Equal(debug, Seat(me).IsTimeoutActionMarkerShown);

        for (int wait = 0; wait < 40 && !model.IsEnd && !rig.Kernel.IsMyTurn; wait++)
            rig.Step(0.5f);
        Assert.False(model.IsEnd);
        // The computer's turns are made by the same timer, stamped as made on time-out.
        var computers = model.LastActions.LastOrDefault(action => action.actor != me);
        Assert.True(computers is not null, $"The move made on time-out from seed {rig.Seed} kept the turn, so the computer never moved.");
        Assert.Equal(debug && computers.IsTimeoutAction(), Seat(computers.actor).IsTimeoutActionMarkerShown);
        rig.Kernel.TakeTurn(model.GetBestAction(false), _ => { });
        rig.Step(0);
        Assert.False(Seat(me).IsTimeoutActionMarkerShown);
    }

    [Fact]
    public void A_time_out_armed_for_an_earlier_move_plays_nothing_and_one_armed_for_this_move_plays_for_the_seat()
    {
        var rig = CrazyTableRig.Dealt();
        var model = rig.Model;
        int seq = model.Seq;
        // A timer that outlived its turn carries another move's number, or none, and finds nothing to play.
        foreach (object? stale in new object?[] { seq - 1, seq + 1, null })
        {
            rig.Gui.TakeNextTurn(stale);
            Assert.True(seq == model.Seq, $"A time-out armed with {stale ?? "no number"} played at move {seq}, from seed {rig.Seed}.");
        }
        rig.Gui.TakeNextTurn(seq);
        Assert.Equal(seq + 1, model.Seq);
        Assert.True(model.LastActions[^1].IsTimeoutAction());
    }

    [Fact]
    public void However_moves_overlap_every_card_ends_where_the_model_has_it_and_cards_it_does_not_hold_are_hidden()
    {
        var rig = new CrazyTableRig();
        rig.StartSinglePlay(3);
        int cards = rig.Gui.PlayingCards.Count;
        for (int moves = 0; moves < 40 && !rig.Model.IsEnd; moves++)
        {
            rig.Kernel.TakeTurn(rig.Model.GetBestAction(false), _ => { });
            rig.Step(0.1f);
        }
        // The computers play on by their own timers; the table comes to rest once the turn is the player's again, and
        // not at a slam, which the screen settles by itself after a moment.
        for (int wait = 0; wait < 40 && !rig.Model.IsEnd && (!rig.Kernel.IsMyTurn || rig.Model.ModelState == ModelState.Slam); wait++)
            rig.Step(0.5f);
        var (seq, mine) = (rig.Model.Seq, rig.Kernel.IsMyTurn);
        rig.Step(3);
        // What a failure needs told: whether the table moved on while it was meant to come to rest.
        string diag = $"While it came to rest the match went from move {seq} to {rig.Model.Seq}, the player's turn from {mine} to {rig.Kernel.IsMyTurn}, after {string.Join(" | ", rig.Model.LastActions.TakeLast(3))}.";
        var targets = rig.Gui.Targets(rig.Model);
        // Cards leave the table by hiding, never by being destroyed, so a later round can deal them again.
        Assert.Equal(cards, rig.Gui.PlayingCards.Count);
        Assert.DoesNotContain(rig.Gui.PlayingCards.Values, card => card.IsDestroyed);
        Assert.False(rig.Model.IsEnd, $"The match from seed {rig.Seed} ended before the table came to rest.");
        AssertMarkerAtTurn(rig, diag);
        // Only cards deep in a pile go undrawn: every hand card and each pile's top shows.
        var shown = rig.Model.Players.SelectMany(player => player.hands).Concat(rig.Model.DrawDeck.Take(1)).Concat(rig.Model.DiscardDeck.TakeLast(1));
        Assert.All(shown, card => Assert.False(rig.Gui.IsBuried(rig.Gui.PlayingCards[card.key]), $"Card {card.key} is not drawn."));
        Assert.Contains(rig.Gui.PlayingCards.Values, rig.Gui.IsBuried);
        foreach (var (key, card) in rig.Gui.PlayingCards)
        {
            Assert.Equal(targets.ContainsKey(key), card.IsActive);
            if (!targets.TryGetValue(key, out var target))
                continue;
            // A card's thickness in a pile is a tenth of that, so a card one place off in its pile fails too.
            Assert.True(Vector3.Distance(target.Position, card.Position) < 1e-6f, $"Card {key} is not where the model has it: {card.Position} vs {target.Position}. {diag}");
            Assert.Equal(!target.FaceUp, card.IsBackSide);
        }
    }

    [Fact]
    public void A_card_of_the_model_without_its_object_is_left_out_of_the_deal_and_of_the_layout()
    {
        var rig = new CrazyTableRig();
        rig.StartSinglePlay(2);
        var model = rig.Model;
        int missing = model.Players.First(player => player.Index != rig.Kernel.MyPlayerIndex).hands[0].key;
        rig.Gui.PlayingCards[missing].IsActive = false;
        rig.Gui.PlayingCards.Remove(missing);

        rig.Step(6);
        Assert.True(rig.Kernel.IsMyTurn && rig.Gui.PlayingCards.Values.Any(card => card.IsLit), "The deal did not end in the player's turn.");
        rig.Gui.InstantViewUpdate();
        var targets = rig.Gui.Targets(model);
        Assert.Contains(missing, targets.Keys);
        foreach (var (key, card) in rig.Gui.PlayingCards)
        {
            Assert.Equal(targets.ContainsKey(key), card.IsActive);
            if (targets.TryGetValue(key, out var target))
                Assert.True(Vector3.Distance(target.Position, card.Position) < 1e-6f, $"Card {key} is not where the model has it.");
        }
    }

    [Fact]
    public void A_king_laid_at_once_after_a_move_that_passed_the_turn_leaves_the_marker_at_the_kings_seat()
    {
        // The move that passes the turn is overtaken before its marker turns, and a king keeps the turn where it is.
        for (int match = 0; match < 20; match++)
        {
            var rig = new CrazyTableRig();
            rig.StartSinglePlay(3, seed: TableRig.MatchSeed(match));
            rig.Step(6);
            int me = rig.Kernel.MyPlayerIndex;
            for (int move = 0; move < 200 && !rig.Model.IsEnd; move++)
            {
                var passing = rig.Model.GetBestAction(false);
                if (rig.Model.CurrentActor != me && passing.actionType == CrazyActionType.Discard && KingAfter(rig.Model, passing, me) is { } king)
                {
                    rig.Kernel.TakeTurn(passing, _ => { });
                    rig.Step(0.1f);
                    rig.Kernel.TakeTurn(king, _ => { });
                    rig.Step(3);
                    Assert.Equal(me, rig.Model.CurrentActor);
                    AssertMarkerAtTurn(rig, $"After {string.Join(" | ", rig.Model.LastActions.TakeLast(2))}.");
                    return;
                }
                rig.Kernel.TakeTurn(passing, _ => { });
                rig.Step(2);
            }
        }
        Assert.Fail("No match came to a king laid right after the turn passed to its holder.");
    }

    /// <summary>The king that <paramref name="me"/> may lay once the move is made, when the move passes the turn there.</summary>
    private static CrazyAction? KingAfter(CrazyModel model, CrazyAction passing, int me)
    {
        var next = model.DeepCopy();
        next.TakeTurn(passing);
        if (next.IsEnd || next.CurrentActor != me || next.ModelState != ModelState.DiscardOrDraw)
            return null;
        return next.GetPlayerLegalActions(me, false)
            .FirstOrDefault(action => action.actionType == CrazyActionType.Discard && action.card?.HasRoleOneMoreDiscard() == true);
    }

    private static void AssertMarkerAtTurn(CrazyTableRig rig, string diag)
    {
        float marker = ((rig.View.containerTurn.LocalEulerAngles.Z % 360) + 360) % 360;
        float expected = PileStack.MarkerAngle(rig.Model.GetPlayerCount(), rig.Core.GetViewIndex(rig.Model.CurrentActor));
        Assert.True(MathF.Abs(marker - expected) < 0.5f || MathF.Abs(marker - expected) > 359.5f, $"The marker points at {marker}, not {expected}. {diag}");
    }
}

public sealed class SameFrameTests
{
    [Fact]
    public void A_round_played_to_its_end_before_its_deal_is_shown_arms_no_turn_and_leaves_every_card_in_place()
    {
        var rig = new CrazyTableRig();
        rig.StartSinglePlay(2);
        var model = rig.Model;
        for (int moves = 0; moves < 2000 && !model.IsEnd; moves++)
            rig.Kernel.TakeTurn(model.GetBestAction(false), _ => { });
        Assert.True(model.IsEnd);
        // The deal runs its course after the end; a turn it armed then would ask the ended round for a move.
        rig.Step(20);
        Assert.True(rig.Core.timer.timeout < 0, "A turn was armed after the end.");
        var targets = rig.Gui.Targets(model);
        Assert.All(targets, pair => Assert.True(Vector3.Distance(pair.Value.Position, rig.Gui.PlayingCards[pair.Key].Position) < 1e-6f, $"Card {pair.Key} is not where the model has it."));
    }

    [Fact]
    public void A_hand_that_shrinks_and_grows_back_in_one_frame_ends_where_the_model_has_it()
    {
        var rule = CrazyRule.CreateCrazyEights();
        rule.DrawUntilDiscardable(false);
        var rig = new CrazyTableRig(rule.ruleSet);
        rig.StartSinglePlay(2);
        rig.Step(6);
        var model = rig.Model;
        int me = rig.Kernel.MyPlayerIndex, other = 1 - me;
        // A plain card passes the turn; an eight would ask for a suit.
        CrazyAction? Move(int actor, CrazyActionType type) => model.GetAllPlayersLegalActions()
            .FirstOrDefault(action => action.actor == actor && action.actionType == type && action.card?.numeric != 8);
        // Played on until the computer can lay a card; then, in one frame, it lays one, the player draws and it draws,
        // so that its hand is laid for one card fewer and at once for as many as before.
        for (int moves = 0; moves < 100 && !model.IsEnd && !(model.CurrentActor == other && Move(other, CrazyActionType.Discard) is not null); moves++)
        {
            rig.Kernel.TakeTurn(model.CurrentActor == me ? Move(me, CrazyActionType.Draw) ?? model.GetBestAction(false) : Move(other, CrazyActionType.Draw) ?? model.GetBestAction(false), _ => { });
            rig.Step(1.5f);
        }
        Assert.False(model.IsEnd);
        rig.Gui.ClearTimeout();
        rig.Kernel.TakeTurn(Move(other, CrazyActionType.Discard)!, _ => { });
        rig.Kernel.TakeTurn(Move(me, CrazyActionType.Draw)!, _ => { });
        rig.Kernel.TakeTurn(Move(other, CrazyActionType.Draw)!, _ => { });
        rig.Gui.ClearTimeout();
        rig.Step(3);
        var targets = rig.Gui.Targets(model);
        var astray = model.Players[other].hands.Where(card => Vector3.Distance(targets[card.key].Position, rig.Gui.PlayingCards[card.key].Position) > 1e-6f);
        Assert.Empty(astray.Select(card => card.key));
    }
}

public sealed class RefilledPileTests
{
    [Fact]
    public void A_computer_draw_that_empties_the_pile_leaves_the_refilled_pile_where_the_model_has_it()
    {
        var rig = new CrazyTableRig(CrazyRule.CreateDrovaskClassic().ruleSet);
        rig.StartSinglePlay(2);
        rig.Step(6);
        var model = rig.Model;
        CrazyAction? Draw() => model.GetAllPlayersLegalActions().FirstOrDefault(action =>
            action.actor == model.CurrentActor && action.actionType == CrazyActionType.Draw);
        while (!rig.Kernel.IsMyTurn)
            rig.Kernel.TakeTurn(model.GetBestAction(false), _ => { });
        // All but two cards go into the discard pile under its top: the player draws one, and the computer's draw refills the pile.
        var moved = model.DrawDeck.Skip(2).ToList();
        model.DrawDeck.RemoveRange(2, moved.Count);
        model.DiscardDeck.InsertRange(0, moved);
        rig.Gui.InstantViewUpdate();
        rig.Kernel.TakeTurn(Draw()!, _ => { });
        Assert.False(rig.Kernel.IsMyTurn);
        rig.Kernel.TakeTurn(Draw()!, _ => { });
        Assert.True(model.DrawDeck.Count >= moved.Count / 2, "The pile was not refilled.");
        Assert.True(rig.Kernel.IsMyTurn);
        // Nothing moves on the player's turn until they do, so the table is at rest.
        rig.Step(4);
        var targets = rig.Gui.Targets(model);
        var astray = model.DrawDeck.Where(card => Vector3.Distance(targets[card.key].Position, rig.Gui.PlayingCards[card.key].Position) > 1e-6f);
        Assert.Empty(astray.Select(card => card.key));
    }
}

public sealed class CrazySoundTests
{
    [Fact]
    public void A_match_played_to_its_end_deals_and_plays_with_sounds_and_its_end_spins_and_shakes_or_goes_bankrupt()
    {
        var rig = new CrazyTableRig();
        var heard = new List<Sound>();
        rig.Gui.crazySFX.Played += heard.Add;
        rig.StartSinglePlay(2);
        rig.Step(6);
        Assert.Equal(14, heard.Count(sound => sound == Sound.Draw));
        bool shook = false;
        for (int moves = 0; moves < 400 && !rig.Model.IsEnd; moves++)
        {
            rig.Kernel.TakeTurn(rig.Model.GetBestAction(false), _ => { });
            rig.Step(0.5f);
            shook |= rig.View.cameraShaker.IsActive;
        }
        // A knock-out is heard once its drawn cards have been handed out, up to 20 of them 0.3 s apart.
        for (int i = 0; i < 40; i++)
        {
            rig.Step(0.25f);
            shook |= rig.View.cameraShaker.IsActive;
        }
        Assert.True(rig.Model.IsEnd);
        Assert.Contains(Sound.Discard, heard);
        bool playedOut = heard.Contains(Sound.LastCard) && heard.Contains(Sound.EffectFinish) && shook;
        // A round can also end when no one can move any more and every seat passes, which has no sound of its own.
        bool blocked = rig.Model.LastActions[^1].actionType == CrazyActionType.Pass;
        Assert.True(playedOut || heard.Contains(Sound.Bankrupt) || blocked, "The end of the match was not heard after " + string.Join(" | ", rig.Model.LastActions.TakeLast(2)));
    }
}

public sealed class EmptyDrawPileTests
{
    [Fact]
    public void With_the_draw_pile_empty_its_place_is_lit_and_takes_the_tap_for_the_draw()
    {
        var rig = new CrazyTableRig();
        rig.StartSinglePlay(2);
        rig.Step(2);
        var model = rig.Model;
        var other = model.Players.First(player => player.userId != rig.Kernel.UserId);
        other.hands.AddRange(model.DrawDeck);
        model.DrawDeck.Clear();
        rig.Gui.InstantViewUpdate();
        rig.Gui.DisableLegalActions();
        rig.Gui.EnableLegalActions();
        var draw = model.GetAllPlayersLegalActions().FirstOrDefault(action =>
            action.actor == rig.Kernel.MyPlayerIndex && action.actionType == CrazyActionType.Draw);
        Assert.True(draw is not null, $"The deal from seed {rig.Seed} leaves the player no draw from the empty pile.");
        Assert.True(rig.View.emptyDrawDeck.IsActive && rig.View.emptyDrawDeck.IsLit, "The empty pile's place is not lit for the draw.");
        int seq = model.Seq;
        rig.Click(rig.View.emptyDrawDeck);
        Assert.False(rig.View.emptyDrawDeck.IsLit, "The tap did not reach the empty pile.");
        Assert.NotEqual(seq, model.Seq);
    }
}
