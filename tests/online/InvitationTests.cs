using EngineEx;
using Talvorn.Screens.Charger;
using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Online.Tests;

/// <summary>
/// A friend invited to a secret table by push, after pages and an offer wall that never left the app: the banner says
/// who invites and to which table, clicking it asks, and yes seats the friend at that table.
/// </summary>
[Collection(nameof(Serial))]
public sealed class InvitationTests
{
    [Theory]
    [InlineData(AppType.TALVORN)]
    [InlineData(AppType.DROVASK)]
    public void A_friend_who_looked_at_help_and_the_offers_is_invited_to_a_secret_table_and_sits_at_it(AppType type)
    {
        using var server = new TestServer();
        using var mina = new Player(server, "Mina", type).SignIn();
        using var jo = new Player(server, "Jo", type).SignIn();
        Player[] both = [mina, jo];

        // Help and the gallery hand their pages to the browser; the Korean app's offer wall opens and is closed again.
        jo.Click(() => L.Help.HELP).Click(() => L.GALLERY);
        if (type == AppType.DROVASK)
            jo.Click(() => L.CHARGER).Click(() => ChargerTexts.OfferWall(1)).Do(CloseSheet);

        mina.Click(() => L.PLAY).Click(() => L.PLAY_WITH_FRIENDS).Click(() => L.CREATE_TABLE).Click(() => L.SECRET)
            .Click(() => L.Captions.NEXT).StartToTable();
        mina.OpenMenu().Click(() => L.INVITE_FRIENDS).ClickRowAction("Jo").Click(() => L.Captions.YES);

        Tables.Until(both, () => jo.Do(Banner) is not null, "the banner");
        var rules = mina.Do(app => Moves.TableOf(app)!.Kernel.CurrentTable!.ruleSet);
        var (says, table) = jo.Do(app => (Localization.Get("Standins/FORMAT INVITED BY"),
            $"{LocalizationHelper.GetRuleName(rules.RuleId, rules.Name, prefix: true)} · {L.PUBLICITY_PRIVATE}"));
        Assert.Equal([string.Format(says, "Mina"), table], jo.Do(app => Texts(Banner(app)!)).Skip(2).Take(2));
        jo.Do(app => app.ClickAt(Centre(Banner(app)!.Subtree().OfType<Button>().First())));

        var question = jo.Do(_ => string.Format(L.Dialogs.FORMAT_INVITED, "Mina"));
        Tables.Until(both, () => jo.Do(app => Dialog(app)?.content.Text) == question, "the question to join");
        jo.Do(app => app.ClickAt(Centre(Dialog(app)!.buttonYes.button!)));
        jo.StartToTable();
        Tables.Until(both, () => both.All(player => player.Shows("Jo") && player.Shows("Mina")), "both seated");
        Assert.Equal(mina.Do(TableId), jo.Do(TableId));
    }

    private static Widget? Banner(PlayedApp app) =>
        app.Stage.Root.Subtree().OfType<Widget>().FirstOrDefault(node => node.Name == "Push Banner" && node.IsLive);

    private static ModalDialog? Dialog(PlayedApp app) =>
        app.Stage.Root.Subtree().OfType<ModalDialog>().FirstOrDefault(dialog => dialog.IsLive);

    private static List<string> Texts(Widget widget) =>
        [.. widget.Subtree().OfType<Label>().Where(label => label.IsLive).Select(label => label.Text)];

    private static Guid? TableId(PlayedApp app) => Moves.TableOf(app)?.Kernel.CurrentTable?.tableId;

    /// <summary>The middle of a control, where a click must reach it through whatever covers the screen.</summary>
    private static Vector2 Centre(Widget control)
    {
        control.Stage.Layout();
        var point = control.ToCanvas(control.Area.Center);
        Assert.True(control.Stage.Input.Pick(point)?.Lineage().Contains(control), "Something covers the control.");
        return point;
    }

    private static void CloseSheet(PlayedApp app)
    {
        app.AwaitOutside(() => app.Stage.Root.Subtree().Any(node => node.Name == "Stand-in Offer Wall" && node.IsLive));
        var sheet = app.Stage.Root.Subtree().OfType<Widget>().Last(node => node.Name == "Stand-in Offer Wall");
        app.ClickAt(Centre(sheet.Subtree().OfType<Button>().First(button => button.IsLive)));
    }
}
