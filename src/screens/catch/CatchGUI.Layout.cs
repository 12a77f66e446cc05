using Talvorn.Game.Catch;

namespace Talvorn.Screens;

// Where every card of the Catch model lies (each seat's face-down pile right of its face-up pile), and how a flip, a
// catch and the deal carry the cards there. Routines work on the copy taken when their action arrived.
public sealed partial class CatchGUI
{
    private int animationGeneration;

    public readonly SoundBank catchSFX = new();

    protected override IEnumerable<Component> Companions => [catchSFX, seating];

    /// <summary>A card at height h of a seat's pile: one card's thickness a card, the top nearest the camera.</summary>
    private Vector3 PilePoint(CatchPlayer player, bool faceDown, int height) =>
        AnchorOf(player).TransformPoint(new(faceDown ? CatchView.DRAW_PILE_X : 0, 0, -CoreGUI.CARD_THICKNESS * height));

    private Node3D AnchorOf(CatchPlayer player) => View.containerPiles[Math.Clamp(coreGUI.GetViewIndex(player.Index), 0, TableView.MAX_SEATS - 1)];

    public Dictionary<int, CardTarget> Targets(CatchModel model)
    {
        var targets = new Dictionary<int, CardTarget>();
        foreach (var player in model.Players)
        {
            var angles = Euler.Of(AnchorOf(player).Rotation);
            int n = player.drawDeck.Count;
            for (int i = 0; i < n; i++)
                targets[player.drawDeck[i].key] = new(PilePoint(player, true, n - 1 - i), angles, false);
            for (int i = 0; i < player.discardDeck.Count; i++)
                targets[player.discardDeck[i].key] = new(PilePoint(player, false, i), angles, true);
        }
        return targets;
    }

    public void InstantViewUpdate()
    {
        animationGeneration++;
        RepositionHandsAndProfiles();
        if (CurrentModel is not { } model)
            return;
        var targets = Targets(model);
        foreach (var (key, card) in PlayingCards)
        {
            card.KillAllTweens();
            card.IsActive = targets.TryGetValue(key, out var target);
            if (card.IsActive)
                (card.Position, card.EulerAngles, card.IsBackSide) = (target.Position, target.EulerAngles, !target.FaceUp);
        }
        View.RefreshCounts(model, coreGUI.GetViewIndex);
    }

    /// <summary>Every face-down pile starts stacked on the middle of the table and flies out to its seat.</summary>
    private IEnumerable<Wait> AnimateDeal(Action onEnd)
    {
        if (currentModelCached is not { } model)
            yield break;
        InstantViewUpdate();
        int generation = animationGeneration;
        var centre = TableView.containerDrawDeck;
        var piles = model.Players.SelectMany(player => player.drawDeck).ToList();
        for (int i = 0; i < piles.Count; i++)
        {
            var card = PlayingCards[piles[i].key];
            card.IsBackSide = true;
            (card.Position, card.EulerAngles) = (centre.TransformPoint(new(0, 0, -CoreGUI.CARD_THICKNESS * i)), Euler.Of(centre.Rotation));
        }
        yield return Wait.Frame;
        if (generation != animationGeneration)
            yield break;
        var targets = Targets(model);
        foreach (var card in piles)
            Tween(PlayingCards[card.key], targets[card.key], Ease.OutQuint);
        catchSFX.Play(Sound.Draw);
        onEnd();
    }

    private IEnumerable<Wait> AnimateFlip(CatchModel model, CatchAction action)
    {
        int generation = Settle(model, out var targets);
        var player = model.Players[action.actor];
        if (player.discardDeck.Count == 0)
            yield break;
        var flipped = PlayingCards[player.discardDeck[^1].key];
        int h = Math.Max(player.drawDeck.Count + 1, player.discardDeck.Count);
        flipped.KillAllTweens();
        flipped.IsBackSide = false;
        (flipped.Position, flipped.EulerAngles) = (PilePoint(player, true, h - 1), targets[flipped.Key].EulerAngles);
        yield return Wait.Frame;
        if (generation != animationGeneration)
            yield break;
        flipped.PositionToPath([PilePoint(player, false, h - 1), targets[flipped.Key].Position], SPEED, Ease.OutExpo, PathType.Linear);
        catchSFX.Play(Sound.Discard);
        DelayedSeq = model.Seq;
    }

    private IEnumerable<Wait> AnimateCatch(CatchModel model, CatchAction action, CatchModel before)
    {
        var catcher = model.Players[action.actor];
        bool success = catcher.drawDeck.Count > before.Players[action.actor].drawDeck.Count;
        catchSFX.Play(success ? Sound.Correct : Sound.Incorrect);
        int generation = ++animationGeneration;
        yield return Wait.Seconds(SPEED);
        if (generation != animationGeneration)
            yield break;
        // Everything the catch moved goes to its place: the gathered piles under the catcher's, or a card paid to each other seat.
        var targets = Targets(model);
        foreach (var (key, card) in PlayingCards)
        {
            card.IsActive = targets.TryGetValue(key, out var target);
            if (card.IsActive)
                Tween(card, target, Ease.OutExpo);
        }
        View.RefreshCounts(model, coreGUI.GetViewIndex);
        catchSFX.Play(Sound.Draw);
        DelayedSeq = model.Seq;
    }

    // Cards the flip did not touch go where the newest copy has them; a newer action makes the older routines stop.
    private int Settle(CatchModel model, out Dictionary<int, CardTarget> targets)
    {
        int generation = ++animationGeneration;
        targets = Targets(model);
        foreach (var (key, card) in PlayingCards)
        {
            card.IsActive = targets.TryGetValue(key, out var target);
            if (card.IsActive)
                Tween(card, target, Ease.OutExpo);
        }
        View.RefreshCounts(model, coreGUI.GetViewIndex);
        return generation;
    }

    private static void Tween(PlayingCard3D card, CardTarget target, Ease ease)
    {
        card.IsBackSide = !target.FaceUp;
        if (Vector3.DistanceSquared(card.Position, target.Position) > 1e-10f)
            card.PositionTo(target.Position, SPEED, ease);
        card.EulerAnglesTo(target.EulerAngles, SPEED, Ease.OutExpo, RotateMode.Shortest);
    }
}
