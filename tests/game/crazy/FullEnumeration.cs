/*
 * Works out the expected moves as JSON strings, so that tests can compare them with the model's
 * own in content and order. PlayerLegalActions gives one seat's moves and takes the discards from
 * DiscardLists, which calls the recursive Build once for each kind of combo.
 * AllPlayersLegalActions joins the seats, BestAction picks one move, and Legality derives the
 * state from the same lists. Whether a single list is legal is asked of the game's
 * DecisionChecker, so what is worked out separately here is the listing, the order and the choice.
 */
using Talvorn.Game.Crazy;

namespace Talvorn.Game.Tests.Crazy;

/// <summary>
/// The legal moves and the computer's move worked out the slow way: every ordering of every discard is listed, one
/// list at a time, and the moves are read off the lists. Fit only for positions small enough to list.
/// </summary>
internal static class FullEnumeration
{
    /// <summary>Above this many lists the model may offer each move once.</summary>
    public const int MAX_REPEATED_LISTS = 10_000;

    public static List<string> AllPlayersLegalActions(CrazyModel model)
    {
        var moves = model.Players.Where(seat => !seat.IsOut())
            .SelectMany(seat => PlayerLegalActions(model, seat.Index, false)).ToList();
        // The number of lists decides, not the number of moves, since one move can stand at the
        // head of many lists.
        var lists = DiscardLists(model).Count;
        return lists > MAX_REPEATED_LISTS ? [.. moves.Distinct()] : moves;
    }

    /// <summary>
    /// Expects at least one seat with a move. Seats are taken in seat order, so without otherFirst
    /// a seat before the current one goes first if it can drop in.
    /// </summary>
    public static string BestAction(CrazyModel model, bool otherFirst)
    {
        var candidates = model.Players.Where(seat => !seat.IsOut())
            .Select(seat => (seat.Index, Moves: PlayerLegalActions(model, seat.Index, true)))
            .Where(seat => seat.Moves.Count > 0)
            .ToList();
        // When no other seat has a move this is the default tuple, whose Moves is null; the next
        // line tests for that.
        var other = candidates.FirstOrDefault(seat => seat.Index != model.CurrentActor);
        return otherFirst && other.Moves is not null ? other.Moves[0] : candidates[0].Moves[0];
    }

    /// <summary>The state that the current seat's hand and decisions call for.</summary>
    public static ModelState Legality(CrazyModel model)
    {
        var seat = model.GetCurrentPlayer();
        var made = seat.decisions.Count;
        var rule = model.rule;
        // A fresh turn needs just one card that can be laid alone, so combos are not tried here.
        if (made == 0 && Build(model, ComboType.Single, ModelState.DiscardOrDraw).Any(list => list.Count > made))
            return ModelState.DiscardOrDraw;

        // Once a card is laid the turn goes on only as a combo, and an open attack rules combos
        // out.
        var combos = made > 0 && (rule.UseComboMultiple() || rule.UseComboSequence()) && model.AttackPoint <= 0;
        ComboType[] types = [ComboType.Mutiple, ComboType.SequenceUp, ComboType.SequenceDown];
        if (combos && types.Any(type => Build(model, type, ModelState.DiscardOrDraw).Any(list => list.Count > made)))
            return ModelState.DiscardOrDraw;
        // An empty pile still means Draw when it can be refilled by a reshuffle; otherwise only a
        // pass is left.
        return model.DrawDeck.Count > 0 || rule.ReshufflableDrawDeck() ? ModelState.Draw : ModelState.Pass;
    }

    /// <summary>
    /// The order is part of the result: singles, then equal numbers, then runs up and runs down.
    /// The moves come out in this order, and the first list wins when the best choice is tied.
    /// </summary>
    public static List<List<Decision>> DiscardLists(CrazyModel model)
    {
        if (model.ModelState is not (ModelState.DiscardOrDraw or ModelState.ChoiceAfterJoker))
            return [];

        var seat = model.GetCurrentPlayer();
        var rule = model.rule;
        var combos = model.AttackPoint <= 0;
        List<List<Decision>> lists = [];
        // A single discard is open when nothing is laid, or when a choice joker is laid and its
        // card has yet to be named.
        if (seat.decisions is [] or [{ card.cardRole: CardRole.JokerChoice }])
            lists.AddRange(Build(model, ComboType.Single, model.ModelState));
        // Lists with one discard are dropped because the singles above already hold them. Counting
        // decisions would not do, since a choice joker and the naming of its card are two.
        if (rule.UseComboMultiple() && combos)
            lists.AddRange(Build(model, ComboType.Mutiple, model.ModelState).Where(list => list.GetDiscardCount() > 1));
        if (rule.UseComboSequence() && combos)
        {
            foreach (var type in new[] { ComboType.SequenceUp, ComboType.SequenceDown })
                lists.AddRange(Build(model, type, model.ModelState).Where(list => list.GetDiscardCount() > 1));
        }

        return lists;
    }

    public static List<string> PlayerLegalActions(CrazyModel model, int actor, bool isBestAction)
    {
        var seat = model.Players[actor];
        var current = model.GetCurrentPlayer();
        var state = model.ModelState;
        var rule = model.rule;
        var item = seat.crazyPlayerRuleBreaker;
        List<CrazyAction> moves = [];

        // A seat that is not on turn can only slam or drop in, and a drop-in is closed as soon as
        // the current seat has laid a card.
        if (actor != model.CurrentActor)
        {
            if (state == ModelState.Slam)
                moves.Add(Move(model, actor, CrazyActionType.Slam));
            if (state == ModelState.DiscardOrDraw && current.decisions.Count == 0 && rule.CanDropInWithIdenticalCard())
            {
                moves.AddRange(seat.hands.Where(card => card.HasSameSuitAndNumeric(model.Lead))
                    .Select(card => Move(model, actor, CrazyActionType.DropIn, card)));
            }

            return [.. moves.Select(Json.Serialize)];
        }

        // Also the index of the next step in each list: with S7 laid, made is 1 and the list S7 H7
        // D7 offers H7.
        var made = seat.decisions.Count;
        switch (state)
        {
            case ModelState.DiscardOrDraw or ModelState.ChoiceAfterJoker:
                var lists = DiscardLists(model).Where(list => list.Count > made).ToList();
                if (isBestAction && lists.Count > 0)
                {
                    // Length counts decisions, so a choice joker with its named card beats a lone
                    // card by 2 to 1. Among the longest lists the weight of the next card decides,
                    // then the earlier place.
                    var longest = lists.Max(list => list.Count);
                    var weight = lists.Where(list => list.Count == longest).Max(list => list[made].GetDiscardWeight());
                    lists = [lists.First(list => list.Count == longest && list[made].GetDiscardWeight() == weight)];
                }

                // One move for each list, so moves repeat: with S5 C5 D5 on H5 and equal numbers
                // allowed, S5 heads five lists and is offered five times.
                moves.AddRange(lists.Select(list => model.ConvertToAction(list[made], actor)));
                // Added after the discards, so the computer draws here only when it has nothing to
                // lay.
                if (!rule.CannotDrawIfDiscardable() && made == 0)
                    moves.Add(Move(model, actor, CrazyActionType.Draw, drawCount: DrawCount(model)));
                if (state == ModelState.DiscardOrDraw && model.AttackPoint > 0 && item.CanShield())
                    moves.Add(Move(model, actor, CrazyActionType.RuleBreakerShield, drawCount: 1));
                break;
            case ModelState.Draw:
                moves.Add(Move(model, actor, CrazyActionType.Draw, drawCount: DrawCount(model)));
                if (model.AttackPoint > 0 && item.CanShield())
                    moves.Add(Move(model, actor, CrazyActionType.RuleBreakerShield, drawCount: 1));
                break;
            case ModelState.SuitChange:
                // Cards without a suit are not counted. If none is left, the search below never
                // runs its Max, most stays null and spades are named.
                var suited = seat.hands.Where(card => !card.IsUnsuited()).ToList();
                // The first card whose suit reaches the highest count wins, so S3 H4, with one of
                // each, gives spades.
                var most = suited.FirstOrDefault(card =>
                    suited.Count(same => same.suit == card.suit) == suited.Max(any => suited.Count(same => same.suit == any.suit)));
                Suit[] suits = isBestAction ? [most?.suit ?? Suit.Spade] : [Suit.Spade, Suit.Diamond, Suit.Heart, Suit.Club];
                moves.AddRange(suits.Select(suit => Move(model, actor, CrazyActionType.SuitChange, suit: suit)));
                break;
            case ModelState.Pass:
                moves.Add(Move(model, actor, CrazyActionType.Pass));
                break;
            case ModelState.Gift:
                moves.AddRange(seat.hands.Select(card => Move(model, actor, CrazyActionType.Gift, card)));
                break;
            case ModelState.TargetXray or ModelState.TargetReveal or ModelState.TargetSwap:
                // Carries the distance from TargetXray over to the action type, which needs the
                // three target members to stand in the same order, with the same gaps, in both
                // enums.
                var type = (CrazyActionType)(state - ModelState.TargetXray + (int)CrazyActionType.TargetXray);
                // OrderBy is stable, so seats with equally many cards stay in seat order.
                moves.AddRange(model.Players.Where(other => other.Index != actor && !other.IsOut())
                    .OrderBy(other => other.hands.Count)
                    .Select(other => Move(model, actor, type, targetActor: other.Index)));
                break;
        }

        // Comes after the discards, so the computer ends a combo only when no list goes on.
        if ((rule.UseComboMultiple() || rule.UseComboSequence()) && state == ModelState.DiscardOrDraw && made > 0)
            moves.Add(Move(model, actor, CrazyActionType.FinishCombo));
        if (made == 0 && state is ModelState.DiscardOrDraw or ModelState.Draw)
        {
            if (item.CanReshuffle() && model.DrawDeck.Count > 0)
                moves.Add(Move(model, actor, CrazyActionType.RuleBreakerReshuffle));
            if (item.CanSeeOnce())
                moves.Add(Move(model, actor, CrazyActionType.RuleBreakerSeeOnce));
        }

        return [.. moves.Select(Json.Serialize)];
    }

    /// <summary>
    /// Under attack the whole attack is drawn at once, otherwise one card.
    /// </summary>
    private static int DrawCount(CrazyModel model) => model.AttackPoint > 0 ? model.AttackPoint : 1;

    private static List<List<Decision>> Build(CrazyModel model, ComboType type, ModelState state)
    {
        var seat = model.GetCurrentPlayer();
        return Build(model.rule, type, state, seat.hands, seat.decisions, model.Lead, model.MirrorTarget, model.AttackPoint > 0);
    }

    /// <summary>
    /// Takes the position in parts, so lists can be built without a model. Neither hands nor made
    /// is changed, as each step works on new lists.
    /// </summary>
    public static List<List<Decision>> Build(
        CrazyRule rule, ComboType type, ModelState state, List<CrazyCard> hands, List<Decision> made, CrazyCard lead,
        CrazyCard? mirrorTarget, bool attacking)
    {
        List<List<Decision>> lists = [];
        Build(new DecisionChecker(rule), state, type, hands, [.. made], lead, mirrorTarget, attacking, lists);
        return lists;
    }

    /// <summary>Every legal extension of a list, each right before its own extensions.</summary>
    private static void Build(
        DecisionChecker checker, ModelState state, ComboType type, List<CrazyCard> hands, List<Decision> made,
        CrazyCard lead, CrazyCard? mirrorTarget, bool attacking, List<List<Decision>> lists)
    {
        // A single ends after one discard, except that a lone choice joker goes on once to have
        // its card named.
        if (type == ComboType.Single && made.Count > 0 && made is not [{ decisionType: DecisionType.Discard, card.cardRole: CardRole.JokerChoice }])
            return;

        if (state == ModelState.DiscardOrDraw)
        {
            foreach (var card in hands)
            {
                // Always measured against the lead, not the card laid before. On S5 it drops H9
                // and keeps S9 and H5.
                if (!(lead.isWild || card.isWild || card.suit == lead.suit || card.numeric == lead.numeric))
                    continue;
                var isMirror = card.HasRoleJokerMirror();
                var step = isMirror
                    ? Decision.Create(DecisionType.DiscardJokerMirror, card, mirrorTarget)
                    : Decision.Create(DecisionType.Discard, card, null);
                List<Decision> list = [.. made, step];
                // The hand still contains the card being laid, so fewer than two cards means it is
                // the last one.
                var verdict = checker.CheckLegality(type, lead, list, mirrorTarget, attacking, hands.Count < 2);
                if (verdict == DecisionChecker.ILLEGAL)
                    continue;
                // An incomplete list, such as a choice joker with no card named yet, is not a
                // discard itself but is still extended below.
                if (verdict != DecisionChecker.INCOMPLETE)
                    lists.Add(list);
                var next = card.HasRoleJokerChoice() ? ModelState.ChoiceAfterJoker : ModelState.DiscardOrDraw;
                // A laid card becomes what the next mirror copies; a mirror passes its own target
                // on, so two mirrors in a row copy the same card.
                Build(checker, next, type, [.. hands.Where(other => other != card)], list, lead,
                    isMirror ? mirrorTarget : card, attacking, lists);
            }
        }
        else
        {
            // Tries all 52 cards in this suit order, which fixes the order of the lists and so of
            // the moves.
            foreach (var suit in new[] { Suit.Spade, Suit.Heart, Suit.Club, Suit.Diamond })
            {
                for (var numeric = 1; numeric <= 13; numeric++)
                {
                    // The named card takes its role and wildness from the rule, so a named eight
                    // is wild only where eights are.
                    var named = new CrazyCard(suit, numeric, checker.rule.GetCardRole(suit, numeric),
                        numeric == 8 && checker.rule.EightIsWild(), 0, false);
                    List<Decision> list = [.. made, Decision.Create(DecisionType.JokerChoice, named, null)];
                    // The joker has already left the hand here, so the last card shows as an empty
                    // hand, not as fewer than two cards.
                    var verdict = checker.CheckLegality(type, lead, list, mirrorTarget, attacking, hands.Count == 0);
                    if (verdict is DecisionChecker.ILLEGAL or DecisionChecker.INCOMPLETE)
                        continue;
                    lists.Add(list);
                    // The hand goes on unchanged, since the named card does not come out of it.
                    Build(checker, ModelState.DiscardOrDraw, type, hands, list, lead, mirrorTarget, attacking, lists);
                }
            }
        }
    }

    /// <summary>
    /// The arguments left out matter as well: moves are compared as JSON, so a value set here but
    /// not by the model shows up as a difference.
    /// </summary>
    private static CrazyAction Move(
        CrazyModel model, int actor, CrazyActionType type, CrazyCard? card = null, Suit suit = Suit.Unsuited,
        int drawCount = 0, int targetActor = 0) =>
        new(actor, model.Seq, type, card, suit, drawCount, targetActor, -1);
}
