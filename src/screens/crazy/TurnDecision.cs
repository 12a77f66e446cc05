namespace Talvorn.Screens;

/// <summary>Whether the local seat gets input now, and after how long the screen moves for whoever must act.</summary>
public readonly record struct TurnDecision(bool Input, TimeSpan? Timeout)
{
    /// <param name="draw">A uniform draw from 0 to 1, for the cases that wait a random time.</param>
    public static TurnDecision Decide(bool online, bool myTurn, bool slam, bool autoplay, bool currentIsComputer, bool currentIsOnline, float draw)
    {
        var (player, auto, delayed) = (ConstantTimeouts.PLAYER_ACTION, ConstantTimeouts.PLAYER_AUTO_ACTION, ConstantTimeouts.PLAYER_ACTION_DELAYED);
        var computer = ConstantTimeouts.AI_ACTION_AVERAGE;
        TimeSpan Between(TimeSpan low, TimeSpan high) => low + (high - low) * draw;
        var second = TimeSpan.FromSeconds(1);

        if (online)
        {
            if (myTurn || slam)
                return new(true, autoplay ? computer : player);
            var wait = currentIsComputer ? Between(computer - second, computer) : delayed;
            // A seat whose participant has lost the connection, a computer's included, is moved after the computer's time.
            return new(false, currentIsOnline ? wait : computer);
        }
        return (myTurn, slam, autoplay) switch
        {
            (true, false, true) => new(false, auto),
            (true, false, false) => new(true, null),
            (true, true, _) => new(false, Between(auto - second, auto)),
            (false, true, true) => new(false, computer),
            (false, true, false) => new(true, Between(computer, player)),
            _ => new(false, Between(second, computer)),
        };
    }
}
