namespace Talvorn.Game.Crazy;

public enum ComboType
{
    /// <summary>One card, or a choice joker and the card named for it.</summary>
    Single = 0,

    /// <summary>Cards that all carry the lead's number.</summary>
    Mutiple = 1,

    /// <summary>A rising run in the lead's suit.</summary>
    SequenceUp = 2,

    /// <summary>A falling run in the lead's suit.</summary>
    SequenceDown = 3,
}
