using Talvorn.Game;
using Talvorn.Game.Catch;
using Talvorn.Game.Crazy;

namespace Talvorn.Screens.Tests;

/// <summary>Small tables and dealt models for the screens' tests.</summary>
internal static class Seats
{
    /// <summary>The seed that the tests deal from unless one asks for another, so that every run deals alike.</summary>
    public const int SEED = 1;

    public static Participant Person(Guid id, ParticipantType type = ParticipantType.Player, bool computer = false) =>
        Participant.Create(id, new Profile(id, "P" + id.ToAlias(), 1, false, 5, DateTime.UtcNow, DateTime.MinValue, 3, 0), computer,
            RegisterType.Leave, type, null);

    public static Table Table(MatchType type, IEnumerable<Participant> people, Guid master, RuleSet ruleSet) =>
        new(AppType.TALVORN, null, ruleSet, type, Guid.Empty, null, false, 2, 4, master, [.. people], false, false,
            Publicity.Public, AiCompensation.Always, MatchState.Playing, DateTime.MaxValue, DateTime.UtcNow);

    public static (Table Table, CrazyModel Model) Crazy(int players, out Guid[] ids, Guid? me = null)
    {
        var random = new Random(SEED);
        ids = [.. Enumerable.Range(0, players).Select(i => i == 0 && me is { } mine ? mine : Id(random))];
        var people = ids.Select((id, i) => Person(id, computer: i > 0)).ToList();
        var ruleSet = CrazyRule.CreateDrovask().ruleSet;
        var table = Table(MatchType.SinglePlay, people, ids[0], ruleSet);
        var model = (CrazyModel)Deal(ruleSet, [.. people], SEED).Initialize().Start();
        return (table, model);
    }

    /// <summary>A model as the game's factory creates it, not yet initialised, but dealt from the given seed.</summary>
    public static IModel Deal(RuleSet ruleSet, Participant[] players, int seed) => ruleSet.ruleBaseType == RuleBaseType.CrazyEightsLike
        ? CrazyModel.Create(new CrazyRule(ruleSet), [.. players.Select(one => CrazyPlayer.Create(one.isAI, one.userId, one.equipments.FirstOrDefault()))], Guid.NewGuid(), seed, 0)
        : CatchModel.Create(new CatchRule(ruleSet), [.. players.Select(one => CatchPlayer.Create(one.isAI, one.userId))], Guid.NewGuid(), seed);

    /// <summary>A seat's id drawn from the test's own random, since the seats are ordered by their ids.</summary>
    public static Guid Id(Random random)
    {
        var bytes = new byte[16];
        random.NextBytes(bytes);
        return new Guid(bytes);
    }
}
