namespace Talvorn.Toolkit;

/// <summary>
/// A player of sounds of which an app has one. It is found on the stage or made on first use, and outlives every
/// scene; a second one that a scene brings removes itself.
/// </summary>
public abstract class AppWidePlayer<T> : Component where T : AppWidePlayer<T>, new()
{
    private static readonly AppLocal<T?> instance = new(() => null);

    public AudioSource? audioSource { get; private set; }

    public static T Instance
    {
        get
        {
            if (instance.Value is { IsDestroyed: false } known)
                return known;
            var stage = Stage.Current;
            if (stage.Root.Subtree().OfType<T>().FirstOrDefault(player => !player.IsDestroyed) is not { } found)
            {
                stage.Root.Add(new SceneObject { Name = typeof(T).Name }).Holding(found = new T());
                Resources.UnloadUnused();
            }
            return instance.Value = found;
        }
    }

    protected override void OnCreate()
    {
        if (instance.Value is { IsDestroyed: false } known && known != this)
        {
            Owner.Destroy();
            return;
        }
        instance.Value = (T)this;
        audioSource = Owner.Children.OfType<AudioSource>().FirstOrDefault() ?? Owner.Add(new AudioSource());
        if (Owner.Parent != Stage.Root)
            Stage.Root.Add(Owner);
    }
}
