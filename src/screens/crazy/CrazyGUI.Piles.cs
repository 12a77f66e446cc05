using Talvorn.Game.Crazy;

namespace Talvorn.Screens;

// The piles are flattened, so a card that rests deep in one is hidden by those above it and is not drawn at all.
public sealed partial class CrazyGUI
{
    /// <summary>How many cards of each pile are drawn from its top; a tilted discard may show under a few others.</summary>
    public const int SHOWN_DRAW_CARDS = 3, SHOWN_DISCARDS = 12;

    private const float RESTING = 1e-6f;
    private readonly HashSet<int> buried = [];

    /// <summary>Whether the card is left undrawn, deep in a pile.</summary>
    public bool IsBuried(PlayingCard3D card) => buried.Contains(card.Key);

    protected override void Update(float deltaTime)
    {
        var deep = new HashSet<int>();
        if (currentModelCached is { } model)
        {
            Collect(deep, model.DrawDeck, View.table.containerDrawDeck, model.DrawDeck.Count - SHOWN_DRAW_CARDS, fromTop: true);
            Collect(deep, model.DiscardDeck, View.table.containerDiscardDeck, model.DiscardDeck.Count - SHOWN_DISCARDS, fromTop: false);
        }
        foreach (var key in buried.Except(deep).ToList())
            Show(key, true);
        foreach (var key in deep.Except(buried).ToList())
            Show(key, false);
    }

    // A card is buried only while it rests on its pile's spot; one that moves, or lies elsewhere, shows. The bottom
    // card stays, since its edge is what shows the pile's thickness.
    private void Collect(HashSet<int> deep, List<CrazyCard> cards, Node3D pile, int buriedCount, bool fromTop)
    {
        var spot = pile.TransformPoint(Vector3.Zero);
        for (int n = 1; n < buriedCount; n++)
        {
            var key = cards[fromTop ? cards.Count - 1 - n : n].key;
            if (PlayingCards.TryGetValue(key, out var card) && (card.Position - spot) is var offset
                && offset.X * offset.X + offset.Y * offset.Y < RESTING)
                deep.Add(key);
        }
    }

    private void Show(int key, bool shown)
    {
        if (shown)
            buried.Remove(key);
        else
            buried.Add(key);
        if (PlayingCards.TryGetValue(key, out var card))
            card.container.IsActive = shown;
    }
}
