using Talvorn.Screens.Charger;
using Talvorn.Screens.Gifts;
using Talvorn.Screens.Shop;
using Talvorn.Services;

namespace Talvorn.Screens.Tests;

/// <summary>The rig's services with the charger's platforms added: the ad handlers and the two invitation platforms.</summary>
internal sealed class ChargerServices : IServiceProvider
{
    private readonly ScreenRig app;

    /// <summary>
    /// The flag picks one of two setups: Kakao with two offer walls, or Facebook with none.
    /// </summary>
    public ChargerServices(ScreenRig app, bool withKakao)
    {
        this.app = app;
        Pauses = new PauseManager(app.Repository);
        Kakao = withKakao ? new StandInKakao() : null;
        Facebook = withKakao ? null : new StandInFacebook();
        OfferWalls = withKakao ? [new StandInOfferWall(), new StandInOfferWall()] : [];
        app.Stage.Scenes.Register(Scenes.SHOP, ShopView.Create);
        app.Stage.Scenes.Register(Scenes.CHARGER, ChargerView.Create);
        app.Stage.Scenes.Services = this;
    }

    public PauseManager Pauses { get; }
    public StandInVideo Video { get; } = new();
    public StandInOfferWall[] OfferWalls { get; }
    public StandInKakao? Kakao { get; }
    public StandInFacebook? Facebook { get; }

    public object? GetService(Type serviceType) =>
        serviceType == typeof(PauseManager) ? Pauses
        : serviceType == typeof(IVideoAdHandler[]) ? new IVideoAdHandler[] { Video }
        : serviceType == typeof(IOfferWallAdHandler[]) ? OfferWalls.Cast<IOfferWallAdHandler>().ToArray()
        : serviceType == typeof(IKakaoInvitations) ? Kakao
        : serviceType == typeof(IFacebookInvitations) ? Facebook
        : app.GetService(serviceType);
}

/// <summary>A video network that plays out as told: finished, skipped, or not there at all.</summary>
internal sealed class StandInVideo : IVideoAdHandler
{
    public VideoResult Result { get; set; } = VideoResult.Finished;
    public List<Guid> Initialized { get; } = [];
    public int Shown { get; private set; }

    public void Initialize(Guid adId) => Initialized.Add(adId);

    /// <summary>
    /// A failure calls only onFailed; otherwise onViewCompleted gets true for a skipped video and
    /// false for one watched to the end. Shown counts failed attempts too.
    /// </summary>
    public void LoadVideoAd(Action<bool> onViewCompleted, Action onFailed)
    {
        Shown++;
        if (Result == VideoResult.Failed)
            onFailed();
        else
            onViewCompleted(Result == VideoResult.Skipped);
    }
}

internal sealed class StandInOfferWall : IOfferWallAdHandler
{
    public List<string> Opened { get; } = [];

    public void Initialize(Guid adId) { }

    /// <summary>
    /// Only the title is recorded; onClosed is not called.
    /// </summary>
    public void OpenOfferWall(string title, Action onClosed) => Opened.Add(title);
}

/// <summary>The messenger's invitable friends, held a page at a time, and the messages it was asked to send.</summary>
internal sealed class StandInKakao : IKakaoInvitations
{
    public List<RecommendedKakaoFriend> Everyone { get; } = [];
    public int PageStatus { get; set; }
    public int InviteStatus { get; set; }
    public List<int> Offsets { get; } = [];
    public List<string> Invited { get; } = [];
    public KakaoFriends<RecommendedKakaoFriend>? RecommendedFriends { get; private set; }

    public static RecommendedKakaoFriend Friend(int number, string os = "android", bool allowed = true) =>
        new(number, $"uuid-{number}", number, false, $"친구 {number}", null, os, allowed, null, number, 1, $"imp-{number}");

    /// <summary>
    /// Status 0 means success and replaces the held page; any other status leaves the previous page
    /// in place and is just reported. An offset past the end gives an empty page, still with the
    /// full count. The page is set before the callback, so the callback can read it.
    /// </summary>
    public void CacheRecommendedFriends(int offset, Action<int> onCompleted)
    {
        Offsets.Add(offset);
        if (PageStatus == 0)
            RecommendedFriends = new([.. Everyone.Skip(offset).Take(InviteController.LINES_PER_PAGE)], Everyone.Count,
                null, null, null);
        onCompleted(PageStatus);
    }

    /// <summary>
    /// A friend is recorded only when the status is 0, so Invited lists the messages that went
    /// through, while a refusal reaches the caller through the callback alone.
    /// </summary>
    public void InviteRecommendedKakaoFriend(RecommendedKakaoFriend friend, Action<int> onCompleted)
    {
        if (InviteStatus == 0)
            Invited.Add(friend.uuid);
        onCompleted(InviteStatus);
    }
}

internal sealed class StandInFacebook : IFacebookInvitations
{
    /// <summary>
    /// Succeeds with no invited ids unless a test sets another answer before the request.
    /// </summary>
    public (bool Success, long[] Ids) Answer { get; set; } = (true, []);

    public void AppRequest(Action<bool, long[]> onCompleted) => onCompleted(Answer.Success, Answer.Ids);
}
