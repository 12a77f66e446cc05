using Talvorn.Game.Crazy;

namespace Talvorn.Screens;

/// <summary>
/// The piles are flattened, so a card that rests deep in one is hidden by those above it: such a card is not drawn at
/// all, and shows again as soon as it moves or the pile above it shrinks.
/// </summary>
public sealed class BuriedCards(TableView table, Func<Dictionary<int, PlayingCard3D>> cards)
{
    /// <summary>How many cards of each pile are drawn from its top; a tilted discard may show under a few others.</summary>
    public const int SHOWN_DRAW_CARDS = 3, SHOWN_DISCARDS = 12;

    private const float RESTING = 1e-6f;
    private readonly HashSet<int> buried = [];

    /// <summary>Whether the card is left undrawn, deep in a pile.</summary>
    public bool IsBuried(PlayingCard3D card) => buried.Contains(card.Key);

    /// <summary>Buries what rests deep in the piles of the model as last seen, and shows what no longer does.</summary>
    public void Refresh(CrazyModel? model)
    {
        var deep = new HashSet<int>();
        if (model is not null)
        {
            Collect(deep, model.DrawDeck, table.containerDrawDeck, model.DrawDeck.Count - SHOWN_DRAW_CARDS, fromTop: true);
            Collect(deep, model.DiscardDeck, table.containerDiscardDeck, model.DiscardDeck.Count - SHOWN_DISCARDS, fromTop: false);
        }
        foreach (var key in buried.Except(deep).ToList())
            Show(key, true);
        foreach (var key in deep.Except(buried).ToList())
            Show(key, false);
    }

    // A card is buried only while it rests on its pile's spot; one that moves, or lies elsewhere, shows. The bottom
    // card stays, since its edge is what shows the pile's thickness.
    private void Collect(HashSet<int> deep, List<CrazyCard> pileCards, Node3D pile, int buriedCount, bool fromTop)
    {
        var spot = pile.TransformPoint(Vector3.Zero);
        var playingCards = cards();
        for (int n = 1; n < buriedCount; n++)
        {
            var key = pileCards[fromTop ? pileCards.Count - 1 - n : n].key;
            if (playingCards.TryGetValue(key, out var card) && (card.Position - spot) is var offset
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
        if (cards().TryGetValue(key, out var card))
            card.container.IsActive = shown;
    }
}
