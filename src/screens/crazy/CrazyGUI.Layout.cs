using Talvorn.Game.Crazy;

namespace Talvorn.Screens;

/// <summary>Where a card should be, and which face it should show.</summary>
public readonly record struct CardTarget(Vector3 Position, Vector3 EulerAngles, bool FaceUp);

// Where every card of the model lies, laid at once or moved there.
public sealed partial class CrazyGUI
{
    private readonly Dictionary<int, float> discardTilts = [];

    /// <summary>The place of every card that the model holds; cards it does not hold are not in the map.</summary>
    public Dictionary<int, CardTarget> Targets(CrazyModel model)
    {
        var targets = new Dictionary<int, CardTarget>();
        var table = View.table;
        bool seeDeck = CanSeeDrawDeck(model);
        for (int i = 0; i < model.DrawDeck.Count; i++)
        {
            var card = model.DrawDeck[i];
            var local = new Vector3(0, 0, PileStack.DrawDepth(model.DrawDeck, card));
            targets[card.key] = new(table.containerDrawDeck.TransformPoint(local), Angles(table.containerDrawDeck, 0), i == 0 && seeDeck);
        }
        foreach (var card in model.DiscardDeck)
        {
            var local = new Vector3(0, 0, PileStack.DiscardDepth(model.DiscardDeck, card));
            targets[card.key] = new(table.containerDiscardDeck.TransformPoint(local), Angles(table.containerDiscardDeck, Tilt(card.key)), true);
        }
        foreach (var player in model.Players)
        {
            foreach (var (card, target) in HandTargets(model, player.Index))
                targets[card.key] = target;
        }
        return targets;
    }

    /// <summary>The own hand is sorted by suit and number for a player; every other hand keeps the model's order.</summary>
    public IEnumerable<(CrazyCard Card, CardTarget Target)> HandTargets(CrazyModel model, int playerIndex)
    {
        int view = coreGUI.GetViewIndex(playerIndex);
        var hand = model.Players[playerIndex].hands;
        bool own = view == 0;
        var ordered = own && Kernel.IsPlayer(false) ? [.. hand.OrderBy(card => card.GetSortingIndex())] : hand;
        var anchor = View.table.containerHands[Math.Clamp(view, 0, TableView.MAX_SEATS - 1)];
        for (int i = 0; i < ordered.Count; i++)
        {
            var place = own ? HandFan.Own(ordered.Count, i) : HandFan.Other(ordered.Count, i);
            var pivot = place.OnDoubleLine ? View.table.containerMyHandDoubleLine : anchor;
            yield return (ordered[i], new(pivot.TransformPoint(place.Position), Angles(anchor, place.Angle), CanSeeHand(model, playerIndex)));
        }
    }

    /// <summary>Lays every card where the model has it, at once; cards the model does not hold are hidden.</summary>
    public void InstantViewUpdate()
    {
        var model = CurrentModel ?? throw new InvalidOperationException("Current Model does not exist");
        KillAllTweens();
        RepositionHandsAndProfiles();
        if (CurrentTable?.matchState == Core.MatchState.Waiting)
        {
            logger.Trace("Now Wating MatchState");
            return;
        }
        var targets = Targets(model);
        foreach (var (key, card) in PlayingCards)
        {
            card.IsActive = targets.TryGetValue(key, out var target);
            if (!card.IsActive)
                continue;
            card.Position = target.Position;
            card.EulerAngles = target.EulerAngles;
            card.IsBackSide = !target.FaceUp;
        }
        SetSiblingOrder(targets);
        RefreshSigns(model);
    }

    /// <summary>Moves every card to where the model has it now, however earlier moves left it.</summary>
    public void StartAnimation()
    {
        if (CurrentModel is not { } model)
            return;
        var targets = Targets(model);
        foreach (var (key, card) in PlayingCards)
        {
            if (!targets.TryGetValue(key, out var target))
            {
                card.KillAllTweens();
                card.IsActive = false;
                continue;
            }
            bool appears = !card.IsActive;
            card.IsActive = true;
            card.IsBackSide = !target.FaceUp;
            if (appears)
                card.Position = View.table.containerDrawDeck.Position;
            if (Vector3.DistanceSquared(card.Position, target.Position) > 1e-10f)
                card.PositionTo(target.Position, SPEED * 0.5f, Ease.OutQuint);
            card.EulerAnglesTo(target.EulerAngles, SPEED * 0.5f, Ease.OutQuint, RotateMode.Shortest);
        }
        SetSiblingOrder(targets);
        RefreshTurnMarker(model);
        RefreshSigns(model);
    }

    /// <summary>The deal: each card flies from the draw pile to its seat, one after another.</summary>
    public void AnimateStart(Action onEnd)
    {
        if (CurrentModel is not { } model)
            return;
        InstantViewUpdate();
        var targets = Targets(model);
        var dealt = model.Players.SelectMany(player => player.hands).Concat(model.DiscardDeck).ToList();
        var from = View.table.containerDrawDeck.TransformPoint(Vector3.Zero);
        for (int i = 0; i < dealt.Count; i++)
        {
            var card = PlayingCards[dealt[i].key];
            card.Position = from;
            StartRoutine(Deal(card, targets[dealt[i].key], i * 0.04f));
        }
        RefreshTurnMarker(model);
        RefreshSigns(model);
        onEnd();
    }

    private IEnumerable<Wait> Deal(PlayingCard3D card, CardTarget target, float delay)
    {
        yield return Wait.Seconds(delay);
        card.PositionTo(target.Position, SPEED * 0.4f, Ease.OutQuint);
        card.EulerAnglesTo(target.EulerAngles, SPEED * 0.4f, Ease.OutQuint, RotateMode.Shortest);
    }

    public void KillAllTweens()
    {
        foreach (var card in PlayingCards.Values)
            card.KillAllTweens();
    }

    /// <summary>Sees the own hand; other hands and the deck only with a running see-once, and never as a watcher.</summary>
    public bool CanSeeHand(CrazyModel model, int playerIndex)
    {
        if (UIMenu.IsDebugMode)
            return true;
        if (!Kernel.IsPlayer(false))
            return false;
        return coreGUI.GetViewIndex(playerIndex) == 0 || SeesOnce(model);
    }

    public bool CanSeeDrawDeck(CrazyModel model) => UIMenu.IsDebugMode || (Kernel.IsPlayer(false) && SeesOnce(model));

    private bool SeesOnce(CrazyModel model) =>
        model.GetPlayer(Kernel.UserId) is { } me && me.crazyPlayerRuleBreaker.IsActiveSeeOnce(model.Seq);

    // At equal depth the tree order decides, so cards are ordered as their places are, far to near.
    private void SetSiblingOrder(Dictionary<int, CardTarget> targets)
    {
        var order = targets.OrderByDescending(pair => pair.Value.Position.Z).Select(pair => PlayingCards[pair.Key]).ToList();
        for (int i = 0; i < order.Count; i++)
            order[i].SiblingIndex = i;
    }

    // A discarded card keeps a small tilt of its own, the same however often the pile is laid out.
    private float Tilt(int key)
    {
        if (!discardTilts.TryGetValue(key, out float tilt))
            discardTilts[key] = tilt = (Random.Shared.NextSingle() - 0.5f) * 24;
        return tilt;
    }

    private static Vector3 Angles(Node3D container, float z) =>
        Euler.Of(container.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * MathF.PI / 180));
}
