/*
 * Drives the shop screen through a ScreenRig joined to a TestServer, so a click runs from the
 * button through the repository to the server and back to the labels. Each test builds the server
 * first, then the rig and its charger services, logs in and opens the shop. Stopping the server is
 * the tool for telling the two kinds of refusal apart: a client check still gives its own dialog,
 * while a purchase that needs the server ends in the HTTP error.
 */
using Talvorn.Game;
using Talvorn.Game.Crazy;
using Talvorn.Screens.Shop;
using static Talvorn.Core.DataCalculator;
using D = Talvorn.Toolkit.ScriptLocalization.Dialogs;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Tests;

/// <summary>The shop against the companion server: both exchanges, the free pass, and each limit told before a request.</summary>
public sealed class ShopTests
{
    [Fact]
    public void Both_exchanges_and_the_pass_are_bought_and_the_pass_runs_35_days()
    {
        using var server = new TestServer("NewAccount:Crystal=1200");
        using var app = new ScreenRig(server);
        _ = new ChargerServices(app, withKakao: false);
        app.LogIn(1);
        var shop = app.Open(Scenes.SHOP).Controller<ShopController>();
        Assert.Equal("1,200", shop.view.textCrystal.Text);

        // Button 1 takes 100 crystals for 1,000 gold, so 1,200 falls to 1,100 while gold rises
        // from 0.
        app.Click(shop.view.buttonCrystalToGold[1]);
        Assert.Equal((1100, 1000), (app.Repository.Crystal, app.Repository.Gold));
        Assert.Equal("1,000", shop.view.textGold.Text);
        app.Click(shop.view.buttonGoldToHeart[1]);
        Assert.Equal(500, app.Repository.Gold);
        // Hearts start at 1,500 and 500 gold is spent; the 4,500 on the label below holds for a
        // ratio of 6, as 1,500 + 500 * 6 = 4,500.
        Assert.Equal(1500 + 500 * EXCHANGE_RATIO_GOLD_TO_HEART, app.Repository.HeartRegen);
        Assert.Equal("4,500", shop.view.textHeart.Text);

        app.Click(shop.view.buttonFreePass);
        Assert.Null(app.Dialog);
        Assert.Equal(600, app.Repository.Crystal);
        Assert.Equal(35.0, app.Repository.RemainFreePass, 3);
        Assert.Equal(string.Format(L.FORMAT_DAYS, 35.0), shop.view.textFreePass.Text);

        // 35 days left is more than the 30 from which a pass may be extended; 30 exactly may be.
        app.Click(shop.view.buttonFreePass);
        Assert.Equal(D.CANNOT_EXTEND_FREE_PASS, app.Dialog);
        app.Confirm();
        // Five days bring the pass from 35 to exactly 30, the edge at which extending is allowed.
        // The new 35 days are added to what is left, giving 65, and the second 500 crystals leave
        // 100 of 600.
        server.Time.Advance(TimeSpan.FromDays(5));
        app.Click(shop.view.buttonFreePass);
        Assert.Null(app.Dialog);
        Assert.Equal(65.0, app.Repository.RemainFreePass, 3);
        Assert.Equal(100, app.Repository.Crystal);

        app.Click(shop.view.buttonClose).Step();
        Assert.Equal(Scenes.HOME, app.Stage.Scenes.ActiveName);
    }

    [Fact]
    public void A_match_finished_under_a_bought_pass_earns_double_xp()
    {
        // At level 20 a match brings no level, whose surplus XP would be dropped.
        using var server = new TestServer("NewAccount:Crystal=500", "NewAccount:Level=20");
        using var app = new ScreenRig(server);
        _ = new ChargerServices(app, withKakao: false);
        app.LogIn(1);
        var shop = app.Open(Scenes.SHOP).Controller<ShopController>();
        // The account holds exactly the 500 crystals a pass costs, so this also shows that having
        // the bare price is enough.
        app.Click(shop.view.buttonFreePass);
        Assert.True(app.Repository.HasEffectiveFreePass);

        var me = app.Repository.AccountId;
        Participant[] seats =
        [
            Participant.Create(me, null, false, RegisterType.Leave, ParticipantType.Player, []),
            Participant.Create(Seats.Id(new Random(Seats.SEED)), null, true, RegisterType.Leave, ParticipantType.Player, []),
        ];
        var rules = new RuleSet(OfficialRuleIds.CRAZY_EIGHTS, RuleBaseType.CrazyEightsLike, "Crazy", [], DateTime.MinValue);
        var factory = new CrazyModelFactory();
        // A fixed seed makes the opponent's id and the deal the same on each run, so the match and
        // its rank repeat.
        var model = (CrazyModel)Seats.Deal(rules, seats, Seats.SEED).Initialize().Start();
        var table = new Table(AppType.TALVORN, null, rules, MatchType.SinglePlay, Guid.Empty, null, false, 2, 2, me,
            [.. seats], false, false, Publicity.Public, AiCompensation.Always, MatchState.Playing, DateTime.MaxValue,
            DateTime.MinValue);
        // The start is reported with the model as dealt, before a turn is taken; the same model is
        // serialized again for the finish once it has ended. Status 0 is the success both calls
        // must return.
        Assert.Equal(0, app.Await<int>(done => app.Repository.StartSingleplayMatch(table, factory.Serialize(model),
            EventType.Play, RuleBreaker.None, (status, _) => done(status))));
        // The model picks the moves for both seats, and a refused move fails the test at once
        // instead of looping forever.
        while (!model.IsEnd)
            Assert.True(model.TakeTurn(model.GetBestAction(otherFirst: false)));
        int rank = model.GetRanks()[model.GetPlayer(me)!.Index];
        Assert.Equal(0, app.Await<int>(done => app.Repository.FinishSingleMatch(table, factory.Serialize(model), rank,
            (status, _) => done(status))));

        // The total XP is compared, not a difference, so this relies on the new account starting
        // with none.
        Assert.Equal(2 * GetDefaultXpReward(RuleBaseType.CrazyEightsLike, 2, rank), server.GetStatus(me, StateType.XP));
    }

    /// <summary>
    /// Each row sets one holding at a limit or just short of a price: 499 crystals miss the 500 of
    /// a pass by one. The other holding comes from the server settings and is ample, so it can't
    /// cause the dialog.
    /// </summary>
    [Theory]
    [InlineData(StateType.Gold, MAX_GOLD, "crystal", 0, "POSSESSION LIMIT")]
    [InlineData(StateType.Heart, MAX_HEART, "gold", 0, "POSSESSION LIMIT")]
    [InlineData(StateType.Crystal, 499, "crystal", 2, "NOT ENOUGH CRYSTAL")]
    [InlineData(StateType.Crystal, 499, "pass", 0, "NOT ENOUGH CRYSTAL")]
    [InlineData(StateType.Gold, 999, "gold", 2, "NOT ENOUGH GOLD")]
    public void A_limit_or_a_shortage_is_told_before_any_request(
        StateType held, int amount, string offer, int button, string dialog)
    {
        using var server = new TestServer("NewAccount:Crystal=1000", "NewAccount:Gold=5000");
        using var app = new ScreenRig(server);
        _ = new ChargerServices(app, withKakao: false);
        app.LogIn(1);
        // The amount is changed on the server behind the client's back; the second login is what
        // brings it to the repository the shop reads.
        server.SetStatus(app.Repository.AccountId, held, amount);
        app.LogIn(1);
        var shop = app.Open(Scenes.SHOP).Controller<ShopController>();
        // With the server gone a request would end in the HTTP error dialog, so seeing the limit's
        // own text proves the check ran on the client.
        server.Stop();

        app.Click(offer switch
        {
            "crystal" => shop.view.buttonCrystalToGold[button],
            "gold" => shop.view.buttonGoldToHeart[button],
            _ => shop.view.buttonFreePass,
        });
        Assert.Equal(L.Get("Dialogs/" + dialog), app.Dialog);
        app.Confirm();
        Assert.Null(app.Dialog);
    }

    [Fact]
    public void Just_under_the_gold_limit_the_server_decides_and_with_it_gone_the_error_shows()
    {
        using var server = new TestServer("NewAccount:Crystal=1000");
        using var app = new ScreenRig(server);
        _ = new ChargerServices(app, withKakao: false);
        app.LogIn(1);
        server.SetStatus(app.Repository.AccountId, StateType.Gold, MAX_GOLD - 1);
        app.LogIn(1);
        var shop = app.Open(Scenes.SHOP).Controller<ShopController>();

        // The limit looks at the gold held before the exchange, not at the result: one below the
        // maximum still passes, and the 5,000 bought carries the total over it.
        app.Click(shop.view.buttonCrystalToGold[2]);
        Assert.Null(app.Dialog);
        Assert.Equal(MAX_GOLD - 1 + 5000, app.Repository.Gold);

        server.Stop();
        // Gold must stay as it was after the failed request, and the loading state must end, or
        // the player would be stuck behind it.
        app.Click(shop.view.buttonGoldToHeart[0]);
        Assert.Equal(LocalizationHelper.GetError(ErrorCode.HTTP_ERROR), app.Dialog);
        Assert.False(app.IsLoading);
        Assert.Equal(MAX_GOLD - 1 + 5000, app.Repository.Gold);
        // The exchange above cost 500 of the 1,000 crystals, leaving just the price of a pass.
        // That lets this click get past the shortage check and reach the stopped server.
        app.Confirm().Click(shop.view.buttonFreePass);
        Assert.Equal(LocalizationHelper.GetError(ErrorCode.HTTP_ERROR), app.Dialog);
        Assert.False(app.IsLoading);
    }
}
