namespace EngineEx;

/// <summary>
/// A reaction to the touch gestures, heard while the component is on. A two-finger touch that starts on its own
/// object switches recognition on; the end or the cancel of the gesture switches it off again.
/// </summary>
public abstract class Gesture : Component
{
    protected Gestures Gestures => Stage.Input.Gestures;

    protected abstract bool Recognizes { set; }

    protected override void OnEnable()
    {
        Gestures.TwoFingersDown += OnTwoFingersDown;
        Gestures.TwoFingersCancelled += Stop;
        Subscribe(true);
    }

    protected override void OnDisable()
    {
        Gestures.TwoFingersDown -= OnTwoFingersDown;
        Gestures.TwoFingersCancelled -= Stop;
        Subscribe(false);
    }

    protected abstract void Subscribe(bool on);

    protected void Stop() => Recognizes = false;

    private void OnTwoFingersDown(SceneObject picked)
    {
        if (picked == Owner)
            Recognizes = true;
    }
}

/// <summary>Scales its object: 4 pixels of pinching change the size by 1%.</summary>
public sealed class Pinch : Gesture
{
    protected override bool Recognizes { set => Gestures.RecognizesPinch = value; }

    protected override void Subscribe(bool on)
    {
        Gestures.PinchedIn -= In;
        Gestures.PinchedOut -= Out;
        Gestures.PinchEnded -= Stop;
        if (!on)
            return;
        Gestures.PinchedIn += In;
        Gestures.PinchedOut += Out;
        Gestures.PinchEnded += Stop;
    }

    private void In(float delta) => ScaleBy((400 - delta) * 0.0025f);

    private void Out(float delta) => ScaleBy((400 + delta) * 0.0025f);

    private void ScaleBy(float factor)
    {
        if (Owner is Node3D node)
            node.LocalScale *= factor;
        else if (Owner is Widget widget)
            widget.Scale *= factor;
    }
}

/// <summary>Turns its object about its own z axis by the twist's angle.</summary>
public sealed class Twist : Gesture
{
    protected override bool Recognizes { set => Gestures.RecognizesTwist = value; }

    protected override void Subscribe(bool on)
    {
        Gestures.Twisted -= Turn;
        Gestures.TwistEnded -= Stop;
        if (!on)
            return;
        Gestures.Twisted += Turn;
        Gestures.TwistEnded += Stop;
    }

    private void Turn(float degrees)
    {
        if (Owner is Node3D node)
            node.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));
        else if (Owner is Widget widget)
            widget.Rotation += degrees;
    }
}

/// <summary>Moves its widget with the pointer while a drag over it lasts.</summary>
public sealed class Drag : Component
{
    protected override void OnEnable() => (Owner as Widget)?.Dragged += Move;

    protected override void OnDisable() => (Owner as Widget)?.Dragged -= Move;

    private void Move(Vector2 delta) => ((Widget)Owner).Translation += delta;
}
