namespace Talvorn.Core;

/// <summary>One move as JSON. <c>timeoutUser</c> is empty unless the move was made for someone out of time.</summary>
public sealed record MatchAction(Guid matchId, int seq, string action, Guid timeoutUser);
