using Talvorn.Game.Catch;

namespace Talvorn.Screens.Tests;

/// <summary>The Catch table under test.</summary>
internal sealed class CatchTableRig() : TableRig(CatchRule.CreateCatch5().ruleSet, _ =>
{
    var view = new CatchView();
    return (view.Root, new CatchGUI(view));
})
{
    public CatchGUI Gui => (CatchGUI)Screen;
    public CatchModel Model => (CatchModel)Kernel.CurrentModel!;
}

public sealed class CatchPlayTests
{
    [Fact]
    public void Flips_come_every_one_point_eight_seconds_and_the_catch_button_plays_the_seen_number()
    {
        var rig = new CatchTableRig();
        rig.StartSinglePlay(3);
        Assert.Equal(0, rig.Gui.DelayedSeq);
        int start = rig.Model.Seq;
        rig.Step(1.7f);
        Assert.Equal(start, rig.Model.Seq);
        rig.Step(0.2f);
        Assert.Equal(start + 1, rig.Model.Seq);
        rig.Step(0.1f);
        Assert.Equal(rig.Model.Seq, rig.Gui.DelayedSeq);

        var me = rig.Model.GetPlayer(rig.Kernel.UserId)!;
        int seq = rig.Model.Seq;
        rig.Click(rig.Gui.View.buttonCatch.button!);
        Assert.True(rig.Model.Seq > seq, "The press played no catch.");
        var played = rig.Model.LastActions[^1];
        Assert.Equal((CatchActionType.Catch, me.Index), (played.actionType, played.actor));
    }

    [Fact]
    public void A_watcher_gets_no_catch_and_every_seat_shows_its_piles()
    {
        var rig = new CatchTableRig();
        rig.StartSinglePlay(3, ParticipantType.Watcher);
        rig.Step(2);
        Assert.Null(rig.Gui.View.buttonCatch.Data);
        int seq = rig.Model.Seq;
        rig.Click(rig.Gui.View.buttonCatch.button!);
        Assert.Equal(seq, rig.Model.Seq);

        rig.Step(3);
        var targets = rig.Gui.Targets(rig.Model);
        Assert.Equal(rig.Model.Players.Sum(player => player.drawDeck.Count + player.discardDeck.Count), targets.Count);
        Assert.All(targets, pair => Assert.True(rig.Gui.PlayingCards[pair.Key].IsActive));
    }
}
