/*
 * Pins the layout numbers of the card table by calling HandFan and PileStack directly, without a
 * stage or a match. The hand tests check angle, row and depth for given hand sizes, and the pile
 * tests check how deep a card lies and where the turn marker points. No state is shared, so each
 * test stands alone.
 */
using System.Numerics;
using Talvorn.Screens;

namespace Talvorn.Screens.Tests;

public sealed class FanTests
{
    [Fact]
    public void Six_own_cards_spread_from_ten_degrees_to_minus_ten_and_a_single_card_stands_upright()
    {
        Assert.Equal(10, HandFan.Own(6, 0).Angle, 3);
        Assert.Equal(-10, HandFan.Own(6, 5).Angle, 3);
        Assert.False(HandFan.Own(6, 3).OnDoubleLine);
        var single = HandFan.Own(1, 0);
        Assert.Equal(0, single.Angle);
        Assert.Equal(new Vector3(0, HandFan.OWN_RADIUS, 0), single.Position);
    }

    [Theory]
    [InlineData(7, 4)]
    [InlineData(19, 10)]
    public void From_seven_own_cards_the_first_half_and_more_form_the_outer_row(int n, int outer)
    {
        for (int i = 0; i < n; i++)
        {
            var place = HandFan.Own(n, i);
            Assert.True(place.OnDoubleLine);
            float radius = new Vector2(place.Position.X, place.Position.Y).Length();
            Assert.Equal(i < outer ? HandFan.OWN_OUTER_RADIUS : HandFan.OWN_RADIUS, radius, 4);
            // Later cards lie nearer the camera, so that each covers the one before it.
            Assert.Equal(-0.002f * i, place.Position.Z, 5);
        }
        // Each row spreads over its own twenty degrees. With 19 cards the outer row is cards 0 to
        // 9, and card 10 starts the inner row at +10 again.
        Assert.Equal(10, HandFan.Own(n, 0).Angle, 3);
        Assert.Equal(-10, HandFan.Own(n, outer - 1).Angle, 3);
        Assert.Equal(10, HandFan.Own(n, outer).Angle, 3);
    }

    [Fact]
    public void In_a_hand_of_nineteen_about_a_fifth_of_each_outer_card_shows()
    {
        var first = HandFan.Own(19, 0).Position;
        var second = HandFan.Own(19, 1).Position;
        // Neighbouring centres lie this far apart, as a share of the card width, which is the
        // strip the next card leaves uncovered.
        float shown = Vector2.Distance(new(first.X, first.Y), new(second.X, second.Y)) / CoreGUI.CARD_WIDTH;
        Assert.InRange(shown, 0.15f, 0.22f);
    }

    [Theory]
    [InlineData(15, 5)]
    [InlineData(16, 2.5)]
    public void Another_seat_fans_in_halved_steps_from_sixteen_cards_and_each_card_turns_twice_its_place(int n, float step)
    {
        // The angle is twice the card's place in the fan, hence the halving: 15 cards at 5 degrees
        // put the first at 35, turned by 70.
        Assert.Equal(step * (n - 1) / 2, HandFan.Other(n, 0).Angle / 2, 3);
        Assert.Equal(step, (HandFan.Other(n, 0).Angle - HandFan.Other(n, 1).Angle) / 2, 3);
    }

    [Fact]
    public void Sixty_discards_keep_the_top_fifty_above_the_base_and_the_draw_pile_top_is_nearest()
    {
        var discards = Enumerable.Range(0, 60).ToList();
        // Depth falls by 0.002 per card, and negative is nearer the camera: card 59 is 49 steps
        // above the base, card 0 ten steps behind it.
        Assert.Equal(-0.098f, PileStack.DiscardDepth(discards, 59), 5);
        Assert.Equal(0.02f, PileStack.DiscardDepth(discards, 0), 5);
        var draws = Enumerable.Range(0, 5).ToList();
        Assert.Equal(-0.008f, PileStack.DrawDepth(draws, 0), 5);
        Assert.Equal(0, PileStack.DrawDepth(draws, 4), 5);
        // A card that is not in the pile has no depth, so asking for it throws.
        Assert.Throws<InvalidOperationException>(() => PileStack.DrawDepth(draws, 9));
    }

    [Theory]
    [InlineData(2, new float[] { 0, 180 })]
    [InlineData(3, new float[] { 0, 270, 90 })]
    [InlineData(4, new float[] { 0, 270, 180, 90 })]
    public void The_turn_marker_points_at_each_seat(int players, float[] angles)
    {
        Assert.Equal(angles, Enumerable.Range(0, players).Select(view => PileStack.MarkerAngle(players, view)));
    }
}
