namespace Talvorn.Engine;

/// <summary>Waits for a callback: hand <see cref="Set"/> to the operation, yield the reply, read its value.</summary>
public class Reply<T> : Wait
{
    private bool arrived;

    public T Value { get => arrived ? field : throw new InvalidOperationException("No reply yet."); private set; } = default!;

    public void Set(T value) => (arrived, Value) = (true, value);

    internal override bool IsOver(float deltaTime) => arrived;
}

/// <summary>A reply of a status code and a result.</summary>
public sealed class Reply<T1, T2> : Reply<(T1, T2)>
{
    public void Set(T1 first, T2 second) => Set((first, second));
}
