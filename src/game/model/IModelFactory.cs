namespace Talvorn.Game;

/// <summary>Makes one game's models, and turns them and their moves into the records that travel.</summary>
public interface IModelFactory
{
    RuleBaseType RuleBaseType { get; }

    /// <summary>Whether the game offers challenge matches.</summary>
    bool Challengable { get; }

    /// <summary>Whether players may bring rule breakers.</summary>
    bool RuleBreakable { get; }

    IRule Create(RuleSet ruleSet);

    /// <summary>A model with a fresh match id and seed, not yet initialised.</summary>
    IModel Create(RuleSet ruleSet, Participant[] participants, int round);

    Match Serialize(IModel model);

    /// <summary>Deals from the record's seed and replays its moves, up to the first that fails.</summary>
    IModel Deserialize(Match match);

    MatchAction Serialize(Guid matchId, IModelAction action, Guid timeoutUser);

    IModelAction Deserialize(MatchAction matchAction);
}
