/*
 * Keeps a landscape and a portrait layout for one target and applies whichever is asked for. The
 * generic base picks the layout, while its subclasses supply Read and Set to copy it from and to
 * their target. Saving changes just the stored value, and restoring changes just the target.
 */
namespace EngineEx;

internal interface IPlaceHolder
{
    void Restore(bool landscape);
}

/// <summary>Saved layouts of one target for each orientation of the screen.</summary>
public abstract class PlaceHolder<TData> : Component, IPlaceHolder
{
    /// <summary>
    /// Starts as the type's default, which for TransformData has zero scale, so a PlaceHolder3D
    /// needs both layouts filled before it restores either.
    /// </summary>
    public TData landscape { get; set; } = default!;
    public TData portrait { get; set; } = default!;

    public TData Get() => CanvasRotator.IsLandscape ? landscape : portrait;

    public abstract void Set(TData data);

    public void RestoreLandscape() => Set(landscape);

    public void RestorePortrait() => Set(portrait);

    public void SaveLandscape() => landscape = Read();

    public void SavePortrait() => portrait = Read();

    protected abstract TData Read();

    void IPlaceHolder.Restore(bool isLandscape) => Set(isLandscape ? landscape : portrait);
}

/// <summary>A widget's saved layouts.</summary>
public sealed class PlaceHolder2D : PlaceHolder<RectTransformData>
{
    public PlaceHolder2D(Widget target)
    {
        this.target = target;
        // Both orientations start from the widget's present layout, so restoring one that was not
        // saved yet brings that layout back.
        landscape = portrait = target.GetRectTransformData();
    }

    public Widget target { get; }

    public override void Set(RectTransformData data) => target.SetRectTransformData(data);

    protected override RectTransformData Read() => target.GetRectTransformData();
}

/// <summary>The saved placements of the 3D object it is added to.</summary>
public sealed class PlaceHolder3D : PlaceHolder<TransformData>
{
    private Node3D Target => (Node3D)Owner;

    public override void Set(TransformData data) => Target.SetTransformData(data);

    protected override TransformData Read() => Target.GetTransformData();
}
