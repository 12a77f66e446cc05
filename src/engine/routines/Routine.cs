/*
 * Advances an iterator from one yielded wait to the next, asking the current wait once per step
 * whether it is over.
 */
namespace Talvorn.Engine;

/// <summary>An iterator stepped by the frame loop; see <see cref="SceneObject.StartRoutine"/>.</summary>
public sealed class Routine : Job
{
    private readonly IEnumerator<Wait> steps;
    private Wait waiting = Frame;

    internal Routine(SceneObject owner, IEnumerable<Wait> steps) : base(owner) => this.steps = steps.GetEnumerator();

    private protected override bool Advance(float deltaTime)
    {
        // Once the wait is over, the iterator moves on within the same step.
        if (!waiting.IsOver(deltaTime))
            return true;
        if (!steps.MoveNext())
            return false;
        waiting = steps.Current;
        return true;
    }
}
