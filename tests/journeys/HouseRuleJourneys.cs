using System.Globalization;
using Talvorn.Core;
using Talvorn.Game.Crazy;
using Talvorn.Screens.Rules;
using L = Talvorn.Toolkit.ScriptLocalization;

namespace Talvorn.Journeys.Tests;

/// <summary>House rules written in the rule maker, saved to the server, chosen at set-up and played by clicks.</summary>
public sealed class HouseRuleJourneys
{
    /// <summary>The kinds of move that the player makes by clicks over these house rules.</summary>
    private static readonly CrazyActionType[] KINDS =
    [
        CrazyActionType.Discard, CrazyActionType.Draw, CrazyActionType.SuitChange, CrazyActionType.DiscardJokerAsMirror,
        CrazyActionType.ChoiceAfterJoker, CrazyActionType.TargetXray, CrazyActionType.TargetReveal, CrazyActionType.TargetSwap,
        CrazyActionType.Slam, CrazyActionType.DropIn, CrazyActionType.FinishCombo, CrazyActionType.Pass,
    ];

    /// <summary>A joker's role is one of a group, so the roles are spread over several house rules.</summary>
    /// <summary>A slam needs three seats or more.</summary>
    private static readonly (string Name, int Seats, Aim Aim, Func<string>[] Variants)[] RULES =
    [
        // Whoever holds most of two decks holds the twin of nearly every card laid, and long runs of every suit.
        ("Hoard", 2, Aim.Hoard, [() => L.RuleSet.DOUBLE_DECK, () => L.RuleSet.CAN_DROP_IN_IDENTICAL_CARD, () => L.RuleSet.DRAW_UNTIL_DISCARDABLE,
            () => L.RuleSet.SEQUENTIAL_COMBO, () => L.RuleSet.MULTIPLE_COMBO, () => L.RuleSet.EIGHT_IS_SUIT_CHANGER]),
        ("Mirror Slam", 4, Aim.Win, [() => L.RuleSet.USE_JOKER, () => L.RuleSet.JOKER_MIRROR, () => L.RuleSet.NINE_IS_SLAM, () => L.RuleSet.CAN_DROP_IN_IDENTICAL_CARD,
            () => L.RuleSet.EIGHT_IS_SUIT_CHANGER, () => L.RuleSet.MULTIPLE_COMBO, () => L.RuleSet.DOUBLE_DECK]),
        ("Joker Choice", 2, Aim.Win, [() => L.RuleSet.USE_JOKER, () => L.RuleSet.JOKER_CHOICE, () => L.RuleSet.SEQUENTIAL_COMBO, () => L.RuleSet.DOUBLE_DECK]),
        ("Joker Xray", 2, Aim.Win, [() => L.RuleSet.USE_JOKER, () => L.RuleSet.JOKER_XRAY, () => L.RuleSet.DOUBLE_DECK]),
        ("Joker Reveal", 2, Aim.Win, [() => L.RuleSet.USE_JOKER, () => L.RuleSet.JOKER_REVEAL, () => L.RuleSet.DOUBLE_DECK]),
        ("Joker Swap", 2, Aim.Win, [() => L.RuleSet.USE_JOKER, () => L.RuleSet.JOKER_SWAP, () => L.RuleSet.DOUBLE_DECK]),
        // The pile taken and the big hand swapped away, a few cards and no pile leave the player nothing to lay at times.
        // With four seats the other joker, laid by the big hand, mostly swaps with another seat.
        ("Dry Swap", 4, Aim.Hoard, [() => L.RuleSet.USE_JOKER, () => L.RuleSet.JOKER_SWAP, () => L.RuleSet.DRAW_UNTIL_DISCARDABLE]),
    ];

    [Fact]
    public void House_rules_saved_in_the_rule_maker_are_played_from_set_up_and_their_moves_are_made_by_clicks()
    {
        // The roles of the joker and the combos open at high levels; this server starts new accounts above them, with
        // hearts for every match the rules may take, as its clock stands still and none grow back.
        using var player = Player.AtHome("NewAccount:Level=90", $"NewAccount:Heart={DataCalculator.MAX_HEART}");
        foreach (var (name, _, _, variants) in RULES)
            Write(player, name, variants);
        var seen = new HashSet<CrazyActionType>();
        foreach (var (name, seats, aim, _) in RULES)
        {
            // A deal may hold no joker for the player: a rule is played again until its own moves have come.
            for (var match = 0; match < 20 && !KINDS.Where(kind => Expected(name, kind)).All(seen.Contains); match++)
                Play(player, name, seats, aim, seen);
        }
        Assert.True(!KINDS.Except(seen).Any(), "Never made: " + string.Join(", ", KINDS.Except(seen)));
    }

    private static bool Expected(string rule, CrazyActionType kind) => kind switch
    {
        CrazyActionType.TargetXray => rule == "Joker Xray",
        CrazyActionType.TargetReveal => rule == "Joker Reveal",
        CrazyActionType.TargetSwap => rule == "Joker Swap",
        CrazyActionType.ChoiceAfterJoker => rule == "Joker Choice",
        CrazyActionType.DropIn or CrazyActionType.FinishCombo => rule == "Hoard",
        CrazyActionType.Pass => rule == "Dry Swap",
        _ => rule == "Mirror Slam",
    };

    /// <summary>Home → rule maker → a new Crazy rule set with the given variants on → saved under the name → home.</summary>
    private static void Write(Player player, string name, Func<string>[] variants)
    {
        player.Click(L.RULE_MAKER).AwaitScene(Scenes.RULEMAKER);
        var maker = player.Find<RuleMakerController>()!.view;
        player.ClickAt(maker.buttonMenu).Click(L.NEW_RULE).Click(L.RuleSet.CRAZY_EIGHTS_LIKE);
        foreach (var caption in variants)
        {
            var toggle = maker.ruleBaseCrazyController.toggles.Single(toggle => toggle.row.Caption() == caption()).toggle;
            player.ScrollTo(toggle);
            player.App.ClickAt(toggle.ToCanvas(toggle.Area.Center));
            Assert.True(toggle.IsOn, $"\"{caption()}\" did not switch on.");
        }
        player.ClickAt(maker.buttonMenu).Click(L.SAVE);
        player.App.TypeInField(name);
        player.ClickAt(maker.buttonNameOK);
        player.App.AwaitOutside(() => maker.ruleBaseCrazyController.textRuleName.Text == name);
        player.ClickAt(maker.buttonExit).AwaitScene(Scenes.HOME);
    }

    private static void Play(Player player, string name, int seats, Aim aim, HashSet<CrazyActionType> seen)
    {
        player.Click(L.PLAY).AwaitScene(Scenes.PREPARETABLE).Click(L.CHANGE_RULE).ClickInList(RULES[0].Name, name);
        Assert.True(player.App.Shows(string.Format(CultureInfo.InvariantCulture, L.RuleSet.FORMAT_VARIANT, name)), string.Join(" | ", player.App.Texts()));
        player.Click(L.SINGLEPLAY).Click(seats == 2 ? L.P2 : L.P4).GoToTable();
        var gui = player.Find<CrazyGUI>()!;
        var me = gui.Kernel.MyPlayerIndex;
        player.PlayToResult(aim);
        seen.UnionWith(((CrazyModel)gui.Kernel.CurrentModel!).LastActions.Where(action => action.actor == me).Select(action => action.actionType));
        player.LeaveFor(L.LEAVE);
    }
}
