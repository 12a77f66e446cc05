/*
 * Spends an account's currency on themes, image slots, rule breakers or other currency. Each
 * purchase opens a Ledger on the account's records, tries to pay, records what was bought and
 * closes with a status code. TryPay records nothing when the balance is short, and the other
 * checks come before it, so a refusal closes an empty ledger. The caller has to store the returned
 * records and traces, since nothing is saved here.
 */
namespace Talvorn.Core;

public abstract partial class DataCalculator
{
    /// <summary>Looks neither at the account's level nor at an earlier unlock of the same theme.</summary>
    public static int InstantUnlockOfficialTheme(
        Guid accountId, StatusData[] statusData, StateType stateType,
        out StatusData[] statusAffected, out StatusTraceData[] traceAffected)
    {
        var ledger = new Ledger(accountId, statusData, DateTimePicker.UtcNow);
        int price = GetStatusUnlockPrice(stateType);
        // The price is tested first, because a balance of int.MaxValue could otherwise pay for
        // what is not for sale. A price of 0 passes and still records a payment that leaves the
        // balance unchanged.
        if (price == OUT_OF_REACH || !ledger.TryPay(GetStatusUnlockPayment(stateType), price))
            return ledger.Close(ErrorCode.ERROR, out statusAffected, out traceAffected);

        // Reached only once the price is recorded, so payment and unlock are handed out together.
        ledger.Unlock(stateType, EventType.Exchange);
        return ledger.Close(ErrorCode.OK, out statusAffected, out traceAffected);
    }

    public static int InstantUnlockVariant(
        Guid accountId, StatusData[] statusData, StateType stateType,
        out StatusData[] statusAffected, out StatusTraceData[] traceAffected) =>
        InstantUnlockOfficialTheme(accountId, statusData, stateType, out statusAffected, out traceAffected);

    /// <summary>
    /// The quantity counts the crystals spent: 3 crystals give 30 gold.
    /// </summary>
    public static int ExchangeCrystalToGold(
        Guid accountId, StatusData[] statusData, int quantity,
        out StatusData[] statusAffected, out StatusTraceData[] traceAffected) =>
        Exchange(accountId, statusData, quantity, StateType.Crystal, StateType.Gold, EXCHANGE_RATIO_CRYSTAL_TO_GOLD,
            out statusAffected, out traceAffected);

    /// <summary>
    /// The quantity counts the gold spent: 50 gold give 300 hearts.
    /// </summary>
    public static int ExchangeGoldToHeart(
        Guid accountId, StatusData[] statusData, int quantity,
        out StatusData[] statusAffected, out StatusTraceData[] traceAffected) =>
        Exchange(accountId, statusData, quantity, StateType.Gold, StateType.Heart, EXCHANGE_RATIO_GOLD_TO_HEART,
            out statusAffected, out traceAffected);

    /// <summary>Only takes the gold: the item belongs to the match that names it, not to the account.</summary>
    public static int BuyRuleBreaker(
        Guid accountId, StatusData[] statusData, RuleBreaker ruleBreaker, bool isForChallenge,
        out StatusData[] statusAffected, out StatusTraceData[] traceAffected)
    {
        var ledger = new Ledger(accountId, statusData, DateTimePicker.UtcNow);
        // The price depends on the mode alone: 150 gold for a challenge, 50 otherwise.
        bool paid = ledger.TryPay(StateType.Gold, GetRuleBreakerPrice(isForChallenge));
        return ledger.Close(paid ? ErrorCode.OK : ErrorCode.ERROR, out statusAffected, out traceAffected);
    }

    /// <summary>Takes the price even from an account that has every slot already.</summary>
    public static int UpgradeImageSlot(
        Guid accountId, StatusData[] statusData, ImageSlotUpgradeType imageSlotUpgradeType,
        out StatusData[] statusAffected, out StatusTraceData[] traceAffected)
    {
        // An undefined upgrade type throws here, before anything is charged.
        var (currency, price) = imageSlotUpgradeType switch
        {
            ImageSlotUpgradeType.One => (StateType.Gold, GOLD_FOR_UPGRADE_ONE_IMAGE_SLOT),
            ImageSlotUpgradeType.Twenty => (StateType.Crystal, CRYSTAL_FOR_UPGRADE_TWENTY_IMAGE_SLOTS),
            ImageSlotUpgradeType.All => (StateType.Crystal, CRYSTAL_FOR_UPGRADE_ALL_IMAGE_SLOTS),
            _ => throw new ArgumentOutOfRangeException(nameof(imageSlotUpgradeType), "Invalid ImageSlotUpgradeType"),
        };

        var ledger = new Ledger(accountId, statusData, DateTimePicker.UtcNow);
        if (!ledger.TryPay(currency, price))
            return ledger.Close(ErrorCode.NOT_ENOUGHT_PAYMENT, out statusAffected, out traceAffected);

        // The enum value is the number of slots to add. An account without a record starts from 5,
        // so Twenty brings it to 25.
        int slots = ledger[StateType.EditableThemeCount].value + (int)imageSlotUpgradeType;
        // Capped at the limit: 40 slots and Twenty make 60, which is stored as 54.
        ledger.Set(StateType.EditableThemeCount, Math.Min(slots, UPGRADABLE_IMAGE_SLOT_LIMIT), EventType.Exchange);
        return ledger.Close(ErrorCode.OK, out statusAffected, out traceAffected);
    }

    // The possession limits are the shop's to test; only what would conjure currency is refused here.
    private static int Exchange(
        Guid accountId, StatusData[] statusData, int quantity, StateType from, StateType to, int ratio,
        out StatusData[] statusAffected, out StatusTraceData[] traceAffected)
    {
        var ledger = new Ledger(accountId, statusData, DateTimePicker.UtcNow);
        // The cast makes the product and the sum long, so that a large quantity shows up as a
        // total above int.MaxValue instead of wrapping round.
        long total = ledger[to].value + (long)quantity * ratio;
        // A negative quantity would pass TryPay and add to the balance it should reduce, so it is
        // refused first. TryPay must stay last, as it records the payment: a check that failed
        // after it would return an error along with a charge. A quantity of 0 passes and records
        // both values unchanged.
        if (quantity < 0 || total > int.MaxValue || !ledger.TryPay(from, quantity))
            return ledger.Close(ErrorCode.ERROR, out statusAffected, out traceAffected);

        ledger.Set(to, (int)total, EventType.Exchange);
        return ledger.Close(ErrorCode.OK, out statusAffected, out traceAffected);
    }
}
