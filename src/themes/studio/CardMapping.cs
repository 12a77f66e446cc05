namespace Talvorn.Themes;

/// <summary>
/// The card builder's edits of the open theme. Every change marks the theme and its atlas modified, so that the
/// next save compiles the atlas; closing after a change marks the metadata compiled.
/// </summary>
public sealed class CardMapping(ThemeEditor editor)
{
    private PlayingCards Theme => editor.CurrentTheme ?? throw new InvalidOperationException("No theme is open.");

    public List<PlayingCardsCellData> Cells() => PlayingCardsGrid.Build(Theme, editor.ReadThumb);

    /// <summary>An uncompiled theme has every card linked to its first picture before the grid shows.</summary>
    public void Open()
    {
        if (Theme.isCompiled || Theme.images.Count == 0)
            return;
        var first = Theme.images.Min(image => image.index);
        PlayingCardsGrid.Link(Theme, PlayingCardsCellType.AllCards, Suit.Unsuited, 0, first);
        Changed();
    }

    /// <summary>Whether tapping the cell opens the chooser: fillers and the header of no numeric do not.</summary>
    public static bool IsChoosable(PlayingCardsCellData cell) => cell.playingCardsCellType switch
    {
        PlayingCardsCellType.InvalidTail => false,
        PlayingCardsCellType.SameNumeric => cell.numeric != 0,
        _ => true,
    };

    /// <summary>Links the chosen slot; the grid row to show afterwards.</summary>
    public int Choose(PlayingCardsCellType type, Suit suit, int numeric, int skinIndex, PlayingCardsCellData? jumpToCell)
    {
        PlayingCardsGrid.Link(Theme, type, suit, numeric, skinIndex);
        Changed();
        return jumpToCell is null ? 0 : jumpToCell.viewIndex / PlayingCardsGrid.CellsInRow;
    }

    public void Close()
    {
        if (editor.AtlasIsModified)
            editor.AddOrUpdateAtlasMeta();
    }

    private void Changed()
    {
        editor.AtlasIsModified = true;
        editor.AddOrUpdateMeta();
    }
}
