using Talvorn.Game.Crazy;

namespace Talvorn.Screens;

// A card played onto the discard pile: the flight, the last card's spin and shake, the mirror's swap, and the card's role.
public sealed partial class CrazyAnimations
{
    private const float MIRROR_STEP = CoreGUI.CARD_WIDTH;

    private IEnumerable<Wait> AnimateDiscard(MoveScene scene, Action onAnimationEnd)
    {
        var (model, prev, action) = (scene.Model, scene.Prev, scene.Action);
        if (action.card is not { } played)
            yield break;
        var card = PlayingCards[played.key];
        var mirrored = played.HasRoleJokerMirror() && prev.MirrorTarget is { } target && PlayingCards.TryGetValue(target.key, out var other) ? other : null;
        Settle(scene, mirrored is null ? [played.key] : [played.key, mirrored.Key]);
        card.IsBackSide = false;
        layout.KeepTilt(card);
        var pile = view.table.containerDiscardDeck;
        float z = -CoreGUI.CARD_THICKNESS * (model.DiscardDeck.Count - 1);
        var landing = scene.Targets.TryGetValue(played.key, out var place) ? place.Position : pile.TransformPoint(new(0, 0, z));
        // The card rises at once to just above the pile's new top, where it is, and flies from there.
        var from = pile.InverseTransformPoint(card.Position);
        card.Position = pile.TransformPoint(new(from.X, from.Y, z - CoreGUI.CARD_THICKNESS));
        yield return Wait.Frame;
        if (!IsNewest(scene))
            yield break;
        card.PositionToPath([pile.TransformPoint(new(0, 0, z - CoreGUI.CARD_THICKNESS)), landing], SPEED, Ease.OutExpo, PathType.Linear);
        crazySFX.Play(Sound.Discard);
        var hand = model.Players[action.actor].hands;
        if (hand.Count == 0)
        {
            card.EulerAnglesTo(new Vector3(0, 0, -720), SPEED * 2, Ease.OutExpo, RotateMode.WorldAxisAdd);
            crazySFX.Play(Sound.LastCard);
            yield return Wait.Seconds(0.3f);
            crazySFX.Play(Sound.EffectFinish);
            view.cameraShaker.Shake();
            yield return Wait.Seconds(3);
            onAnimationEnd();
            yield break;
        }
        yield return Wait.Seconds(0.5f);
        if (hand.Count == 1)
        {
            crazySFX.Play(Sound.Drovask);
            yield return Wait.Seconds(1);
        }
        if (!IsNewest(scene))
            yield break;
        bool final = model.Players[action.actor].decisions.Count == 0;
        if (final)
            signs.ShowLeadSuit(model.Lead);
        var considered = played;
        if (mirrored is not null)
        {
            yield return Wait.Seconds(0.5f);
            Swap(mirrored, scene.Targets[mirrored.Key].Position, -1);
            Swap(card, scene.Targets[played.key].Position, 1);
            crazySFX.Play(Sound.Reflect);
            yield return Wait.Seconds(1);
            if (!IsNewest(scene))
                yield break;
            considered = prev.MirrorTarget!;
        }
        var marker = RoleOf(scene, considered, final, out float pause);
        if (marker is null)
            marker = StartMarker(scene);
        else if (pause > 0)
            yield return Wait.Seconds(pause);
        signs.HideAttackUnlessUnderAttack(model);
        yield return Wait.Until(() => !marker.IsRunning);
        onAnimationEnd();
    }

    // The joker and the mirrored card pass each other a card's width apart on their way to each other's place.
    private static void Swap(PlayingCard3D card, Vector3 to, int side) =>
        card.PositionToPath([card.Position + new Vector3(side * MIRROR_STEP, side * 0.001f, 0), to], SPEED, Ease.OutExpo, PathType.Linear);

    /// <summary>What the card's role shows; the turn marker is started here where the role moves it, with the pause after.</summary>
    private Routine? RoleOf(MoveScene scene, CrazyCard card, bool final, out float pause)
    {
        var model = scene.Model;
        pause = 0;
        if (card.HasRoleAttack())
        {
            if (final)
                StartRoutine(signs.ShowAttack(model, card.GetAttackPoint()));
            pause = 2;
            return StartMarker(scene);
        }
        if (card.HasRoleOneMoreDiscard())
        {
            if (final)
                crazySFX.Play(Sound.OneMore);
            // The turn stays, but the move that brought it here may have been overtaken before its marker turned.
            signs.RefreshTurnMarker(model);
            return StartRoutine(Done());
        }
        if (card.HasRoleReverse())
        {
            if (final)
            {
                signs.RefreshDirection(model.IsClockwise);
                crazySFX.Play(Sound.Reverse);
            }
            pause = 2;
            return StartMarker(scene);
        }
        if (card.HasRoleJump())
        {
            if (final)
                crazySFX.Play(Sound.Jump);
            pause = 1;
            return StartMarker(scene);
        }
        if (card.HasRoleJokerBounce() && model.IsAttacking())
        {
            if (final)
                crazySFX.Play(Sound.BoostAttackReflect);
            pause = 1;
            return StartRoutine(signs.TweenTurnMarker(model, scene.Prev, !model.IsClockwise));
        }
        return null;
    }

    private static IEnumerable<Wait> Done()
    {
        yield break;
    }
}
