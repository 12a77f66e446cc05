using Talvorn.Game;
using Talvorn.Game.Crazy;

namespace Talvorn.Screens.Tests;

/// <summary>Small tables and dealt models for the screens' tests.</summary>
internal static class Seats
{
    public static Participant Person(Guid id, ParticipantType type = ParticipantType.Player, bool computer = false) =>
        Participant.Create(id, new Profile(id, "P" + id.ToAlias(), 1, false, 5, DateTime.UtcNow, DateTime.MinValue, 3, 0), computer,
            RegisterType.Leave, type, null);

    public static Table Table(MatchType type, IEnumerable<Participant> people, Guid master, RuleSet ruleSet) =>
        new(AppType.TALVORN, null, ruleSet, type, Guid.Empty, null, false, 2, 4, master, [.. people], false, false,
            Publicity.Public, AiCompensation.Always, MatchState.Playing, DateTime.MaxValue, DateTime.UtcNow);

    public static (Table Table, CrazyModel Model) Crazy(int players, out Guid[] ids, Guid? me = null)
    {
        ids = [.. Enumerable.Range(0, players).Select(i => i == 0 && me is { } mine ? mine : Guid.NewGuid())];
        var people = ids.Select((id, i) => Person(id, computer: i > 0)).ToList();
        var ruleSet = CrazyRule.CreateDrovask().ruleSet;
        var table = Table(MatchType.SinglePlay, people, ids[0], ruleSet);
        var model = (CrazyModel)new CrazyModelFactory().Create(ruleSet, [.. people], 0).Initialize().Start();
        return (table, model);
    }
}
