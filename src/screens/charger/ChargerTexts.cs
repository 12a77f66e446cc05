using static Talvorn.Core.DataCalculator;

namespace Talvorn.Screens.Charger;

/// <summary>The charger's own terms, beside the app's catalogue.</summary>
public static class ChargerTexts
{
    // The app's catalogue is loaded first, so that ours is added beside it rather than under it.
    static ChargerTexts()
    {
        _ = ScriptLocalization.Get("");
        Localization.AddTables(typeof(ChargerTexts).Assembly);
    }

    public static string VIDEO => Get("Charger/VIDEO");
    public static string WATCH_VIDEO => Get("Charger/WATCH VIDEO");
    public static string INVITE_KAKAO => Get("Charger/INVITE KAKAO");

    public static string VIDEO_DETAIL => string.Format(Get("Charger/FORMAT VIDEO DETAIL"), HEART_FOR_FREE_CHARGE);

    public static string INVITE_DETAIL => string.Format(Get("Charger/FORMAT INVITE DETAIL"),
        GOLD_FOR_NON_INCENTIVE_SOCIAL_INVITAION, HEART_FOR_NON_INCENTIVE_SOCIAL_INVITAION);

    public static string GIFT_DETAIL => string.Format(Get("Charger/FORMAT GIFT DETAIL"),
        HEART_FOR_GIFT, GIFT_BLOCK_INTERVAL.TotalHours, GIFT_ACCEPT_EXPIRATION.TotalDays);

    public static string OfferWall(int number) => string.Format(Get("Charger/FORMAT OFFER WALL"), number);

    /// <summary>The title every offer wall opens under.</summary>
    public static string OFFER_WALL_TITLE => Get("Charger/OFFER WALL TITLE");

    private static string Get(string term) => Localization.Get(term);
}
