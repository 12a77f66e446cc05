/*
 * Pins what other code relies on in the game's contracts: the defaults of a fresh match
 * configuration, the effect of two JSON contract resolvers, and the lookup of seats through
 * IModel. The tests share no state. The JSON test runs both resolvers over the private Sample
 * class, whose members differ in whether and how they can be set.
 */
using Newtonsoft.Json;
using Talvorn.Game.Crazy;

namespace Talvorn.Game.Tests.Crazy;

public sealed class ModelContractTests
{
    [Fact]
    public void New_match_options_describe_a_single_play_for_two_to_four_seats()
    {
        var config = new MatchConfig();

        Assert.Equal((null, 2, 4, MatchType.SinglePlay, InitialAction.Singleplay, true), (config.ruleSet, config.minParticipants,
            config.maxParticipants, config.matchType, config.initialAction, config.allowRegister));
        Assert.Equal((Publicity.Public, AiCompensation.Always, RegisterType.Play), (config.publicity, config.aiCompensation, config.registerType));
        Assert.Equal((Guid.Empty, Guid.Empty), (config.RuleId, config.TableId));
        Assert.Empty(config.equipments);
        // The cast pins the number behind the name, so inserting or reordering enum members ahead
        // of it fails here.
        Assert.Equal(3, (int)InitialAction.CreateOrParticipateOrRefeshMultiplay);
    }

    [Fact]
    public void The_two_json_policies_change_only_properties_and_only_the_way_they_say()
    {
        var reading = new JsonSerializerSettings { ContractResolver = new PrivateSetterDeserializer() };
        var writing = new JsonSerializerSettings { ContractResolver = new ReadOnlyExcludeSerializer() };

        // Hidden is filled through its private setter. Computed has no setter at all, so the 2 in
        // the text is dropped and it still reads 0.
        var read = JsonConvert.DeserializeObject<Sample>("""{"Hidden":1,"Computed":2,"field":3}""", reading)!;
        Assert.Equal((1, 0, 3), (read.Hidden, read.Computed, read.field));
        // Under the default settings Json.NET does not use a private setter, so Hidden keeps 0
        // although the text says 1.
        Assert.Equal((0, 3), (JsonConvert.DeserializeObject<Sample>("""{"Hidden":1,"field":3}""")!.Hidden, read.field));

        // Only Computed drops out, as it has no setter; Hidden stays although its setter is
        // private, and the public field is untouched.
        Assert.Equal("""{"field":3,"Hidden":1}""", JsonConvert.SerializeObject(read, writing));
        Assert.Equal("""{"field":3,"Hidden":1,"Computed":0}""", JsonConvert.SerializeObject(read));
    }

    [Fact]
    public void A_seat_is_found_by_its_user_and_a_watcher_has_none()
    {
        var model = CrazyModel.Create(CrazyRule.Create(), [.. Enumerable.Range(0, 3)
            .Select(index => CrazyPlayer.Create(false, Positions.SeatId(index), RuleBreaker.None))], Guid.NewGuid(), 3, 0);
        IModel contract = model.Initialize().Start();

        Assert.Null(contract.GetPlayer(Guid.NewGuid()));
        Assert.All(Enumerable.Range(0, 3), index => Assert.Equal(index, contract.GetPlayer(contract.GetPlayer(index).GetUserId())!.Index));
        Assert.Equal((true, false, 1), (contract.IsTurn(0), contract.IsTurn(1), contract.Seq));
    }

    private sealed class Sample
    {
        public int field = 0;

        public int Hidden { get; private set; }

        public int Computed => 0;
    }
}
