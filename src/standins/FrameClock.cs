namespace Talvorn.Standins;

/// <summary>Hands each frame's time to a stand-in's countdown.</summary>
internal sealed class FrameClock(Action<float> tick) : Component
{
    protected override void Update(float deltaTime) => tick(deltaTime);
}
