using Microsoft.Extensions.DependencyInjection;

namespace Talvorn.Server.Tests;

/// <summary>What a stranger who knows a table's id, or a seat that floods the chat or its changes, gets from the hub.</summary>
public sealed class StrangerTests : HubRig
{
    private static Table Asked(Publicity publicity, bool allowChat = true) => new(AppType.TALVORN, null,
        Deals.Rules(RuleBaseType.CrazyEightsLike), MatchType.PrivateMultiplay, Guid.Empty, "Table", allowChat, 2, 4,
        Guid.Empty, [], true, true, publicity, AiCompensation.Never, MatchState.Waiting, DateTime.MaxValue,
        DateTime.MinValue);

    private static async Task<Table> Create(Player master, Table asked) =>
        (await master.Invoke<Bundle<Table, Match>>("CreateOrParticipateOrRefresh", asked, Array.Empty<RuleBreaker>())).Item1;

    private static Task<Bundle<Table, Match>> Join(Player player, Guid tableId, ParticipantType type) =>
        player.Invoke<Bundle<Table, Match>>("ParticipateOrRefresh", tableId, type, Array.Empty<RuleBreaker>());

    /// <summary>A player of the other app: no friend of anyone here, who found the master's id in the rankings.</summary>
    private async Task<Player> Stranger(long socialId)
    {
        var player = await Player.Connect(server, await server.LogIn(socialId, AppType.DROVASK));
        players.Add(player);
        return player;
    }

    [Fact]
    public async Task A_secret_table_is_missing_to_a_stranger_and_open_to_its_friends_and_seats()
    {
        var master = await SignIn(1);
        var secret = await Create(master, Asked(Publicity.Private));
        var stranger = await Stranger(9);

        foreach (var type in new[] { ParticipantType.Player, ParticipantType.Watcher })
        {
            var refused = await Join(stranger, secret.tableId, type);
            Assert.Equal(ErrorCode.TABLE_NOT_EXISTS, refused.StatusCode);
            Assert.Null(refused.Item1);
        }
        // Asking to create it gives the stranger a table of their own, as for an id that is not there.
        var own = await stranger.Invoke<Bundle<Table, Match>>("CreateOrParticipateOrRefresh",
            secret with { participants = [] }, Array.Empty<RuleBreaker>());
        Assert.Equal(0, own.StatusCode);
        Assert.NotEqual(secret.tableId, own.Item1.tableId);
        Assert.Equal([stranger.Id], own.Item1.participants.Select(seat => seat.userId));
        Assert.DoesNotContain(master.Id, own.Item1.participants.Select(seat => seat.userId));

        var friend = await SignIn(2);
        Assert.Equal(0, (await Join(friend, secret.tableId, ParticipantType.Player)).StatusCode);
        var watcher = await SignIn(3);
        Assert.Equal(0, (await Join(watcher, secret.tableId, ParticipantType.Watcher)).StatusCode);
        // Presence answers anyone who asks for the master, so it shows the way back and no other seat.
        var found = await server.Call<Bundle<Table>>("Presence/GetUserTable",
            new PresenceAuthData(new ServerSettings().Presence.AccessToken), master.Id);
        Assert.Equal((secret.tableId, server.Address), (found.Item1.tableId, found.Item1.url));
        Assert.Equal([master.Id], found.Item1.participants.Select(seat => seat.userId));
        // A seated player asks again after a new connection, and is at the same seat.
        var back = await Player.Connect(server, friend.Auth);
        players.Add(back);
        var again = await Join(back, secret.tableId, ParticipantType.Player);
        Assert.Equal(0, again.StatusCode);
        Assert.Equal(3, again.Item1.participants.Count);

        // A public table still seats anyone, the stranger too, as a watcher or a player.
        var open = await Create(await SignIn(4), Asked(Publicity.Public));
        Assert.Equal(0, (await Join(await Stranger(10), open.tableId, ParticipantType.Watcher)).StatusCode);
        Assert.Equal(0, (await Join(stranger, open.tableId, ParticipantType.Player)).StatusCode);
    }

    [Fact]
    public async Task A_friend_invited_by_push_sits_down_at_the_secret_table_it_names()
    {
        var master = await SignIn(1);
        var secret = await Create(master, Asked(Publicity.Private));
        var guest = await SignIn(2);
        var registration = new PushRegistorData(guest.Id, "device-2", PlatformType.GooglePlay, false,
            server.Time.UtcNow, server.Time.UtcNow);
        Assert.Equal(0, (await server.Call<Bundle>("Push/RegisterPushId", guest.Auth, registration)).StatusCode);
        Task<Bundle> Invite(Table table, DateTime expires) => server.Call<Bundle>("Push/Invite", master.Auth,
            AppType.TALVORN, SocialType.Anonymous, 2L, new Invitation(Guid.NewGuid(), table, "Host", "Come", "Play", expires));
        // Invitations to tables that are not there, good for ever, keep nothing once the real one is sent.
        for (int made = 0; made < 20; made++)
            Assert.Equal(0, (await Invite(secret with { tableId = Guid.NewGuid() }, DateTime.MaxValue)).StatusCode);
        Assert.Equal(0, (await Invite(secret, server.Time.UtcNow.AddMinutes(10))).StatusCode);
        long kept = server.Services.GetRequiredService<Database>().Transact(sql =>
            sql.First($"SELECT COUNT(*) FROM table_invitations WHERE sender = {master.Id}", row => row.Long()));
        Assert.Equal(1, kept);

        var pushed = await server.Post<Notification[]>("push/pending", Json.Serialize(new { registrationId = "device-2" }));
        var delivered = Json.Deserialize<Invitation>(Assert.Single(pushed).data["json"]);
        var seated = await Join(guest, delivered.table.tableId, ParticipantType.Player);
        Assert.Equal(0, seated.StatusCode);
        Assert.Equal([master.Id, guest.Id], seated.Item1.participants.Select(seat => seat.userId));
    }

    [Fact]
    public async Task Quick_phrases_pass_at_a_table_without_free_chat_and_free_text_does_not()
    {
        var master = await SignIn(1);
        var friend = await SignIn(2);
        var table = await Create(master, Asked(Publicity.Private, allowChat: false));
        Assert.Equal(0, (await Join(friend, table.tableId, ParticipantType.Player)).StatusCode);

        Task<Bundle<MessageData>> Say(MessageType type, string? text) =>
            master.Invoke<Bundle<MessageData>>("SendMessage", table.tableId, new MessageData(master.Id, type, text));

        Assert.Equal(ErrorCode.MATCH_NOT_AUTHORIZED, (await Say(MessageType.None, "free text")).StatusCode);
        var phrase = Enum.GetValues<MessageType>().First(type => type != MessageType.None);
        Assert.Equal(0, (await Say(phrase, null)).StatusCode);
        Assert.Equal(phrase, ((MessageData)(await friend.Next("OnMessageReceived"))[0]!).messageType);
    }

    [Fact]
    public async Task A_flood_of_chat_is_cut_to_the_pace_of_talk_and_the_rest_is_refused_quietly()
    {
        var master = await SignIn(1);
        var friend = await SignIn(2);
        var table = await Create(master, Asked(Publicity.Private));
        Assert.Equal(0, (await Join(friend, table.tableId, ParticipantType.Player)).StatusCode);

        var speaker = master;
        Task<Bundle<MessageData>> Say(string text) =>
            speaker.Invoke<Bundle<MessageData>>("SendMessage", table.tableId, new MessageData(master.Id, MessageType.None, text));

        var answers = await Task.WhenAll(Enumerable.Range(0, 1000).Select(_ => Say(new string('x', 300))));
        const int PASSED = 5;
        Assert.Equal(PASSED, answers.Count(answer => answer.StatusCode == 0));
        // The refusal is one the table takes without a word: never a critical one, and never shown.
        Assert.All(answers.Where(answer => answer.StatusCode != 0),
            answer => Assert.Equal(ErrorCode.MATCH_OLDER_SEQ, answer.StatusCode));
        for (int line = 0; line < PASSED; line++)
            await friend.Next("OnMessageReceived");

        // A new connection of the same seat, back at the table, talks at the same pace.
        var again = await Player.Connect(server, master.Auth);
        players.Add(again);
        Assert.Equal(0, (await Join(again, table.tableId, ParticipantType.Player)).StatusCode);
        speaker = again;
        Assert.Equal(ErrorCode.MATCH_OLDER_SEQ, (await Say("again")).StatusCode);

        // At the pace of talk every line goes through. The friend hears each in turn, the first of them right after the
        // flood's five, so no refused line reached the friend: one sent would have come before it.
        server.Time.Advance(TimeSpan.FromSeconds(5));
        for (int line = 0; line < 3 * PASSED; line++)
        {
            Assert.Equal(0, (await Say($"line {line}")).StatusCode);
            Assert.Equal($"line {line}", ((MessageData)(await friend.Next("OnMessageReceived"))[0]!).content);
            server.Time.Advance(TimeSpan.FromSeconds(1));
        }
    }

    [Fact]
    public async Task A_flood_of_seat_changes_is_cut_to_a_pace_that_clicks_never_reach_and_the_rest_changes_nothing()
    {
        var master = await SignIn(1);
        var friend = await SignIn(2);
        var table = await Create(master, Asked(Publicity.Private));
        var seat = (await Join(friend, table.tableId, ParticipantType.Player)).Item1.participants
            .Single(one => one.userId == friend.Id);
        await master.Next("OnParticipantEntered");
        Task<Bundle<Table, Participant, ParticipantStateType>> Change(Action<Participant> edit, ParticipantStateType type)
        {
            var asked = seat.DeepCopy();
            edit(asked);
            return friend.Invoke<Bundle<Table, Participant, ParticipantStateType>>("ChangeParticipantState",
                table.tableId, asked, type);
        }

        var answers = await Task.WhenAll(Enumerable.Range(0, 300).Select(change => change % 2 == 0
            ? Change(asked => asked.isReady = change % 4 == 0, ParticipantStateType.ReadyOrUnready)
            : Change(asked => asked.registerType = change % 4 == 1 ? RegisterType.Watch : RegisterType.Play,
                ParticipantStateType.RegisterType)));
        Assert.Equal(Lobby.SEAT_CHANGES, answers.Count(answer => answer.StatusCode == 0));
        // Refused as the flood of chat is: the client shows nothing for it.
        Assert.All(answers.Where(answer => answer.StatusCode != 0),
            answer => Assert.Equal(ErrorCode.MATCH_OLDER_SEQ, answer.StatusCode));
        Participant? heard = null;
        for (int change = 0; change < Lobby.SEAT_CHANGES; change++)
            heard = (Participant)(await master.Next("OnParticipantStateChanged"))[1]!;
        var now = (await friend.Invoke<Bundle<Table, Match>>("Refresh")).Item1.participants.Single(one => one.userId == friend.Id);
        Assert.Equal((heard!.isReady, heard.registerType), (now.isReady, now.registerType));

        // At a player's pace every click goes through, and the master hears each in turn, the first of them right after
        // the flood's own: no refused change reached the master, for one sent would have come before it.
        server.Time.Advance(Lobby.SEAT_CHANGE_WINDOW);
        for (int click = 0; click < 3 * Lobby.SEAT_CHANGES; click++)
        {
            bool ready = click % 4 < 2;
            var type = click % 2 == 0 ? ParticipantStateType.RegisterType : ParticipantStateType.ReadyOrUnready;
            var answer = await Change(asked => (asked.isReady, asked.registerType) =
                (ready, click % 4 == 1 ? RegisterType.Watch : RegisterType.Play), type);
            Assert.Equal(0, answer.StatusCode);
            var args = await master.Next("OnParticipantStateChanged");
            Assert.Equal((type, answer.Item2.isReady, answer.Item2.registerType),
                ((ParticipantStateType)args[2]!, ((Participant)args[1]!).isReady, ((Participant)args[1]!).registerType));
            server.Time.Advance(TimeSpan.FromSeconds(1));
        }
    }
}
