using System.Numerics;
using Talvorn.Game.Crazy;

namespace Talvorn.Screens.Tests;

/// <summary>A lit card stands out of its fan, and a tap finds it where it is seen.</summary>
public sealed class LiftedCardTests
{
    // Two seats are dealt seven cards, which lie in two rows; three seats are dealt five, in one.
    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    public void Every_lit_card_plays_when_the_strip_it_is_lifted_by_is_clicked(int seats, int rows)
    {
        for (int match = 0; match < 30; match++)
        {
            int seed = TableRig.MatchSeed(match);
            var lit = Dealt(seats, seed).LitRows;
            // Both rows must hold a lit card; the draw pile's lit top is clicked too.
            if (lit.Where(card => card.Row > 0).Select(card => card.Row).Distinct().Count() < rows)
                continue;
            foreach (var (key, row) in lit)
            {
                string where = $"Card {key} ({(row == 0 ? "the draw pile" : $"row {row}")}), dealt from seed {seed}";
                // Above the card's place and within the lifted card; the cards to its right leave its left edge free.
                var (rig, bound) = ClickLit(seats, seed, key, CoreGUI.CARD_HEIGHT / 2 + PlayingCard3D.LIFT / 2);
                Assert.True(rig.Model.LastActions.Count > 0, $"{where} did not play when its top was clicked.");
                var played = rig.Model.LastActions[^1];
                Assert.Equal((bound.actionType, bound.card?.key), (played.actionType, played.card?.key));

                // The strip the card was lifted off shows what lies below it, and a click there is not the card's.
                (rig, bound) = ClickLit(seats, seed, key, -CoreGUI.CARD_HEIGHT / 2 + PlayingCard3D.LIFT / 2);
                Assert.False(rig.Model.LastActions.LastOrDefault() is { } below && below.actionType == bound.actionType
                    && below.card?.key == bound.card?.key, $"{where} played when the strip below it was clicked.");
            }
            return;
        }
        Assert.Fail($"No deal for {seats} seats lit a card in each of its {rows} rows.");
    }

    /// <summary>A single play once its deal is over, and its lit cards: 0 for the draw pile, 1 for the back row, 2 for the front.</summary>
    private static (CrazyTableRig Rig, List<(int Key, int Row)> LitRows) Dealt(int seats, int seed)
    {
        var rig = new CrazyTableRig();
        rig.StartSinglePlay(seats, seed: seed);
        rig.Step(6);
        var pivot = rig.View.table.containerMyHandDoubleLine;
        var hand = rig.Model.GetPlayer(rig.Kernel.UserId)!.hands.Select(card => card.key).ToHashSet();
        var lit = rig.Gui.PlayingCards.Values.Where(card => card.IsLit).Select(card =>
        {
            if (!hand.Contains(card.Key))
                return (card.Key, 0);
            if (hand.Count < HandFan.DOUBLE_LINE_FROM)
                return (card.Key, 1);
            var local = pivot.InverseTransformPoint(card.Position);
            bool back = MathF.Abs(new Vector2(local.X, local.Y).Length() - HandFan.OWN_OUTER_RADIUS) < 1e-3f;
            return (card.Key, back ? 1 : 2);
        }).ToList();
        return (rig, lit);
    }

    /// <summary>Deals afresh and clicks the lit card at a height of its own plane, near its left edge, through the real hit test.</summary>
    private static (CrazyTableRig Rig, CrazyAction Bound) ClickLit(int seats, int seed, int key, float height)
    {
        var rig = Dealt(seats, seed).Rig;
        var card = rig.Gui.PlayingCards[key];
        var bound = (CrazyAction)card.Data!;
        Assert.Empty(rig.Model.LastActions);
        var world = card.TransformPoint(new Vector3(-CoreGUI.CARD_WIDTH / 2 + 0.004f, height, 0));
        var point = rig.Table.world.ToCanvas(rig.Table.world.Project(world));
        rig.Stage.Input.PointerDown(point);
        rig.Stage.Input.PointerUp(point);
        rig.Step(0);
        return (rig, bound);
    }
}
