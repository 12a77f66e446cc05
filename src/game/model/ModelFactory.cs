/*
 * Stores a match as data small enough to travel and rebuilds the live model by playing it again.
 * Serialize asks the subclass's Describe for the rule, the set-up, the seed and the moves, and
 * writes them as JSON into a Match. Deserialize goes the other way: the subclass's Recreate builds
 * the undealt model, which is then dealt and fed the moves in turn. A rebuilt model matches only
 * if the same seed and moves give the same game.
 */
namespace Talvorn.Game;

/// <summary>Records and replay as both games do them: a match is its set-up, its seed and its moves.</summary>
public abstract class ModelFactory<TModel, TAction> : IModelFactory
    where TModel : IModel
    where TAction : class, IModelAction
{
    public abstract RuleBaseType RuleBaseType { get; }
    public abstract bool Challengable { get; }
    public abstract bool RuleBreakable { get; }

    public abstract IRule Create(RuleSet ruleSet);

    public abstract IModel Create(RuleSet ruleSet, Participant[] participants, int round);

    public Match Serialize(IModel model)
    {
        var (rule, presetup, seed, round, actions) = Describe((TModel)model);
        return new Match(RuleBaseType, rule.GetRuleId(), model.GetMatchId(), round, model.Seq,
            matchPresetup: Json.Serialize(presetup),
            matchSetupActions: [],
            lastRoundResults: [],
            currentRoundSetup: Json.Serialize(seed),
            currentRoundActions: [.. actions.Select(action => Json.Serialize(action))],
            matchResult: null);
    }

    public IModel Deserialize(Match match)
    {
        // The deal must come first, since the moves fit only the hands this seed gives. An
        // unreadable seed throws to the caller, because only the replay below is guarded.
        var model = Recreate(match, Json.Deserialize<int>(match.currentRoundSetup)).Initialize().Start();
        try
        {
            // If move 3 of 5 throws, moves 4 and 5 are not tried, since they were made on the
            // state that move 3 should have left.
            foreach (var action in match.currentRoundActions)
                model.TakeTurn(Json.Deserialize<TAction>(action));
        }
        catch (Exception error)
        {
            var logger = Logger.Factory.Create(GetType().Name);
            logger.Error(error.Message);
            logger.Error(Json.Serialize(match));
        }

        return model;
    }

    public MatchAction Serialize(Guid matchId, IModelAction action, Guid timeoutUser) =>
        new(matchId, action.GetSeq(), Json.Serialize(action), timeoutUser);

    public IModelAction Deserialize(MatchAction matchAction) => Json.Deserialize<TAction>(matchAction.action);

    /// <summary>
    /// Must list the moves in the order taken, as Deserialize replays them as listed.
    /// </summary>
    private protected abstract History Describe(TModel model);

    /// <summary>The record's model as it was created, before the deal.</summary>
    private protected abstract TModel Recreate(Match match, int seed);

    private protected sealed record History(RuleView Rule, object Presetup, int Seed, int Round, List<TAction> Actions);
}
