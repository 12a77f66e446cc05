namespace Talvorn.Game;

/// <summary>
/// One game as a whole: its rule base type, its factory, and what a table that plays it for absent seats must judge:
/// which moves the game offers now, which one a computer seat makes, and which one a table that falls silent makes.
/// </summary>
public abstract class CardGame
{
    public abstract IModelFactory Factory { get; }

    public RuleBaseType RuleBaseType => Factory.RuleBaseType;

    /// <summary>Whether a seat's turn runs on a timer, after which another seat's client moves for it.</summary>
    public abstract bool TimesTurns { get; }

    public abstract bool Plays(IModel model);

    /// <summary>
    /// Whether the rules are ones to deal: every variant one that the games know, and a deck of real cards rather than
    /// one up to a card that no deck has.
    /// </summary>
    public bool IsDealable(RuleSet rules) => rules.variants.Keys.All(Enum.IsDefined) && HasRealDeck(rules);

    /// <summary>Whether the rules in a record's set-up are ones to deal; a set-up of no rules throws.</summary>
    public bool IsDealable(Match match) => IsDealable(RulesOf(match));

    /// <summary>Whether the rules build their deck of real cards only.</summary>
    protected virtual bool HasRealDeck(RuleSet rules) => true;

    /// <summary>The rules that a record's set-up carries.</summary>
    protected abstract RuleSet RulesOf(Match match);

    /// <summary>Who sits at the model, in its order of play.</summary>
    public abstract ModelSeat[] Seats(IModel model);

    /// <summary>Whether the game offers the move now, whoever is named as its time-out reactor.</summary>
    public abstract bool Offers(IModel model, IModelAction move);

    /// <summary>Whether an offered move is, for a computer seat, the one that its computer player makes.</summary>
    public abstract bool IsComputersOwn(IModel model, IModelAction move);

    /// <summary>Whether the move is what the table would do anyway, so that any seat may propose it.</summary>
    public abstract bool IsTablesOwn(IModel model, IModelAction move);

    /// <summary>The move that a table makes itself once nobody has moved for a while.</summary>
    public abstract IModelAction IdleMove(IModel model);

    /// <summary>The seat whose move is due.</summary>
    public abstract int DueActor(IModel model);

    /// <summary>The seat that makes the move, or -1 for a move of another game.</summary>
    public abstract int ActorOf(IModelAction move);
}

/// <summary>A game of its own model and moves: a model or move of another game fits none of its judgements.</summary>
public abstract class CardGame<TModel, TAction> : CardGame
    where TModel : class, IModel
    where TAction : class, IModelAction
{
    public sealed override bool Plays(IModel model) => model is TModel;

    public sealed override int ActorOf(IModelAction move) => move is TAction action ? ActorOf(action) : -1;

    protected abstract int ActorOf(TAction move);

    protected static bool Judge(IModel model, IModelAction move, Func<TModel, TAction, bool> judge) =>
        model is TModel own && move is TAction action && judge(own, action);
}

/// <summary>One seat of a model as every game records it.</summary>
public sealed record ModelSeat(Guid UserId, bool IsAI, RuleBreaker RuleBreaker);
