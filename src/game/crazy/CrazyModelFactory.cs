/*
 * Sets up Crazy models for new matches and for recorded ones, carrying each seat's rule breaker
 * along. Describe writes the rule and seats into a Presetup, and Recreate reads that shape back
 * from the match.
 */
namespace Talvorn.Game.Crazy;

public sealed class CrazyModelFactory : ModelFactory<CrazyModel, CrazyAction>
{
    public override RuleBaseType RuleBaseType => RuleBaseType.CrazyEightsLike;
    public override bool Challengable => true;
    public override bool RuleBreakable => true;

    public override IRule Create(RuleSet ruleSet) => new CrazyRule(ruleSet);

    /// <summary>Of the rule breakers that a participant brought, only the first comes into play.</summary>
    public override IModel Create(RuleSet ruleSet, Participant[] participants, int round)
    {
        // A participant without equipments gets the default value, as FirstOrDefault does not fail
        // on an empty list.
        var seats = participants
            .Select(one => CrazyPlayer.Create(one.isAI, one.userId, one.equipments.FirstOrDefault()));
        return CrazyModel.Create(new CrazyRule(ruleSet), [.. seats], round);
    }

    private protected override History Describe(CrazyModel model)
    {
        // The breaker is read from the seat, so the record holds the one in play and not all that
        // were brought.
        var players = model.Players
            .Select(seat => new PresetupPlayer(seat.userId, seat.isAI, seat.crazyPlayerRuleBreaker.ruleBreaker));
        var presetup = new Presetup(model.rule, [.. players]);
        return new History(model.rule, presetup, model.initialRandomizerSeed, model.Round, model.LastActions);
    }

    private protected override CrazyModel Recreate(Match match, int seed)
    {
        var (rule, players) = Json.Deserialize<Presetup>(match.matchPresetup);
        var seats = players.Select(player => CrazyPlayer.Create(player.isAI, player.userId, player.ruleBreaker));
        // Id, seed and round are passed in here, whereas a new match passes only its round.
        return CrazyModel.Create(rule, [.. seats], match.matchId, seed, match.round);
    }

    public sealed record Presetup(CrazyRule rule, PresetupPlayer[] players);

    public sealed record PresetupPlayer(Guid userId, bool isAI, RuleBreaker ruleBreaker);
}
