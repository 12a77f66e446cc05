namespace Talvorn.Screens;

/// <summary>What the table's panels read of a seat: who it is, its hearts as of now, and whether its free pass runs.</summary>
public static class SeatState
{
    public static Participant? Me(Table table, Guid userId) => table.participants.Find(seat => seat.userId == userId);

    /// <summary>The hearts a seat holds now: the stored figure grows while it waits, so it is brought up to date first.</summary>
    public static int HeartsNow(Participant seat) => seat.profile is { } profile
        ? DataCalculator.RegenerateHeart(profile.heart, profile.heartUpdatedDateUtc, DateTimePicker.UtcNow, slowStart: true)
        : 0;

    public static bool HasFreePass(Participant seat) => seat.profile?.freepassExpirationDateUtc > DateTimePicker.UtcNow;

    /// <summary>Enough hearts for a match of the table's game, or a free pass of its own.</summary>
    public static bool CanPay(Participant seat, Table table) =>
        HeartsNow(seat) >= DataCalculator.GetHeartForPlay(table.ruleSet.ruleBaseType) || HasFreePass(seat);
}
