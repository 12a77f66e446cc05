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
            var rig = DealWithJokerChoice(match);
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

    /// <summary>Moves held back by the network come close together; a number named while the last one swells settles all the same.</summary>
    [Fact]
    public void A_number_named_while_the_last_one_swells_settles_to_its_size()
    {
        for (int match = 0; match < 40; match++)
        {
            var rig = DealWithJokerChoice(match);
            float? since = null;
            for (int move = 0; move < 300 && !rig.Model.IsEnd; move++)
            {
                var action = rig.Model.GetBestAction(false);
                rig.Kernel.TakeTurn(action, _ => { });
                if (action.actionType is CrazyActionType.ChoiceAfterJoker && action.card is not null)
                {
                    if (since is > 0.1f)
                    {
                        rig.Step(3);
                        Assert.Equal(Vector2.One, rig.View.textLeadNumber.Scale);
                        return;
                    }
                    since = 0;
                }
                // After a named number the next moves come at once, until the swell has had its second.
                if (since is < 0.8f)
                {
                    rig.Stage.Step(0.03f);
                    since += 0.03f;
                }
                else
                {
                    since = null;
                    rig.Step(2);
                }
            }
        }
        Assert.Fail("No two numbers were named within a second.");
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

    // Crazy Eights with jokers whose player names the card, three seats, dealt and settled.
    private static CrazyTableRig DealWithJokerChoice(int match)
    {
        var rule = CrazyRule.CreateCrazyEights();
        rule.UseJoker(true);
        rule.JokerChoice(true);
        var rig = new CrazyTableRig(rule.ruleSet);
        rig.StartSinglePlay(3, seed: TableRig.MatchSeed(match));
        rig.Step(6);
        return rig;
    }
}
