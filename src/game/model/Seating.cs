namespace Talvorn.Game;

/// <summary>The ring of seats round a table.</summary>
internal static class Seating
{
    /// <summary>The order that every device agrees on, however the seats were listed to it.</summary>
    public static T[] SortedByUserId<T>(this T[] seats) where T : IModelPlayer =>
        [.. seats.OrderBy(seat => seat.GetUserId().ToString(), StringComparer.Ordinal)];

    public static int After(int index, int seatCount) => index + 1 < seatCount ? index + 1 : 0;

    public static int Before(int index, int seatCount) => index > 0 ? index - 1 : seatCount - 1;
}
