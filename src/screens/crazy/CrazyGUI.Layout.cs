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
    public IEnumerable<(CrazyCard Card, CardTarget Target)> HandTargets(CrazyModel model, int playerIndex, List<CrazyCard>? shown = null)
    {
        int view = coreGUI.GetViewIndex(playerIndex);
        var hand = shown ?? model.Players[playerIndex].hands;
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

    /// <summary>Stops every card, the signs' swells and the running routines, which a newer layout replaces.</summary>
    public void KillAllTweens()
    {
        animationGeneration++;
        drawCancellationToken?.Cancel();
        foreach (var card in PlayingCards.Values)
            card.KillAllTweens();
        attackTween?.Stop();
        leadTween?.Stop();
        numberTween?.Stop();
        View.containerAttack.Scale = View.textLeadNumber.Scale = ((Widget)View.spriteSuit[0].Parent!).Scale = Vector2.One;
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

    // A discarded card keeps the tilt it had in the hand it left, the same however often the pile is laid out.
    private float Tilt(int key)
    {
        if (!discardTilts.TryGetValue(key, out float tilt))
            discardTilts[key] = tilt = (Random.Shared.NextSingle() - 0.5f) * 24;
        return tilt;
    }

    private void KeepTilt(PlayingCard3D card)
    {
        var local = Quaternion.Inverse(View.table.containerDiscardDeck.Rotation) * card.Rotation;
        discardTilts[card.Key] = Euler.Of(local).Z;
    }

    private static Vector3 Angles(Node3D container, float z) =>
        Euler.Of(container.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * MathF.PI / 180));
}
