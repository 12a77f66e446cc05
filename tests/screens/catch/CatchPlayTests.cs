/*
 * Plays Catch matches on a rig that steps time by hand and clicks the real controls, then compares
 * the model with what the table shows. The model's Seq moves as soon as an action is played, while
 * the GUI's DelayedSeq follows once that action has been shown, so several tests press the catch
 * button only when the two are equal. Matches are started through StartSinglePlay, and the model
 * and the button's data mean something only after that. The long matches run in steps of 0.1 s
 * under a fixed limit, so a stuck match fails an assertion instead of hanging.
 */
using Talvorn.Game.Catch;

namespace Talvorn.Screens.Tests;

/// <summary>The Catch table under test.</summary>
internal sealed class CatchTableRig() : TableRig(CatchRule.CreateCatch5().ruleSet, _ =>
{
    /// <summary>
    /// The view is made first because the GUI is built around it; the base rig gets the view's root
    /// and the GUI as a pair.
    /// </summary>
    var view = new CatchView();
    return (view.Root, new CatchGUI(view));
})
{
    public CatchGUI Gui => (CatchGUI)Screen;
    // There is a model only once a match has been started, so read this after StartSinglePlay; the
    // next match brings its own.
    public CatchModel Model => (CatchModel)Kernel.CurrentModel!;
}

public sealed class CatchPlayTests
{
    [Fact]
    public void Flips_come_every_one_point_eight_seconds_and_the_catch_button_plays_the_seen_number_of_its_own_match()
    {
        var rig = new CatchTableRig();
        rig.StartSinglePlay(3);
        Assert.Equal(0, rig.Gui.DelayedSeq);
        int start = rig.Model.Seq;
        // 1.7 s stops just short of the 1.8 s interval and the further 0.2 s passes it, so exactly
        // one flip is made. The last 0.1 s gives the GUI time to show that flip, which brings
        // DelayedSeq level with Seq.
        rig.Step(1.7f);
        Assert.Equal(start, rig.Model.Seq);
        rig.Step(0.2f);
        Assert.Equal(start + 1, rig.Model.Seq);
        rig.Step(0.1f);
        Assert.Equal(rig.Model.Seq, rig.Gui.DelayedSeq);

        var me = rig.Model.GetPlayer(rig.Kernel.UserId)!;
        int seq = rig.Model.Seq;
        rig.Click(rig.Gui.View.buttonCatch.button!);
        // Checks only that Seq grew; the last action below proves that the growth came from this
        // player's catch and not from a flip.
        Assert.True(rig.Model.Seq > seq, "The press played no catch.");
        var played = rig.Model.LastActions[^1];
        Assert.Equal((CatchActionType.Catch, me.Index), (played.actionType, played.actor));

        // The next match counts from its own start, not from the number the last one ended on.
        rig.StartSinglePlay(3);
        // A number left over from the first match would tie a press in this one to a flip that it
        // never had.
        Assert.Equal(0, rig.Gui.DelayedSeq);
    }

    [Fact]
    public void Every_seated_player_sees_the_catch_button_all_match_and_a_press_counts_only_when_a_catch_is_offered()
    {
        var rig = new CatchTableRig();
        var button = rig.Gui.View.buttonCatch;
        // Two of the three seats are people, so the match can go on after this player is knocked
        // out, as the last part needs.
        rig.StartSinglePlay(3, humans: 2);
        // The deal: shown, and a press does nothing.
        Assert.True(button.button!.IsLive, "The button is hidden during the deal.");
        int seq = rig.Model.Seq;
        rig.Click(button.button!);
        Assert.Equal(seq, rig.Model.Seq);

        // After a press, until the next move is offered.
        rig.Step(2);
        var me = rig.Model.GetPlayer(rig.Kernel.UserId)!;
        // At most 4000 steps of 0.1 s, or 400 s of table time; if the knock-out has not come by
        // then, the assertion after the loop fails.
        for (int step = 0; step < 4000 && !me.IsKnockOut(); step++)
        {
            Assert.True(button.button!.IsLive, "The button is hidden after a flip.");
            // Wrong catches, each costing a card for every other seat, bring the player's knock-out quickest.
            if (button.Data is CatchAction && rig.Gui.DelayedSeq == rig.Model.Seq && !rig.Model.IsCatchable())
            {
                rig.Click(button.button!);
                Assert.True(button.button!.IsLive, "The button is hidden after a press.");
            }
            rig.Step(0.1f);
        }

        // Knocked out, with another person still in: shown, and a press does nothing.
        Assert.True(me.IsKnockOut() && !rig.Model.IsEnd, "The player is not out in a match that goes on.");
        rig.Step(2);
        Assert.True(button.button!.IsLive, "The button is hidden from a player who is out.");
        seq = rig.Model.Seq;
        rig.Click(button.button!);
        Assert.Equal(seq, rig.Model.Seq);
    }

    /// <summary>Once a match is over a player may stay to watch; from then on the table is a watcher's, without the button.</summary>
    [Fact]
    public void A_player_who_turns_watcher_after_the_match_no_longer_sees_the_catch_button()
    {
        var rig = new CatchTableRig();
        var button = rig.Gui.View.buttonCatch;
        rig.StartSinglePlay(2);
        // Deliberately wrong catches are pressed here too, to bring the end sooner; who wins does
        // not matter to this test.
        for (int step = 0; step < 4000 && !rig.Model.IsEnd; step++)
        {
            if (button.Data is CatchAction && rig.Gui.DelayedSeq == rig.Model.Seq && !rig.Model.IsCatchable())
                rig.Click(button.button!);
            rig.Step(0.1f);
        }
        Assert.True(rig.Model.IsEnd, "The match did not end.");
        Assert.True(button.button!.IsLive, "The button is hidden from the player at the match's end.");

        var table = rig.Kernel.CurrentTable!;
        // Only the user's own seat is replaced, by a watcher with the same user id; the other
        // seats stay as they were, in the same order.
        var seats = table.participants.Select(seat => seat.userId == rig.Kernel.UserId ? Seats.Person(seat.userId, ParticipantType.Watcher) : seat).ToList();
        var me = seats.Single(seat => seat.userId == rig.Kernel.UserId);
        // The kernel is told directly, with the changed table and the user's new seat, so no
        // server is needed to turn the player into a watcher.
        rig.Kernel.OnParticipantStateChanged(table with { participants = seats, matchState = MatchState.Waiting }, me, ParticipantStateType.PlayOrWatch);
        rig.Step(0.1f);
        Assert.False(button.button!.IsLive, "A player turned watcher still sees the Catch button.");
    }

    [Fact]
    public void A_watcher_gets_no_catch_and_every_seat_shows_its_piles()
    {
        var rig = new CatchTableRig();
        rig.StartSinglePlay(3, ParticipantType.Watcher);
        rig.Step(2);
        Assert.Null(rig.Gui.View.buttonCatch.Data);
        Assert.False(rig.Gui.View.buttonCatch.button!.IsActive);
        int seq = rig.Model.Seq;
        // The hidden button is clicked all the same, to show that a watcher's press leaves the
        // model where it was.
        rig.Click(rig.Gui.View.buttonCatch.button!);
        Assert.Equal(seq, rig.Model.Seq);

        rig.Step(3);
        var targets = rig.Gui.Targets(rig.Model);
        // There must be one target for each card in a draw or discard pile, so the counts differ
        // if a card is left out or a stray one is placed.
        Assert.Equal(rig.Model.Players.Sum(player => player.drawDeck.Count + player.discardDeck.Count), targets.Count);
        Assert.All(targets, pair => Assert.True(rig.Gui.PlayingCards[pair.Key].IsActive));
    }
}

public sealed class CatchAnimationTests
{
    [Fact]
    public void A_catch_tells_right_from_wrong_by_its_sound_and_every_card_then_lies_where_the_model_has_it()
    {
        var rig = new CatchTableRig();
        var heard = new List<Toolkit.Sound>();
        // Subscribed before the match starts, since the draw sound of the deal would otherwise be
        // missed.
        rig.Gui.catchSFX.Played += heard.Add;
        rig.StartSinglePlay(2);
        rig.Step(0.1f);
        Assert.Contains(Toolkit.Sound.Draw, heard);
        // A press refers to the last flip seen, so the first one comes before it.
        rig.Step(2);
        Assert.Contains(Toolkit.Sound.Discard, heard);
        var me = rig.Model.GetPlayer(rig.Kernel.UserId)!;
        // Read before the press, because the catch changes the piles and with them the answer.
        bool right = rig.Model.IsCatchable();
        Assert.True(rig.Gui.View.buttonCatch.Data is CatchAction, "The catch is not offered after the deal.");
        int before = rig.Model.Seq;
        rig.Click(rig.Gui.View.buttonCatch.button!);
        Assert.True(rig.Model.Seq > before, "The press played no catch.");
        rig.Gui.ClearTimeout();
        rig.Step(0.05f);
        Assert.Contains(right ? Toolkit.Sound.Correct : Toolkit.Sound.Incorrect, heard);
        // The list holds every sound since the start, so the opposite sound must not have been
        // heard at any moment up to here.
        Assert.DoesNotContain(right ? Toolkit.Sound.Incorrect : Toolkit.Sound.Correct, heard);
        rig.Step(2.5f);
        // Targets are worked out after the wait, from the model as it stands now, so moves made
        // during those 2.5 s are already counted in.
        foreach (var (key, target) in rig.Gui.Targets(rig.Model))
        {
            var card = rig.Gui.PlayingCards[key];
            Assert.True(card.IsActive && System.Numerics.Vector3.Distance(target.Position, card.Position) < 1e-4f, $"Card {key} is not in its pile.");
            // The two flags are opposites: a card that should lie face up must not show its back.
            Assert.Equal(!target.FaceUp, card.IsBackSide);
        }
        Assert.Equal(me.drawDeck.Count.ToString(), rig.Gui.View.textCounts[0].Text);
    }
}

public sealed class ClickedCatchMatchTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_player_who_presses_catch_whenever_the_piles_can_be_caught_plays_the_match_to_its_end(int seats)
    {
        var rig = new CatchTableRig();
        rig.StartSinglePlay(seats);
        int caught = 0;
        for (int step = 0; step < 4000 && !rig.Model.IsEnd; step++)
        {
            rig.Step(0.1f);
            var button = rig.Gui.View.buttonCatch;
            // The press refers to the last flip shown, so it waits until that flip has landed.
            if (rig.Model.IsCatchable() && button.Data is CatchAction && rig.Gui.DelayedSeq == rig.Model.Seq)
            {
                int seq = rig.Model.Seq;
                rig.Click(button.button!);
                // Counts only presses that moved the model on, so a click that had no effect does
                // not satisfy the last assertion.
                caught += rig.Model.Seq > seq ? 1 : 0;
            }
        }
        Assert.True(rig.Model.IsEnd, "The match did not end.");
        Assert.True(caught > 0, "No press of the button caught.");
    }
}

public sealed class CatchMenuTests
{
    /// <summary>Each pile's top card, where the menu's panel leaves it in view, shows darker under the open menu.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_open_menu_dims_every_pile(int seats)
    {
        var rig = new CatchTableRig();
        rig.StartSinglePlay(seats);
        // Gives 5, 7 or 9 s for two, three or four seats, which at 1.8 s a flip leaves time for at
        // least one flip per seat.
        rig.Step(2 * seats + 1);
        var menu = rig.Core.uiMenu;
        // The menu is opened and laid out just to measure its panel, then hidden again so that the
        // first brightness reading is of the bare table.
        menu.ShowMenu();
        rig.Stage.Layout();
        var panel = (menu.grid.ToCanvas(Vector2.Zero), menu.grid.ToCanvas(menu.grid.Area.Size));
        menu.HideMenu();
        // A draw pile's top is its first card and a discard pile's top is its last; an empty pile
        // adds nothing. Each card's place in the world is projected to canvas coordinates, and
        // points under the panel are dropped because the panel would cover them.
        var tops = rig.Model.Players.SelectMany(player => player.drawDeck.Take(1).Concat(player.discardDeck.TakeLast(1)))
            .Select(card => rig.Table.world.ToCanvas(rig.Table.world.Project(rig.Gui.PlayingCards[card.key].Position)))
            .Where(point => point.X < panel.Item1.X || point.X > panel.Item2.X || point.Y < panel.Item1.Y || point.Y > panel.Item2.Y)
            .ToList();
        // Without a point left, the loop below would pass without checking anything.
        Assert.NotEmpty(tops);

        var bare = Brightness(rig, tops);
        menu.ShowMenu();
        var dimmed = Brightness(rig, tops);
        // A point's brightness runs from 0 to 765. White at 765 must fall below 0.6 * 765 + 40 =
        // 499, and 300 must fall below 220; the 40 leaves room for colours that are dark already.
        for (int i = 0; i < tops.Count; i++)
            Assert.True(dimmed[i] < 0.6 * bare[i] + 40, $"The pile at {tops[i]} is not dimmed: {bare[i]:F0} then {dimmed[i]:F0}.");
    }

    /// <summary>The mean of red, green and blue added up, over a small square round each point.</summary>
    private static List<double> Brightness(CatchTableRig rig, List<Vector2> points)
    {
        // Laid out anew on each call, because the menu has been shown or hidden since the last
        // drawing.
        rig.Stage.Layout();
        using var bitmap = new SkiaSharp.SKBitmap(1080, 1920);
        using (var canvas = new SkiaSharp.SKCanvas(bitmap))
            rig.Stage.Draw(canvas);
        return [.. points.Select(point =>
        {
            // Each range runs from -10 to 9, so a point is averaged over 20 by 20 = 400 pixels,
            // and a small mark on the card weighs little.
            var pixels = from dy in Enumerable.Range(-10, 20) from dx in Enumerable.Range(-10, 20)
                         select bitmap.GetPixel((int)point.X + dx, (int)point.Y + dy);
            return pixels.Average(pixel => pixel.Red + pixel.Green + pixel.Blue);
        })];
    }
}
