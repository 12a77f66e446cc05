namespace Talvorn.Engine;

/// <summary>Work that advances once a frame and ends with its owner. A routine can yield it to wait for its end.</summary>
public abstract class Job(SceneObject owner) : Wait
{
    private bool ended;

    public bool IsRunning => !ended && !owner.IsDestroyed;

    /// <summary>Ends the job where it is, without completing it.</summary>
    public void Stop() => ended = true;

    internal override bool IsOver(float deltaTime) => !IsRunning;

    internal void Run(float deltaTime)
    {
        try
        {
            if (IsRunning && !Advance(deltaTime))
                Stop();
        }
        catch
        {
            Stop();
            throw;
        }
    }

    /// <summary>Does one frame's work; false when nothing is left.</summary>
    private protected abstract bool Advance(float deltaTime);
}
