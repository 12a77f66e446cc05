using Talvorn.Game.Crazy;

namespace Talvorn.Screens;

/// <summary>
/// Every applied move as card movement, sounds and signs. A routine works on the copies of the model taken when its
/// move arrived, never on the live model, and a newer move takes the cards over: the older routine then stops moving
/// them. The routines run on the screen, so that they end with it.
/// </summary>
public sealed partial class CrazyAnimations(
    CrazyView view, CrazyLayout layout, CrazySigns signs, CrazySFX crazySFX, Func<Dictionary<int, PlayingCard3D>> cards,
    Func<CrazyModel?> currentModel, Func<IEnumerable<Wait>, Routine> start)
{
    private const float SPEED = CrazyGUI.SPEED, SPEED_MULTI_DRAW_INTERVAL = CrazyGUI.SPEED_MULTI_DRAW_INTERVAL;
    private static readonly Action NoEnd = () => { };
    private int animationGeneration;

    private Dictionary<int, PlayingCard3D> PlayingCards => cards();

    /// <summary>Starts the routine of the move from the copies after and before it; a move arriving meanwhile starts its own at once.</summary>
    public void StartAnimation(CrazyAction action, CrazyModel? seen, CrazyModel? before, Action? onAnimationEnd = null)
    {
        var end = onAnimationEnd ?? NoEnd;
        if ((int)action.actionType is < 2 or > 17)
            throw new NotImplementedException(action.actionType.ToString());
        if (seen is not { } model)
            return;
        var prev = before ?? model;
        int generation = ++animationGeneration;
        var targets = layout.Targets(model);
        ShowOnly(targets);
        var scene = new MoveScene(model, prev, action, targets, generation);
        StartRoutine(action.actionType switch
        {
            CrazyActionType.Discard or CrazyActionType.DropIn or CrazyActionType.DiscardJokerAsMirror => AnimateDiscard(scene, end),
            CrazyActionType.Draw or CrazyActionType.RuleBreakerShield => AnimateDraw(scene, drawCancellationToken = new(), end),
            CrazyActionType.SuitChange => AnimateSuit(scene, end),
            CrazyActionType.Pass => AnimatePass(scene, end),
            CrazyActionType.Slam => AnimateSlam(scene, end),
            CrazyActionType.ChoiceAfterJoker => AnimateChoice(scene, end),
            CrazyActionType.Gift => AnimateGiftOrSwap(scene, Sound.Gift, end),
            CrazyActionType.TargetXray or CrazyActionType.TargetReveal => AnimateXraryOrReveal(scene, end),
            CrazyActionType.TargetSwap => AnimateGiftOrSwap(scene, Sound.Copy, end),
            CrazyActionType.FinishCombo => AnimateComboFinish(scene, end),
            CrazyActionType.RuleBreakerReshuffle => AnimateReshuffle(scene, end),
            _ => AnimateSeeOnce(scene, end),
        });
    }

    /// <summary>The copies a routine works on, the end points of every card, and whether its move is still the newest.</summary>
    private sealed record MoveScene(CrazyModel Model, CrazyModel Prev, CrazyAction Action, Dictionary<int, CardTarget> Targets, int Generation);

    private RoutineCancellationToken? drawCancellationToken;

    private bool IsNewest(MoveScene scene) => scene.Generation == animationGeneration;

    /// <summary>Every running routine stops moving cards, the latest draw stops at once, and every card stops where it is.</summary>
    public void Stop()
    {
        animationGeneration++;
        drawCancellationToken?.Cancel();
        foreach (var card in PlayingCards.Values)
            card.KillAllTweens();
    }

    private Routine StartRoutine(IEnumerable<Wait> steps) => start(steps);

    // Cards the model no longer holds leave the table without being destroyed (an extra joker shuffled away comes back
    // in a later round); a card that comes onto the table appears on the draw pile.
    private void ShowOnly(Dictionary<int, CardTarget> targets)
    {
        var from = view.table.containerDrawDeck.TransformPoint(Vector3.Zero);
        foreach (var (key, card) in PlayingCards)
        {
            bool held = targets.ContainsKey(key);
            if (held == card.IsActive)
                continue;
            card.KillAllTweens();
            card.IsActive = held;
            if (held)
                (card.Position, card.EulerAngles) = (from, targets[key].EulerAngles);
        }
        layout.SetSiblingOrder(targets);
    }

    /// <summary>Every card but those the routine moves itself goes to its place, turned to the face its owner may see.</summary>
    private void Settle(MoveScene scene, ICollection<int> special, float duration = SPEED, Ease ease = Ease.OutExpo)
    {
        foreach (var (key, target) in scene.Targets)
        {
            if (!special.Contains(key))
                Move(PlayingCards[key], target, duration, ease, duration, ease);
        }
    }

    private static void Move(PlayingCard3D card, CardTarget target, float moveTime, Ease moveEase, float turnTime, Ease turnEase)
    {
        card.IsBackSide = !target.FaceUp;
        // A card already there is set there, which also stops a flight that an older move sent it on.
        if (Vector3.DistanceSquared(card.Position, target.Position) > 1e-10f)
            card.PositionTo(target.Position, moveTime, moveEase);
        else
            card.Position = target.Position;
        card.EulerAnglesTo(target.EulerAngles, turnTime, turnEase, RotateMode.Shortest);
    }

    /// <summary>A dealt or drawn card: moved in 1 s quintic and turned in 0.8 s exponential.</summary>
    private static void Deal(PlayingCard3D card, CardTarget target) => Move(card, target, SPEED, Ease.OutQuint, SPEED * 0.8f, Ease.OutExpo);

    /// <summary>The deal of a round: every hand is stacked on the draw pile and dealt seat by seat, a card every 0.3 s.</summary>
    public IEnumerable<Wait> AnimateStart(Action onAnimationEnd)
    {
        yield return Wait.Frame;
        if (currentModel() is not { } live)
            yield break;
        var model = live.DeepCopy();
        int generation = ++animationGeneration;
        var targets = layout.Targets(model);
        signs.HideLeadSuit();
        foreach (var (key, card) in PlayingCards)
        {
            card.KillAllTweens();
            card.IsActive = targets.TryGetValue(key, out var target);
            if (card.IsActive)
                (card.Position, card.EulerAngles, card.IsBackSide) = (target.Position, target.EulerAngles, !target.FaceUp);
        }
        yield return Wait.Frame;
        // Every hand seat by seat, then the lead; a card without its object is left out.
        var dealt = model.Players.SelectMany(player => player.hands.Where(card => !card.isForOnce)).Append(model.Lead)
            .Select(card => (card.key, Card: layout.CardOf(card.key))).Where(pair => pair.Card is not null).ToList();
        var deck = view.table.containerDrawDeck;
        for (int k = 0; k < dealt.Count; k++)
        {
            var card = dealt[k].Card!;
            card.IsBackSide = true;
            (card.Position, card.EulerAngles) = (deck.TransformPoint(new(0, 0, -CoreGUI.CARD_THICKNESS * (model.DrawDeck.Count + dealt.Count - 1 - k))), CrazyLayout.Angles(deck, 0));
        }
        layout.SetSiblingOrder(targets);
        foreach (var (key, card) in dealt)
        {
            if (generation != animationGeneration)
                yield break;
            if (key == model.Lead.key)
            {
                // The lead lands turned as the draw pile is, and the discard pile keeps it so.
                layout.KeepDrawPileTurn(key);
                Deal(card!, targets[key] with { EulerAngles = CrazyLayout.Angles(view.table.containerDrawDeck, 0) });
                continue;
            }
            Deal(card!, targets[key]);
            crazySFX.Play(Sound.Draw);
            yield return Wait.Seconds(SPEED_MULTI_DRAW_INTERVAL);
        }
        if (generation != animationGeneration)
            yield break;
        signs.RefreshTurnMarker(model);
        signs.ShowLeadSuit(model.Lead);
        onAnimationEnd();
    }
}
