namespace Talvorn.Screens.Shop;

/// <summary>The shop's own terms, beside the app's catalogue.</summary>
public static class ShopTexts
{
    // The app's catalogue is loaded first, so that ours is added beside it rather than under it.
    static ShopTexts()
    {
        _ = ScriptLocalization.Get("");
        Localization.AddTables(typeof(ShopTexts).Assembly);
    }

    public static string FREE_PASS_LEFT => Get("Shop/FREE PASS LEFT");

    public static string Gold(int amount) => string.Format(Get("Shop/FORMAT GOLD"), amount);

    public static string Hearts(int amount) => string.Format(Get("Shop/FORMAT HEARTS"), amount);

    public static string Crystals(int amount) => string.Format(Get("Shop/FORMAT CRYSTALS"), amount);

    private static string Get(string term) => Localization.Get(term);
}
