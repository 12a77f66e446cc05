using Talvorn.Game.Crazy;

namespace Talvorn.Screens.Tests;

public sealed class LeadSignTests
{
    /// <summary>
    /// A named number swells over the suit, and a changed suit swells over the number, alone: the one that changed is
    /// the one seen whole.
    /// </summary>
    [Fact]
    public void A_joker_choice_swells_the_number_over_the_suit_and_a_suit_change_swells_the_suit_over_the_number()
    {
        var seen = new HashSet<CrazyActionType>();
        for (int match = 0; match < 30 && seen.Count < 2; match++)
        {
            var rule = CrazyRule.CreateCrazyEights();
            rule.UseJoker(true);
            rule.JokerChoice(true);
            var rig = new CrazyTableRig(rule.ruleSet);
            rig.StartSinglePlay(3);
            rig.Step(6);
            var view = rig.View;
            var suits = (Widget)view.spriteSuit[0].Parent!;
            for (int move = 0; move < 300 && !rig.Model.IsEnd; move++)
            {
                var action = rig.Model.GetBestAction(false);
                rig.Kernel.TakeTurn(action, _ => { });
                var (number, suit, sign) = Swells(rig, view.textLeadNumber, suits, view.leadSign);
                if (action.actionType is CrazyActionType.ChoiceAfterJoker && action.card is not null)
                {
                    Assert.True(view.textLeadNumber.SiblingIndex > suits.SiblingIndex, "The named number is drawn under the suit.");
                    Assert.True(number, "The named number does not swell.");
                    seen.Add(action.actionType);
                }
                else if (action.actionType is CrazyActionType.SuitChange)
                {
                    Assert.True(suits.SiblingIndex > view.textLeadNumber.SiblingIndex, "The new suit is drawn under the number.");
                    Assert.True(suit && !sign, "The new suit does not swell alone.");
                    Assert.True(view.spriteSuit[(int)rig.Model.Lead.suit].IsLive, "The sign does not show the new suit.");
                    seen.Add(action.actionType);
                }
                rig.Step(2);
            }
        }
        Assert.Equal([CrazyActionType.SuitChange, CrazyActionType.ChoiceAfterJoker], seen.Order());
    }

    /// <summary>Which of the widgets grow beyond their size in the half second after a move.</summary>
    private static (bool, bool, bool) Swells(CrazyTableRig rig, Widget first, Widget second, Widget third)
    {
        var grew = new bool[3];
        for (int frame = 0; frame < 10; frame++)
        {
            rig.Step(0.05f);
            Widget[] widgets = [first, second, third];
            for (int i = 0; i < grew.Length; i++)
                grew[i] |= widgets[i].Scale.X > 1.01f;
        }
        return (grew[0], grew[1], grew[2]);
    }
}
