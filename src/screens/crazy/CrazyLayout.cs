using Talvorn.Game;
using Talvorn.Game.Crazy;

namespace Talvorn.Screens;

/// <summary>Where a card should be, and which face it should show.</summary>
public readonly record struct CardTarget(Vector3 Position, Vector3 EulerAngles, bool FaceUp);

/// <summary>
/// Where every card of a Crazy model lies and which face it shows to the local user. It remembers the tilt each
/// discarded card landed with, so that the pile looks the same however often it is laid out.
/// </summary>
public sealed class CrazyLayout(
    CrazyView view, Func<Kernel> kernel, Func<int, int> viewIndex, Func<Dictionary<int, PlayingCard3D>> cards, ILogger logger)
{
    private readonly Dictionary<int, float> discardTilts = [];

    /// <summary>The place of every card that the model holds; cards it does not hold are not in the map.</summary>
    public Dictionary<int, CardTarget> Targets(CrazyModel model)
    {
        var targets = new Dictionary<int, CardTarget>();
        var table = view.table;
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
        int seat = viewIndex(playerIndex);
        var hand = shown ?? model.Players[playerIndex].hands;
        bool own = seat == 0;
        var ordered = own && kernel().IsPlayer(false) ? [.. hand.OrderBy(card => card.GetSortingIndex())] : hand;
        var anchor = view.table.containerHands[Math.Clamp(seat, 0, TableView.MAX_SEATS - 1)];
        for (int i = 0; i < ordered.Count; i++)
        {
            var place = own ? HandFan.Own(ordered.Count, i) : HandFan.Other(ordered.Count, i);
            var pivot = place.OnDoubleLine ? view.table.containerMyHandDoubleLine : anchor;
            yield return (ordered[i], new(pivot.TransformPoint(place.Position), Angles(anchor, place.Angle), CanSeeHand(model, playerIndex)));
        }
    }

    /// <summary>Sees the own hand; other hands and the deck only with a running see-once, and never as a watcher.</summary>
    public bool CanSeeHand(CrazyModel model, int playerIndex)
    {
        if (UIMenu.IsDebugMode)
            return true;
        if (!kernel().IsPlayer(false))
            return false;
        return viewIndex(playerIndex) == 0 || SeesOnce(model);
    }

    public bool CanSeeDrawDeck(CrazyModel model) => UIMenu.IsDebugMode || (kernel().IsPlayer(false) && SeesOnce(model));

    private bool SeesOnce(CrazyModel model) =>
        model.GetPlayer(kernel().UserId) is { } me && me.crazyPlayerRuleBreaker.IsActiveSeeOnce(model.Seq);

    /// <summary>The object of a card of the model; one that the table has no object for is traced and left out.</summary>
    public PlayingCard3D? CardOf(int key)
    {
        if (cards().TryGetValue(key, out var card))
            return card;
        logger.Trace("Incosisten Visual Component");
        return null;
    }

    // At equal depth the tree order decides, so cards are ordered as their places are, far to near.
    public void SetSiblingOrder(Dictionary<int, CardTarget> targets)
    {
        var order = targets.OrderByDescending(pair => pair.Value.Position.Z).Select(pair => CardOf(pair.Key)).OfType<PlayingCard3D>().ToList();
        for (int i = 0; i < order.Count; i++)
            order[i].SiblingIndex = i;
    }

    /// <summary>A discarded card keeps the tilt it had in the hand it left.</summary>
    public void KeepTilt(PlayingCard3D card)
    {
        var local = Quaternion.Inverse(view.table.containerDiscardDeck.Rotation) * card.Rotation;
        discardTilts[card.Key] = Euler.Of(local).Z;
    }

    /// <summary>The lead of a deal lands turned as the draw pile is, and the discard pile keeps it so.</summary>
    public void KeepDrawPileTurn(int key)
    {
        var (draw, discard) = (view.table.containerDrawDeck, view.table.containerDiscardDeck);
        discardTilts[key] = Euler.Of(Quaternion.Inverse(discard.Rotation) * draw.Rotation).Z;
    }

    public static Vector3 Angles(Node3D container, float z) =>
        Euler.Of(container.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * MathF.PI / 180));

    // A discarded card that no hand was seen to play takes a tilt of its own, the same each time it is laid out.
    private float Tilt(int key)
    {
        if (!discardTilts.TryGetValue(key, out float tilt))
            discardTilts[key] = tilt = (Random.Shared.NextSingle() - 0.5f) * 24;
        return tilt;
    }
}
