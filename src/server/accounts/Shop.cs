/*
 * Sells gold, hearts, themes, image slots and free passes. Most purchases check their own
 * conditions, let DataCalculator work out the new status values, and pass both its status and
 * those values to Buy, which stores them or refuses. Subscribe charges the wallet itself, because
 * it also writes the pass to its own table.
 */
using static Talvorn.Core.DataCalculator;

namespace Talvorn.Server;

/// <summary>Everything that is bought with gold or crystals.</summary>
internal static class Shop
{
    private static readonly TimeSpan RENEWAL_WINDOW = TimeSpan.FromDays(30);

    // A possession limit stops the next exchange, not the one that passes it: nothing paid for is cut off.
    public static Bundle CrystalToGold(Account me, int quantity)
    {
        Refusal.Unless(quantity > 0 && me.Wallet[StateType.Gold] < MAX_GOLD);
        // Arguments are evaluated from left to right, so the exchange has filled changed before
        // Buy receives it.
        return Buy(me, ExchangeCrystalToGold(me.Id, me.Wallet.Held, quantity, out var changed, out _), changed);
    }

    public static Bundle GoldToHeart(Account me, int quantity)
    {
        Refusal.Unless(quantity > 0 && me.Wallet[StateType.Heart] < MAX_HEART);
        // Must run before Held is read, so that the exchange adds to the hearts grown back.
        me.Wallet.RegenerateHearts();
        return Buy(me, ExchangeGoldToHeart(me.Id, me.Wallet.Held, quantity, out var changed, out _), changed);
    }

    public static Bundle UnlockTheme(Account me, StateType theme)
    {
        // Relies on the theme values being contiguous in StateType: a new theme must lie between
        // these two to be sold.
        Refusal.Unless(theme is >= StateType.OfficialThemeBasic and <= StateType.OfficialThemePellaro);
        // A theme counts as owned if it was bought or if the player's level opens it, so nobody
        // pays for what they already have.
        bool owned = me.Wallet[theme] == 1 || me.Wallet[StateType.Level] >= GetStatusUnlockLevel(theme);
        Refusal.Unless(!owned, ErrorCode.DUPLICATE_DATA);
        return Buy(me, InstantUnlockOfficialTheme(me.Id, me.Wallet.Held, theme, out var changed, out _), changed);
    }

    public static Bundle AddImageSlots(Account me, ImageSlotUpgradeType upgrade)
    {
        Refusal.Unless(me.Wallet[StateType.EditableThemeCount] < UPGRADABLE_IMAGE_SLOT_LIMIT, ErrorCode.DUPLICATE_DATA);
        return Buy(me, UpgradeImageSlot(me.Id, me.Wallet.Held, upgrade, out var changed, out _), changed);
    }

    /// <summary>Starts a free pass, or adds its length to the one that is running.</summary>
    public static Bundle Subscribe(Account me, SubscriptionType _)
    {
        // A pass with 30 days or less to run can be extended; with 31 days left it is refused.
        Refusal.Unless(me.FreePassEnd <= me.Now + RENEWAL_WINDOW, ErrorCode.NOT_RENEWAL_DATE);
        // Wallet.Add does not stop at zero, so the balance has to be checked first.
        Refusal.Unless(me.Wallet[StateType.Crystal] >= CRYSTAL_FOR_SUBSCRIPTION, ErrorCode.NOT_ENOUGHT_PAYMENT);
        me.Wallet.Add(StateType.Crystal, -CRYSTAL_FOR_SUBSCRIPTION);
        if (me.HasFreePass)
        {
            // Extends from the old end, not from now, so the remaining days are kept.
            var end = me.FreePassEnd + SUBSCRIPTION_DURATION;
            me.Sql.Run($"UPDATE free_passes SET ends = {end}, updated = {me.Now} WHERE account = {me.Id}");
        }
        else
        {
            // REPLACE overwrites the row of a pass that has run out.
            me.Sql.Run(
                $"REPLACE INTO free_passes VALUES ({me.Id}, {me.Now}, {me.Now + SUBSCRIPTION_DURATION}, {me.Now})");
        }
        return new Bundle<StatusData[], SubscriptionData[]>(me.Wallet.Changed, me.Subscriptions);
    }

    private static Bundle Buy(Account me, int status, StatusData[] changed)
    {
        me.Wallet.Apply(status, changed);
        return me.Changes();
    }
}
