namespace Talvorn.Engine;

/// <summary>
/// The touch gestures, as a mouse makes them: a click taps, the wheel pinches, and the wheel with Shift or a drag
/// with the secondary button twists.
/// </summary>
public sealed class Gestures
{
    private const float PIXELS_PER_NOTCH = 32;
    private const float DEGREES_PER_NOTCH = 5;

    /// <summary>Each of these two names the object under the pointer.</summary>
    public event Action<SceneObject>? Tapped, TwoFingersDown;

    /// <summary>The change of the fingers' distance in pixels, never negative.</summary>
    public event Action<float>? PinchedIn, PinchedOut;

    /// <summary>Degrees clockwise.</summary>
    public event Action<float>? Twisted;

    public event Action? PinchEnded, TwistEnded, TwoFingersCancelled;

    public bool RecognizesPinch { get; set; }
    public bool RecognizesTwist { get; set; }

    internal void Tap(SceneObject picked) => Tapped?.Invoke(picked);

    internal void Begin(SceneObject picked) => TwoFingersDown?.Invoke(picked);

    internal void Twist(float degrees)
    {
        if (RecognizesTwist)
            Twisted?.Invoke(degrees);
    }

    internal void End()
    {
        PinchEnded?.Invoke();
        TwistEnded?.Invoke();
    }

    internal void Cancel() => TwoFingersCancelled?.Invoke();

    internal void Wheel(SceneObject picked, float notches, bool twisting)
    {
        Begin(picked);
        if (twisting)
            Twist(-notches * DEGREES_PER_NOTCH);
        else if (RecognizesPinch)
            (notches > 0 ? PinchedOut : PinchedIn)?.Invoke(Math.Min(Math.Abs(notches), 5) * PIXELS_PER_NOTCH);
        End();
    }
}
