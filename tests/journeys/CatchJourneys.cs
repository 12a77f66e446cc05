using Talvorn.Game.Catch;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Journeys.Tests;

/// <summary>Catch played against the computer, as a player who loses does.</summary>
public sealed class CatchJourneys
{
    public static TheoryData<int> Runs() => [.. Enumerable.Range(1, 8)];

    /// <summary>
    /// The player catches wrongly, and only while holding an even number of cards, so that the last card goes to
    /// the last seat paid. The run's seed sets how many flips go by first.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void A_player_who_is_knocked_out_first_sees_the_result_within_seconds(int seed)
    {
        using var player = Player.AtHome();
        player.Click(L.PLAY).AwaitScene(Scenes.PREPARETABLE).Click(L.CHANGE_RULE).Click("Catch 5");
        player.Click(L.SINGLEPLAY).Click(L.P3).GoToTable();
        var gui = player.Find<CatchGUI>()!;
        var button = gui.View.buttonCatch.button!;
        int waitFlips = new Random(seed).Next(12);

        CatchPlayer Me() => ((CatchModel)gui.Kernel.CurrentModel!).GetPlayer(gui.Kernel.UserId)!;
        try
        {
            player.App.PlayUntil(() =>
            {
                var model = (CatchModel)gui.Kernel.CurrentModel!;
                if (model.IsEnd || Me().IsKnockOut())
                    return true;
                bool seen = gui.DelayedSeq == model.Seq && model.Seq > waitFlips;
                if (seen && !model.IsCatchable() && Me().drawDeck.Count % 2 == 0)
                    player.App.ClickAt(button.ToCanvas(button.Area.Center));
                return false;
            }, maxSeconds: 600);
        }
        catch (TimeoutException waited)
        {
            throw new TimeoutException($"{waited.Message} {Player.Record(gui.Kernel.CurrentModel)}", waited);
        }

        var model = (CatchModel)gui.Kernel.CurrentModel!;
        Assert.True(model.Players.Count(seat => seat.IsKnockOut()) == 1, Player.Record(model));
        Assert.True(Me().rankKnockOut == 3, $"The player was out at rank {Me().rankKnockOut}, not 3; {Player.Record(model)}");
        var outAt = player.App.Time.UtcNow;
        // The server answers in its own time; the game time it takes is bounded all the same.
        player.App.AwaitOutside(() => Player.ResultShown(gui.coreGUI) || player.App.Time.UtcNow - outAt > TimeSpan.FromSeconds(20));
        Assert.True(Player.ResultShown(gui.coreGUI), $"No result 20 s after the player was out; {Player.Record(model)}");
        Assert.True(model.IsEnd);
        player.App.Step();
        Assert.True(player.App.Shows(string.Format(System.Globalization.CultureInfo.InvariantCulture, L.Rewards.FORMAT_MY_RANK, 3)));
    }
}
