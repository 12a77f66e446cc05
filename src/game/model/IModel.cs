namespace Talvorn.Game;

/// <summary>One match, or one challenge round, of one game: created, initialised, started, played, ended.</summary>
public interface IModel
{
    Guid GetMatchId();

    /// <summary>The user's seat, or null for someone who only watches.</summary>
    IModelPlayer? GetPlayer(Guid userId);

    IModelPlayer GetPlayer(int index);

    int GetPlayerCount();

    /// <summary>Builds the deck and puts the seats in an order that does not depend on how they were listed.</summary>
    IModel Initialize();

    /// <summary>Shuffles the seats, then the deck, and deals. Seat 0 moves first.</summary>
    IModel Start();

    /// <summary>Applies a move. One that does not fit is answered false or throws, as the game decides.</summary>
    bool TakeTurn(IModelAction action);

    bool IsTurn(int index);

    /// <summary>The sequence number that the next move must carry.</summary>
    int Seq { get; }

    bool IsEnd { get; }

    /// <summary>Every seat's rank by its index, 1 for the winner. Meaningful once the match has ended.</summary>
    Dictionary<int, int> GetRanks();
}
