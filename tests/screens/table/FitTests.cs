/*
 * Looks for text that is cut short and for widgets that collide, using long names and large values
 * in each language. The waiting room test draws the stage off screen and asks the labels whether
 * they were truncated; the seating test compares rectangles in canvas coordinates. Both set the
 * language and the names on a fresh rig, then refresh the interface before measuring, since text
 * and places depend on them. The private helpers build the participants and do the drawing and the
 * geometry.
 */
using System.Numerics;
using Talvorn.Screens;

namespace Talvorn.Screens.Tests;

/// <summary>What the table shows fits where it stands, in both languages, with the longest names and the largest numbers.</summary>
public sealed class FitTests
{
    // English names as long as the sign-in takes them.
    private static readonly Dictionary<string, string[]> NAMES = new()
    {
        [LocalizationHelper.ENGLISH] = ["Maximilian Whitfield", "Isabella Featherston", "Wilhelmina Ashcombes", "Montgomery Blackwood"],
        [LocalizationHelper.KOREAN] = ["바람에 날리는 꽃잎처럼", "행운의 클로버 세잎", "별빛여행자", "바람에 날리는 꽃잎처럼"],
    };

    /// <summary>
    /// Crosses each language with each register type, pass or no pass, and online or offline. That
    /// makes eight rows per register type with the two languages, and a type added to the enum is
    /// covered without a change here.
    /// </summary>
    public static TheoryData<string, RegisterType, bool, bool> ReadyRows()
    {
        var data = new TheoryData<string, RegisterType, bool, bool>();
        foreach (var language in NAMES.Keys)
        {
            foreach (var register in Enum.GetValues<RegisterType>())
            {
                foreach (bool freePass in new[] { false, true })
                {
                    data.Add(language, register, freePass, false);
                    data.Add(language, register, freePass, true);
                }
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ReadyRows))]
    public void A_ready_persons_row_in_the_waiting_room_shows_every_word(string language, RegisterType register, bool freePass, bool offline)
    {
        var rig = new CrazyTableRig();
        // The language is set before the participant list is refreshed below, so that its labels
        // are written in it.
        Localization.Language = language;
        var names = NAMES[language];
        var me = Person(rig.Kernel.UserId, names[0], register, freePass);
        var other = Person(Guid.NewGuid(), names[1], register, freePass);
        // A friend who dropped after getting ready.
        other.isOnline = !offline;
        rig.Kernel.CurrentTable = Seats.Table(MatchType.PrivateMultiplay, [me, other], me.userId, rig.Kernel.CurrentMatchConfig.ruleSet!)
            with
        { matchState = MatchState.Waiting };
        var console = rig.Core.uiConsole;
        console.ShowWindow();
        rig.Core.UpdateUIControls(ConsoleStateChange.DoNotChange);

        var labels = Drawn(rig, console.uiParticipantList.Root);
        // Finding the ready text shows that the rows were really collected; on an empty list the
        // truncation check below would pass without testing anything.
        Assert.Contains(labels, label => label.Text.Contains(ScriptLocalization.READY));
        // The comparison works both ways: the offline word must appear when the friend has dropped
        // and must be absent when not.
        Assert.Equal(offline, labels.Any(label => label.Text.Contains(ScriptLocalization.OFFLINE)));
        // The labels are turned into their texts so that a failure prints the words that were cut.
        Assert.Empty(labels.Where(label => label.IsTruncated).Select(label => label.Text));
    }

    public static TheoryData<string, int> Tables()
    {
        var data = new TheoryData<string, int>();
        foreach (var language in NAMES.Keys)
        {
            foreach (int seats in SeatLayout.SeatCounts)
                data.Add(language, seats);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_seat_stays_whole_on_the_canvas_and_clear_of_the_menu_button_and_the_open_menu(string language, int seats)
    {
        var rig = new CrazyTableRig();
        Localization.Language = language;
        rig.StartSinglePlay(seats);
        // Zip stops at the shorter side, so a language needs at least as many names as the largest
        // table has seats, or the remaining seats keep their own. The profiles are replaced before
        // the repositioning below, which then works with the long names.
        foreach (var (seat, name) in rig.Kernel.CurrentTable!.participants.Zip(NAMES[language]))
            seat.profile = seat.profile! with { name = name };
        rig.Gui.RepositionHandsAndProfiles();
        var menu = rig.Core.uiMenu;
        menu.ShowMenu();
        rig.Step(0);

        var shown = rig.Table.profiles.Where(profile => profile.Root.IsLive).Select(profile => OnCanvas(profile.Root)).ToList();
        // Without this count a missing profile would slip through, as the loop below checks just
        // those that are live.
        Assert.Equal(seats, shown.Count);
        var canvas = new Rect(0, 0, 1080, 1920);
        foreach (var seat in shown)
        {
            Assert.True(Within(seat, canvas), $"{seat} leaves the canvas");
            Assert.False(Overlap(seat, OnCanvas(menu.buttonMenu.button!)), $"{seat} meets the menu button");
            Assert.False(Overlap(seat, OnCanvas(menu.grid)), $"{seat} is under the open menu");
        }

        // A tap beside the open menu closes it, and plays nothing underneath.
        int seq = rig.Model.Seq;
        // The sequence number was read just before the tap; if it is unchanged afterwards, the tap
        // closed the menu without also making a move.
        rig.Stage.Input.PointerDown(new Vector2(540, 1700));
        rig.Stage.Input.PointerUp(new Vector2(540, 1700));
        rig.Step(0);
        Assert.Equal((false, seq), (menu.MenuIsVisible(), rig.Model.Seq));
    }

    /// <summary>
    /// Builds a seat that is ready, with large numbers in its profile to make its labels wide. A
    /// pass is given by an expiry 30 days ahead, and its absence by the earliest date.
    /// </summary>
    private static Participant Person(Guid id, string name, RegisterType register, bool freePass)
    {
        var profile = new Profile(id, name, 99, false, 99_999, DateTime.UtcNow,
            freePass ? DateTime.UtcNow.AddDays(30) : DateTime.MinValue, 99, 0);
        var seat = Participant.Create(id, profile, false, register, ParticipantType.Player, null);
        seat.isReady = true;
        return seat;
    }

    // A label knows that it was cut short only once it has been drawn.
    private static List<Label> Drawn(TableRig rig, Widget part)
    {
        // The whole stage is stepped and drawn on a surface of canvas size, but just the labels
        // under the given part are returned, leaving out hidden and empty ones.
        rig.Step(0.1f);
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(1080, 1920));
        rig.Stage.Draw(surface.Canvas);
        return [.. part.Subtree().OfType<Label>().Where(label => label.IsLive && label.Text.Length > 0)];
    }

    /// <summary>
    /// Both corners are converted, and the size is taken from their difference, so scaling by a
    /// parent is included. The result fits widgets that are not rotated.
    /// </summary>
    private static Rect OnCanvas(Widget widget)
    {
        var (corner, far) = (widget.ToCanvas(Vector2.Zero), widget.ToCanvas(widget.Area.Size));
        return new Rect(corner.X, corner.Y, far.X - corner.X, far.Y - corner.Y);
    }

    /// <summary>
    /// Edges count as inside, so a seat flush with the canvas border passes.
    /// </summary>
    private static bool Within(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    /// <summary>
    /// The strict comparisons let rectangles touch: if one ends at x = 100 and the other starts
    /// there, 100 &lt; 100 is false and they don't overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
