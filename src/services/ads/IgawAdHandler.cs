namespace Talvorn.Services;

/// <summary>
/// The IGAWorks session, which ends whenever the app goes to the background, and its offer wall. It lives on an object
/// over every scene, so it hears the app pause and resume.
/// </summary>
public sealed class IgawAdHandler(IIgawPlugin plugin) : Component, IIgawAdHandler, IOfferWallAdHandler
{
    private static readonly AppLocal<bool> initialized = new(() => false);
    private static readonly AppLocal<bool> userIsSet = new(() => false);

    public void Initialize(Guid adId)
    {
        if (userIsSet.Value)
            return;
        userIsSet.Value = true;
        plugin.SetUserId(adId.ToString());
    }

    public void FinalizePlugin() => plugin.EndSession();

    public void OpenOfferWall(string title, Action onClosed) => plugin.OpenOfferWall(onClosed);

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            plugin.EndSession();
            return;
        }
        if (!initialized.Value)
        {
            initialized.Value = true;
            plugin.Init();
        }
        plugin.StartSession();
    }
}
