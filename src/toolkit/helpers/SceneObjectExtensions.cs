namespace EngineEx;

/// <summary>Shows and hides by an object's own flag; a hidden parent changes neither the flag nor the answer.</summary>
public static class SceneObjectExtensions
{
    public static void Show(this SceneObject node) => node.IsActive = true;

    public static void Show(this SceneObject node, bool visible) => node.IsActive = visible;

    public static void Hide(this SceneObject node) => node.IsActive = false;

    public static bool IsVisible(this SceneObject node) => node.IsActive;
}

/// <summary>The same on the object that carries a component.</summary>
public static class SceneComponentExtensions
{
    public static void Show(this Component component) => component.Owner.Show();

    public static void Show(this Component component, bool visible) => component.Owner.Show(visible);

    public static void Hide(this Component component) => component.Owner.Hide();

    public static bool IsVisible(this Component component) => component.Owner.IsVisible();
}
