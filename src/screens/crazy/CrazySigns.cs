using Talvorn.Game.Crazy;

namespace Talvorn.Screens;

/// <summary>
/// The signs round the piles: whose turn it is and the way of play, the suit and number to match, and a pending
/// attack. It keeps the swells that are running, so that a newer layout can stop them and each swell starts from the
/// sign's own size.
/// </summary>
public sealed class CrazySigns(CrazyView view, CrazySFX sounds, Func<int, int> viewIndex, ILogger logger)
{
    private const float MARKER_TURN = 0.5f;

    private Tween? attackTween, leadTween, numberTween, markerTween;

    private Widget Suits => (Widget)view.spriteSuit[0].Parent!;

    /// <summary>Points the marker at the seat to move at once; a turn still running for an older move stops.</summary>
    public void RefreshTurnMarker(CrazyModel model)
    {
        markerTween?.Stop();
        float angle = PileStack.MarkerAngle(model.GetPlayerCount(), viewIndex(model.CurrentActor));
        view.containerTurn.LocalEulerAngles = new Vector3(0, 0, angle);
        view.containerTurn.IsActive = true;
        RefreshDirection(model.IsClockwise);
    }

    public void HideTurnMarker()
    {
        view.containerTurn.IsActive = false;
        view.turnArrows[0].IsActive = view.turnArrows[1].IsActive = false;
    }

    public void RefreshDirection(bool isClockwise)
    {
        view.turnArrows[0].IsActive = isClockwise;
        view.turnArrows[1].IsActive = !isClockwise;
    }

    /// <summary>The marker turns from the last actor's seat to the current one, the way play goes; a jump back to the same seat is a full turn.</summary>
    public IEnumerable<Wait> TweenTurnMarker(CrazyModel model, CrazyModel prev, bool isClockwise)
    {
        float from = PileStack.MarkerAngle(prev.GetPlayerCount(), viewIndex(prev.CurrentActor));
        float to = PileStack.MarkerAngle(model.GetPlayerCount(), viewIndex(model.CurrentActor));
        logger.Trace(from.ToString());
        if (isClockwise && to > from)
            to -= 360;
        else if (!isClockwise && to < from)
            to += 360;
        float diff = MathF.Abs(to - from);
        if (model.CurrentActor == prev.CurrentActor && model.Lead.HasRoleJump())
            diff += 360;
        float target = isClockwise ? from - diff : from + diff;
        var marker = view.containerTurn;
        marker.IsActive = true;
        markerTween?.Stop();
        markerTween = Tween.Start(marker, MARKER_TURN, Ease.OutExpo, t => marker.LocalEulerAngles = new Vector3(0, 0, from + (target - from) * t));
        yield return Wait.Seconds(CrazyGUI.SPEED);
    }

    /// <summary>Shows the suit to match and, for a card that is not wild, its number.</summary>
    public void ShowLeadSuit(CrazyCard card)
    {
        view.leadSign.IsActive = true;
        for (int i = 0; i < view.spriteSuit.Length; i++)
            view.spriteSuit[i].IsActive = i == (int)card.suit;
        string number = card.suit == Suit.Unsuited ? "" : card.numeric switch
        {
            1 => "A",
            11 => "J",
            12 => "Q",
            13 => "K",
            var n => n.ToString(),
        };
        view.textLeadNumber.Source = () => number;
        view.textLeadNumber.IsActive = !card.isWild;
    }

    public void HideLeadSuit() => view.leadSign.IsActive = false;

    /// <summary>
    /// Draws the suit over the number (true) or the number over the suit (false), so that the one about to swell is
    /// seen whole. Answers the suits' holder when the suit goes on top.
    /// </summary>
    public Widget? FlipLeadSign(bool suitIsTop)
    {
        var suits = Suits;
        view.textLeadNumber.SiblingIndex = suitIsTop ? 0 : 1;
        suits.SiblingIndex = suitIsTop ? 1 : 0;
        return suitIsTop ? suits : null;
    }

    /// <summary>The number a choice joker names swells over the suit.</summary>
    public void SwellChosenNumber(int numeric)
    {
        string number = numeric.ToString();
        view.textLeadNumber.Source = () => number;
        view.textLeadNumber.IsActive = true;
        FlipLeadSign(false);
        Swell(ref numberTween, view.textLeadNumber, 3);
    }

    /// <summary>A changed suit swells over the number.</summary>
    public void SwellSuit() => Swell(ref leadTween, FlipLeadSign(true)!, 2);

    /// <summary>A pending attack shows its points beside the discard pile.</summary>
    public void RefreshSigns(CrazyModel model)
    {
        if (model.Lead is { } lead)
            ShowLeadSuit(lead);
        else
            HideLeadSuit();
        view.containerAttack.IsActive = model.IsAttacking();
        int points = model.AttackPoint;
        view.textAttackNumber.Source = () => "+" + points;
    }

    /// <summary>Calls the attack by the points played, and shows the model's total.</summary>
    public IEnumerable<Wait> ShowAttack(CrazyModel model, int points)
    {
        sounds.Attack(points);
        int shown = model.AttackPoint;
        view.textAttackNumber.Source = () => "+" + shown;
        attackTween?.Stop();
        view.containerAttack.Scale = Vector2.One;
        view.containerAttack.IsActive = true;
        yield return Wait.Frame;
        attackTween = view.containerAttack.PunchScale(1.5f, CrazyGUI.SPEED, 10, 1);
    }

    public void HideAttack() => view.containerAttack.IsActive = false;

    public void HideAttackUnlessUnderAttack(CrazyModel model)
    {
        if (model.AttackPoint == 0)
            HideAttack();
    }

    /// <summary>Stops every running swell and gives each sign its own size back.</summary>
    public void StopSwells()
    {
        attackTween?.Stop();
        leadTween?.Stop();
        numberTween?.Stop();
        view.containerAttack.Scale = view.textLeadNumber.Scale = Suits.Scale = Vector2.One;
    }

    /// <summary>A swell starts from the widget's own size, whatever an earlier swell of it left, and ends there.</summary>
    private static void Swell(ref Tween? running, Widget widget, float punch)
    {
        running?.Stop();
        widget.Scale = Vector2.One;
        running = widget.PunchScale(punch, CrazyGUI.SPEED, 10, 1);
    }
}
