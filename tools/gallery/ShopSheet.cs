/*
 * Fills the shop, charger, gift and invitation views with made-up values and has Offscreen.Shoot
 * turn them into pictures. Draw is an iterator, so a picture is taken only when the caller asks
 * for the next one. A view is built inside the callback given to Shoot, filled through Made, and
 * returned as its Root widget. The helpers set labels, switches and rows directly on the view and
 * keep no state between pictures.
 */
using EngineEx;
using Talvorn.Core;
using Talvorn.Engine;
using Talvorn.Screens;
using Talvorn.Screens.Charger;
using Talvorn.Screens.Gifts;
using Talvorn.Screens.Shop;
using Talvorn.Toolkit;
using static Talvorn.Core.DataCalculator;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Gallery;

/// <summary>The shop, the free charger of each app, and its gift and invitation lists, empty and full.</summary>
internal sealed class ShopSheet : Sheet
{
    public override string Name => "shop";

    public override IEnumerable<(string Name, SKBitmap Picture)> Draw(string language)
    {
        var people = language == "ko" ? Samples.KoreanNames : Samples.EnglishNames;
        yield return ("shop-empty", Offscreen.Shoot(language, () => Shop(0, 0, 0, 0, 0)));
        yield return ("shop-full", Offscreen.Shoot(language, () => Shop(MAX_HEART, MAX_GOLD, MAX_CRYSTAL, 65.0, 123_456)));
        yield return ("shop-limit", Offscreen.Shoot(language, () => Made(new ShopView(), view =>
        {
            Fill(view, 1500, MAX_GOLD, 20, 0, 0);
            Notice.Show(view.modalDialogContainer, L.Dialogs.POSSESSION_LIMIT);
        }).Root));
        yield return ("charger-drovask", Offscreen.Shoot(language, () => Charger(kakao: true, 0, 0).Root));
        yield return ("charger-talvorn", Offscreen.Shoot(language, () => Charger(kakao: false, 20, 30).Root));
        yield return ("gifts-empty", Offscreen.Shoot(language, () => Gifts(forGiving: false, []).Root));
        yield return ("gifts-giving", Offscreen.Shoot(language, () => Gifts(forGiving: true, Giving(people)).Root));
        yield return ("gifts-accepting", Offscreen.Shoot(language, () => Gifts(forGiving: false, Accepting(people)).Root));
        yield return ("invite-empty", Offscreen.Shoot(language, () => Invitations([], 0).Root));
        yield return ("invite-full", Offscreen.Shoot(language, () => Invitations(Invitable(people), 4500).Root));
    }

    /// <summary>
    /// Hands back the same view it was given, so that building and filling fit in one expression
    /// and the caller can still reach Root.
    /// </summary>
    private static T Made<T>(T view, Action<T> configure)
    {
        configure(view);
        return view;
    }

    private static Widget Shop(int hearts, int gold, int crystals, double days, int purchased) =>
        Made(new ShopView(), view => Fill(view, hearts, gold, crystals, days, purchased)).Root;

    private static void Fill(ShopView view, int hearts, int gold, int crystals, double days, int purchased)
    {
        (view.textHeart.Text, view.textGold.Text, view.textCrystal.Text) = ($"{hearts:N0}", $"{gold:N0}", $"{crystals:N0}");
        view.textFreePass.Text = string.Format(L.FORMAT_DAYS, days);
        // Integer division drops the remainder: 123,456 purchased gives 1234, and anything below
        // 100 gives 0.
        view.textVIP.Text = string.Format(L.FORMAT_VIP_LEVEL, purchased / 100);
    }

    /// <summary>The charger as the controller leaves it in each app: the DROVASK app has offer walls and the messenger.</summary>
    private static ChargerView Charger(bool kakao, int videos, int invitations) => Made(new ChargerView(), view =>
    {
        view.textHeart.Text = $"{(kakao ? 1499 : 600_000):N0}";
        view.textDailyVideoCount.Text = string.Format(L.FORMAT_DAILY_LIMIT, videos, 20);
        // The arguments are 0 and 40 with kakao, a limit untouched, and 20 and 20 without it, a
        // limit reached.
        view.textDailyGiftAcceptCount.Text = string.Format(L.FORMAT_DAILY_LIMIT, kakao ? 0 : 20, kakao ? 40 : 20);
        view.textInvitaionCount.Text = view.textInvitaionCount1.Text = string.Format(L.FORMAT_MAX, invitations, 30);
        // The offer walls and the Kakao row go on together and the Facebook row takes the opposite
        // value, so exactly one of the two invite rows is active.
        view.offerWallSection.IsActive = kakao;
        view.inviteKakaoRow.IsActive = kakao;
        view.inviteFacebookRow.IsActive = !kakao;
    });

    private static GiftView Gifts(bool forGiving, List<GiftFriend> rows) => Made(new GiftView(), view =>
    {
        (view.forGiving, view.Root.IsActive) = (forGiving, true);
        view.textHeart.Text = $"{1499:N0}";
        view.textLimit.IsActive = !forGiving;
        view.textLimit.Text = string.Format(L.FORMAT_DAILY_LIMIT, 40, 40);
        view.scroller.Reload(rows);
        view.textPage.Text = PageText.Format(0, rows.Count, rows.Count);
    });

    /// <summary>
    /// Rows 0, 3 and 6 get DateTime.MinValue instead of a real time; the others go back half an
    /// hour per row, from 30 minutes for row 1 to 3.5 hours for row 7. Fewer than eight names
    /// simply give fewer rows.
    /// </summary>
    private static List<GiftFriend> Giving(IReadOnlyList<string> people) =>
    [
        .. people.Take(8).Select((name, at) => Gift(name, at,
            at % 3 == 0 ? DateTime.MinValue : DateTimePicker.UtcNow - TimeSpan.FromHours(at * 0.5))),
    ];

    /// <summary>
    /// The age grows by 2.1 days per row, from just now for row 0 to 14.7 days for row 7.
    /// </summary>
    private static List<GiftFriend> Accepting(IReadOnlyList<string> people) =>
    [
        .. people.Take(8).Select((name, at) => Gift(name, at, DateTimePicker.UtcNow - TimeSpan.FromDays(at * 2.1))),
    ];

    private static GiftFriend Gift(string name, int at, DateTime sent) =>
        new(Guid.NewGuid(), Guid.NewGuid(), AppType.TALVORN, SocialType.Facebook, at + 1, name, sent, false);

    /// <summary>
    /// The total is separate from the rows so that the page text can speak of 4500 friends while
    /// the list holds at most eight.
    /// </summary>
    private static InviteView Invitations(List<InvitingKakaoFriend> rows, int total) => Made(new InviteView(), view =>
    {
        view.Root.IsActive = true;
        view.textGold.Text = $"{MAX_GOLD:N0}";
        view.textLimit.Text = string.Format(L.FORMAT_MAX, 29, 30);
        view.scroller.Reload(rows);
        view.textPage.Text = PageText.Format(0, rows.Count, total);
    });

    /// <summary>
    /// Rows 1 and 5 carry a time span, 1.3 and 6.5 days, and the rest zero. Row 2 is the only ios
    /// one, and row 4 the only one whose flag is false, so fewer than six names would lose a case.
    /// </summary>
    private static List<InvitingKakaoFriend> Invitable(IReadOnlyList<string> people) =>
    [
        .. people.Take(8).Select((name, at) => new InvitingKakaoFriend(
            new RecommendedKakaoFriend(at, $"uuid-{at}", at, false, name, null, at == 2 ? "ios" : "android", at != 4,
                null, at, 1, null),
            at is 1 or 5 ? TimeSpan.FromDays(at * 1.3) : TimeSpan.Zero)),
    ];
}
