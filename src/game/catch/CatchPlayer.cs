namespace Talvorn.Game.Catch;

public sealed class CatchPlayer(
    int index, Guid userId, bool isAI, List<CatchCard> drawDeck, List<CatchCard> discardDeck, int rankKnockOut)
    : IModelPlayer
{
    /// <summary>The face-down pile; its first card is the top.</summary>
    public readonly List<CatchCard> drawDeck = drawDeck;

    /// <summary>The face-up pile; its last card is the top, and the only one that counts.</summary>
    public readonly List<CatchCard> discardDeck = discardDeck;

    public readonly bool isAI = isAI;

    /// <summary>The rank given on being knocked out, or 0.</summary>
    public int rankKnockOut = rankKnockOut;

    public readonly Guid userId = userId;

    public int Index { get; private set; } = index;

    public static CatchPlayer Create(bool isAI, Guid userId) => new(0, userId, isAI, [], [], 0);

    public CatchPlayer DeepCopy() => new(Index, userId, isAI, [.. drawDeck], [.. discardDeck], rankKnockOut);

    public void Reset(int index)
    {
        Index = index;
        drawDeck.Clear();
        rankKnockOut = 0;
    }

    /// <summary>Turns the top card over, and says whether it was the last.</summary>
    public bool Flip()
    {
        discardDeck.Add(drawDeck.Pull());
        return drawDeck.Count == 0;
    }

    public Guid GetUserId() => userId;
    public string GetName() => $"Player{Index}";
    public bool IsKnockOut() => rankKnockOut > 0;
}
