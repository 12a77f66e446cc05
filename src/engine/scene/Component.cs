namespace Talvorn.Engine;

/// <summary>Behaviour with no looks of its own. It acts on the object it is added to and runs while that is shown.</summary>
public abstract class Component : SceneObject
{
    public SceneObject Owner => Parent ?? throw new InvalidOperationException($"{Name} has not been added to an object.");
}

/// <summary>Runs an action in every frame.</summary>
public sealed class Ticker(Action tick) : Component
{
    protected override void Update(float deltaTime) => tick();
}
