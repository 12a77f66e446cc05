/*
 * Exercises the table and its seats: when a quick match may go on, which name is shown, what a
 * state change takes over, and whether copies are independent. Invitations and push messages,
 * which also turn on one boundary or one missing field, are checked at the end. The helpers Seat
 * and QuickMatch supply plain starting values, and each test changes only the part it is about.
 */
namespace Talvorn.Core.Tests;

public sealed class TableTests
{
    private static readonly Guid USER = new("3f2a0000-1111-4222-8333-444455556666");

    /// <summary>
    /// The computer player and the watcher seated in every case do not count as people. Always lets
    /// one person go on below a minimum of two, but not zero, and AtLeastTwoHumans needs two. Even
    /// with Always, three people under a minimum of four and five over a minimum of two give false,
    /// so more people do not simply mean yes.
    /// </summary>
    [Theory]
    [InlineData(0, 2, AiCompensation.Always, false)]
    [InlineData(1, 2, AiCompensation.Always, true)]
    [InlineData(1, 2, AiCompensation.AtLeastTwoHumans, false)]
    [InlineData(2, 2, AiCompensation.Never, true)]
    [InlineData(2, 3, AiCompensation.AtLeastTwoHumans, true)]
    [InlineData(2, 3, AiCompensation.Never, false)]
    [InlineData(3, 4, AiCompensation.Always, false)]
    [InlineData(5, 2, AiCompensation.Always, false)]
    public void A_quick_match_goes_on_only_with_enough_people(int humans, int min, AiCompensation fill, bool goesOn)
    {
        var people = Enumerable.Range(0, humans).Select(_ => Seat());
        var table = QuickMatch([Seat(isAI: true), Seat(ParticipantType.Watcher), .. people]) with
        {
            minParticipants = min,
            aiCompensation = fill,
        };

        Assert.Equal(goesOn, table.CanContinueQuickMatch());
        // The same seats in a match already playing, or in a private one, never go on.
        Assert.False((table with { matchState = MatchState.Playing }).CanContinueQuickMatch());
        Assert.False((table with { matchType = MatchType.PrivateMultiplay }).CanContinueQuickMatch());
    }

    [Fact]
    public void A_hidden_name_stays_hidden_only_in_a_quick_match()
    {
        static string Master(Table table) => table.GetMasterName(table.IgnorePrivacy());
        var seat = Seat();
        var table = QuickMatch([seat]);
        // With no profile yet, the name is the start of the id in capitals.
        Assert.Equal("3F2A", Master(table));

        // The table holds this same seat object, so the new profile shows through it without
        // building the table again.
        seat.UpdateProfile(Profile.CreateRandom(USER, "Ann") with { hiddenPrivacy = true });
        Assert.Equal("USER", Master(table));
        Assert.Equal("Ann", Master(table with { matchType = MatchType.PrivateMultiplay }));
        // A master without a seat at the table has an empty name, not an error.
        Assert.Equal("", Master(table with { masterId = Guid.NewGuid() }));
    }

    /// <summary>
    /// The incoming seat is registered as Leave in every case, so Play and Watch can only be
    /// derived from its type, not copied. Only becoming a player sets the time.
    /// </summary>
    [Theory]
    [InlineData(ParticipantType.Player, RegisterType.Play, true)]
    [InlineData(ParticipantType.Watcher, RegisterType.Watch, false)]
    [InlineData(ParticipantType.Ghost, RegisterType.Leave, false)]
    public void Changing_between_playing_and_watching_registers_the_seat_alike(
        ParticipantType type, RegisterType register, bool stamped)
    {
        var seat = Seat(ParticipantType.Watcher);
        seat.ChangeState(Seat(type), ParticipantStateType.PlayOrWatch, ManualTime.NOON);

        Assert.Equal((type, register), (seat.participantType, seat.registerType));
        Assert.Equal(stamped ? ManualTime.NOON : DateTime.MaxValue, seat.timeToBePlayer);
    }

    [Theory]
    [InlineData(ParticipantStateType.None, true, false, RegisterType.Leave)]
    [InlineData(ParticipantStateType.OnlineOrOffline, false, false, RegisterType.Leave)]
    [InlineData(ParticipantStateType.ReadyOrUnready, true, true, RegisterType.Leave)]
    [InlineData(ParticipantStateType.RegisterType, true, false, RegisterType.Watch)]
    public void A_state_change_takes_over_one_aspect_alone(
        ParticipantStateType aspect, bool online, bool ready, RegisterType register)
    {
        // The two seats are made to differ in all three aspects, so anything taken over beyond the
        // chosen one would show. None takes over nothing.
        var (seat, news) = (Seat(), Seat());
        (news.isOnline, news.isReady, news.registerType) = (false, true, RegisterType.Watch);

        seat.ChangeState(news, aspect, ManualTime.NOON);
        Assert.Equal((online, ready, register), (seat.isOnline, seat.isReady, seat.registerType));
    }

    /// <summary>
    /// Comparing the JSON covers every serialized field, including ones added later. Changing a
    /// copy's list must then leave the source as it was: the sample match has two actions and would
    /// have three if the clone shared its list.
    /// </summary>
    [Fact]
    public void Copies_are_complete_and_share_no_lists()
    {
        var seat = Json.Deserialize<Table>(WireSamples.TABLE).participants[0];
        Assert.Equal(Json.Serialize(seat), Json.Serialize(seat.DeepCopy()));
        seat.DeepCopy().equipments.Clear();
        Assert.NotEmpty(seat.equipments);

        var match = Json.Deserialize<Match>(WireSamples.MATCH);
        Assert.Equal(Json.Serialize(match), Json.Serialize(match.GetMemerwiseClone()));
        match.GetMemerwiseClone().AddAction("{}");
        Assert.Equal(2, match.currentRoundActions.Count);
    }

    /// <summary>
    /// The end is exclusive: at NOON an invitation until NOON is over, and one second more keeps it
    /// open. IsExpired takes no time, hence the replaced clock.
    /// </summary>
    [Fact]
    public void An_invitation_has_expired_at_its_expiry()
    {
        using var _ = new ManualTime().Use();
        static Invitation Until(DateTime expiry) => new(Guid.NewGuid(), QuickMatch([]), "Ann", "", "", expiry);

        Assert.True(Until(ManualTime.NOON).IsExpired());
        Assert.False(Until(ManualTime.NOON.AddSeconds(1)).IsExpired());
    }

    /// <summary>
    /// The type is read as a number only. 7 is kept although it is given here as a bare cast, while
    /// the name "Invitation" falls back to None. Without the "json" entry there is no push at all,
    /// and Create returns null.
    /// </summary>
    [Theory]
    [InlineData("100200", PushType.Invitation)]
    [InlineData("7", (PushType)7)]
    [InlineData("Invitation", PushType.None)]
    public void A_push_needs_a_payload_and_names_its_type_by_number(string text, PushType type)
    {
        var data = new Dictionary<string, string> { ["pushType"] = text };
        Assert.Null(PushData.Create("Hi", "Come", data));

        data["json"] = "{}";
        Assert.Equal(new PushData("Hi", "Come", type, "{}"), PushData.Create("Hi", "Come", data));
    }

    /// <summary>
    /// All seats share one user id, so the tests that count people count seats. Leave as the
    /// registration makes any change to it visible.
    /// </summary>
    private static Participant Seat(ParticipantType type = ParticipantType.Player, bool isAI = false) =>
        Participant.Create(USER, profile: null, isAI, RegisterType.Leave, type, equipments: null);

    /// <summary>
    /// Whatever is not set here, such as the master, comes from the sample table.
    /// </summary>
    private static Table QuickMatch(List<Participant> seats) => Json.Deserialize<Table>(WireSamples.TABLE) with
    {
        matchType = MatchType.QuickMatch,
        matchState = MatchState.Waiting,
        participants = seats,
    };
}
