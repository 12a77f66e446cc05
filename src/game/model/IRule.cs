namespace Talvorn.Game;

/// <summary>The seat limits of a rule set.</summary>
public interface IRule
{
    int GetMinPlayers();

    int GetMaxPlayers();
}
