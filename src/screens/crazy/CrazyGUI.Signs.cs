using Talvorn.Game.Crazy;

namespace Talvorn.Screens;

// The signs round the piles: whose turn it is, the way of play, and a pending attack.
public sealed partial class CrazyGUI
{
    public void RefreshTurnMarker(CrazyModel model)
    {
        float angle = PileStack.MarkerAngle(model.GetPlayerCount(), coreGUI.GetViewIndex(model.CurrentActor));
        View.containerTurn.LocalEulerAngles = new Vector3(0, 0, angle);
        View.containerTurn.IsActive = true;
        RefreshDirection(model.IsClockwise);
    }

    public void HideTurnMarker()
    {
        View.containerTurn.IsActive = false;
        View.turnArrows[0].IsActive = View.turnArrows[1].IsActive = false;
    }

    public void RefreshDirection(bool isClockwise)
    {
        View.turnArrows[0].IsActive = isClockwise;
        View.turnArrows[1].IsActive = !isClockwise;
    }

    /// <summary>Shows the suit to match and, for a card that is not wild, its number.</summary>
    public void ShowLeadSuit(CrazyCard card)
    {
        View.leadSign.IsActive = true;
        for (int i = 0; i < View.spriteSuit.Length; i++)
            View.spriteSuit[i].IsActive = i == (int)card.suit;
        string number = card.suit == Suit.Unsuited ? "" : card.numeric switch
        {
            1 => "A",
            11 => "J",
            12 => "Q",
            13 => "K",
            var n => n.ToString(),
        };
        View.textLeadNumber.Source = () => number;
        View.textLeadNumber.IsActive = !card.isWild;
    }

    public void HideLeadSuit() => View.leadSign.IsActive = false;

    /// <summary>
    /// Draws the suit over the number (true) or the number over the suit (false), so that the one about to swell is
    /// seen whole. Answers the suits' holder when the suit goes on top.
    /// </summary>
    public Widget? FlipLeadSign(bool suitIsTop)
    {
        var suits = (Widget)View.spriteSuit[0].Parent!;
        View.textLeadNumber.SiblingIndex = suitIsTop ? 0 : 1;
        suits.SiblingIndex = suitIsTop ? 1 : 0;
        return suitIsTop ? suits : null;
    }

    /// <summary>A pending attack shows its points beside the discard pile.</summary>
    public void RefreshSigns(CrazyModel model)
    {
        if (model.Lead is { } lead)
            ShowLeadSuit(lead);
        else
            HideLeadSuit();
        View.containerAttack.IsActive = model.IsAttacking();
        int points = model.AttackPoint;
        View.textAttackNumber.Source = () => "+" + points;
    }
}
