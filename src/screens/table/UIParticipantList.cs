namespace Talvorn.Screens;

/// <summary>A row of the console's participant list: a heading, or a participant.</summary>
public sealed record ParticipantRow(string? Heading, Participant? Seat = null);

/// <summary>Who is at the table: people who play, computer players, then the watchers; ghosts are never listed.</summary>
public sealed class UIParticipantList
{
    private readonly RecyclingList<ParticipantRow, ListRow> scroller;
    private Kernel? kernel;
    private Table? table;

    public UIParticipantList() =>
        Root = Kit.List<ParticipantRow>(Fill, () => ScriptLocalization.PLAYERS, out scroller).High(520);

    public Widget Root { get; }
    public IReadOnlyList<ParticipantRow> Rows { get; private set; } = [];

    public void Initialize(Kernel kernel) => this.kernel = kernel;

    public void UpdateUIControls()
    {
        if (kernel?.CurrentTable is not { } current)
            return;
        table = current;
        Rows = RowsOf(current);
        scroller.Reload(Rows);
    }

    public static List<ParticipantRow> RowsOf(Table table)
    {
        var seats = table.participants.Where(seat => !seat.IsGhost())
            .OrderBy(seat => (seat.IsPlayer(false) ? 10 : 20) + (seat.isAI ? 5 : 0)).ToList();
        int players = seats.Count(seat => seat.IsPlayer(false));
        var rows = new List<ParticipantRow> { new(ScriptLocalization.PLAYERS) };
        rows.AddRange(seats.Take(players).Select(seat => new ParticipantRow(null, seat)));
        if (seats.Count > players)
        {
            rows.Add(new(ScriptLocalization.WATCHERS));
            rows.AddRange(seats.Skip(players).Select(seat => new ParticipantRow(null, seat)));
        }
        return rows;
    }

    private void Fill(ListRow row, ParticipantRow item)
    {
        if (item.Seat is not { } seat)
        {
            row.Set(item.Heading ?? "");
            return;
        }
        string name = seat.GetName(table?.IgnorePrivacy() ?? true);
        row.Set(name, Badges(seat), Marks(seat),
            picture: seat.isAI ? ProfileImageLoader.ROBOT : seat.profile?.profileImage ?? 0);
    }

    /// <summary>A person's level, and the free pass or the hearts it has now.</summary>
    public static string Badges(Participant seat) => !seat.isAI && seat.profile is { } profile
        ? $"{Kit.Level(profile.level)} · {(SeatState.HasFreePass(seat) ? ScriptLocalization.FREE_PASS : $"{ScriptLocalization.HEART} {SeatState.HeartsNow(seat):N0}")}"
        : "";

    /// <summary>
    /// Each state is a word, so that it shows without colour. A lost connection and being ready share the first line at the
    /// row's end and the registration stands under them, so that none crowds the name's note.
    /// </summary>
    public static string? Marks(Participant seat)
    {
        string?[] states = [seat.isOnline ? null : ScriptLocalization.OFFLINE, seat.isReady ? ScriptLocalization.READY : null];
        string?[] marks = [states.Any(state => state is not null) ? string.Join(" · ", states.OfType<string>()) : null, Register(seat)];
        return marks.Any(mark => mark is not null) ? string.Join("\n", marks.OfType<string>()) : null;
    }

    private static string? Register(Participant seat) => seat.isAI ? null : seat.registerType switch
    {
        RegisterType.Play => ScriptLocalization.REGISTER_PLAY,
        RegisterType.Watch => ScriptLocalization.REGISTER_WATCH,
        _ => ScriptLocalization.REGISTER_LEAVE,
    };
}
