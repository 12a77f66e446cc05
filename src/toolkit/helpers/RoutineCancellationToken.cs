namespace EngineEx;

/// <summary>The flag that a long routine reads at each step, to stop itself once its owner has moved on.</summary>
public sealed class RoutineCancellationToken
{
    public bool IsCancelled { get; set; }

    public void Cancel() => IsCancelled = true;
}
