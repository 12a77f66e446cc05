/*
 * Builds the widget tree of the rule maker and exposes its parts as fields, leaving behaviour to
 * the components attached to it. The constructor makes one rule editor per base game and puts both
 * in a single scroll beside the menu and the empty notice; the chooser, the two sheets and the
 * overlays are siblings of that page. Create joins a view to its controller and key binder, and
 * the binder closes panels by switching off the widgets held here.
 */
using EngineEx;
using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Rules;

/// <summary>The rule maker: a menu, the editor of the open rule set, and the dialogs that choose and name one.</summary>
public sealed class RuleMakerView
{
    public readonly Widget Root;
    public readonly UIButton buttonMenu, buttonNew, buttonOpen, buttonSave, buttonDelete, buttonExit;
    public readonly Widget menu, editor, noRuleSet;
    public readonly Widget dialogRuleBase;
    public readonly UIButton buttonCrazyEightsLike, buttonSpeedCatcherLike, buttonCloseBase;
    public readonly Widget dialogNameInput;
    public readonly TextField inputName;
    public readonly UIButton buttonNameOK, buttonNameCancel;
    public readonly RuleEditor ruleBaseCrazyController, ruleBaseCatchController;
    public readonly RuleSetList ruleSetList = new();
    public readonly Widget modalDialogContainer, loadingScreenContainer;

    public RuleMakerView()
    {
        // Both editors must exist before the tree, because the scroll below takes their Root
        // widgets while it is being built.
        ruleBaseCrazyController = new RuleEditor(() => L.RuleSet.CRAZY_EIGHTS_LIKE, CrazyVariants.ROWS);
        ruleBaseCatchController = new RuleEditor(() => L.RuleSet.SPEED_CATCH_LIKE, CatchVariants.ROWS);
        // Menu, editor and both sheets start hidden, and the chooser hides itself in its own
        // constructor, so of the page's three parts only the empty notice shows at first.
        Root = Kit.Screen(
            Kit.Page(() => L.RULE_MAKER, out buttonExit,
                menu = Kit.Panel(
                    Kit.SecondaryButton(() => L.NEW_RULE, out buttonNew),
                    Kit.SecondaryButton(() => L.OPEN_RULE, out buttonOpen),
                    Kit.PrimaryButton(() => L.SAVE, out buttonSave),
                    Kit.SecondaryButton(() => L.DELETE_RULESET, out buttonDelete)).Hidden(),
                noRuleSet = Kit.Empty(() => L.RULE_MAKER_HOME_1).Grow(),
                editor = Kit.Scroll(ruleBaseCrazyController.Root, ruleBaseCatchController.Root).Grow().Hidden()),
            Kit.IconButton(Icon.Menu, out buttonMenu).At(Anchor.TopRight, -Metrics.MARGIN, 32),
            ruleSetList.Root,
            dialogRuleBase = Kit.Sheet(() => L.SELECT_RULE_BASE, out buttonCloseBase,
                Kit.SecondaryButton(() => L.RuleSet.CRAZY_EIGHTS_LIKE, out buttonCrazyEightsLike),
                Kit.Note(() => L.RuleSet.CRAZY_EIGHTS_LIKE_DETAIL),
                Kit.SecondaryButton(() => L.RuleSet.SPEED_CATCH_LIKE, out buttonSpeedCatcherLike),
                Kit.Note(() => L.RuleSet.SPEED_CATCH_LIKE_DETAIL)).Hidden(),
            dialogNameInput = Kit.Sheet(() => L.RULE_NAME, out buttonNameCancel,
                Kit.Field(() => L.RULE_NAME, out inputName),
                Kit.PrimaryButton(() => L.OK, out buttonNameOK)).Hidden(),
            Kit.Overlays(out modalDialogContainer, out loadingScreenContainer));
    }

    /// <summary>The scene, with its behaviour, for the scene loader.</summary>
    public static Widget Create()
    {
        var view = new RuleMakerView();
        // Both components get the same view, so the panels the binder closes are the ones in this
        // tree.
        view.Root.Holding(new RuleMakerController(view), new RuleMakerKeyBinder(view));
        return view.Root;
    }
}
