/*
 * Builds a table with long names in two languages and checks on a 1080 by 1920 canvas that the
 * pointer, names, signs, badges and clocks keep apart. Tables gives the rows, Seated brings the
 * scene to its widest state, and Texts, Pointer and OnCanvas turn what shows into rectangles that
 * Overlap and Within compare. Seated has to come first, because the signs are lit and the stage is
 * drawn there. Pointer turns the marker in order to measure it, so it changes the scene it reads.
 */
using System.Numerics;
using Talvorn.Game;
using Talvorn.Game.Crazy;
using Talvorn.Screens;

namespace Talvorn.Screens.Tests;

/// <summary>Whose turn it is and what must be matched show at a glance, and no text at a seat covers another.</summary>
public sealed class TurnSignTests
{
    // Names as long as the sign-in takes them, twenty characters.
    private static readonly Dictionary<string, string[]> NAMES = new()
    {
        [LocalizationHelper.ENGLISH] = ["Maximilian Whitfield", "Wilhelmina Ashcombes", "Montgomery Blackwood", "Isabella Featherston"],
        [LocalizationHelper.KOREAN] = ["바람에 날리는 꽃잎처럼 저 하늘 높이", "행운의클로버세잎행운의클로버세잎행운의별", "별빛여행자 달빛고양이와 하늘다람쥐", "바람에날리는꽃잎처럼바람에날리는꽃잎처럼"],
    };

    /// <summary>
    /// The languages come from the keys of NAMES, so one added there is tested without a change
    /// here. It needs a name for each seat of the largest table.
    /// </summary>
    public static TheoryData<string, int, MatchType> Tables()
    {
        var data = new TheoryData<string, int, MatchType>();
        foreach (var language in NAMES.Keys)
        {
            foreach (int seats in SeatLayout.SeatCounts)
                data.Add(language, seats, MatchType.SinglePlay);
            // The Challenge row brings in the round count, a text that the single play rows do not
            // have.
            data.Add(language, 2, MatchType.Challenge);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void At_every_seats_turn_the_pointer_shows_clear_of_every_sign_and_name(string language, int seats, MatchType type)
    {
        var rig = Seated(language, seats, type);
        var texts = Texts(rig);
        var pointers = new List<Rect>();
        for (int view = 0; view < seats; view++)
        {
            // Only the marker turns between the rounds of this loop, so the texts measured once
            // above still hold.
            var pointer = Pointer(rig, seats, view);
            foreach (var (name, rect) in texts)
                Assert.False(Overlap(pointer, rect), $"At seat {view}'s turn the pointer {pointer} is under the {name} {rect}.");
            // Two seats whose pointers overlap would be hard to tell apart. The new pointer joins
            // the list after the check, or it would meet itself.
            Assert.DoesNotContain(pointers, other => Overlap(other, pointer));
            pointers.Add(pointer);
        }
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void No_name_sign_or_round_count_covers_another_and_every_name_shows_whole(string language, int seats, MatchType type)
    {
        var rig = Seated(language, seats, type);
        var texts = Texts(rig);
        // One name for each seat, the lead sign and the attack sign, and in a Challenge the round
        // count: four seats in single play give 6, two in a Challenge give 5. Without the exact
        // count, a text that failed to show would pass the overlap checks unseen.
        Assert.Equal(seats + (type == MatchType.Challenge ? 3 : 2), texts.Count);
        var canvas = new Rect(0, 0, 1080, 1920);
        for (int i = 0; i < texts.Count; i++)
        {
            Assert.True(Within(texts[i].Rect, canvas), $"The {texts[i].Name} {texts[i].Rect} leaves the canvas.");
            for (int j = i + 1; j < texts.Count; j++)
                Assert.False(Overlap(texts[i].Rect, texts[j].Rect), $"The {texts[i].Name} {texts[i].Rect} meets the {texts[j].Name} {texts[j].Rect}.");
        }
        var names = rig.Table.profiles.Where(profile => profile.Root.IsLive)
            .SelectMany(profile => profile.Root.Subtree().OfType<Label>()).Where(label => label.IsLive).ToList();
        // Both sides are sorted, so it does not matter which profile shows which name.
        Assert.Equal(NAMES[language].Take(seats).Order(), names.Select(label => label.Text).Order());
        Assert.DoesNotContain(names, label => label.IsTruncated);
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_seats_item_badge_shows_whole_and_clear_of_the_time_out_clocks_and_the_names(string language, int seats, MatchType type)
    {
        var rig = Seated(language, seats, type);
        // Every seat carries an item, and every seat's last move was made for it on time-out.
        var people = rig.Kernel.CurrentTable!.participants;
        foreach (var seat in people)
            seat.equipments = [RuleBreaker.Shield];
        // The items are put on the seats before this deal, so the new model starts with them, and
        // the repositioning that follows works from that model.
        rig.Kernel.CurrentModel = Seats.Deal(rig.Kernel.CurrentMatchConfig.ruleSet!, [.. people], rig.Seed).Initialize().Start();
        rig.Gui.RepositionHandsAndProfiles();
        foreach (var profile in rig.Table.profiles)
            profile.ShowTimeoutActionMarker(true);
        rig.Step(0);

        var badges = rig.Table.ruleBreakers.Where(badge => badge.Root.IsLive).Select(badge => OnCanvas(badge.Root)).ToList();
        // The count comes before the loop, which would pass without checking anything if no badge
        // showed.
        Assert.Equal(seats, badges.Count);
        // The clocks are found by their widget name, so renaming the widget in the view makes the
        // count below fail.
        var clocks = rig.Table.profiles.SelectMany(profile => profile.Root.Subtree().OfType<Widget>()).Where(widget => widget.IsLive && widget.Name == "Timeout Marker")
            .Select(widget => OnCanvas(widget)).ToList();
        Assert.Equal(seats, clocks.Count);
        // Keeps the entries that Texts labels "name at seat ..." and drops the signs and the round
        // count. The prefix has to stay in step with the label written there.
        var names = Texts(rig).Where(text => text.Name.StartsWith("name", StringComparison.Ordinal)).ToList();
        var canvas = new Rect(0, 0, 1080, 1920);
        foreach (var badge in badges)
        {
            Assert.True(Within(badge, canvas), $"The badge {badge} leaves the canvas.");
            Assert.False(clocks.Any(clock => Overlap(clock, badge)), $"The badge {badge} covers a time-out clock.");
            Assert.False(names.Any(name => Overlap(name.Rect, badge)), $"The badge {badge} covers a name.");
        }
    }

    private static CrazyTableRig Seated(string language, int seats, MatchType type)
    {
        var rig = new CrazyTableRig();
        Localization.Language = language;
        rig.StartSinglePlay(seats, type: type);
        // Zip stops at the shorter list, so a table of two takes the first two names, the same
        // ones the name test expects. The names can be set only once the match has started and its
        // table exists, and the repositioning comes after them.
        foreach (var (seat, name) in rig.Kernel.CurrentTable!.participants.Zip(NAMES[language]))
            seat.profile = seat.profile! with { name = name };
        rig.Gui.RepositionHandsAndProfiles();
        rig.Step(5);
        // The widest sign: a ten to match, and an attack of two digits.
        rig.Gui.ShowLeadSuit(new CrazyCard(Suit.Diamond, 10, CardRole.None, false, 0, false));
        rig.View.containerAttack.IsActive = true;
        rig.View.textAttackNumber.Source = () => "+99";
        rig.Gui.RefreshTurnMarker(rig.Model);
        rig.Step(0);
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(1080, 1920));
        rig.Stage.Draw(surface.Canvas);
        // Stops the test here if a sign is not showing, since the rectangle of a hidden sign would
        // prove nothing.
        Assert.True(rig.View.leadSign.IsLive && rig.View.containerTurn.IsLive);
        return rig;
    }

    /// <summary>Every text and sign over the table, by what it is.</summary>
    private static List<(string Name, Rect Rect)> Texts(CrazyTableRig rig)
    {
        var found = new List<(string, Rect)>();
        for (int view = 0; view < rig.Table.profiles.Length; view++)
        {
            // The pattern passes over a place whose root is null or not live, as happens when
            // fewer seats are taken than there are profiles.
            if (rig.Table.profiles[view].Root is { IsLive: true } seat)
                found.AddRange(seat.Subtree().OfType<Label>().Where(label => label.IsLive).Select(label => ($"name at seat {view}", OnCanvas(label))));
        }
        found.Add(("lead sign", OnCanvas(rig.View.leadSign)));
        found.Add(("attack sign", OnCanvas(rig.View.containerAttack)));
        if (rig.View.textRound is { IsLive: true, Text.Length: > 0 } round)
            found.Add(("round count", OnCanvas(round)));
        return found;
    }

    /// <summary>Where the turn pointer shows when it points at the seat drawn at the view index.</summary>
    private static Rect Pointer(CrazyTableRig rig, int seats, int view)
    {
        // The container stays at this angle after the call. Each call sets the angle outright, so
        // the order of the views does not matter.
        rig.View.containerTurn.LocalEulerAngles = new Vector3(0, 0, PileStack.MarkerAngle(seats, view));
        var pointer = rig.View.turnPointer;
        // Corners are taken about the pointer's middle: for a size of 40 by 20, the corner (-1,
        // -1) becomes (-20, -10). Each then goes through the pointer's transform, the projection
        // and the canvas mapping.
        var corners = new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1, 1), new Vector2(-1, 1) }
            .Select(corner => rig.Table.world.ToCanvas(rig.Table.world.Project(pointer.TransformPoint(new Vector3(corner * pointer.Size / 2, 0))))).ToList();
        // Turning changes which corner is leftmost or topmost, so all four are searched. The
        // upright box around a turned pointer is at least as large as the pointer, which makes the
        // overlap checks stricter.
        float x = corners.Min(p => p.X), y = corners.Min(p => p.Y);
        return new Rect(x, y, corners.Max(p => p.X) - x, corners.Max(p => p.Y) - y);
    }

    /// <summary>
    /// Two opposite corners are enough for a widget that stands upright on the canvas. The turned
    /// pointer needs all four and has its own method.
    /// </summary>
    private static Rect OnCanvas(Widget widget)
    {
        var (corner, far) = (widget.ToCanvas(Vector2.Zero), widget.ToCanvas(widget.Area.Size));
        return new Rect(corner.X, corner.Y, far.X - corner.X, far.Y - corner.Y);
    }

    private static bool Within(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one from 0
    /// to 10 and one from 10 to 20 pass.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
