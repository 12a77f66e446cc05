using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Ready;

/// <summary>Before a match of rule breakers: the gold that would be left, and the one rule breaker to take along.</summary>
public sealed class CrazyReadyView
{
    public readonly Widget Root;
    public readonly Label textGold;
    public readonly UIButton buttonClose, buttonStart;
    public readonly UIBuyRuleBreaker[] buyRuleBreakers =
    [
        new(RuleBreaker.AdditionalJoker, Icon.AdditionalJoker),
        new(RuleBreaker.Reshuffle, Icon.Reshuffle),
        new(RuleBreaker.Shield, Icon.Shield),
        new(RuleBreaker.SeeOnce, Icon.SeeOnce),
    ];

    public readonly Widget modalDialogContainer, loadingScreenContainer, messageBoxRectTransformHolder;

    public CrazyReadyView()
    {
        Root = Kit.Screen(
            Kit.Page(() => L.RULE_BREAKER, out buttonClose,
                Kit.Chip(Icon.Gold, out textGold),
                Kit.Column(buyRuleBreakers.Select(offer => offer.Root)),
                new Widget().Grow(),
                Kit.PrimaryButton(() => L.START, out buttonStart)),
            new Widget { Name = "Messages" }.Holding(
                messageBoxRectTransformHolder = new Widget { Name = "Message Box Holder" }.High(260)
                    .Across(1, Metrics.MARGIN, -Metrics.TARGET - 3 * Metrics.MARGIN).Hidden()),
            Kit.Overlays(out modalDialogContainer, out loadingScreenContainer));
    }

    /// <summary>The scene, with its behaviour, for the scene loader.</summary>
    public static Widget Create()
    {
        var view = new CrazyReadyView();
        view.Root.Holding(new CrazyReadyController(view), new CrazyReadyKeyBinder(view));
        return view.Root;
    }
}

/// <summary>Back closes the open dialog, else goes back.</summary>
public sealed class CrazyReadyKeyBinder(CrazyReadyView view) : KeyBinder
{
    protected override Widget? DialogContainer => view.modalDialogContainer;
}
