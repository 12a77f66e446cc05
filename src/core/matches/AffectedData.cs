namespace Talvorn.Core;

/// <summary>The account values that a match changed and the rewards it granted.</summary>
public sealed class AffectedData(IEnumerable<StatusData>? statusData, IEnumerable<RewardData>? rewardData)
{
    public readonly List<StatusData> statusData = [.. statusData ?? []];
    public readonly List<RewardData> rewardData = [.. rewardData ?? []];

    public static AffectedData Create() => new([], []);

    public static AffectedData Create(IEnumerable<StatusData> statusData) => new(statusData, []);

    public void Add(IEnumerable<StatusData> statusData) => this.statusData.AddRange(statusData);
}
