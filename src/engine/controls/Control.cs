namespace Talvorn.Engine;

/// <summary>A widget that the player operates. One that is not interactive is faded and still stops the pointer.</summary>
public abstract class Control : Widget
{
    private const float DISABLED_OPACITY = 0.4f;

    protected Control() => CatchesPointer = true;

    public bool IsInteractive { get; set => SetLook(ref field, value); } = true;

    protected override float ShownOpacity => IsInteractive ? Opacity : Opacity * DISABLED_OPACITY;
}
