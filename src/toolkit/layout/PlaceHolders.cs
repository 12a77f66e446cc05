namespace EngineEx;

internal interface IPlaceHolder
{
    void Restore(bool landscape);
}

/// <summary>A widget's saved layouts for each orientation of the screen.</summary>
public sealed class PlaceHolder2D(Widget target) : Component, IPlaceHolder
{
    public Widget target { get; } = target;
    public RectTransformData landscape { get; set; } = target.GetRectTransformData();
    public RectTransformData portrait { get; set; } = target.GetRectTransformData();

    public RectTransformData Get() => CanvasRotator.IsLandscape ? landscape : portrait;

    public void Set(RectTransformData data) => target.SetRectTransformData(data);

    public void RestoreLandscape() => Set(landscape);

    public void RestorePortrait() => Set(portrait);

    public void SaveLandscape() => landscape = target.GetRectTransformData();

    public void SavePortrait() => portrait = target.GetRectTransformData();

    void IPlaceHolder.Restore(bool isLandscape) => Set(isLandscape ? landscape : portrait);
}

/// <summary>A 3D object's saved placements for each orientation of the screen.</summary>
public sealed class PlaceHolder3D : Component, IPlaceHolder
{
    public TransformData landscape { get; set; }
    public TransformData portrait { get; set; }

    private Node3D Target => (Node3D)Owner;

    public TransformData Get() => CanvasRotator.IsLandscape ? landscape : portrait;

    public void Set(TransformData data) => Target.SetTransformData(data);

    public void RestoreLandscape() => Set(landscape);

    public void RestorePortrait() => Set(portrait);

    public void SaveLandscape() => landscape = Target.GetTransformData();

    public void SavePortrait() => portrait = Target.GetTransformData();

    void IPlaceHolder.Restore(bool isLandscape) => Set(isLandscape ? landscape : portrait);
}
