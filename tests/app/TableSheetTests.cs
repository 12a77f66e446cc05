/*
 * Draws the gallery's table pictures in two languages and compares the cards lit in each own-turn
 * picture with those the rules let the player play. A handler on Shutter.Taking notes the table
 * while a picture is taken, and the loop judges that note once it has the picture's name. Faults
 * are collected, so one run reports them all.
 */
using System.Text.RegularExpressions;
using Talvorn.Gallery;
using Talvorn.Game.Crazy;

namespace Talvorn.App.Tests;

/// <summary>The gallery's pictures of the table show only what a match can come to.</summary>
public sealed partial class TableSheetTests
{
    /// <summary>
    /// Matches names such as "4-seats-7" and captures the 7, the hand size the picture promises.
    /// Names with anything after that number are passed over.
    /// </summary>
    [GeneratedRegex(@"^\d-seats-(\d+)$")]
    private static partial Regex OwnTurn();

    [Fact]
    public void Every_own_turn_picture_lights_the_cards_the_player_may_play_and_no_other()
    {
        List<string> found = [];
        (int Hand, bool Reached, HashSet<int> Playable, HashSet<int> Lit)? seen = null;
        var factory = new CrazyModelFactory();
        // A picture is read as it is taken, before the sheet names it.
        void Read(Stage stage)
        {
            if (TableSheet.built is not { CurrentModel: { } shown } gui)
                return;
            // What the match's own record comes to: the deal of its seed and the moves made since.
            var model = (CrazyModel)factory.Deserialize(factory.Serialize(shown));
            // The keys are compared in order, with -1 closing the piles and each hand, so a card
            // in another hand shows up even when the cards are otherwise the same.
            bool reached = model.ModelState == shown.ModelState && Keys(model).SequenceEqual(Keys(shown));
            int me = gui.Kernel.MyPlayerIndex;
            // Turns each legal action into the cards that should be lit: the top of the pile for a
            // draw, the card itself for a play, and the target's whole hand for an action aimed at
            // a player.
            var playable = model.GetAllPlayersLegalActions().Where(action => action.actor == me).SelectMany(action => action.actionType switch
            {
                CrazyActionType.Draw => [model.DrawDeck[0].key],
                CrazyActionType.Discard or CrazyActionType.DropIn or CrazyActionType.DiscardJokerAsMirror or CrazyActionType.Gift => [action.card!.key],
                CrazyActionType.TargetXray or CrazyActionType.TargetReveal or CrazyActionType.TargetSwap =>
                    model.Players[action.targetActor].hands.Select(card => card.key),
                _ => [],
            });
            var lit = gui.PlayingCards.Where(pair => pair.Value.IsLit && pair.Value.IsActive).Select(pair => pair.Key);
            seen = (shown.Players[me].hands.Count, reached, [.. playable], [.. lit]);
        }
        Shutter.Taking += Read;
        try
        {
            foreach (var language in new[] { "en", "ko" })
            {
                foreach (var (name, shot) in new TableSheet().Draw(language))
                {
                    shot.Dispose();
                    if (OwnTurn().Match(name) is { Success: true } own && seen is var (hand, reached, playable, lit))
                    {
                        if (hand != int.Parse(own.Groups[1].Value))
                            found.Add($"{name}-{language}: a hand of {hand}");
                        if (!reached)
                            found.Add($"{name}-{language}: cards where the match's own moves do not put them");
                        // No playable card at all is a fault too, since two empty sets would
                        // otherwise count as equal.
                        if (playable.Count == 0 || !playable.SetEquals(lit))
                            found.Add($"{name}-{language}: lit {string.Join(" ", lit.Order())}, playable {string.Join(" ", playable.Order())}");
                    }
                    // Cleared so that a picture without a reading of its own is not judged by the
                    // one before.
                    seen = null;
                }
            }
        }
        finally
        {
            // The event is static, so a handler left on it would go on running for pictures taken
            // by other tests.
            Shutter.Taking -= Read;
        }
        Assert.Empty(found);
    }

    /// <summary>Every card of the model, pile by pile and hand by hand.</summary>
    private static IEnumerable<int> Keys(CrazyModel model) =>
        model.DrawDeck.Concat(model.DiscardDeck).Select(card => card.key).Append(-1)
            .Concat(model.Players.SelectMany(player => player.hands.Select(card => card.key).Append(-1)));
}
