/*
 * Lays out the shop and exposes the labels and buttons its controller fills and listens to. The
 * two price tables drive the exchange sections: Offers turns each price into a row and returns the
 * buttons, with the price kept in their Data. The controller later reads that Data as the amount
 * to spend, so caption, price and request come from one number. Create attaches the controller and
 * the key binder to a single view.
 */
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Shop;

/// <summary>The shop: the player's purse, gold and hearts in three amounts each, and the free pass.</summary>
public sealed class ShopView
{
    /// <summary>
    /// What the player pays, not what they get: the gain is the price times an exchange ratio,
    /// worked out where the sections are built.
    /// </summary>
    public static readonly int[] CRYSTALS_FOR_GOLD = [50, 100, 500];
    public static readonly int[] GOLD_FOR_HEARTS = [100, 500, 1000];

    public readonly Widget Root;
    public readonly UIButton buttonClose, buttonFreePass;
    public readonly UIButton[] buttonCrystalToGold, buttonGoldToHeart;
    public readonly Label textHeart, textGold, textCrystal, textFreePass, textVIP;
    public readonly Widget modalDialogContainer, loadingScreenContainer;

    public ShopView()
    {
        // The fields are assigned through out arguments while the tree is built, so they are all
        // set once this one expression ends.
        Root = Kit.Screen(
            Kit.Page(() => L.SHOP, out buttonClose,
                Kit.Wallet(out textHeart, out textGold, out textCrystal),
                Kit.Scroll(
                    Kit.Section(() => L.GOLD, Offers(CRYSTALS_FOR_GOLD, Icon.Gold,
                        crystals => ShopTexts.Gold(crystals * DataCalculator.EXCHANGE_RATIO_CRYSTAL_TO_GOLD),
                        ShopTexts.Crystals, out buttonCrystalToGold)),
                    Kit.Section(() => L.HEART, Offers(GOLD_FOR_HEARTS, Icon.Heart,
                        gold => ShopTexts.Hearts(gold * DataCalculator.EXCHANGE_RATIO_GOLD_TO_HEART),
                        ShopTexts.Gold, out buttonGoldToHeart)),
                    Kit.Section(() => L.FREE_PASS,
                        Kit.Text(() => L.FREE_PASS_DETAIL),
                        Kit.Row(
                            Kit.Note(() => ShopTexts.FREE_PASS_LEFT).Grow(),
                            Kit.Chip(Icon.FreePass, out textFreePass).Wide(340)),
                        Kit.PrimaryButton(() => ShopTexts.Crystals(DataCalculator.CRYSTAL_FOR_SUBSCRIPTION),
                            out buttonFreePass)),
                    Kit.Section(() => L.VIP_BENEFIT,
                        Kit.Row(
                            Kit.Note(() => L.VIP_BENEFIT_DETAIL).Grow(),
                            Kit.Chip(Icon.Crown, out textVIP).Wide(260))))
                .Grow()),
            Kit.Overlays(out modalDialogContainer, out loadingScreenContainer));
    }

    /// <summary>The scene, with its behaviour, for the scene loader.</summary>
    public static Widget Create()
    {
        var view = new ShopView();
        view.Root.Holding(new ShopController(view), new ShopKeyBinder(view));
        return view.Root;
    }

    /// <summary>An offer a row: what it gives, and a button that says what it costs.</summary>
    private static Widget[] Offers(int[] prices, Icon gain, Func<int, string> gives, Func<int, string> costs,
        out UIButton[] buttons)
    {
        // Filled in step with the rows, so buttons[2] of the heart offers is the one that costs
        // 1000 gold.
        buttons = new UIButton[prices.Length];
        var rows = new Widget[prices.Length];
        for (var at = 0; at < prices.Length; at++)
        {
            // A fresh local for each pass, because the caption functions keep it and may run
            // later. If they captured the loop index instead, they would see its final value, 3
            // for three prices, and read past the end of the array.
            int price = prices[at];
            rows[at] = Kit.Row(
                Kit.Picture(gain).Sized(64, 64),
                Kit.Text(() => gives(price)).Grow(),
                Kit.SecondaryButton(() => costs(price), out buttons[at]).Wide(360));
            // Stored as an int, since the click handlers unbox it with an int cast, which fails on
            // any other type.
            buttons[at].Data = price;
        }
        return rows;
    }
}
