namespace Talvorn.Server;

/// <summary>
/// How often each seat of a table may talk, and change itself: a few times in a few seconds, as people do. What goes
/// beyond it is refused before it changes anything or reaches anyone.
/// </summary>
internal sealed partial class Lobby
{
    public const int CHAT_LINES = 5;
    public static readonly TimeSpan CHAT_WINDOW = TimeSpan.FromSeconds(5);

    /// <summary>More than a player's own clicks on ready, unready, play, watch or leave ever come to.</summary>
    public const int SEAT_CHANGES = 20;
    public static readonly TimeSpan SEAT_CHANGE_WINDOW = TimeSpan.FromSeconds(10);

    private readonly Pace talk, seatChanges;

    /// <summary>A seat's pace is its own at each table.</summary>
    private static string SeatKey(Room room, Caller me) => $"{room.Id}/{me.Id}";
}
