/*
 * Separates having a seat at a table from playing at it, and checks what a change of seat type
 * touches. The sample table's participants are replaced by one player and one watcher.
 */
namespace Talvorn.Core.Tests;

public sealed class SeatMembershipTests
{
    private static readonly Guid PLAYER = Guid.NewGuid();
    private static readonly Guid WATCHER = Guid.NewGuid();

    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, true, false)]
    [InlineData(2, false, false)]
    public void Any_seat_belongs_to_the_table_but_only_a_players_seat_plays(int who, bool contained, bool plays)
    {
        // The index 2 picks a fresh id that has no seat.
        Guid[] users = [PLAYER, WATCHER, Guid.NewGuid()];
        var table = Json.Deserialize<Table>(WireSamples.TABLE) with
        {
            participants = [Seat(PLAYER, ParticipantType.Player), Seat(WATCHER, ParticipantType.Watcher)],
        };

        Assert.Equal((contained, plays), (table.ContainUser(users[who]), table.IsPlayer(users[who])));
    }

    /// <summary>
    /// DateTime.MaxValue stands for a seat that has not become a player, and turning into a ghost
    /// leaves it so. The registration remains Leave, whereas ChangeState with PlayOrWatch sets it
    /// to suit the type.
    /// </summary>
    [Theory]
    [InlineData(ParticipantType.Player, true)]
    [InlineData(ParticipantType.Ghost, false)]
    public void A_new_type_stamps_the_time_of_becoming_a_player_but_keeps_the_registration(
        ParticipantType type, bool stamped)
    {
        var seat = Seat(WATCHER, ParticipantType.Watcher);
        seat.ChangeParticipantType(type, ManualTime.NOON);

        Assert.Equal(
            (type, RegisterType.Leave, stamped ? ManualTime.NOON : DateTime.MaxValue),
            (seat.participantType, seat.registerType, seat.timeToBePlayer));
    }

    private static Participant Seat(Guid user, ParticipantType type) =>
        Participant.Create(user, profile: null, isAI: false, RegisterType.Leave, type, equipments: null);
}
