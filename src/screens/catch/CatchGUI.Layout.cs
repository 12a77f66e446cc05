using Talvorn.Game.Catch;

namespace Talvorn.Screens;

// Where every card of the Catch model lies: each seat's face-down pile right of its face-up pile.
public sealed partial class CatchGUI
{
    public Dictionary<int, CardTarget> Targets(CatchModel model)
    {
        var targets = new Dictionary<int, CardTarget>();
        foreach (var player in model.Players)
        {
            var anchor = View.containerPiles[Math.Clamp(coreGUI.GetViewIndex(player.Index), 0, TableView.MAX_SEATS - 1)];
            var angles = Euler.Of(anchor.Rotation);
            int n = player.drawDeck.Count;
            for (int i = 0; i < n; i++)
                targets[player.drawDeck[i].key] = new(anchor.TransformPoint(new(CatchView.DRAW_PILE_X, 0, -CoreGUI.CARD_THICKNESS * (n - 1 - i))), angles, false);
            for (int i = 0; i < player.discardDeck.Count; i++)
                targets[player.discardDeck[i].key] = new(anchor.TransformPoint(new(0, 0, -CoreGUI.CARD_THICKNESS * i)), angles, true);
        }
        return targets;
    }

    public void InstantViewUpdate()
    {
        RepositionHandsAndProfiles();
        if (CurrentModel is not { } model)
            return;
        var targets = Targets(model);
        foreach (var (key, card) in PlayingCards)
        {
            card.KillAllTweens();
            card.IsActive = targets.TryGetValue(key, out var target);
            if (!card.IsActive)
                continue;
            (card.Position, card.EulerAngles, card.IsBackSide) = (target.Position, target.EulerAngles, !target.FaceUp);
        }
    }

    /// <summary>Every face-down pile starts stacked on the middle of the table and flies out to its seat.</summary>
    private void Deal()
    {
        InstantViewUpdate();
        var from = TableView.containerDrawDeck.TransformPoint(Vector3.Zero);
        foreach (var card in PlayingCards.Values.Where(card => card.IsActive))
        {
            var target = card.Position;
            card.Position = from;
            card.PositionTo(target, SPEED, Ease.OutQuint);
        }
    }

    /// <summary>After a pause (a catch shows its result first), every card moves to where the model has it now.</summary>
    private IEnumerable<Wait> Animate(float pause)
    {
        if (pause > 0)
            yield return Wait.Seconds(pause);
        if (CurrentModel is not { } model)
            yield break;
        var targets = Targets(model);
        foreach (var (key, card) in PlayingCards)
        {
            if (!targets.TryGetValue(key, out var target))
                continue;
            card.IsActive = true;
            card.IsBackSide = !target.FaceUp;
            card.PositionTo(target.Position, SPEED, Ease.OutExpo);
            card.EulerAnglesTo(target.EulerAngles, SPEED, Ease.OutExpo, RotateMode.Shortest);
        }
        DelayedSeq = model.Seq;
    }
}
