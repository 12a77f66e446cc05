namespace Talvorn.Screens.Gifts;

/// <summary>The words of the gift and invitation rows, beside the app's catalogue.</summary>
public static class GiftTexts
{
    // The app's catalogue is loaded first, so that ours is added beside it rather than under it.
    static GiftTexts()
    {
        _ = ScriptLocalization.Get("");
        Localization.AddTables(typeof(GiftTexts).Assembly);
    }

    /// <summary>The hours until a friend may be given a gift again, with one decimal.</summary>
    public static string NextGift(TimeSpan left) => string.Format(Get("Gifts/FORMAT NEXT GIFT"), left.TotalHours);

    /// <summary>The hours left to accept a gift, with one decimal; below zero once it has passed.</summary>
    public static string Deadline(TimeSpan left) => string.Format(Get("Gifts/FORMAT DEADLINE"), left.TotalHours);

    /// <summary>A messenger friend who refuses messages cannot be invited.</summary>
    public static string MESSAGES_BLOCKED => Get("Gifts/MESSAGES BLOCKED");

    private static string Get(string term) => Localization.Get(term);
}
