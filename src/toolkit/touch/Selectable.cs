/*
 * Hears the stage's taps through the gestures' event and passes on only those that picked its
 * owner. ResetListener replaces the single callback and subscribes; ClearListener, also run on
 * destruction, undoes both. The highlight changes only when a caller asks.
 */
namespace EngineEx;

/// <summary>Reports a tap on its object, and lights a highlight while selected.</summary>
public sealed class Selectable : Component
{
    private Action<Selectable> onClick = _ => { };
    private bool isListening;

    public SceneObject? highlight { get; set; }
    public object? Data { get; set; }

    public void ResetListener(Action<Selectable> callback)
    {
        // Unsubscribes first, so that a repeated call does not make one tap report twice.
        ClearListener();
        onClick = callback;
        Stage.Input.Gestures.Tapped += OnTapped;
        isListening = true;
    }

    public void ClearListener()
    {
        onClick = _ => { };
        if (isListening)
            Stage.Input.Gestures.Tapped -= OnTapped;
        isListening = false;
    }

    public void Hightlight() => highlight?.Show();

    public void Unlight() => highlight?.Hide();

    protected override void OnDestroy() => ClearListener();

    private void OnTapped(SceneObject picked)
    {
        if (picked == Owner)
            onClick(this);
    }
}
