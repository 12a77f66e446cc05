namespace Talvorn.Bench;

/// <summary>One measured value beside its target.</summary>
internal sealed record Figure(string What, double Value, string Unit, string Target, bool Met)
{
    public static Figure AtMost(string what, double value, double limit, string unit) =>
        new(what, value, unit, $"at most {limit:#,0.##}", value <= limit);

    public static Figure AtLeast(string what, double value, double floor, string unit) =>
        new(what, value, unit, $"at least {floor:#,0.##}", value >= floor);

    /// <summary>A value that has no target of its own, shown beside others to be read against them.</summary>
    public static Figure Beside(string what, double value, string unit) => new(what, value, unit, "", true);

    public override string ToString() => $"{What,-58}{Value,14:#,0.##} {Unit,-8} {Target,-18}{(Met ? "" : "MISSED")}";
}
