/*
 * Plays the moves that put cards into hands. A routine names the cards it will move itself, lets
 * Settle send the rest to their places, then hands its own out one at a time. Model is the state
 * after the move and Prev the one before it, so new cards are found by comparing hands by key. A
 * newer move may arrive during a wait, so the dealing loops test IsNewest before each new card
 * and, when overtaken, leave without calling onAnimationEnd.
 */
using Talvorn.Game.Crazy;

namespace Talvorn.Screens;

// Cards that come into hands: a draw (with the pile rebuilt when it ran out, and a knock-out), a slam, and a reshuffle.
public sealed partial class CrazyAnimations
{
    /// <summary>
    /// An attack draw below this plays OhMyGod, and from it upward TooBad: 4 cards give the first,
    /// 5 the second.
    /// </summary>
    private const int MANY_CARDS = 5;

    /// <summary>
    /// The marker turns while the cards fly, and the end is reported once both are done. Nothing is
    /// reported when the deal is cancelled or overtaken, or when a knock-out leaves the model at
    /// its end.
    /// </summary>
    private IEnumerable<Wait> AnimateDraw(MoveScene scene, RoutineCancellationToken token, Action onAnimationEnd)
    {
        var (model, prev, action) = (scene.Model, scene.Prev, scene.Action);
        int actor = action.actor;
        var marker = StartMarker(scene);
        var held = prev.Players[actor].hands.Select(card => card.key).ToHashSet();
        var before = model.Players[actor].hands.Where(card => held.Contains(card.key)).ToList();
        var added = model.Players[actor].hands.Where(card => !held.Contains(card.key)).ToList();
        bool knockedOut = model.rule.KnockOutByBankrupt() && model.Players[actor].IsOutKnock();
        if (knockedOut)
        {
            // The knocked-out hand is already back in the pile; what it drew is shown flying in first.
            before = prev.Players[actor].hands;
            // The front of DrawDeck is its top. When the draw empties the pile, the reshuffled
            // cards follow, without those marked isForOnce: with 2 cards left and a draw of 5,
            // Take gives those 2 and then the first 3 of the reshuffle target.
            var candidates = prev.DrawDeck.Concat(action.drawCount >= prev.DrawDeck.Count
                ? prev.GetReshuffleTarget().Where(card => !card.isForOnce) : []);
            added = [.. candidates.Take(action.drawCount)];
        }
        var shown = before.Concat(added).ToList();
        // Settle leaves these cards alone. A knocked-out hand has its targets in the pile, so
        // without this it would fly there before the drawn cards were seen.
        var special = shown.Select(card => card.key).ToHashSet();
        // Taking exactly the last card counts too: a pile of 3 and a draw of 3 is rebuilt at once.
        bool exhausted = model.rule.ReshufflableDrawDeck() && action.drawCount >= prev.DrawDeck.Count;
        var rebuilt = exhausted ? model.DrawDeck.Concat(added).ToList() : [];
        special.UnionWith(rebuilt.Select(card => card.key));
        Settle(scene, special);
        TuckUnderDrawPile(added);
        if (exhausted)
        {
            // The refilled pile is laid where it stays once the drawn cards have left it, and they wait beneath it.
            var deck = view.table.containerDrawDeck;
            bool see = layout.CanSeeDrawDeck(model);
            foreach (var card in model.DrawDeck)
                Move(PlayingCards[card.key], scene.Targets[card.key], SPEED, Ease.OutExpo, SPEED, Ease.OutExpo);
            for (int i = 0; i < added.Count; i++)
            {
                // The pile stacks towards negative Z, so positive Z lies beneath it. Three added
                // cards wait at 3, 2 and 1 thicknesses, no two in one place.
                var place = new CardTarget(deck.TransformPoint(new(0, 0, CoreGUI.CARD_THICKNESS * (added.Count - i))), CrazyLayout.Angles(deck, 0), see);
                Move(PlayingCards[added[i].key], place, SPEED, Ease.OutExpo, SPEED, Ease.OutExpo);
            }
            crazySFX.Play(Sound.Draw);
            // Lasts as long as the moves just started, so the pile is complete before a card
            // leaves it.
            yield return Wait.Seconds(SPEED);
        }
        if (prev.IsAttacking())
        {
            bool shielded = model.Players[actor].crazyPlayerRuleBreaker.count < prev.Players[actor].crazyPlayerRuleBreaker.count;
            crazySFX.Play(shielded ? Sound.BoostDefendAll : action.drawCount < MANY_CARDS ? Sound.OhMyGod : Sound.TooBad);
        }
        // Places are worked out for the whole shown hand, so the old cards make room before the
        // new ones come. scene.Targets would not do for a knocked-out actor, whose cards it puts
        // in the pile.
        var places = layout.HandTargets(model, actor, shown).ToDictionary(pair => pair.Card.key, pair => pair.Target);
        foreach (var card in before)
            Deal(PlayingCards[card.key], places[card.key]);
        foreach (var card in added)
        {
            // Stop cancels the token, while a newer move only raises the generation; after either,
            // the cards not yet dealt are no longer this routine's to move.
            if (token.IsCancelled || !IsNewest(scene))
                yield break;
            Deal(PlayingCards[card.key], places[card.key]);
            crazySFX.Play(Sound.Draw);
            yield return Wait.Seconds(SPEED_MULTI_DRAW_INTERVAL);
        }
        if (token.IsCancelled || !IsNewest(scene))
            yield break;
        if (prev.IsAttacking())
            signs.HideAttack();
        yield return Wait.Seconds(SPEED);
        if (knockedOut && IsNewest(scene))
        {
            SettleDrawDeck(scene);
            crazySFX.Play(Sound.Bankrupt);
            if (model.IsEnd)
                yield break;
        }
        yield return Wait.Until(() => !marker.IsRunning);
        onAnimationEnd();
    }

    /// <summary>
    /// The losers are the seats other than the one whose turn it was and the one that slammed: with
    /// four seats, the turn at 0 and a slam by 2, seats 1 and 3 take cards. The marker starts only
    /// after the last card is dealt, unlike in a draw.
    /// </summary>
    private IEnumerable<Wait> AnimateSlam(MoveScene scene, Action onAnimationEnd)
    {
        var (model, prev, action) = (scene.Model, scene.Prev, scene.Action);
        crazySFX.Play(Sound.Copy);
        var losers = prev.Players.Where(seat => seat.Index != prev.CurrentActor && seat.Index != action.actor).Select(seat => seat.Index).ToList();
        bool Held(int loser, CrazyCard card) => prev.Players[loser].hands.Any(old => old.key == card.key);
        var added = losers.SelectMany(loser => model.Players[loser].hands.Where(card => !Held(loser, card))).ToList();
        Settle(scene, [.. losers.SelectMany(loser => model.Players[loser].hands).Select(card => card.key)]);
        TuckUnderDrawPile(added);
        // Seat by seat, a loser's hand makes room and then takes its new cards one by one.
        foreach (var loser in losers)
        {
            foreach (var card in model.Players[loser].hands.Where(card => Held(loser, card)))
                Deal(PlayingCards[card.key], scene.Targets[card.key]);
            foreach (var card in model.Players[loser].hands.Where(card => !Held(loser, card)))
            {
                if (!IsNewest(scene))
                    yield break;
                Deal(PlayingCards[card.key], scene.Targets[card.key]);
                crazySFX.Play(Sound.Draw);
                yield return Wait.Seconds(SPEED_MULTI_DRAW_INTERVAL);
            }
        }
        if (!IsNewest(scene))
            yield break;
        var marker = StartMarker(scene);
        yield return Wait.Until(() => !marker.IsRunning);
        onAnimationEnd();
    }

    /// <summary>
    /// Needed after a knock-out, since Settle passed over the actor's cards, which the model
    /// already counts in the pile.
    /// </summary>
    private void SettleDrawDeck(MoveScene scene)
    {
        foreach (var card in scene.Model.DrawDeck)
            Move(PlayingCards[card.key], scene.Targets[card.key], SPEED, Ease.OutExpo, SPEED, Ease.OutExpo);
    }

    // Cards waiting to be handed out lie under the pile, so that a tap on the pile meets the card the model draws next.
    private void TuckUnderDrawPile(List<CrazyCard> waiting)
    {
        var deck = view.table.containerDrawDeck;
        for (int i = 0; i < waiting.Count; i++)
        {
            var card = PlayingCards[waiting[i].key];
            // Z is dropped so that only the distance across the pile's face counts. A card that is
            // a card's width or more away stays where it is and is dealt from there.
            if (Vector3.Distance(deck.InverseTransformPoint(card.Position) with { Z = 0 }, Vector3.Zero) < CoreGUI.CARD_WIDTH)
                card.Position = deck.TransformPoint(new(0, 0, CoreGUI.CARD_THICKNESS * (waiting.Count - i)));
        }
    }

    /// <summary>The actor's hand goes into the pile with it, and a new hand is dealt from the shuffled pile.</summary>
    private IEnumerable<Wait> AnimateReshuffle(MoveScene scene, Action onAnimationEnd)
    {
        var (model, action) = (scene.Model, scene.Action);
        crazySFX.Play(Sound.BoostReshuffle);
        var hand = model.Players[action.actor].hands;
        var stacked = model.DrawDeck.Concat(hand).ToList();
        Settle(scene, [.. stacked.Select(card => card.key)]);
        var deck = view.table.containerDrawDeck;
        for (int i = 0; i < stacked.Count; i++)
        {
            var place = new CardTarget(deck.TransformPoint(new(0, 0, PileStack.DrawDepth(stacked, stacked[i]))), CrazyLayout.Angles(deck, 0), false);
            Move(PlayingCards[stacked[i].key], place, SPEED, Ease.OutExpo, SPEED, Ease.OutExpo);
        }
        crazySFX.Play(Sound.Draw);
        yield return Wait.Seconds(SPEED);
        foreach (var card in hand)
        {
            if (!IsNewest(scene))
                yield break;
            var target = scene.Targets[card.key];
            Move(PlayingCards[card.key], target, SPEED, Ease.OutExpo, SPEED, Ease.OutExpo);
            crazySFX.Play(Sound.Draw);
            yield return Wait.Seconds(SPEED_MULTI_DRAW_INTERVAL);
        }
        yield return Wait.Seconds(SPEED);
        if (!IsNewest(scene))
            yield break;
        // The stack was laid with the new hand still in it, so the cards left behind sit at depths
        // counted for a larger pile. They are set straight to their final places, without a
        // flight.
        foreach (var card in model.DrawDeck)
        {
            var target = scene.Targets[card.key];
            (PlayingCards[card.key].Position, PlayingCards[card.key].EulerAngles, PlayingCards[card.key].IsBackSide) = (target.Position, target.EulerAngles, !target.FaceUp);
        }
        signs.RefreshTurnMarker(model);
        yield return Wait.Frame;
        onAnimationEnd();
    }
}
