/*
 * Plays the moves that show mainly in sounds, the turn marker, the lead suit and the attack sign.
 * Apart from see-once, the routines call Settle with no exceptions, so that all cards go to their
 * places, then start the marker and wait for it to stop before calling onAnimationEnd. A choice
 * that still needs a suit reports sooner, without waiting for the marker.
 */
using Talvorn.Game.Crazy;

namespace Talvorn.Screens;

// The moves that change signs more than cards.
public sealed partial class CrazyAnimations
{
    /// <summary>
    /// Runs beside the calling routine, which goes on with its sounds and signs and later waits on
    /// IsRunning. The direction comes from the model after the move, so a reversal already counts.
    /// </summary>
    private Routine StartMarker(MoveScene scene) => StartRoutine(signs.TweenTurnMarker(scene.Model, scene.Prev, scene.Model.IsClockwise));

    private IEnumerable<Wait> AnimateChoice(MoveScene scene, Action onAnimationEnd)
    {
        var (model, prev, action) = (scene.Model, scene.Prev, scene.Action);
        Settle(scene, []);
        var marker = StartMarker(scene);
        if (action.card is { } chosen)
        {
            signs.SwellChosenNumber(chosen.numeric);
            crazySFX.Number(chosen.numeric);
            // While decisions are still pending only the number is shown and sounded; the lead
            // suit and the attack wait for the last choice.
            if (model.Players[action.actor].decisions.Count == 0)
            {
                signs.ShowLeadSuit(model.Lead);
                // The decisions are read from prev because the model's list is empty by now.
                // Pending cards worth 2 and 3 with a chosen card worth 5 show an attack of 10.
                int points = prev.Players[action.actor].decisions.Sum(decision => decision.GetAttackPoint()) + chosen.GetAttackPoint();
                if (points > 0)
                    StartRoutine(signs.ShowAttack(model, points));
                if (model.ModelState == ModelState.SuitChange)
                {
                    yield return Wait.Seconds(SPEED);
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
        // The sign gets the new suit before it swells.
        signs.ShowLeadSuit(scene.Model.Lead);
        crazySFX.Color(scene.Model.Lead.suit);
        signs.SwellSuit();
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
            // The pause runs while the marker is already turning, and the wait for the marker
            // follows it, so the longer of the two sets the length: a 2 s pause over a 1 s turn
            // ends after 2 s.
            float pause = last.HasRoleAttack() ? 2 : last.HasRoleReverse() ? 2 : last.HasRoleJump() ? 1 : 0;
            if (last.HasRoleAttack())
                StartRoutine(signs.ShowAttack(scene.Model, last.GetAttackPoint()));
            else if (last.HasRoleOneMoreDiscard())
                crazySFX.Play(Sound.OneMore);
            else if (last.HasRoleReverse())
            {
                signs.RefreshDirection(scene.Model.IsClockwise);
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
        // Only a debug build sounds a pass; otherwise the marker alone shows it.
        if (Device.Current.IsDebugBuild)
            crazySFX.Play(Sound.Pass);
        var marker = StartMarker(scene);
        yield return Wait.Until(() => !marker.IsRunning);
        onAnimationEnd();
    }

    /// <summary>After a gift or a swap every hand moves to its new place, each showing the face its own seat calls for.</summary>
    private IEnumerable<Wait> AnimateGiftOrSwap(MoveScene scene, Sound sound, Action onAnimationEnd)
    {
        // The targets come from the model after the exchange, so Settle carries the exchanged
        // hands as well.
        Settle(scene, []);
        crazySFX.Play(Sound.Draw);
        crazySFX.Play(sound);
        var marker = StartMarker(scene);
        signs.HideAttackUnlessUnderAttack(scene.Model);
        yield return Wait.Until(() => !marker.IsRunning);
        onAnimationEnd();
    }

    /// <summary>What an x-ray or a reveal discloses is not shown on the table.</summary>
    private IEnumerable<Wait> AnimateXraryOrReveal(MoveScene scene, Action onAnimationEnd)
    {
        Settle(scene, []);
        crazySFX.Play(Sound.BoostSeeOnce);
        var marker = StartMarker(scene);
        signs.HideAttackUnlessUnderAttack(scene.Model);
        yield return Wait.Until(() => !marker.IsRunning);
        onAnimationEnd();
    }

    /// <summary>Every hand turns face up for the local player while the see-once runs; the turn stays where it is.</summary>
    private IEnumerable<Wait> AnimateSeeOnce(MoveScene scene, Action onAnimationEnd)
    {
        crazySFX.Play(Sound.BoostSeeOnce);
        foreach (var (key, target) in scene.Targets)
            (PlayingCards[key].Position, PlayingCards[key].EulerAngles, PlayingCards[key].IsBackSide) = (target.Position, target.EulerAngles, !target.FaceUp);
        yield return Wait.Seconds(SPEED);
        // Only the marker depends on the move still being the newest; the end is reported either
        // way.
        if (IsNewest(scene))
            signs.RefreshTurnMarker(scene.Model);
        onAnimationEnd();
    }
}
