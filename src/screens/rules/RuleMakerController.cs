using EngineEx;
using Talvorn.Net;
using Talvorn.Toolkit;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Rules;

/// <summary>
/// Starts, opens, saves and deletes rule sets. The editor works on a copy: the record in the lists changes only when
/// the copy is saved. Official rule sets can be looked at and changed, but not saved.
/// </summary>
public sealed class RuleMakerController : Component
{
    public const int MAX_RULESETS = 10;

    public readonly RuleMakerView view;
    private readonly Requests requests;
    private Repository? repository;

    public RuleMakerController(RuleMakerView view)
    {
        this.view = view;
        requests = new Requests(view.modalDialogContainer, view.loadingScreenContainer);
    }

    /// <summary>The copy being edited, none at the start and after a delete.</summary>
    public RuleSet? currentRuleSet { get; private set; }

    [Inject]
    public void Initialize(Repository repository)
    {
        this.repository = repository;
        view.buttonMenu.SetListener(() => ShowMenu(!MenuIsVisible()));
        view.buttonExit.SetListener(Scenes.Back);
        view.buttonNew.SetListener(() => Open(view.dialogRuleBase));
        view.buttonCrazyEightsLike.SetListener(() => New(RuleBaseType.CrazyEightsLike));
        view.buttonSpeedCatcherLike.SetListener(() => New(RuleBaseType.SpeedCatchLike));
        view.buttonCloseBase.SetListener(() => view.dialogRuleBase.IsActive = false);
        view.buttonOpen.SetListener(() =>
        {
            Open(view.ruleSetList.Root);
            view.ruleSetList.Initialize(repository, ruleSet =>
            {
                view.ruleSetList.Root.IsActive = false;
                InitializeRuleSet(ruleSet.Copy());
            }, noVariantMessageEnabled: false);
        });
        view.buttonSave.SetListener(OnClickSave);
        view.buttonDelete.SetListener(OnClickDelete);
        view.buttonNameOK.SetListener(OnClickNameOK);
        view.buttonNameCancel.SetListener(() => view.dialogNameInput.IsActive = false);
        RefreshMenu();
    }

    public void ShowMenu(bool show) => view.menu.IsActive = show;

    public bool MenuIsVisible() => view.menu.IsActive;

    private Repository Repository => repository ?? throw new InvalidOperationException("The rule maker has no repository.");

    private RuleEditor? Editor => currentRuleSet?.ruleBaseType switch
    {
        RuleBaseType.CrazyEightsLike => view.ruleBaseCrazyController,
        RuleBaseType.SpeedCatchLike => view.ruleBaseCatchController,
        _ => null,
    };

    private void Open(Widget panel)
    {
        ShowMenu(false);
        panel.IsActive = true;
    }

    private void New(RuleBaseType ruleBaseType)
    {
        view.dialogRuleBase.IsActive = false;
        InitializeRuleSet(RuleSet.Create(ruleBaseType));
    }

    private void InitializeRuleSet(RuleSet ruleSet)
    {
        currentRuleSet = ruleSet;
        view.editor.IsActive = true;
        view.noRuleSet.IsActive = false;
        view.ruleBaseCrazyController.Root.IsActive = ruleSet.ruleBaseType == RuleBaseType.CrazyEightsLike;
        view.ruleBaseCatchController.Root.IsActive = ruleSet.ruleBaseType == RuleBaseType.SpeedCatchLike;
        Editor?.Initialize(ruleSet, Repository.IsLockedVariant);
        RefreshMenu();
    }

    private void RefreshMenu()
    {
        var savable = currentRuleSet is { } rule && !OfficialRuleIds.IsOfficial(rule.RuleId);
        view.buttonSave.Show(savable);
        view.buttonDelete.Show(savable && currentRuleSet!.RuleId != Guid.Empty);
    }

    private void OnClickSave()
    {
        ShowMenu(false);
        if (currentRuleSet is not { } rule)
            return;
        if (rule.RuleId == Guid.Empty)
        {
            view.inputName.Text = "";
            view.dialogNameInput.IsActive = true;
        }
        else
        {
            Save(rule.Copy());
        }
    }

    /// <summary>The limit counts only new rule sets: any saved one can still be changed.</summary>
    private void OnClickNameOK()
    {
        if (currentRuleSet is not { } rule)
            return;
        if (Repository.RuleSetData.Count >= MAX_RULESETS)
        {
            Notice.Show(view.modalDialogContainer, L.Dialogs.RULESET_LIMIT_WARNING);
        }
        else if (RuleName.IsValid(view.inputName.Text))
        {
            // The edited set keeps its new id even if the save fails, so that saving again updates it rather than
            // making a second set of one that the server may have stored after all.
            view.dialogNameInput.IsActive = false;
            (rule.RuleId, rule.Name) = (Guid.NewGuid(), view.inputName.Text);
            Save(rule.Copy());
        }
        else
        {
            Notice.Show(view.modalDialogContainer, L.Dialogs.INVALID_RULE_NAME);
        }
    }

    /// <summary>The saved record goes to the lists; the editor goes on with a copy of it.</summary>
    private void Save(RuleSet record) =>
        requests.Run(L.Loading.PROCESSING, done => Repository.AddOrUpdateRuleSet(record, done),
            () => InitializeRuleSet(record.Copy()), spinner: false);

    private void OnClickDelete()
    {
        ShowMenu(false);
        if (currentRuleSet is not { } rule)
            return;
        Notice.Ask(view.modalDialogContainer, L.Dialogs.CONFIRM_DELETE, _ => requests.Run(L.Loading.PROCESSING,
            done => Repository.RemoveRuleSet(rule.RuleId, done), () =>
            {
                view.editor.IsActive = false;
                view.noRuleSet.IsActive = true;
                currentRuleSet = null;
                RefreshMenu();
            }, spinner: false));
    }
}
