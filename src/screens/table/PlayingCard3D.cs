namespace Talvorn.Screens;

/// <summary>
/// One card of the table: two faces on an inner pivot that turns to show one or the other, a frame that lights it,
/// taps, and at most one running move and one running turn.
/// </summary>
public sealed class PlayingCard3D : Node3D
{
    /// <summary>How far a lit card stands out of its fan, so that what may be played shows by shape as well.</summary>
    public const float LIFT = 0.012f;

    public readonly Node3D container = new() { Name = "Container" };
    public Quad? cardFront, cardBack;
    public readonly Quad hightlightFront, hightlightBack;
    private Action<PlayingCard3D> onClick = _ => { };
    private bool subscribed;
    private Tween? positionTweener, eulerAnglesTweener;

    public PlayingCard3D(Sprite highlight)
    {
        Add(container);
        Vector2 frame = new Vector2(CoreGUI.CARD_WIDTH, CoreGUI.CARD_HEIGHT) * 1.12f;
        hightlightFront = container.Add(new Quad { Name = "Highlight Front", Sprite = highlight, Size = frame, LocalPosition = new(0, 0, 0.0005f) });
        hightlightBack = container.Add(new Quad { Name = "Highlight Back", Sprite = highlight, Size = frame, LocalPosition = new(0, 0, -0.0005f), LocalEulerAngles = new(0, 180, 0) });
        Unlight();
        TapArea = new Vector2(CoreGUI.CARD_WIDTH, CoreGUI.CARD_HEIGHT);
        Destroyed += ClearListener;
    }

    public int Key { get; set; }
    public Suit Suit { get; set; }
    public int Numeric { get; set; }

    /// <summary>The move that a tap on this card plays, while one is bound.</summary>
    public object? Data { get; set; }

    public bool IsBackSide
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            container.LocalEulerAngles = value ? new Vector3(0, 180, 0) : Vector3.Zero;
        }
    }

    public bool IsLit => hightlightFront.IsActive || hightlightBack.IsActive;

    public void Initialize(Quad front, Quad back, Suit suit, int numeric, int key)
    {
        (cardFront, cardBack) = (container.Add(front), container.Add(back));
        front.LocalEulerAngles = Vector3.Zero;
        back.LocalEulerAngles = new Vector3(0, 180, 0);
        (Suit, Numeric, Key) = (suit, numeric, key);
    }

    public new Vector3 Position
    {
        get => base.Position;
        set
        {
            positionTweener = Stop(positionTweener);
            base.Position = value;
        }
    }

    public new Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            positionTweener = Stop(positionTweener);
            base.LocalPosition = value;
        }
    }

    public new Vector3 EulerAngles
    {
        get => base.EulerAngles;
        set
        {
            eulerAnglesTweener = Stop(eulerAnglesTweener);
            base.EulerAngles = value;
        }
    }

    public Tween PositionTo(Vector3 endValue, float duration, Ease ease)
    {
        Stop(positionTweener);
        return positionTweener = this.MoveTo(endValue, duration, ease);
    }

    public Tween EulerAnglesTo(Vector3 endValue, float duration, Ease ease, RotateMode rotateMode)
    {
        Stop(eulerAnglesTweener);
        return eulerAnglesTweener = this.TurnTo(endValue, duration, ease, rotateMode);
    }

    public Tween PositionToPath(Vector3[] path, float duration, Ease ease, PathType pathType)
    {
        Stop(positionTweener);
        return positionTweener = this.MoveAlong(path, duration, ease, pathType);
    }

    public void KillAllTweens() => (positionTweener, eulerAnglesTweener) = (Stop(positionTweener), Stop(eulerAnglesTweener));

    /// <summary>Lights the card and lifts it out of its fan; a tap finds it where it is seen, lifted.</summary>
    public void Highlight()
    {
        (IsBackSide ? hightlightBack : hightlightFront).IsActive = true;
        container.LocalPosition = new Vector3(0, LIFT, 0);
        TapCenter = new Vector2(0, LIFT);
    }

    public void Unlight()
    {
        hightlightFront.IsActive = hightlightBack.IsActive = false;
        container.LocalPosition = Vector3.Zero;
        TapCenter = Vector2.Zero;
    }

    /// <summary>Listens to taps on this card alone; a card is subscribed at most once.</summary>
    public void ResetListener(Action<PlayingCard3D> listener)
    {
        onClick = listener;
        Unsubscribe();
        Stage.Input.Gestures.Tapped += OnTapped;
        subscribed = true;
    }

    public void ClearListener()
    {
        onClick = _ => { };
        Unsubscribe();
    }

    private void Unsubscribe()
    {
        if (subscribed)
            Stage.Input.Gestures.Tapped -= OnTapped;
        subscribed = false;
    }

    private void OnTapped(SceneObject picked)
    {
        if (ReferenceEquals(picked, this))
            onClick(this);
    }

    private static Tween? Stop(Tween? tween)
    {
        tween?.Stop();
        return null;
    }
}
