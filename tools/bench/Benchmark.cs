namespace Talvorn.Bench;

/// <summary>A group of measurements. Every subclass is found and run by name.</summary>
internal abstract class Benchmark
{
    /// <summary>The word that picks this group on the command line.</summary>
    public abstract string Name { get; }

    public abstract IEnumerable<Figure> Run();

    protected static double Percentile(IEnumerable<double> samples, double percent)
    {
        var sorted = samples.Order().ToArray();
        return sorted[(int)Math.Round((sorted.Length - 1) * percent / 100)];
    }
}
