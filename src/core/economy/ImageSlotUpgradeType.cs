namespace Talvorn.Core;

/// <summary>A purchase of editable image slots. Each value is the number of slots it adds.</summary>
public enum ImageSlotUpgradeType
{
    One = 1,
    Twenty = 20,
    All = 54,
}
