using Talvorn.Toolkit;

namespace Talvorn.Screens.Rules;

/// <summary>Back closes the dialog, the name, the game choice, the chooser and the menu in turn; the menu key opens the menu.</summary>
public sealed class RuleMakerKeyBinder(RuleMakerView view) : KeyBinder
{
    protected override Widget? DialogContainer => view.modalDialogContainer;

    protected override bool ClosePanel()
    {
        var open = Panels().FirstOrDefault(panel => panel.IsActive);
        open?.IsActive = false;
        return open is not null;
    }

    protected override void OnMenu()
    {
        if (!Panels().Any(panel => panel.IsActive))
            view.menu.IsActive = true;
    }

    private IEnumerable<Widget> Panels() =>
        [view.dialogNameInput, view.dialogRuleBase, view.ruleSetList.Root, view.menu];
}
