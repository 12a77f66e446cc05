/*
 * Lays out the image slots as a flat cell list, shown four to a row. Build sorts the thumbnails,
 * fills the gaps between them with empty cells, pads to the usable count, then appends offers and
 * fillers. Until the offers begin, a cell's position equals its skinIndex.
 */
namespace Talvorn.Themes;

public enum SkinListType
{
    ThemeHome = 0,
    SaveSlot = 1,
    CompileSlot = 2,
}

public enum SkinCellType
{
    Invalid = 0,
    Empty = 1,
    Occupied = 2,
    UpgradeOne = 3,
    UpgradeTwenty = 4,
    UpgradeAll = 5,
}

/// <summary>One cell of the slot list.</summary>
public sealed record SkinBindingData(SkinCellType skinCellType, int skinIndex, SkinThumb? skinThumb)
{
    public string aliasName => skinThumb?.aliasName ?? "";
}

/// <summary>The slot list's cells: the usable slots, empty or with their picture, the upgrades, and fillers.</summary>
public static class SkinSlots
{
    public const int CELLS_IN_ROW = 4, MAX_SLOTS = 54;

    /// <summary>The price of each upgrade, in the currency it is paid with, and what is asked of the server.</summary>
    public static readonly IReadOnlyDictionary<SkinCellType, (StateType Currency, int Price, ImageSlotUpgradeType Upgrade)> UPGRADES =
        new Dictionary<SkinCellType, (StateType, int, ImageSlotUpgradeType)>
        {
            [SkinCellType.UpgradeOne] = (StateType.Gold, 1000, ImageSlotUpgradeType.One),
            [SkinCellType.UpgradeTwenty] = (StateType.Crystal, 1000, ImageSlotUpgradeType.Twenty),
            [SkinCellType.UpgradeAll] = (StateType.Crystal, 2000, ImageSlotUpgradeType.All),
        };

    public static List<SkinBindingData> Build(IReadOnlyDictionary<int, SkinThumb> thumbs, int editableThemeCount, SkinListType type)
    {
        var cells = new List<SkinBindingData>();
        var next = 0;
        foreach (var thumb in thumbs.Values.OrderBy(thumb => thumb.skinIndex))
        {
            // With pictures in slots 1 and 3 and six usable slots, this gives empty 0, occupied 1,
            // empty 2, occupied 3; the padding adds 4 and 5.
            for (; next < thumb.skinIndex; next++)
                cells.Add(new(SkinCellType.Empty, next, null));
            cells.Add(new(SkinCellType.Occupied, thumb.skinIndex, thumb));
            next = thumb.skinIndex + 1;
        }
        // A picture beyond the usable count still shows: one in slot 7 with four usable slots
        // already makes eight cells, so nothing is padded.
        for (; cells.Count < editableThemeCount; next++)
            cells.Add(new(SkinCellType.Empty, next, null));
        if (type == SkinListType.ThemeHome && editableThemeCount < MAX_SLOTS)
            cells.AddRange(UPGRADES.Keys.Select(upgrade => new SkinBindingData(upgrade, 0, null)));
        // Six slots and three offers make nine cells, so three fillers complete the row. Both
        // kinds carry index 0; tell them from slot 0 by skinCellType.
        while (cells.Count % CELLS_IN_ROW != 0)
            cells.Add(new(SkinCellType.Invalid, 0, null));
        return cells;
    }
}
