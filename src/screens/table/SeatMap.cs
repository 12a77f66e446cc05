using Talvorn.Game;

namespace Talvorn.Screens;

/// <summary>Which participant sits at the bottom of the table, and at which seat each model player is drawn.</summary>
public static class SeatMap
{
    /// <summary>
    /// The local user when they play; else the master, the first human player or the local user. A user who is no
    /// longer seated sees the table from the master's seat.
    /// </summary>
    public static Participant? FirstSeat(Table table, Guid userId)
    {
        var me = table.participants.Find(seat => seat.userId == userId);
        if (me is not null && me.IsPlayer(false))
            return me;
        return table.participants.Find(seat => seat.userId == table.masterId)
            ?? table.participants.Find(seat => seat.IsPlayer(true))
            ?? me
            ?? table.participants.Find(seat => seat.IsPlayer(false));
    }

    /// <summary>Counted from the first seat in the model's order of play; without a model, the table's order.</summary>
    public static int ViewIndex(Table? table, IModel? model, Guid firstSeatUserId, int playerIndex)
    {
        if (model is null)
        {
            int players = table?.participants.Count(seat => seat.IsPlayer(false)) ?? 0;
            return playerIndex < 0 ? playerIndex + players : playerIndex;
        }
        int n = model.GetPlayerCount();
        if (model.GetPlayer(firstSeatUserId) is not { } first)
            return playerIndex < 0 ? playerIndex + n : playerIndex;
        return playerIndex < first.Index ? playerIndex + n - first.Index : playerIndex - first.Index;
    }
}
