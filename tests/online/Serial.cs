namespace Talvorn.Online.Tests;

/// <summary>The journeys run one at a time: each steps several apps as fast as the machine lets it.</summary>
[CollectionDefinition(nameof(Serial))]
public sealed class Serial;
