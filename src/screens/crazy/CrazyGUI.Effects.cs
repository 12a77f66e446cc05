/*
 * Each Animate routine plays one kind of move from a scene holding the model before and after it.
 * It places the cards, starts sounds and signs, waits, and calls onAnimationEnd on every way out.
 * Apart from AnimateSeeOnce, the routines run the turn marker as a routine of its own and use its
 * IsRunning to know when the move is over. The swells keep their tweens in shared fields, so a new
 * swell can stop the one before it.
 */
using Talvorn.Game.Crazy;

namespace Talvorn.Screens;

// The moves that change signs more than cards, the turn marker's turn, and the attack sign's swell.
public sealed partial class CrazyGUI
{
    /// <summary>
    /// The turn takes less than SPEED, the time TweenTurnMarker waits, so callers waiting on that
    /// routine also wait out the rest.
    /// </summary>
    private const float MARKER_TURN = 0.5f;

    /// <summary>
    /// The direction comes from the model after the move, so a reversing move already sends the
    /// marker the new way.
    /// </summary>
    private Routine StartMarker(MoveScene scene) => StartRoutine(TweenTurnMarker(scene, scene.Model.IsClockwise));

    /// <summary>The marker turns from the last actor's seat to the current one, the way play goes; a jump back to the same seat is a full turn.</summary>
    private IEnumerable<Wait> TweenTurnMarker(MoveScene scene, bool isClockwise)
    {
        var (model, prev) = (scene.Model, scene.Prev);
        float from = PileStack.MarkerAngle(prev.GetPlayerCount(), coreGUI.GetViewIndex(prev.CurrentActor));
        float to = PileStack.MarkerAngle(model.GetPlayerCount(), coreGUI.GetViewIndex(model.CurrentActor));
        logger.Trace(from.ToString());
        // Clockwise play lowers the angle, so the goal is shifted by a whole turn when it lies on
        // the wrong side. Clockwise from 90 to 180, the goal becomes -180, diff is 270 and the
        // marker ends at -180, the same direction as 180.
        if (isClockwise && to > from)
            to -= 360;
        else if (!isClockwise && to < from)
            to += 360;
        float diff = MathF.Abs(to - from);
        // Here both angles normally agree and diff is 0, which would leave the marker still;
        // adding 360 makes it go round once.
        if (model.CurrentActor == prev.CurrentActor && model.Lead.HasRoleJump())
            diff += 360;
        float target = isClockwise ? from - diff : from + diff;
        var marker = View.containerTurn;
        marker.IsActive = true;
        Tween.Start(marker, MARKER_TURN, Ease.OutExpo, t => marker.LocalEulerAngles = new Vector3(0, 0, from + (target - from) * t));
        // This wait keeps the routine running, and it is what the callers' IsRunning test
        // measures.
        yield return Wait.Seconds(SPEED);
    }

    /// <summary>
    /// The points of this move only choose the sound; the sign shows the model's whole AttackPoint.
    /// With 2 points played and 5 pending, the sound gets 2 and the text reads "+5".
    /// </summary>
    private IEnumerable<Wait> ShowAttack(CrazyModel model, int points)
    {
        crazySFX.Attack(points);
        int shown = model.AttackPoint;
        View.textAttackNumber.Source = () => "+" + shown;
        // The old swell is stopped before the scale is reset, or it could go on changing the size
        // from which the new one starts.
        attackTween?.Stop();
        View.containerAttack.Scale = Vector2.One;
        View.containerAttack.IsActive = true;
        yield return Wait.Frame;
        attackTween = View.containerAttack.PunchScale(1.5f, SPEED, 10, 1);
    }

    /// <summary>A swell starts from the widget's own size, whatever an earlier swell of it left, and ends there.</summary>
    private static void Swell(ref Tween? running, Widget widget, float punch)
    {
        // The new tween is written back through the ref, so the next call on the same field finds
        // and stops it.
        running?.Stop();
        widget.Scale = Vector2.One;
        running = widget.PunchScale(punch, SPEED, 10, 1);
    }

    private void HideAttackUnlessUnderAttack(CrazyModel model)
    {
        if (model.AttackPoint == 0)
            View.containerAttack.IsActive = false;
    }

    private IEnumerable<Wait> AnimateChoice(MoveScene scene, Action onAnimationEnd)
    {
        var (model, prev, action) = (scene.Model, scene.Prev, scene.Action);
        Settle(scene, []);
        var marker = StartMarker(scene);
        if (action.card is { } chosen)
        {
            string number = chosen.numeric.ToString();
            View.textLeadNumber.Source = () => number;
            View.textLeadNumber.IsActive = true;
            FlipLeadSign(false);
            Swell(ref numberTween, View.textLeadNumber, 3);
            crazySFX.Number(chosen.numeric);
            // No decisions left for the actor means this was the last choice, so the lead and any
            // attack can now be shown.
            if (model.Players[action.actor].decisions.Count == 0)
            {
                ShowLeadSuit(model.Lead);
                // The actor's decisions are already gone from the new model, so they are read from
                // the earlier one and the chosen card is added: 2 and 3 decided before, then 4,
                // give 9.
                int points = prev.Players[action.actor].decisions.Sum(decision => decision.GetAttackPoint()) + chosen.GetAttackPoint();
                if (points > 0)
                    StartRoutine(ShowAttack(model, points));
                if (model.ModelState == ModelState.SuitChange)
                {
                    yield return Wait.Seconds(SPEED);
                    // The callback is called here because the yield break skips the one at the
                    // bottom.
                    onAnimationEnd();
                    yield break;
                }
            }
        }
        yield return Wait.Until(() => !marker.IsRunning);
        onAnimationEnd();
    }

    private IEnumerable<Wait> AnimateSuit(MoveScene scene, Action onAnimationEnd)
    {
        Settle(scene, []);
        ShowLeadSuit(scene.Model.Lead);
        crazySFX.Color(scene.Model.Lead.suit);
        // FlipLeadSign answers the suits' holder when given true, so the result is not null here.
        Swell(ref leadTween, FlipLeadSign(true)!, 2);
        var marker = StartMarker(scene);
        yield return Wait.Until(() => !marker.IsRunning);
        onAnimationEnd();
    }

    private IEnumerable<Wait> AnimateComboFinish(MoveScene scene, Action onAnimationEnd)
    {
        Settle(scene, []);
        var marker = StartMarker(scene);
        if (scene.Model.GetLastCard() is { } last)
        {
            // The first matching role sets the pause in seconds. The marker is already turning
            // meanwhile, so an attack takes about 2 seconds in all, not 2 plus the marker's time.
            float pause = last.HasRoleAttack() ? 2 : last.HasRoleReverse() ? 2 : last.HasRoleJump() ? 1 : 0;
            if (last.HasRoleAttack())
                StartRoutine(ShowAttack(scene.Model, last.GetAttackPoint()));
            else if (last.HasRoleOneMoreDiscard())
                crazySFX.Play(Sound.OneMore);
            else if (last.HasRoleReverse())
            {
                RefreshDirection(scene.Model.IsClockwise);
                crazySFX.Play(Sound.Reverse);
            }
            else if (last.HasRoleJump())
                crazySFX.Play(Sound.Jump);
            if (pause > 0)
                yield return Wait.Seconds(pause);
        }
        yield return Wait.Until(() => !marker.IsRunning);
        onAnimationEnd();
    }

    private IEnumerable<Wait> AnimatePass(MoveScene scene, Action onAnimationEnd)
    {
        Settle(scene, []);
        if (Device.Current.IsDebugBuild)
            crazySFX.Play(Sound.Pass);
        var marker = StartMarker(scene);
        yield return Wait.Until(() => !marker.IsRunning);
        onAnimationEnd();
    }

    /// <summary>After a gift or a swap every hand moves to its new place, each showing the face its own seat calls for.</summary>
    private IEnumerable<Wait> AnimateGiftOrSwap(MoveScene scene, Sound sound, Action onAnimationEnd)
    {
        Settle(scene, []);
        crazySFX.Play(Sound.Draw);
        crazySFX.Play(sound);
        var marker = StartMarker(scene);
        // A gift or swap can leave an attack pending; the sign goes only when the points are 0.
        HideAttackUnlessUnderAttack(scene.Model);
        yield return Wait.Until(() => !marker.IsRunning);
        onAnimationEnd();
    }

    /// <summary>What an x-ray or a reveal discloses is not shown on the table.</summary>
    private IEnumerable<Wait> AnimateXraryOrReveal(MoveScene scene, Action onAnimationEnd)
    {
        Settle(scene, []);
        crazySFX.Play(Sound.BoostSeeOnce);
        var marker = StartMarker(scene);
        HideAttackUnlessUnderAttack(scene.Model);
        yield return Wait.Until(() => !marker.IsRunning);
        onAnimationEnd();
    }

    /// <summary>Every hand turns face up for the local player while the see-once runs; the turn stays where it is.</summary>
    private IEnumerable<Wait> AnimateSeeOnce(MoveScene scene, Action onAnimationEnd)
    {
        crazySFX.Play(Sound.BoostSeeOnce);
        // The cards jump straight to their targets without a tween, and IsBackSide is the opposite
        // of FaceUp.
        foreach (var (key, target) in scene.Targets)
            (PlayingCards[key].Position, PlayingCards[key].EulerAngles, PlayingCards[key].IsBackSide) = (target.Position, target.EulerAngles, !target.FaceUp);
        yield return Wait.Seconds(SPEED);
        // Another move may have started during the wait, so the marker is set only if this scene
        // is still the newest; the callback runs either way.
        if (IsNewest(scene))
            RefreshTurnMarker(scene.Model);
        onAnimationEnd();
    }
}
