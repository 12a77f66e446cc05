/*
 * Plays a few moves of a local match, then hands the kernel its own serialised state through
 * OnRefreshed, as if the driver had fetched the table again. The cards must stand at once where
 * the screen's Targets puts them for the current model, with no dealing in between. The same path
 * runs for both games, and the signs of the Crazy table are checked in addition.
 */
using System.Numerics;
using Talvorn.Game;
using Talvorn.Game.Catch;
using Talvorn.Game.Crazy;
using Talvorn.Toolkit;

namespace Talvorn.Screens.Tests;

/// <summary>A table that the driver fetches again in the middle of a match, to repair a gap or after a reconnection.</summary>
public sealed class RefetchTests
{
    [Theory]
    [InlineData(RuleBaseType.CrazyEightsLike)]
    [InlineData(RuleBaseType.SpeedCatchLike)]
    public void A_match_fetched_again_is_shown_as_it_stands_at_once_and_nothing_is_dealt_again(RuleBaseType game)
    {
        TableRig rig = game == RuleBaseType.CrazyEightsLike ? new CrazyTableRig() : new CatchTableRig();
        rig.StartSinglePlay(2);
        // Eight seconds let the opening deal finish, so that a later Draw sound or a moving card
        // can come only from the refresh.
        rig.Step(8);
        var kernel = rig.Kernel;
        for (int move = 0; move < 4 && !kernel.CurrentModel!.IsEnd; move++)
        {
            kernel.TakeTurn(kernel.CurrentModel switch
            {
                CrazyModel crazy => crazy.GetBestAction(false),
                CatchModel catcher => catcher.GetFlipAction(),
                _ => throw new ArgumentException(game.ToString()),
            }, _ => { });
            rig.Step(0.1f);
        }
        var model = kernel.CurrentModel!;
        // A finished match would have no move left to time, and the timer check below would mean
        // nothing.
        Assert.False(model.IsEnd);
        // Listening begins only now, so the sounds of the deal and of the moves are not counted.
        var sounds = new List<Sound>();
        ((SoundBank)(rig.Screen is CrazyGUI crazyGui ? crazyGui.crazySFX : ((CatchGUI)rig.Screen).catchSFX)).Played += sounds.Add;

        var online = kernel.CurrentTable! with { matchType = MatchType.QuickMatch, url = "http://127.0.0.1:9/" };
        kernel.OnRefreshed(ErrorCode.OK, online, CardGames.Of(game).Factory.Serialize(model));
        // Long enough for a deal to have stacked the cards on the draw pile.
        rig.Step(0.1f);

        // The model is read again because the refresh passes through serialised text; the targets
        // must come from what the kernel holds afterwards.
        var live = kernel.CurrentModel!;
        var targets = rig.Screen switch
        {
            CrazyGUI crazy => crazy.Targets((CrazyModel)live),
            CatchGUI catcher => catcher.Targets((CatchModel)live),
            _ => throw new ArgumentException(game.ToString()),
        };
        foreach (var (key, card) in rig.Screen.PlayingCards)
        {
            // A card is visible exactly when the match gives it a place. The tiny distance allowed
            // below rules out a card still on its way.
            Assert.Equal(targets.ContainsKey(key), card.IsActive);
            if (targets.TryGetValue(key, out var target))
                Assert.True(Vector3.Distance(target.Position, card.Position) < 1e-6f, $"Card {key} is not where the match has it.");
        }
        Assert.DoesNotContain(Sound.Draw, sounds);
        Assert.True(rig.Core.timer.timeout > 0, "No move is timed after the refresh.");
        if (rig.Screen is CrazyGUI shown)
        {
            var crazyModel = (CrazyModel)live;
            Assert.True(shown.View.leadSign.IsActive, "The lead sign is hidden.");
            Assert.Equal(crazyModel.IsAttacking(), shown.View.containerAttack.IsActive);
            // The remainder keeps its sign in C#, so -90 becomes 270 only by adding 360 and taking
            // it again.
            float marker = ((shown.View.containerTurn.LocalEulerAngles.Z % 360) + 360) % 360;
            float expected = PileStack.MarkerAngle(crazyModel.GetPlayerCount(), rig.Core.GetViewIndex(crazyModel.CurrentActor));
            // Angles on either side of zero are close too: 359.8 and 0.1 differ by 359.7, which
            // the second condition accepts.
            Assert.True(MathF.Abs(marker - expected) < 0.5f || MathF.Abs(marker - expected) > 359.5f, $"The marker points at {marker}, not {expected}.");
        }
    }
}
