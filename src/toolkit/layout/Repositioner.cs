/*
 * Moves a set of targets to the layouts stored under an integer key. Reposition remembers the key,
 * walks the pairs from Targets, finds each target's holder through KeyOf and hands it to Apply.
 * The 2D and 3D subclasses supply those three steps for widgets and for 3D nodes.
 */
namespace EngineEx;

public readonly record struct PositionHolder2D(int key, RectTransformData rectTransformData);

public readonly record struct PositionHolder3D(int key, TransformData transformData);

public sealed record PositionTarget2D(Widget? target, PositionHolder2D[] positionHolders);

public sealed record PositionTarget3D(Node3D? target, PositionHolder3D[] positionHolders);

/// <summary>
/// Keyed alternative layouts, such as one for each number of seats. With <see cref="hideNoKey"/>, a target without
/// a layout for the key is hidden until a key that it has.
/// </summary>
public abstract class Repositioner<TTarget, THolder>(bool hideNoKey) : Component where TTarget : SceneObject
{
    public bool hideNoKey { get; } = hideNoKey;
    /// <summary>
    /// Starts at a value unlikely to be a real key, so the first call with an ordinary key, 0
    /// included, is not taken for a repeat.
    /// </summary>
    public int key { get; private set; } = int.MinValue;

    /// <summary>
    /// Pass true to apply the current key again; unforced, the key equals itself and the call
    /// returns at once.
    /// </summary>
    public void Reposition(bool forced = false) => Reposition(key, forced);

    public void Reposition(int key, bool forced)
    {
        if (!forced && key == this.key)
            return;
        this.key = key;
        foreach (var (target, holders) in Targets())
        {
            // A missing or destroyed target is passed over, and the others are still placed.
            if (target is null || target.IsDestroyed)
                continue;
            // The first holder with the key wins: with keys 2, 4, 4 and key 4, the second is used.
            // The list holds one item or none, which tells a missing holder apart from a default
            // struct whose key is 0.
            var found = holders.Where(holder => KeyOf(holder) == key).Take(1).ToList();
            if (hideNoKey)
                target.Show(found.Count > 0);
            // Without a match nothing is applied, so the target keeps its last layout even when it
            // is hidden.
            foreach (var holder in found)
                Apply(target, holder);
        }
    }

    protected abstract IEnumerable<(TTarget? Target, THolder[] Holders)> Targets();

    protected abstract int KeyOf(THolder holder);

    protected abstract void Apply(TTarget target, THolder holder);
}

public sealed class Repositioner2D(bool hideNoKey, params PositionTarget2D[] tagets) : Repositioner<Widget, PositionHolder2D>(hideNoKey)
{
    public PositionTarget2D[] tagets { get; } = tagets;

    protected override IEnumerable<(Widget?, PositionHolder2D[])> Targets() =>
        tagets.Select(target => (target.target, target.positionHolders));

    protected override int KeyOf(PositionHolder2D holder) => holder.key;

    protected override void Apply(Widget target, PositionHolder2D holder) => target.SetRectTransformData(holder.rectTransformData);
}

public sealed class Repositioner3D(bool hideNoKey, params PositionTarget3D[] tagets) : Repositioner<Node3D, PositionHolder3D>(hideNoKey)
{
    public PositionTarget3D[] tagets { get; } = tagets;

    protected override IEnumerable<(Node3D?, PositionHolder3D[])> Targets() =>
        tagets.Select(target => (target.target, target.positionHolders));

    protected override int KeyOf(PositionHolder3D holder) => holder.key;

    protected override void Apply(Node3D target, PositionHolder3D holder) => target.SetTransformData(holder.transformData);
}
