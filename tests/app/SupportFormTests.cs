/*
 * Fills in the support form through the app's own widgets, sends it to a running test server, and
 * reads that server's database to see what was filed. Each test creates the server, the folder and
 * the app in that order; they are disposed in reverse, so the app goes before the server it talks
 * to. A test then opens the form, chooses options, sets the fields and clicks OK, and app.Dialog
 * holds the form's verdict.
 */
using System.IO;
using Microsoft.Data.Sqlite;
using Talvorn.TestSupport;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.App.Tests;

/// <summary>The support form, opened from the settings panel and filed with the companion server.</summary>
public sealed class SupportFormTests
{
    /// <summary>
    /// An order number in the form the check accepts. The refusal test also compares against it to
    /// tell which entry is wrong.
    /// </summary>
    private const string ORDER = "GPA.1234-5678-9012-34567";

    [Fact]
    public void A_bug_report_is_filed_without_an_order_and_a_refund_without_a_text()
    {
        using var server = new TestServer();
        using var folder = new TempFolder();
        using var app = new HomeRig(server, folder);
        var form = Open(app);
        Assert.True(form.purchaseDetail.IsActive, "the form opens on a purchase");
        Choose(app, form.dropdownType, L.SUPPORT_TYPE_BUG);
        Assert.False(form.purchaseDetail.IsActive);
        form.inputEmail.Text = " mina@example.com ";
        form.inputContent.Text = "The cards froze after a slam.";
        app.Click(form.buttonOK);
        Assert.Equal(L.Dialogs.SUPPORT_SUCCESSFULLY_REGISTERED, app.Dialog);
        // Success clears the text but leaves the address as it was typed, spaces included. The
        // spaces are cut only from the address that is filed, as the check on the bug report below
        // shows.
        Assert.Equal("", form.inputContent.Text);
        Assert.Equal(" mina@example.com ", form.inputEmail.Text);
        // The dialog is answered before the form is used for the second request.
        app.Yes();

        Choose(app, form.dropdownType, L.SUPPORT_TYPE_PURCHASE);
        Choose(app, form.dropdownContent, L.SUPPORT_PURCHASE_REFUND);
        Choose(app, form.dropdownProductId, L.SUPPORT_PRODUCT_ID_1000);
        (form.inputOrderId.Text, form.inputPurchaseYear.Text, form.inputPurchaseMonth.Text) = (ORDER, "2030", "2");
        (form.inputPurchaseDay.Text, form.inputPurchaseHour.Text, form.inputPurchaseMinute.Text) = ("28", "12", "5");
        // One click turns the half of the day from AM to PM. Twelve PM is noon, so the filed time
        // must read hour 12 in local time; simply adding twelve hours for PM would give 24.
        app.Click(form.buttonAmToPm);
        Assert.True(app.Find<Support>().IsPm);
        app.Click(form.buttonOK);
        Assert.Equal(L.Dialogs.SUPPORT_SUCCESSFULLY_REGISTERED, app.Dialog);
        Assert.Equal(ORDER, form.inputOrderId.Text);

        var filed = Filed(server);
        Assert.Equal(2, filed.Count);
        var bug = filed.Single(request => request.supportType == SupportType.Bug);
        Assert.Equal(("mina@example.com", "The cards froze after a slam.", app.Repository.AccountId), (bug.email, bug.content, bug.accountId));
        Assert.Equal((null, null, null, 7, "Test Phone"), (bug.orderId, bug.productId, bug.purchaseDateUtc, bug.buildVersion, bug.deviceModel));
        var refund = filed.Single(request => request.supportType == SupportType.PurchaseRefund);
        Assert.Equal((ORDER, "crystal_1000", ""), (refund.orderId, refund.productId, refund.content));
        Assert.Equal(12, refund.purchaseDateUtc!.Value.GetLocalTime().Hour);
    }

    /// <summary>
    /// Each row gets one step further through the checks: address, order number, year, day, text.
    /// The first row also has a wrong day, which shows that the address is reported first. The
    /// month is always April, with 30 days, so 31 is refused there.
    /// </summary>
    [Theory]
    [InlineData("mina@", ORDER, "2030", "31", "Help")]
    [InlineData("mina@example.com", "1234", "2030", "1", "Help")]
    [InlineData("mina@example.com", ORDER, "2016", "1", "Help")]
    [InlineData("mina@example.com", ORDER, "2030", "31", "Help")]
    [InlineData("mina@example.com", ORDER, "2030", "1", " ")]
    public void The_first_wrong_entry_is_refused_and_nothing_is_filed(
        string email, string order, string year, string day, string text)
    {
        using var server = new TestServer();
        using var folder = new TempFolder();
        using var app = new HomeRig(server, folder);
        var form = Open(app);
        Choose(app, form.dropdownContent, L.SUPPORT_PURCHASE_DIRECT);
        (form.inputEmail.Text, form.inputOrderId.Text, form.inputContent.Text) = (email, order, text);
        (form.inputPurchaseYear.Text, form.inputPurchaseMonth.Text, form.inputPurchaseDay.Text) = (year, "4", day);
        (form.inputPurchaseHour.Text, form.inputPurchaseMinute.Text) = ("9", "0");
        app.Click(form.buttonOK);
        // Follows the order in which the form checks its entries, so a change to that order must
        // be made here as well.
        string expected = !email.Contains('.') ? L.Dialogs.SUPPORT_INVALID_EMAIL
            : order != ORDER ? L.Dialogs.SUPPORT_INVALID_ORDER_ID
            : year == "2016" ? L.Dialogs.SUPPORT_INVALID_PURCHASE_YEAR
            : day == "31" ? L.Dialogs.SUPPORT_INVALID_PURCHASE_DAY
            : L.Dialogs.SUPPORT_NO_CONTENT;
        Assert.Equal(expected, app.Dialog);
        Assert.Equal(text, form.inputContent.Text);
        Assert.Empty(Filed(server));
    }

    [Fact]
    public void With_the_server_gone_the_form_says_so_and_keeps_the_text()
    {
        using var server = new TestServer();
        using var folder = new TempFolder();
        using var app = new HomeRig(server, folder);
        var form = Open(app);
        Choose(app, form.dropdownType, L.SUPPORT_TYPE_ASK);
        (form.inputEmail.Text, form.inputContent.Text) = ("mina@example.com", "Where are my hearts?");
        // Stopped only now, after the form is open and filled in, so that filing is the step that
        // fails.
        server.Stop();
        app.Click(form.buttonOK);
        Assert.False(app.IsLoading);
        Assert.Equal(L.Dialogs.SUPPORT_ERROR_OCCURED, app.Dialog);
        Assert.Equal("Where are my hearts?", form.inputContent.Text);

        app.Yes().Click(form.buttonCancel);
        Assert.False(form.Root.IsActive);
        app.Click(app.Find<HomeSetting>().View.buttonSupport);
        // A failed filing keeps the text, but cancelling drops it: the reopened form has no text
        // and its type is back at option 1.
        Assert.Equal(("", 1), (form.inputContent.Text, form.dropdownType.Value));
    }

    private static SupportView Open(HomeRig app)
    {
        var settings = SettingsPanelTests.Open(app);
        app.Click(settings.buttonSupport);
        Assert.True(settings.support.Root.IsActive);
        return settings.support;
    }

    /// <summary>
    /// The first click opens the list, whose options are buttons. The last live button with the
    /// text is taken, since the same words may appear earlier in the tree. The caption then proves
    /// that the choice was taken.
    /// </summary>
    private static void Choose(HomeRig app, Dropdown dropdown, string option)
    {
        app.Click(dropdown);
        app.Click(app.Stage.Root.Subtree().OfType<Button>()
            .Last(button => button.IsLive && button.Subtree().OfType<Label>().Any(label => label.Text == option)));
        Assert.Equal(option, dropdown.Caption);
    }

    /// <summary>
    /// Reads the stored requests past the server, straight from its database file. Pooling is off
    /// so that closing the connection lets go of the file. The query sets no order, so callers pick
    /// a request by its type and not by its position.
    /// </summary>
    private static List<SupportData> Filed(TestServer server)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(server.DataFolder, "server.db")};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT request FROM support_requests";
        using var reader = command.ExecuteReader();
        var filed = new List<SupportData>();
        while (reader.Read())
            filed.Add(Json.Deserialize<SupportData>(reader.GetString(0)));
        return filed;
    }
}
