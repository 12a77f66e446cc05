namespace Talvorn.Services;

/// <summary>The social managers by platform, and the one that serves this run.</summary>
public sealed class SocialFactory
{
    private readonly Dictionary<SocialType, ISocialManager> managers = [];

    public SocialType SocialType { get; set; }

    public ISocialManager SocialManager => managers[SocialType];

    public ISocialManager? Find(SocialType socialType) => managers.GetValueOrDefault(socialType);

    /// <summary>A second manager of one platform is a programming error.</summary>
    public void Add(ISocialManager socialManager) => managers.Add(socialManager.SocialType, socialManager);
}
