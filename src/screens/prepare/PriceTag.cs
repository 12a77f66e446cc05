using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Prepare;

/// <summary>The hearts that a way to play costs, or a marker over it where the game does not offer that way.</summary>
public sealed class PriceTag
{
    public readonly Widget Root;
    public readonly Label textPrice;
    public readonly Widget unsupported;

    public PriceTag()
    {
        Root = new Widget { Name = "Price Tag" }.High(Metrics.TARGET).Holding(
            Kit.Chip(Icon.Heart, out textPrice),
            unsupported = Kit.Chip(Icon.Lock, out var marker).Hidden());
        marker.Source = () => L.UNSUPPORTED;
    }

    public void SetPrice(int price)
    {
        textPrice.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        unsupported.IsActive = false;
    }

    /// <summary>The price stays as it was, under the marker.</summary>
    public void SetUnsupported() => unsupported.IsActive = true;
}
