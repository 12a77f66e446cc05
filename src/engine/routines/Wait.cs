namespace Talvorn.Engine;

/// <summary>What a routine yields: it resumes in the first later frame in which the wait is over.</summary>
public abstract class Wait
{
    public static Wait Frame { get; } = Until(() => true);

    public static Wait Seconds(float seconds) => new Delay(seconds);

    public static Wait Until(Func<bool> condition) => new Condition(condition);

    /// <summary>Asked once a frame.</summary>
    internal abstract bool IsOver(float deltaTime);

    private sealed class Delay(float seconds) : Wait
    {
        private const float ROUNDING = 1e-4f;

        internal override bool IsOver(float deltaTime) => (seconds -= deltaTime) <= ROUNDING;
    }

    private sealed class Condition(Func<bool> holds) : Wait
    {
        internal override bool IsOver(float deltaTime) => holds();
    }
}
