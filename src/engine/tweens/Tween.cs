/*
 * Adds up the time passed and hands the eased share to a callback until the duration is over.
 * Start gives the new tween to the scheduler of the owner's stage. Advance then moves it on and
 * answers whether it is still running.
 */
namespace Talvorn.Engine;

public enum Ease { Linear, OutQuad, OutQuint, OutExpo }

/// <summary>Drives a value from 0 to 1 along a curve over a time.</summary>
public sealed class Tween : Job
{
    private readonly float duration;
    private readonly Ease ease;
    private readonly Action<float> apply;
    private float elapsed;

    private Tween(SceneObject owner, float duration, Ease ease, Action<float> apply) : base(owner) =>
        (this.duration, this.ease, this.apply) = (duration, ease, apply);

    public static Tween Start(SceneObject owner, float duration, Ease ease, Action<float> apply) =>
        owner.Stage.Scheduler.Start(new Tween(owner, duration, ease, apply));

    private protected override bool Advance(float deltaTime)
    {
        elapsed += deltaTime;
        var running = elapsed < duration;
        // The end is set to exactly 1, because OutExpo alone would stop at about 0.999. A duration
        // of 0 lands here too, without a division.
        apply(running ? Curve(elapsed / duration) : 1);
        return running;
    }

    private float Curve(float t) => ease switch
    {
        Ease.OutQuad => 1 - MathF.Pow(1 - t, 2),
        Ease.OutQuint => 1 - MathF.Pow(1 - t, 5),
        Ease.OutExpo => 1 - MathF.Pow(2, -10 * t),
        _ => t,
    };
}
