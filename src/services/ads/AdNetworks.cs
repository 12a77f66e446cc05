namespace Talvorn.Services;

/// <summary>The interstitial network of the English app. Its events arrive by name on the main thread.</summary>
public interface IAppLovinSdk
{
    void Initialize(Action<string> onEvent);

    void PreloadInterstitial();

    /// <summary>False when there is nothing to show.</summary>
    bool ShowInterstitial();
}

public enum VideoResult { Failed, Skipped, Finished }

/// <summary>The rewarded videos of the engine maker's network.</summary>
public interface IVideoAdNetwork
{
    bool IsReady();

    void Show(Action<VideoResult> onResult);
}

/// <summary>What the Tnk network tells a handler.</summary>
public interface ITnkListener
{
    void onLoad(string placement);

    void onShow(string placement);

    void onClose(string placement, int type);

    void onFailure(string placement, int errCode);

    void onVideoCompleted(string placement, bool skipped);
}

/// <summary>The Tnk network: interstitials, rewarded videos and its offer list.</summary>
public interface ITnkSdk
{
    void Initialize();

    void SetUserName(string userName);

    void SetVideoCloseButtonVisible(bool visible);

    void SetInterstitialButtons(bool closeAlignedRight, string leftLabel, string rightLabel);

    void PrepareInterstitial(string displayLogic, ITnkListener listener);

    void ShowInterstitial(string displayLogic);

    void PrepareVideo(string displayLogic, ITnkListener listener);

    bool HasVideo(string displayLogic);

    void ShowVideo(string displayLogic);

    /// <summary>Shows the offer list; <paramref name="onClosed"/> follows when the player has closed it.</summary>
    void ShowOfferList(string title, Action onClosed);
}

/// <summary>The IGAWorks plug-in's sessions and offer wall.</summary>
public interface IIgawPlugin
{
    void Init();

    void SetUserId(string userId);

    void StartSession();

    void EndSession();

    /// <summary>Shows the offer wall; <paramref name="onClosed"/> follows when the player has closed it.</summary>
    void OpenOfferWall(Action onClosed);
}
