/*
 * Works out the state that should follow a move, so that a test can compare it with what the model
 * reaches. After copies the model's state into a ReferenceTurn, Apply sends the action to the
 * method for its type, and Fingerprint writes the result as JSON. Most paths end in AdvanceFrom or
 * Legality, which set whose turn it is and what that seat may do. All methods work on the same
 * mutable fields, so an instance serves for one move only.
 */
using Talvorn.Game.Crazy;
using static Talvorn.Game.Crazy.CrazyActionType;

namespace Talvorn.Game.Tests.Crazy;

/// <summary>
/// A second reading of the turn rules, written straight from their description and sharing no code with the model:
/// it takes the model's state, applies one accepted move, and says what the state must then be.
/// </summary>
internal sealed class ReferenceTurn
{
    private readonly CrazyRule rule;
    private readonly Seat[] seats;
    private readonly List<CrazyCard> discard;
    /// <summary>
    /// Shuffling moves its seed on, and the seed is part of the fingerprint, so every shuffle here
    /// must use the same generator and the same input order as the model.
    /// </summary>
    private readonly Randomizer randomizer;
    /// <summary>
    /// Index 0 is the top of the pile; cards returned to it go to the end.
    /// </summary>
    private List<CrazyCard> draw;
    private ModelState state;
    private int seq, current, lastActor, attack;
    private CrazyCard lead;
    /// <summary>
    /// The card that a mirror joker stands for. A laid mirror leaves it alone, so a second mirror
    /// copies the same card as the first.
    /// </summary>
    private CrazyCard? mirrorTarget;
    private bool clockwise, isEnd;

    private ReferenceTurn(CrazyModel model)
    {
        rule = model.rule;
        // The lists are copied but the cards in them are shared with the model, so lay or move
        // cards here, never change one in place.
        seats = [.. model.Players.Select(seat => new Seat(seat))];
        (discard, draw) = ([.. model.DiscardDeck], [.. model.DrawDeck]);
        // A separate generator started from the model's current seed; drawing from the model's own
        // would disturb its later shuffles.
        randomizer = new Randomizer(model.randomizer.Seed);
        (state, seq, current, lastActor, attack) = (model.ModelState, model.Seq, model.CurrentActor, model.LastActor, model.AttackPoint);
        (lead, mirrorTarget, clockwise, isEnd) = (model.Lead, model.MirrorTarget, model.IsClockwise, model.IsEnd);
    }

    /// <summary>The fingerprint that the model must show once it has applied the move.</summary>
    public static string After(CrazyModel model, CrazyAction action)
    {
        // The state is read at this point, so After must be called before the model takes the same
        // move.
        var turn = new ReferenceTurn(model);
        turn.Apply(action);
        return turn.Fingerprint();
    }

    private void Apply(CrazyAction action)
    {
        // Raised before the move is handled, because the SeeOnce expiry below counts from the new
        // number: with Seq 7 before the move, seq is 8 and the expiry becomes 12.
        seq++;
        switch (action.actionType)
        {
            case Discard or DropIn or DiscardJokerAsMirror: Lay(action); break;
            case FinishCombo: Finish(); break;
            case Draw or RuleBreakerShield: Drawing(action); break;
            case Pass: Passing(action); break;
            case SuitChange:
                // The named suit binds the next seat: the lead keeps its number and role, not its wildness.
                lead = new CrazyCard(action.suit, lead.numeric, lead.cardRole, false, lead.key, lead.isForOnce);
                CountDown();
                AdvanceFrom(current);
                break;
            case CrazyActionType.Slam: Slam(action); break;
            case ChoiceAfterJoker: Choice(action); break;
            case TargetXray or TargetReveal: AdvanceFrom(current); break;
            case TargetSwap:
                (seats[action.actor].hands, seats[action.targetActor].hands) = (seats[action.targetActor].hands, seats[action.actor].hands);
                // Must follow the swap, since the next seat may be one of the two and its state is
                // judged by the hand it now holds.
                AdvanceFrom(current);
                break;
            case RuleBreakerReshuffle: Reshuffle(action); break;
            // Uses up one charge and leaves the turn and the state alone, so the same seat still
            // has its move to make.
            case RuleBreakerSeeOnce:
                seats[action.actor].count--;
                seats[action.actor].turnExpiration = seq + 4;
                break;
            default: throw new InvalidOperationException($"{action.actionType} is not played");
        }
    }

    private void Lay(CrazyAction action)
    {
        var actor = action.actor;
        var seat = seats[actor];
        // Matched by key, as the action may carry another instance of the card. First throws when
        // the seat does not hold it.
        var card = seat.hands.First(held => held.key == action.card!.key);
        // Any laid card cancels earlier passes, so the round ends by passing only when every seat
        // still in has passed since the last card.
        foreach (var each in seats)
            each.isPassed = false;
        seat.hands.Remove(card);
        discard.Add(card);

        CrazyCard effective;
        // A mirror acts as a copy of the target, while the discard pile keeps the joker itself.
        // Any other card acts as itself and becomes the new target.
        if (card.cardRole == CardRole.JokerMirror)
            effective = mirrorTarget!.DeepCopy();
        else
        {
            effective = card;
            mirrorTarget = card.DeepCopy();
        }

        // An empty hand ends the round before the card's role takes effect, so the state, lead and
        // attack stay as they were. With no seat emptied before, the rank is 1.
        if (seat.hands.Count == 0)
        {
            seat.rankEmptyOut = 1 + seats.Count(other => other != seat && other.rankEmptyOut > 0);
            isEnd = true;
            return;
        }

        // A drop-in from a seat out of turn is not recorded as a decision.
        if (actor == current)
        {
            seat.decisions.Add(action.actionType switch
            {
                Discard => Decision.Create(DecisionType.Discard, action.card, null),
                DiscardJokerAsMirror => Decision.Create(DecisionType.DiscardJokerMirror, action.card, mirrorTarget),
                _ => throw new ArgumentException("Invalid Decision Conversion"),
            });
        }

        // Checked ahead of the combo, because the joker has no meaning until a card is named. The
        // turn stays here and the decision is kept for Choice to add to.
        if (effective.cardRole == CardRole.JokerChoice)
        {
            state = ModelState.ChoiceAfterJoker;
            return;
        }

        // While the combo can go on, roles and attack points wait; Settle or Finish applies them
        // once it closes.
        if (ComboGoesOn(actor))
        {
            state = Legality();
            return;
        }

        Settle(actor, action.actionType, effective);
    }

    private void Settle(int actor, CrazyActionType type, CrazyCard card)
    {
        var seat = seats[actor];
        // The sum covers every step of the combo, so it has to be taken before the decisions are
        // cleared.
        if (card.cardRole is CardRole.Attak2 or CardRole.Attak3 or CardRole.JokerAttack)
            attack += seat.decisions.Sum(decision => decision.GetAttackPoint());
        seat.decisions.Clear();
        mirrorTarget = card.DeepCopy();
        lead = card.DeepCopy();

        switch (card.cardRole)
        {
            case CardRole.SuitChange: state = ModelState.SuitChange; break;
            // With two seats the guard fails and the card falls to the default case, an ordinary
            // advance.
            case CardRole.Slam when seats.Length >= 3: state = ModelState.Slam; break;
            case CardRole.Jump:
                if (type == DropIn)
                    current = actor;
                lastActor = current;
                // Skips one seat that is still in: clockwise among four, seat 1 hands over to seat
                // 3. With two seats the turn comes back to the same seat.
                current = NextActor(NextActor(current));
                state = Legality();
                break;
            case CardRole.Reverse:
                // Turned before advancing, so the next seat already follows the new direction:
                // from seat 0 of three, clockwise play now goes to seat 2.
                clockwise = !clockwise;
                Advance(type, actor);
                break;
            case CardRole.OneMoreDiscard: state = Legality(); break;
            // Sends the pending attack back to the seat that acted last, with its points
            // unchanged. Without an attack the card is an ordinary one.
            case CardRole.JokerBounce when attack >= 1:
                (current, lastActor) = (lastActor, current);
                state = Legality();
                break;
            case CardRole.JokerGift: state = ModelState.Gift; break;
            case CardRole.JokerXray: state = ModelState.TargetXray; break;
            case CardRole.JokerReveal: state = ModelState.TargetReveal; break;
            case CardRole.JokerSwap: state = ModelState.TargetSwap; break;
            case CardRole.JokerChoice: state = ModelState.ChoiceAfterJoker; break;
            default: Advance(type, actor); break;
        }
    }

    private void Advance(CrazyActionType type, int actor)
    {
        // A drop-in takes over the turn, so play goes on from the seat that dropped in: if seat 2
        // of four drops in during seat 0's turn, seat 3 is next clockwise.
        if (type == DropIn)
            current = actor;
        AdvanceFrom(current);
    }

    private void Finish()
    {
        var top = discard[^1];
        var seat = seats[current];
        if (top.cardRole is CardRole.Attak2 or CardRole.Attak3 or CardRole.JokerAttack)
            attack += seat.decisions.Sum(decision => decision.GetAttackPoint());
        seat.decisions.Clear();
        lead = top.DeepCopy();

        switch (top.cardRole)
        {
            case CardRole.SuitChange:
                state = ModelState.SuitChange;
                // Returns before the Legality call below, which would overwrite the wait for a
                // suit.
                return;
            case CardRole.Jump:
                lastActor = current;
                current = NextActor(NextActor(current));
                break;
            case CardRole.Reverse:
                clockwise = !clockwise;
                AdvanceFrom(current);
                break;
            default:
                AdvanceFrom(current);
                break;
        }

        state = Legality();
    }

    private void Drawing(CrazyAction action)
    {
        // Remembered here because DrawCards resets the attack to 0.
        var pending = attack > 0;
        var (drawn, ended) = DrawCards(action.actor, action.drawCount);
        if (action.actionType == RuleBreakerShield)
            seats[action.actor].count--;
        if (ended)
        {
            isEnd = true;
            return;
        }

        var knockedOut = seats[action.actor].rankKnockOut > 0;
        // The state is still the one from before the draw. Under DrawUntilDiscardable a seat keeps
        // its turn after drawing, so an empty draw outside an attack must end it, or the seat
        // would be stuck.
        var foundNothing = state == ModelState.Draw && !pending && drawn == 0;
        if (!rule.DrawUntilDiscardable() || knockedOut || foundNothing)
            AdvanceFrom(current);
        CountDown();
        state = Legality();
    }

    private (int Drawn, bool Ended) DrawCards(int actor, int count)
    {
        var seat = seats[actor];
        // Refills also when the pile holds exactly enough, such as 3 cards for a draw of 3, so
        // that it is not left empty if the discard pile can give cards.
        if (draw.Count <= count)
        {
            if (rule.ReshufflableDrawDeck())
            {
                var target = ReshuffleTarget();
                foreach (var card in target)
                    discard.Remove(card);
                // Cards marked isForOnce leave the discard pile but do not return to the draw
                // pile, so they go out of play.
                draw.AddRange(target.Where(card => !card.isForOnce));
            }
            else
                count = draw.Count;
        }

        var drawn = 0;
        for (; drawn < count && draw.Count > 0; drawn++)
        {
            seat.hands.Add(draw[0]);
            draw.RemoveAt(0);
        }

        if (attack >= 1)
            attack = 0;

        if (rule.KnockOutByBankrupt() && seat.hands.Count >= CrazyRule.BANKRUPT_LIMIT)
        {
            // Knock-out ranks count from the bottom: among four seats the first one out gets 4,
            // the second 3.
            seat.rankKnockOut = seats.Length - seats.Count(other => other != seat && other.rankKnockOut > 0);
            // When at most one other seat is left the round ends at once, with the bankrupt hand
            // still in place and no shuffle done.
            if (seats.Count(other => other != seat && !other.IsOut) <= 1)
                return (drawn, true);
            draw.AddRange(randomizer.Shuffle(seat.hands.Where(card => !card.isForOnce)));
            seat.hands.Clear();
        }

        return (drawn, false);
    }

    private List<CrazyCard> ReshuffleTarget()
    {
        List<CrazyCard> cards = [];
        // Takes cards from the bottom up and stops before the mirror target, never taking the top
        // card. With keys 5, 8, 3, 9 and target 3, only 5 and 8 go back.
        for (var i = 0; i < discard.Count - 1 && discard[i].key != mirrorTarget?.key; i++)
            cards.Add(discard[i]);
        // A fresh generator with a fixed seed, so a refill leaves the seed in the fingerprint
        // unchanged.
        return new Randomizer(0).Shuffle(cards);
    }

    private void Passing(CrazyAction action)
    {
        seats[action.actor].isPassed = true;
        if (seats.Any(seat => !seat.IsOut && !seat.isPassed))
        {
            AdvanceFrom(current);
            CountDown();
            state = Legality();
        }
        else
            isEnd = true;
    }

    private void Slam(CrazyAction action)
    {
        // The drawing seats are listed before anyone draws, since a draw can knock a seat out and
        // change what NextActor returns. Neither the current seat nor the actor is listed: with
        // four seats, current 0 and actor 2, seats 1 and 3 draw.
        List<int> losers = [];
        var at = current;
        for (var step = 0; step < seats.Length; step++)
        {
            at = NextActor(at);
            if (at == current)
                break;
            if (at != action.actor)
                losers.Add(at);
        }

        foreach (var loser in losers)
        {
            if (DrawCards(loser, 1).Ended)
            {
                isEnd = true;
                return;
            }
        }

        AdvanceFrom(current);
    }

    private void Choice(CrazyAction action)
    {
        var seat = seats[action.actor];
        var named = action.card!;
        // Recorded first, so that a named attack card adds its own points to the sum below.
        seat.decisions.Add(Decision.Create(DecisionType.JokerChoice, named, null));
        if (ComboGoesOn(action.actor))
        {
            state = ModelState.DiscardOrDraw;
            return;
        }

        switch (named.cardRole)
        {
            case CardRole.SuitChange:
                seat.decisions.Clear();
                state = ModelState.SuitChange;
                return;
            case CardRole.Slam:
                seat.decisions.Clear();
                lead = named.DeepCopy();
                state = ModelState.Slam;
                return;
            case CardRole.Attak2 or CardRole.Attak3 or CardRole.JokerAttack:
                attack += seat.decisions.Sum(decision => decision.GetAttackPoint());
                break;
        }

        // Other named roles, such as Jump or Reverse, have no effect of their own here: the card
        // becomes the lead and play moves on by one seat.
        seat.decisions.Clear();
        lead = named.DeepCopy();
        AdvanceFrom(current);
    }

    private void Reshuffle(CrazyAction action)
    {
        var seat = seats[action.actor];
        seat.count--;
        var size = seat.hands.Count;
        // The top card stays on top and out of the shuffle. With 10 cards in the pile and 4 in
        // hand, 13 are shuffled, 4 go to the hand and 9 go under the top card. An empty pile would
        // throw here.
        var top = draw[0];
        var pool = randomizer.Shuffle(draw.Skip(1).Concat(seat.hands));
        seat.hands = pool.Take(size).ToList();
        draw = [top, .. pool.Skip(size)];
        state = Legality();
    }

    /// <summary>Whether some list of a combo that may go on holds a card laid as itself.</summary>
    private bool ComboGoesOn(int actor)
    {
        // A combo needs one of the two combo rules, and a pending attack closes it.
        if (!(rule.UseComboMultiple() || rule.UseComboSequence()) || attack > 0)
            return false;
        List<ComboType> types = [];
        if (rule.UseComboMultiple())
            types.Add(ComboType.Mutiple);
        if (rule.UseComboSequence())
            types.AddRange([ComboType.SequenceUp, ComboType.SequenceDown]);
        return types.Any(type => Lists(actor, type).Any(list => list.Any(step => step.decisionType == DecisionType.Discard)));
    }

    private ModelState Legality()
    {
        var seat = seats[current];
        // A list longer than the steps already made means that at least one more card can be laid.
        var made = seat.decisions.Count;
        if (made == 0 && Lists(current, ComboType.Single).Any(list => list.Count > made))
            return ModelState.DiscardOrDraw;
        ComboType[] types = [ComboType.Mutiple, ComboType.SequenceUp, ComboType.SequenceDown];
        if (made > 0 && (rule.UseComboMultiple() || rule.UseComboSequence()) && attack <= 0
            && types.Any(type => Lists(current, type).Any(list => list.Count > made)))
            return ModelState.DiscardOrDraw;
        // An empty pile still allows a draw if the discard pile can be reshuffled into it;
        // otherwise only a pass remains.
        return draw.Count > 0 || rule.ReshufflableDrawDeck() ? ModelState.Draw : ModelState.Pass;
    }

    private List<List<Decision>> Lists(int actor, ComboType type) => FullEnumeration.Build(rule, type,
        ModelState.DiscardOrDraw, seats[actor].hands, seats[actor].decisions, lead, mirrorTarget, attack > 0);

    private void AdvanceFrom(int seat)
    {
        lastActor = seat;
        current = NextActor(seat);
        // Comes last, as Legality judges the seat in current.
        state = Legality();
    }

    private int NextActor(int seat)
    {
        // Adding Length - 1 steps back without going below zero. Seats that are out are skipped,
        // so at least one must still be in or the loop would not end; a sole remaining seat gets
        // itself back.
        do
            seat = clockwise ? (seat + 1) % seats.Length : (seat + seats.Length - 1) % seats.Length;
        while (seats[seat].IsOut);
        return seat;
    }

    private void CountDown()
    {
        foreach (var seat in seats.Where(seat => seat.turnExpiration > 0))
            seat.turnExpiration--;
    }

    /// <summary>
    /// Compared as text with Simulation.Fingerprint, so the names, nesting and order of the
    /// properties must match that method exactly. A change to one has to be made in both.
    /// </summary>
    private string Fingerprint() => Json.Serialize(new
    {
        Seq = seq,
        ModelState = state,
        CurrentActor = current,
        LastActor = lastActor,
        AttackPoint = attack,
        IsClockwise = clockwise,
        IsEnd = isEnd,
        Lead = lead,
        MirrorTarget = mirrorTarget,
        DrawDeck = draw,
        DiscardDeck = discard,
        seed = randomizer.Seed,
        players = seats.Select(seat => new
        {
            seat.userId,
            seat.Index,
            seat.hands,
            seat.isPassed,
            seat.rankEmptyOut,
            seat.rankKnockOut,
            crazyPlayerRuleBreaker = new { seat.ruleBreaker, seat.count, seat.turnExpiration },
            decisions = seat.decisions.Select(step => new { step.decisionType, step.card, step.mirrorTarget }),
        }),
    });

    private sealed class Seat(CrazyPlayer seat)
    {
        public readonly Guid userId = seat.userId;
        public readonly int Index = seat.Index;
        public readonly RuleBreaker ruleBreaker = seat.crazyPlayerRuleBreaker.ruleBreaker;
        public readonly List<Decision> decisions = [.. seat.decisions];
        public List<CrazyCard> hands = [.. seat.hands];
        public bool isPassed = seat.isPassed;
        public int rankEmptyOut = seat.rankEmptyOut, rankKnockOut = seat.rankKnockOut;
        public int count = seat.crazyPlayerRuleBreaker.count, turnExpiration = seat.crazyPlayerRuleBreaker.turnExpiration;

        /// <summary>
        /// A rank of 0 means that the seat has neither emptied its hand nor been knocked out.
        /// </summary>
        public bool IsOut => rankEmptyOut > 0 || rankKnockOut > 0;
    }
}
