using System.Reflection;

namespace Talvorn.Engine;

/// <summary>Marks the method through which an object of a scene receives the shared services.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class InjectAttribute : Attribute;

/// <summary>Builds scenes by name, one at a time, and injects the shared services into them.</summary>
public sealed class SceneLoader(SceneObject layer)
{
    private readonly Dictionary<string, Func<Widget>> builders = [];
    private (string Name, object[] Records)? pending;

    public IServiceProvider? Services { get; set; }
    public Widget? Active { get; private set; }
    public string ActiveName { get; private set; } = "";
    public bool IsLoading => pending is not null;

    public void Register(string name, Func<Widget> build) => builders[name] = build;

    /// <summary>Replaces the active scene at the start of the next frame.</summary>
    /// <param name="records">Start-up records, injected by type ahead of the shared services.</param>
    public void Load(string name, params object[] records) =>
        pending = builders.ContainsKey(name) ? (name, records) : throw new ArgumentException($"No scene \"{name}\".");

    /// <summary>Calls the injection methods of an object and of all below it.</summary>
    public void Inject(SceneObject root, params object[] records)
    {
        foreach (var node in root.Subtree().ToList())
        {
            foreach (var method in node.GetType().GetMethods().Where(method => method.IsDefined(typeof(InjectAttribute))))
            {
                var arguments = method.GetParameters().Select(parameter => Resolve(parameter, records)).ToArray();
                method.Invoke(node, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            }
        }
    }

    internal void LoadPending()
    {
        if (pending is not var (name, records))
            return;
        pending = null;
        Active?.Destroy();
        Resources.UnloadUnused();
        ActiveName = name;
        Active = builders[name]();
        Inject(layer.Add(Active), records);
    }

    private object? Resolve(ParameterInfo parameter, object[] records) =>
        records.FirstOrDefault(parameter.ParameterType.IsInstanceOfType)
        ?? Services?.GetService(parameter.ParameterType)
        ?? (parameter.HasDefaultValue
            ? parameter.DefaultValue
            : throw new InvalidOperationException($"Nothing is bound as {parameter.ParameterType.Name}."));
}
