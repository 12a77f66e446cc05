using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.App;

/// <summary>
/// Checks the support form's entries, the first wrong one refused with its own message, and files the request with
/// the game server. Only a filed request empties the text; the address and the order stay for the next one.
/// </summary>
public sealed class Support(SupportView view, Widget modalDialogContainer, Widget loadingScreenContainer) : Component
{
    public const int PURCHASE = 1;

    /// <summary>The store's ids of the products in the product list, in its order.</summary>
    public static readonly string[] PRODUCT_IDS = ["crystal_100", "crystal_500", "crystal_1000"];

    private readonly Requests requests = new(modalDialogContainer, loadingScreenContainer);
    private Repository repository = null!;
    private AppId appId = null!;
    private bool initialized;

    public bool IsPm => view.buttonPmToAm.Owner.IsActive;

    /// <summary>Called each time the form opens; the controls are wired on the first call only.</summary>
    public void Initialized(Repository repository, AppId appId)
    {
        if (!initialized)
        {
            (this.repository, this.appId, initialized) = (repository, appId, true);
            view.dropdownType.ValueChanged += OnDropdownChangeType;
            view.buttonAmToPm.SetListener(() => SwitchToPm(true));
            view.buttonPmToAm.SetListener(() => SwitchToPm(false));
            view.buttonCancel.SetListener(OnClickBack);
            view.buttonClose.SetListener(OnClickBack);
            view.buttonOK.SetListener(OnClickOK);
        }
        view.dropdownType.Value = view.dropdownProductId.Value = view.dropdownContent.Value = 1;
        OnDropdownChangeType(view.dropdownType.Value);
        view.inputContent.Text = "";
    }

    public void OnClickBack() => view.Root.Hide();

    /// <summary>The purchase's details belong to a question about a purchase only.</summary>
    public void OnDropdownChangeType(int index) => view.purchaseDetail.Show(index == PURCHASE);

    public static SupportType GetSupportType(int type, int content) => type switch
    {
        PURCHASE => content switch
        {
            1 => SupportType.PurchaseProvide,
            2 => SupportType.PurchaseRefund,
            _ => SupportType.PurchaseGeneral,
        },
        2 => SupportType.FreeCharege,
        3 => SupportType.Bug,
        4 => SupportType.Request,
        5 => SupportType.Question,
        _ => SupportType.General,
    };

    public void OnClickOK()
    {
        var email = view.inputEmail.Text.Trim();
        if (email.Length == 0 || !email.IsEmailPattern())
        {
            Tell(L.Dialogs.SUPPORT_INVALID_EMAIL);
            return;
        }
        var type = GetSupportType(view.dropdownType.Value, view.dropdownContent.Value);
        string? orderId = null, productId = null;
        DateTime? purchased = null;
        if (type is SupportType.PurchaseGeneral or SupportType.PurchaseProvide or SupportType.PurchaseRefund)
        {
            orderId = view.inputOrderId.Text.Trim();
            if (orderId.Length == 0 || !orderId.IsGoogleOrderIdPattern())
            {
                Tell(L.Dialogs.SUPPORT_INVALID_ORDER_ID);
                return;
            }
            productId = PRODUCT_IDS[view.dropdownProductId.Value is >= 0 and < 3 ? view.dropdownProductId.Value : 0];
            var (utc, refusal) = PurchaseTime.Read(view.inputPurchaseYear.Text, view.inputPurchaseMonth.Text,
                view.inputPurchaseDay.Text, view.inputPurchaseHour.Text, view.inputPurchaseMinute.Text, IsPm);
            if (refusal is not null)
            {
                Tell(refusal);
                return;
            }
            purchased = utc;
        }
        var content = view.inputContent.Text.Trim();
        if (content.Length == 0 && type is not (SupportType.PurchaseProvide or SupportType.PurchaseRefund))
        {
            Tell(L.Dialogs.SUPPORT_NO_CONTENT);
            return;
        }
        var now = DateTimePicker.UtcNow;
        var device = Device.Current;
        Send(new SupportData(Guid.NewGuid(), repository.AccountId, type, email, appId.buildVersion, device.Model,
            device.OperatingSystem, content, SupportStateType.Open, now, now, orderId, productId, purchased));
    }

    private void Send(SupportData data)
    {
        // The form answers a failure with its own message rather than the status's, so the status is kept aside.
        var status = ErrorCode.OK;
        requests.Run(L.Loading.PROCESSING, done => repository.AddSupport(data, answer =>
        {
            status = answer;
            done(ErrorCode.OK);
        }), () =>
        {
            if (ErrorCode.IsError(status))
                Tell(L.Dialogs.SUPPORT_ERROR_OCCURED);
            else
            {
                view.inputContent.Text = "";
                Tell(L.Dialogs.SUPPORT_SUCCESSFULLY_REGISTERED);
            }
        });
    }

    private void SwitchToPm(bool pm)
    {
        view.buttonAmToPm.Show(!pm);
        view.buttonPmToAm.Show(pm);
    }

    private void Tell(string message) => Notice.Show(modalDialogContainer, message);
}
