using Talvorn.Game.Crazy;
using Talvorn.Screens;

namespace Talvorn.Screens.Tests;

/// <summary>Whole matches in which the local player makes every move by clicking what the table offers.</summary>
public sealed class ClickedMatchTests
{
    private const int MY_MOVES = 40;

    public static TheoryData<string, int> Tables()
    {
        var data = new TheoryData<string, int>();
        foreach (var rule in new[] { "drovask", "classic", "eights" })
        {
            foreach (int seats in new[] { 2, 3, 4 })
                data.Add(rule, seats);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void On_every_own_turn_something_can_be_clicked_and_the_click_plays(string rule, int seats)
    {
        var ruleSet = rule switch
        {
            "classic" => CrazyRule.CreateDrovaskClassic(),
            "eights" => CrazyRule.CreateCrazyEights(),
            _ => CrazyRule.CreateDrovask(),
        };
        var rig = new CrazyTableRig(ruleSet.ruleSet);
        rig.StartSinglePlay(seats);
        // The deal hands out a card every 0.3 s; the moves are offered once it is over.
        int dealt = rig.Model.Players.Sum(player => player.hands.Count(card => !card.isForOnce));
        rig.Step(dealt * CrazyGUI.SPEED_MULTI_DRAW_INTERVAL + 1.5f);
        for (int moves = 0; moves < MY_MOVES && !rig.Model.IsEnd; moves++)
        {
            // The computers move one to three seconds apart, and a seat that draws until it can lay a card moves often.
            for (int wait = 0; wait < 400 && !rig.Kernel.IsMyTurn && !rig.Model.IsEnd; wait++)
                rig.Step(0.5f);
            if (rig.Model.IsEnd)
                break;
            var legal = rig.Model.GetAllPlayersLegalActions();
            Assert.True(rig.Kernel.IsMyTurn || legal.Count == 0, $"The turn never came back to the player after {moves} moves from seed {rig.Seed}, at " + string.Join(" | ", rig.Model.LastActions.TakeLast(3)));
            // A round whose rules leave nobody a move is the model's business, not the table's.
            if (!legal.Any(action => action.actor == rig.Kernel.MyPlayerIndex))
                break;
            for (int wait = 0; wait < 30 && !AtRest(rig); wait++)
                rig.Step(0.1f);
            int seq = rig.Model.Seq;
            var offered = Offered(rig);
            Assert.True(offered is not null, $"Nothing to click at {rig.Model.ModelState} after " + string.Join(" | ", rig.Model.LastActions.TakeLast(3)));
            string before = Describe(rig);
            offered!();
            Assert.True(rig.Model.Seq > seq, $"The click played nothing at {rig.Model.ModelState}: {before}.");
            rig.Step(0.2f);
        }
    }

    // A player taps a card where it rests, once the moves have carried it there and no other card flies over it.
    private static bool AtRest(CrazyTableRig rig) => rig.Gui.Targets(rig.Model).All(pair =>
        System.Numerics.Vector3.Distance(rig.Gui.PlayingCards[pair.Key].Position, pair.Value.Position) < 1e-4f);

    private static string Describe(CrazyTableRig rig) =>
        string.Join(", ", rig.Gui.PlayingCards.Values.Where(card => card.IsLit).Select(card => $"{card.Key} {(card.Data as CrazyAction)?.actionType}"))
        + " after " + string.Join(" | ", rig.Model.LastActions.TakeLast(3));

    // What a player would click: a lit card (a discard before a draw), else a shown button or a form's choice.
    private static Action? Offered(CrazyTableRig rig)
    {
        var view = rig.View;
        var lit = rig.Gui.PlayingCards.Values.Where(card => card.IsLit && card.IsActive)
            .OrderBy(card => card.Data is CrazyAction { actionType: CrazyActionType.Draw } ? 1 : 0).FirstOrDefault();
        if (lit is not null)
            return () => rig.Click(lit);
        if (view.emptyDrawDeck is { IsActive: true, IsLit: true })
            return () => rig.Click(view.emptyDrawDeck);
        var button = new[] { view.buttonSpade, view.buttonHeart, view.buttonDiamond, view.buttonClub }.Where(_ => view.formSuit.IsActive)
            .Concat(Enumerable.Range(1, 13).Select(n => view.formChoice.buttonNumerics[n]).Where(number => view.formChoice.Root.IsActive && number.IsInteractive))
            .Concat(new[] { view.buttonComboFinish, view.buttonPass, view.buttonSlam, rig.Core.uiRuleBreakers[0].button })
            .FirstOrDefault(candidate => candidate.Data is CrazyAction && candidate.button?.IsLive == true);
        return button is null ? null : () => rig.Click(button.button!);
    }
}
