/*
 * Gathers the legal suit-and-number choices after a joker and offers them as a two-step picker.
 * AddListener has to run for every choice before FinalizeListener, which enables the radios and
 * opens the first suit that has one. From then on OnClickSuit loads the picked suit's actions onto
 * the number buttons, and OnClickNumeric hands the tapped button's action to the stored callback.
 * ClearListeners empties the choices so that the next ones start from nothing.
 */
using Talvorn.Game.Crazy;

namespace Talvorn.Screens;

/// <summary>
/// After a choice joker: a suit, then a number of it. Only the suits and numbers that a legal choice names can be
/// picked; the first such suit in the order spade, heart, club, diamond is picked to begin with.
/// </summary>
public sealed class FormChoice
{
    private static readonly Suit[] ORDER = [Suit.Spade, Suit.Heart, Suit.Club, Suit.Diamond];
    private static readonly string[] NUMBERS = ["", "A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    public readonly UIRadio radioSpade, radioHeart, radioDiamond, radioClub;
    /// <summary>
    /// Indexed by the card number itself, so slot 0 is never filled and loops over the buttons
    /// start at 1.
    /// </summary>
    public readonly UIButton[] buttonNumerics = new UIButton[14];
    private readonly Dictionary<Suit, Dictionary<int, CrazyAction>> legalActions = [];
    private Action<CrazyAction> takeAction = _ => { };

    public FormChoice()
    {
        var group = new ToggleGroup();
        Widget Suit(Icon icon, Color color, out UIRadio radio) =>
            Kit.Radio(() => "", group, out radio).Grow().Holding(Kit.Picture(icon, color).Sized(64, 64).At(Anchor.Right, -24, 0));
        // The query is lazy: the buttons are made, and the array filled, as the rows are
        // enumerated, and a second pass would make new ones. Chunks of 5 give rows of 5, 5 and 3.
        var numbers = Enumerable.Range(1, 13).Select(n => Kit.SecondaryButton(() => NUMBERS[n], out buttonNumerics[n]).Grow())
            .Chunk(5).Select(row => Kit.Row(row));
        Root = Kit.Panel(Kit.Column(
            Kit.Heading(() => ScriptLocalization.SELECT_SUIT).With(title => title.Align = Alignment.Center),
            Kit.Row(
                Suit(Icon.SuitSpade, Palette.Ink, out radioSpade), Suit(Icon.SuitHeart, Palette.Coral, out radioHeart),
                Suit(Icon.SuitClub, Palette.Ink, out radioClub), Suit(Icon.SuitDiamond, Palette.Coral, out radioDiamond)),
            Kit.Column(numbers))).Wide(960).CenteredOn(540, 960 + 60).Hidden();
    }

    public Widget Root { get; }

    /// <summary>Files a legal choice under its suit and number; a later one for the same card replaces it.</summary>
    public void AddListener(CrazyAction legalAction, Action<CrazyAction> takeAction)
    {
        this.takeAction = takeAction;
        if (legalAction.card is not { } card)
            return;
        if (!legalActions.TryGetValue(card.suit, out var numbers))
            legalActions[card.suit] = numbers = [];
        numbers[card.numeric] = legalAction;
    }

    public void FinalizeListener()
    {
        (radioSpade.Data, radioHeart.Data, radioDiamond.Data, radioClub.Data) = (Suit.Spade, Suit.Heart, Suit.Diamond, Suit.Club);
        UIRadio? first = null;
        foreach (var suit in ORDER)
        {
            var radio = RadioOf(suit);
            radio.IsInteractive = legalActions.ContainsKey(suit);
            if (!radio.IsInteractive)
                continue;
            radio.SetListener(OnClickSuit);
            first ??= radio;
        }
        if (first is null)
            return;
        first.Check(true);
        // Called directly so that the numbers are loaded whether or not Check notifies the
        // listener. With heart 5, heart 9 and club 2 filed, heart comes first and only buttons 5
        // and 9 become interactive.
        OnClickSuit(first, true);
    }

    public void OnClickSuit(UIRadio sender, bool isOn)
    {
        // Only a radio being switched on loads numbers; acting on an off event could bring back
        // the suit just left.
        if (!isOn || sender.Data is not Suit suit || !legalActions.TryGetValue(suit, out var numbers))
            return;
        for (int numeric = 1; numeric <= 13; numeric++)
        {
            var button = buttonNumerics[numeric];
            button.IsInteractive = numbers.TryGetValue(numeric, out var action);
            // Null when the suit lacks this number, which also wipes the action left by the suit
            // shown before.
            button.Data = action;
            if (button.IsInteractive)
                button.SetListener(OnClickNumeric);
            else
                button.ClearListener();
        }
    }

    public void OnClickNumeric(UIButton sender)
    {
        if (sender.Data is CrazyAction action)
            takeAction(action);
    }

    public void ClearListeners()
    {
        // Choices left here would be offered again as legal by the next FinalizeListener.
        legalActions.Clear();
        foreach (var radio in new[] { radioSpade, radioHeart, radioDiamond, radioClub })
            radio.ClearListener();
        foreach (var button in buttonNumerics.Skip(1))
            button.ClearListener();
    }

    private UIRadio RadioOf(Suit suit) => suit switch
    {
        Suit.Spade => radioSpade,
        Suit.Heart => radioHeart,
        Suit.Diamond => radioDiamond,
        _ => radioClub,
    };
}
