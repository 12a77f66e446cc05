/*
 * Sets up Catch models for new matches and for recorded ones. Create draws a fresh match id and
 * seed, while Recreate takes the id from the match and the seed from its caller. Neither deals:
 * Initialize and then Start must follow.
 */
namespace Talvorn.Game.Catch;

/// <summary>Catch has no rounds: whatever round it is asked for, it records 0.</summary>
public sealed class CatchModelFactory : ModelFactory<CatchModel, CatchAction>
{
    public override RuleBaseType RuleBaseType => RuleBaseType.SpeedCatchLike;
    public override bool Challengable => false;
    public override bool RuleBreakable => false;

    public override IRule Create(RuleSet ruleSet) => new CatchRule(ruleSet);

    public override IModel Create(RuleSet ruleSet, Participant[] participants, int round)
    {
        var seats = participants.Select(one => CatchPlayer.Create(one.isAI, one.userId));
        return CatchModel.Create(new CatchRule(ruleSet), [.. seats], Guid.NewGuid(), Random.Shared.Next());
    }

    private protected override History Describe(CatchModel model)
    {
        // Start has shuffled the seats by now, but Initialize sorts them by user id before the
        // seeded shuffle, so this order does not affect a new deal.
        var players = model.Players.Select(seat => new PresetupPlayer(seat.userId, seat.isAI));
        var presetup = new Presetup(model.rule, [.. players]);
        return new History(model.rule, presetup, model.initialRandomizerSeed, Round: 0, model.LastActions);
    }

    private protected override CatchModel Recreate(Match match, int seed)
    {
        var (rule, players) = Json.Deserialize<Presetup>(match.matchPresetup);
        var seats = players.Select(player => CatchPlayer.Create(player.isAI, player.userId));
        // Only the opening state is built here; the recorded moves are not applied.
        return CatchModel.Create(rule, [.. seats], match.matchId, seed);
    }

    public sealed record Presetup(CatchRule rule, PresetupPlayer[] players);

    public sealed record PresetupPlayer(Guid userId, bool isAI);
}
