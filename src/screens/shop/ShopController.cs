/*
 * Runs the shop's purchases on top of a ShopView. Initialize with a repository wires the buttons
 * and fills in the figures, and must come before any click, since the handlers read that
 * repository. Each purchase handler takes its amount or type from the button's Data, shows a
 * notice if a limit or the balance forbids it, and otherwise passes the repository call to
 * Process, which hands it to the shared request runner with the refresh to follow.
 */
using static Talvorn.Core.DataCalculator;
using D = Talvorn.Toolkit.ScriptLocalization.Dialogs;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Shop;

/// <summary>
/// Exchanges crystals for gold and gold for hearts, and sells the free pass. The obvious limits are told before any
/// request; the server decides the rest, and the figures are read back from the account's cache after each answer.
/// </summary>
public sealed class ShopController : Component
{
    /// <summary>The most days a pass may have left and still be extended.</summary>
    public const double FREE_PASS_RENEWAL_DAYS = 30.0;

    public readonly ShopView view;
    private readonly Requests requests;
    private Repository? repository;

    public ShopController(ShopView view)
    {
        this.view = view;
        requests = new Requests(view.modalDialogContainer, view.loadingScreenContainer);
    }

    [Inject]
    public void Initialize(Repository repository)
    {
        // Stored first, because the refresh at the end reads it through the property that throws
        // while it is null.
        this.repository = repository;
        view.buttonClose.SetListener(OnClickBack);
        foreach (var button in view.buttonCrystalToGold)
            button.SetListener(OnClickCrystalToGold);
        foreach (var button in view.buttonGoldToHeart)
            button.SetListener(OnClickGoldToHeart);
        // OnClickSubscribe casts this value back, so it has to be set before the button can be
        // tapped.
        view.buttonFreePass.Data = SubscriptionType.FreePass;
        view.buttonFreePass.SetListener(OnClickSubscribe);
        Initialize();
    }

    /// <summary>Shows the figures as the account's cache has them now.</summary>
    public void Initialize()
    {
        view.textCrystal.Text = $"{Repository.Crystal:N0}";
        view.textGold.Text = $"{Repository.Gold:N0}";
        view.textHeart.Text = $"{Repository.HeartRegen:N0}";
        view.textFreePass.Text = string.Format(L.FORMAT_DAYS, Repository.RemainFreePass);
        // One level for each 100 crystals bought: a total of 500 gives level 5.
        view.textVIP.Text = string.Format(L.FORMAT_VIP_LEVEL, Repository.TotalPurchasedCrystal / 100);
    }

    public static void OnClickBack() => Scenes.Back();

    public void OnClickCrystalToGold(UIButton sender)
    {
        // The crystals to spend, put in Data as an int by ShopView; a button without Data would
        // throw here.
        int quantity = (int)sender.Data!;
        // The limit is tested before the balance, so a player at the limit who is also short of
        // crystals is told only of the limit.
        if (Repository.Gold >= MAX_GOLD)
            Notice.Show(view.modalDialogContainer, D.POSSESSION_LIMIT);
        else if (Repository.Crystal < quantity)
            Notice.Show(view.modalDialogContainer, D.NOT_ENOUGH_CRYSTAL);
        else
            Process(done => Repository.ExchangeCrystalToGold(quantity, done));
    }

    public void OnClickGoldToHeart(UIButton sender)
    {
        int quantity = (int)sender.Data!;
        if (Repository.HeartRegen >= MAX_HEART)
            Notice.Show(view.modalDialogContainer, D.POSSESSION_LIMIT);
        else if (Repository.Gold < quantity)
            Notice.Show(view.modalDialogContainer, D.NOT_ENOUGH_GOLD);
        else
            Process(done => Repository.ExchangeGoldToHeart(quantity, done));
    }

    public void OnClickSubscribe(UIButton sender)
    {
        var type = (SubscriptionType)sender.Data!;
        // The comparison is strict: exactly 30.0 days left may still be extended, 30.5 may not.
        if (Repository.GetRemainSubscription(type) > FREE_PASS_RENEWAL_DAYS)
            Notice.Show(view.modalDialogContainer, D.CANNOT_EXTEND_FREE_PASS);
        else if (Repository.Crystal < CRYSTAL_FOR_SUBSCRIPTION)
            Notice.Show(view.modalDialogContainer, D.NOT_ENOUGH_CRYSTAL);
        else
            Process(done => Repository.Subscribe(type, done));
    }

    private Repository Repository => repository ?? throw new InvalidOperationException("The shop has no repository.");

    /// <summary>
    /// The parameterless Initialize is the follow-up, so the labels are refilled from the
    /// repository instead of being worked out from the amount spent.
    /// </summary>
    private void Process(Action<Action<int>> operation) =>
        requests.Run(L.Loading.PROCESSING, operation, Initialize, spinner: false);
}
