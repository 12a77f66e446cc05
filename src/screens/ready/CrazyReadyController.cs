/*
 * Handles the choice made before a match of rule breakers. Initialize reads the gold and the
 * price, then gives each offer either the buying listener or the locked one. A tick updates
 * currentRuleBreaker, the gold shown and the message box together, and start writes the choice
 * into the match config before moving on. The repository's gold is only read, so each preview is
 * worked out from the full amount.
 */
using Talvorn.Screens.Prepare;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Screens.Ready;

/// <summary>
/// Chooses at most one rule breaker for the coming match and shows the gold that would be left. Nothing is charged
/// here: the server charges when the match is reported as started.
/// </summary>
public sealed class CrazyReadyController(CrazyReadyView view) : Component
{
    public readonly CrazyReadyView view = view;

    /// <summary>The message box's red, as 8-bit channels.</summary>
    public static readonly Color MESSAGE_COLOR = Color.FromBytes(172, 58, 13, 255);

    private Kernel? crazyKernel;
    private Repository? repository;
    /// <summary>
    /// One price for all offers, read once in Initialize; it depends on whether the match is a
    /// challenge.
    /// </summary>
    private int price;

    public RuleBreaker currentRuleBreaker { get; private set; } = RuleBreaker.None;
    public MessageBox? currentMessageBox { get; private set; }

    private Kernel Kernel => crazyKernel ?? throw new InvalidOperationException("The ready screen has no driver.");
    private Repository Repository => repository ?? throw new InvalidOperationException("The ready screen has no repository.");
    private bool IsForChallenge => Kernel.CurrentMatchConfig.initialAction == InitialAction.Challenge;

    [Inject]
    public void Initialize(Kernel crazyKernel, Repository repository)
    {
        (this.crazyKernel, this.repository) = (crazyKernel, repository);
        ShowGold(repository.Gold);
        price = DataCalculator.GetRuleBreakerPrice(IsForChallenge);
        foreach (var offer in view.buyRuleBreakers)
        {
            // The lock is looked up by state type, so the rule breaker is converted first.
            var locked = repository.RuleBreakerIsLocked(DataCalculator.GetRuleBreakerStateType(offer.ruleBreaker));
            offer.Initialize(locked, price);
            if (locked)
                offer.SetLockedListener(OnClickLocked);
            else
                offer.SetListener(OnClickBuyRuleBreaker);
        }
        view.buttonClose.SetListener(Scenes.Back);
        view.buttonStart.SetListener(OnClickStart);
    }

    private void OnClickBuyRuleBreaker(UIBuyRuleBreaker sender, bool isOn)
    {
        // Unticking gives up the choice, so the full gold is shown again.
        if (!isOn)
        {
            currentRuleBreaker = RuleBreaker.None;
            ShowGold(Repository.Gold);
            return;
        }
        // Compares with the full gold even when another offer is ticked, as that one has not been
        // charged and is about to be replaced.
        if (Repository.Gold < price)
        {
            // Unticked before the notice, so that however the notice goes the box is not left ticked.
            sender.Uncheck();
            Notice.Show(view.modalDialogContainer, L.Dialogs.NOT_ENOUGH_GOLD, sender.Uncheck);
            return;
        }
        // Keeps at most one offer ticked. With no earlier choice nothing matches and nothing is
        // unticked. It comes before the assignments below, so that they have the last word if
        // unticking calls the listener.
        Array.Find(view.buyRuleBreakers, offer => offer != sender && offer.ruleBreaker == currentRuleBreaker)?.Uncheck();
        currentRuleBreaker = sender.ruleBreaker;
        // With 1200 gold and a price of 500 this shows 700, also when switching from another
        // offer.
        ShowGold(Repository.Gold - price);
        OpenMessageBox(LocalizationHelper.GetRuleBreaker(sender.ruleBreaker));
    }

    /// <summary>
    /// A locked offer still explains itself, but leaves the choice and the gold as they are.
    /// </summary>
    private void OnClickLocked(UIBuyRuleBreaker sender) => OpenMessageBox(LocalizationHelper.GetRuleBreaker(sender.ruleBreaker));

    private void OpenMessageBox(string message)
    {
        // Closes the previous message first, so that quick taps do not stack boxes in the holder.
        currentMessageBox?.Close();
        currentMessageBox = MessageBox.Load(view.messageBoxRectTransformHolder);
        (currentMessageBox.Message, currentMessageBox.BackgroundColor) = (message, MESSAGE_COLOR);
        currentMessageBox.Open();
    }

    private void OnClickStart()
    {
        // Must be written before the scene changes. With nothing ticked the list holds the single
        // entry None.
        Kernel.CurrentMatchConfig.equipments = [currentRuleBreaker];
        Scenes.Forward(Scenes.DASHBOARDREADY);
    }

    private void ShowGold(int gold) => view.textGold.Text = $"{gold:N0}";
}
