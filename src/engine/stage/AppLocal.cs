namespace Talvorn.Engine;

/// <summary>A static variable of which each <see cref="AppScope"/> has its own.</summary>
public sealed class AppLocal<T>(Func<T> initial)
{
    public T Value
    {
        get => (T)AppScope.Current.Values.GetOrAdd(this, static (_, make) => make(), initial)!;
        set => AppScope.Current.Values[this] = value;
    }
}
