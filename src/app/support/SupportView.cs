/*
 * Builds the support form's widgets once and exposes them to Support, which wires them, checks
 * what was typed and sends it. The view itself checks only lengths, through the fields' maxLength.
 * Choices travel as list indexes, so the order of the options here must agree with the code in
 * Support that reads them.
 */
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.App;

/// <summary>The support form: what the question is about, where to answer, the order of a purchase, and the text.</summary>
public sealed class SupportView
{
    /// <summary>
    /// Support shows purchaseDetail only while the type's index is 1, and checks the order, product
    /// and time inside it only for that type.
    /// </summary>
    public readonly Widget Root, purchaseDetail;
    /// <summary>
    /// GetSupportType maps the type's index, so 3 is a bug and 5 a question; for type 1, content 1
    /// means not provided, 2 a refund and 0 a general purchase question. The product's index picks
    /// from PRODUCT_IDS.
    /// </summary>
    public readonly Dropdown dropdownType, dropdownProductId, dropdownContent;
    public readonly TextField inputEmail, inputOrderId, inputPurchaseYear, inputPurchaseMonth, inputPurchaseDay,
        inputPurchaseHour, inputPurchaseMinute, inputContent;
    /// <summary>
    /// The visible one of buttonAmToPm and buttonPmToAm is the form's only record of morning or
    /// afternoon: Support.IsPm asks whether buttonPmToAm is active. It starts hidden, so an hour of
    /// 3 reads as 03:00 until a click makes it 15:00.
    /// </summary>
    public readonly UIButton buttonClose, buttonAmToPm, buttonPmToAm, buttonOK, buttonCancel;

    public SupportView()
    {
        Root = Kit.Page(() => L.SUPPORT, out buttonClose,
            Kit.Scroll(
                Labelled(() => L.SUPPORT_TYPE, Kit.Dropdown(
                    [() => L.SUPPORT_TYPE_GENERAL, () => L.SUPPORT_TYPE_PURCHASE, () => L.SUPPORT_TYPE_CHARGE,
                        () => L.SUPPORT_TYPE_BUG, () => L.SUPPORT_TYPE_REQUEST, () => L.SUPPORT_TYPE_ASK],
                    out dropdownType)),
                Labelled(() => L.EMAIL_FOR_REPLY, Kit.Field(() => "name@example.com", out inputEmail, maxLength: 254)),
                purchaseDetail = Kit.Column(
                    Labelled(() => SupportTexts.PROBLEM, Kit.Dropdown(
                        [() => L.SUPPORT_PURCHASE_DIRECT, () => L.SUPPORT_PURCHASE_GET, () => L.SUPPORT_PURCHASE_REFUND],
                        out dropdownContent)),
                    Labelled(() => L.ORDER_ID, Kit.Field(() => "GPA.0000-0000-0000-00000", out inputOrderId, maxLength: 64)),
                    Labelled(() => L.PURCHASED_PRODUCT, Kit.Dropdown(
                        [() => L.SUPPORT_PRODUCT_ID_100, () => L.SUPPORT_PRODUCT_ID_500, () => L.SUPPORT_PRODUCT_ID_1000],
                        out dropdownProductId)),
                    Labelled(() => L.PURCHASED_DATE, Kit.Row(
                        Kit.Field(() => SupportTexts.YEAR, out inputPurchaseYear, maxLength: 4).Grow(4),
                        Kit.Field(() => SupportTexts.MONTH, out inputPurchaseMonth, maxLength: 2).Grow(3),
                        Kit.Field(() => SupportTexts.DAY, out inputPurchaseDay, maxLength: 2).Grow(3))),
                    Labelled(() => SupportTexts.TIME, Kit.Row(
                        Kit.Field(() => SupportTexts.HOUR, out inputPurchaseHour, maxLength: 3).Grow(3),
                        Kit.Field(() => SupportTexts.MINUTE, out inputPurchaseMinute, maxLength: 2).Grow(3),
                        Kit.SecondaryButton(() => SupportTexts.AM, out buttonAmToPm).Grow(3),
                        Kit.SecondaryButton(() => SupportTexts.PM, out buttonPmToAm).Grow(3).Hidden()))),
                Labelled(() => L.SUPPORT_CONTENT,
                    Kit.Field(() => L.SUPPORT_CONTENT_ING, out inputContent, multiline: true, maxLength: 4000).High(420)))
                .Grow(),
            Kit.Row(
                Kit.SecondaryButton(() => L.CANCEL, out buttonCancel).Grow(),
                Kit.PrimaryButton(() => SupportTexts.SEND, out buttonOK).Grow()));
    }

    /// <summary>
    /// Keeps a note and its control in one column, so that hiding purchaseDetail takes the labels
    /// away with the fields.
    /// </summary>
    private static Stack Labelled(Func<string> label, Widget control) =>
        Kit.Column(Kit.Note(label), control).With(it => it.Spacing = 8);
}
