using Talvorn.Services;

namespace Talvorn.Screens;

/// <summary>The app's services that a table uses besides the match driver; any of them may be missing, and the table does without.</summary>
public sealed record TableServices(ISocialFriends? SocialManager, PushManager? PushManager, IMatchEndingAdHandler? MatchEndingAd);
