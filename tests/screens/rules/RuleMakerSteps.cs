using Talvorn.Screens.Rules;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Tests;

/// <summary>The rule maker's menu steps, as a player clicks them.</summary>
internal static class RuleMakerSteps
{
    public static RuleMakerController OpenRuleMaker(this ScreenRig app) =>
        app.Open(Scenes.RULEMAKER).Controller<RuleMakerController>();

    public static ScreenRig Menu(this ScreenRig app, string item) =>
        app.Click(app.Controller<RuleMakerController>().view.buttonMenu).Click(item);

    public static ScreenRig NewRuleSet(this ScreenRig app, string game) => app.Menu(L.NEW_RULE).Click(game);

    /// <summary>Saves the rule set, naming it first when it is new.</summary>
    public static ScreenRig SaveRuleSet(this ScreenRig app, string? name = null)
    {
        app.Menu(L.SAVE);
        if (name is null)
            return app;
        var view = app.Controller<RuleMakerController>().view;
        view.inputName.Text = name;
        return app.Click(view.buttonNameOK);
    }
}
