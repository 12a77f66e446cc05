namespace Talvorn.Game.Crazy;

public enum DecisionType
{
    /// <summary>A card is laid, and judged as itself.</summary>
    Discard = 0,

    /// <summary>A mirror joker is laid, and judged as the card it copies.</summary>
    DiscardJokerMirror = 1,

    /// <summary>A card is named for the choice joker just laid; nothing leaves the hand.</summary>
    JokerChoice = 2,
}
