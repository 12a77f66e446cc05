/*
 * Builds the whole set-up screen as one widget tree and exposes its buttons, labels and panels for
 * the controller to drive. The page lies at the bottom, with four sheets and the overlays after
 * it; the controller shows a panel, and its close button or the key binder hides it. Create joins
 * the view with both behaviours and returns the root.
 */
using Talvorn.Screens.Rules;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Prepare;

/// <summary>
/// Where every match begins: the rules to be played, the hearts the player has, and the four ways to play, each with
/// its price. The players, the quick-match options, the challenge briefing and the rule chooser open over it.
/// </summary>
public sealed class PrepareTableView
{
    public readonly Widget Root;
    public readonly Label textHeart, textFreePass, textRule;
    public readonly Widget freePass, iconOfficial, iconVariant;
    public readonly UIButton buttonChangeRule, buttonSingleplay, buttonChallenge, buttonQuickMatch, buttonPrivateMultiplay;
    public readonly UIButton buttonClose, buttonClosePlayers, button2P, button3P, button4P;
    public readonly UIButton buttonCloseQuickMatchOptions, buttonStartQuickMatch;
    public readonly UICheckbox checkboxAllowWatch, checkboxAllowPractice, checkboxMultipleMatch;
    public readonly Widget panelPlayers, panelQuickMatchOptions;
    /// <summary>
    /// In order, the tags under single play, quick match and the private table. They are separate
    /// widgets, one for each tile, but the controller gives all three the same price.
    /// </summary>
    public readonly PriceTag[] priceTags = [new(), new(), new()];
    /// <summary>
    /// Sits under the challenge tile. It is kept out of the array because its price is computed
    /// differently and it can be marked as unsupported.
    /// </summary>
    public readonly PriceTag priceChange = new();
    /// <summary>
    /// This and the rule list are created by initializers, which run before the constructor body,
    /// so their roots are ready to be placed in the tree.
    /// </summary>
    public readonly PrepareChallenge prepareChallenge = new();
    public readonly RuleSetList ruleSetList = new();
    public readonly Widget modalDialogContainer, loadingScreenContainer;

    public PrepareTableView()
    {
        // The order of the children decides what covers what: players, quick-match options,
        // challenge briefing, rule list, then dialogs and loading. The key binder closes panels in
        // the reverse of this order, so a new panel has to be added in both places. The briefing
        // and the rule list bring their own roots, while the two plain sheets are built here and
        // start hidden.
        Root = Kit.Screen(
            Kit.Page(() => L.SELECT_GAME_MODE, out buttonClose,
                Kit.Panel(
                    Kit.Row(
                        iconOfficial = Kit.Picture(Icon.Crown).Sized(64, 64),
                        iconVariant = Kit.Picture(Icon.Pencil, Palette.Mint).Sized(64, 64),
                        textRule = Kit.Heading(() => "").Grow()).With(it => it.Align = Alignment.Center),
                    Kit.SecondaryButton(() => L.CHANGE_RULE, out buttonChangeRule)),
                Kit.Row(
                    Kit.Chip(Icon.Heart, out textHeart).Grow(),
                    freePass = Kit.Chip(Icon.FreePass, out textFreePass).Grow().Hidden()),
                Kit.Row(
                    Mode(Icon.Robot, Palette.Sky, () => L.SINGLEPLAY, out buttonSingleplay, priceTags[0]),
                    Mode(Icon.Ladder, Palette.Sun, () => L.Challenge.CHALLENGE, out buttonChallenge, priceChange)).Grow(),
                Kit.Row(
                    Mode(Icon.Lightning, Palette.Coral, () => L.QUICK_MATCH, out buttonQuickMatch, priceTags[1]),
                    Mode(Icon.Friends, Palette.Mint, () => L.PLAY_WITH_FRIENDS, out buttonPrivateMultiplay, priceTags[2])).Grow()),
            panelPlayers = Kit.Sheet(() => L.PLAYERS, out buttonClosePlayers,
                Kit.SecondaryButton(() => L.P2, out button2P),
                Kit.SecondaryButton(() => L.P3, out button3P),
                Kit.SecondaryButton(() => L.P4, out button4P)).Hidden(),
            panelQuickMatchOptions = Kit.Sheet(() => L.QUICK_MATCH, out buttonCloseQuickMatchOptions,
                Option(() => L.ALLOW_WTACH_MODE, () => L.ALLOW_WATCH_MODE_DETAIL, out checkboxAllowWatch),
                Option(() => L.ALLOW_PRACTICE_MODE, () => L.ALLOW_PRACTICE_MODE_DETAIL, out checkboxAllowPractice),
                Option(() => L.REGISTER_CONTINUOUS_PLAY, () => L.REGISTER_CONTINUOUS_PLAY_DETAIL, out checkboxMultipleMatch),
                Kit.PrimaryButton(() => L.START, out buttonStartQuickMatch)).Hidden(),
            prepareChallenge.Root,
            ruleSetList.Root,
            Kit.Overlays(out modalDialogContainer, out loadingScreenContainer));
    }

    /// <summary>The scene, with its behaviour, for the scene loader.</summary>
    public static Widget Create()
    {
        // The controller and the key binder must share this one view; with separate views, back
        // would test panels that the controller never opened.
        var view = new PrepareTableView();
        view.Root.Holding(new PrepareTableController(view), new PrepareTableKeyBinder(view));
        return view.Root;
    }

    /// <summary>A way to play: its tile, and what it costs under it.</summary>
    private static Stack Mode(Icon icon, Color color, Func<string> caption, out UIButton button, PriceTag price) =>
        Kit.Column(Kit.Tile(icon, color, caption, out button).Grow(), price.Root).Grow();

    /// <summary>
    /// The checkbox is handed out for the controller to bind to a stored setting, while the note
    /// under it is plain text and takes no part in that.
    /// </summary>
    private static Stack Option(Func<string> caption, Func<string> detail, out UICheckbox checkbox) =>
        Kit.Column(Kit.Checkbox(caption, out checkbox), Kit.Note(detail)).With(it => it.Spacing = 4);
}
