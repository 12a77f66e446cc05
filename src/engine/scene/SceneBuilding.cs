namespace Talvorn.Engine;

/// <summary>Lets a view declare its whole tree in one expression.</summary>
public static class SceneBuilding
{
    extension<T>(T node) where T : SceneObject
    {
        /// <summary>Keeps the object in a field as well.</summary>
        public T As(out T field) => field = node;

        public T Named(string name) => node.With(it => it.Name = name);

        public T Hidden() => node.With(it => it.IsActive = false);

        public T Holding(params IEnumerable<SceneObject?> children)
        {
            foreach (var child in children.OfType<SceneObject>())
                node.Add(child);
            return node;
        }

        public T With(Action<T> configure)
        {
            configure(node);
            return node;
        }

        /// <summary>Applies <paramref name="refresh"/> in every frame in which the object is shown.</summary>
        public T Bind(Action<T> refresh) => node.Holding(new Ticker(() => refresh(node)));
    }
}
