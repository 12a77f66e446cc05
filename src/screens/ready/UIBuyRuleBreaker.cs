/*
 * Builds one row of the ready screen and passes its taps on with the row itself as sender, so one
 * handler can serve several offers. The constructor sets what stays the same, the caption and the
 * unlock level. Initialize then sets the lock and the price, and the owner attaches a listener for
 * the tick or for the lock. The row makes no decision about gold or about other offers.
 */
namespace Talvorn.Screens.Ready;

/// <summary>
/// One rule breaker on offer: ticked when chosen, with its price. A locked one lies under a lock that takes the tap
/// instead, so it can never be ticked.
/// </summary>
public sealed class UIBuyRuleBreaker
{
    public readonly Widget Root;
    public readonly UICheckbox checkboxBought;
    public readonly UIButton lockedButton;
    public readonly Widget locker;
    public readonly Label textPrice;
    public readonly RuleBreaker ruleBreaker;
    private readonly Label textUnlockLevel;
    private readonly Widget priceChip;

    public UIBuyRuleBreaker(RuleBreaker ruleBreaker, Icon icon)
    {
        this.ruleBreaker = ruleBreaker;
        // Links the rule breaker to its caption and to its row in the price list.
        var state = DataCalculator.GetRuleBreakerStateType(ruleBreaker);
        Root = new Widget { Name = ruleBreaker.ToString() }.High(Metrics.TARGET + 2 * Metrics.GAP).Holding(
            Kit.Surface(Palette.Panel, Kit.Row(
                Kit.Picture(icon).Sized(Metrics.TARGET, Metrics.TARGET),
                Kit.Checkbox(() => LocalizationHelper.GetStateType(state), out checkboxBought).Grow(),
                (priceChip = Kit.Chip(Icon.Gold, out textPrice).Wide(220))).Padded(Metrics.GAP, Metrics.GAP)),
            locker = new Button { Name = "Locker", Skin = Skins.Scrim }.Holding(
                Kit.Row(Kit.Picture(Icon.Lock).Sized(64, 64), textUnlockLevel = Kit.Heading(() => "").With(it => it.Wraps = false))
                    .With(it => (it.Justify, it.Align) = (Alignment.End, Alignment.Center)).Padded(Metrics.MARGIN, 0),
                lockedButton = new UIButton()).Hidden());
        // Takes the first row for this state. If there is none, the lock shows no level.
        if (StatusPrice.list.FirstOrDefault(row => row.stateType == state) is { } price)
            textUnlockLevel.Text = Kit.Level(price.unlockLevel);
    }

    public void Initialize(bool isLocked, int price)
    {
        // The lock shows the level in the price's place.
        (locker.IsActive, priceChip.IsActive) = (isLocked, !isLocked);
        // Clears any earlier tick, so an offer starts unchosen each time it is initialized.
        checkboxBought.Uncheck();
        // Written without group separators whatever the device's language: 1500 shows as "1500".
        textPrice.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Reports both ticking and unticking; the flag tells the handler which.
    /// </summary>
    public void SetListener(Action<UIBuyRuleBreaker, bool> callback) =>
        checkboxBought.SetListener(on => callback(this, on));

    /// <summary>
    /// Belongs to the button on the lock, so it fires only while the lock is shown.
    /// </summary>
    public void SetLockedListener(Action<UIBuyRuleBreaker> callback) => lockedButton.SetListener(() => callback(this));

    public void Uncheck() => checkboxBought.Uncheck();
}
