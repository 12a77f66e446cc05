/*
 * Plays a rewarded video when one is ready and turns its result into a single callback; the
 * callbacks live in the closure, so no request state is kept here.
 */
namespace Talvorn.Services;

/// <summary>The rewarded video of the engine maker's network. The ad id is not used.</summary>
public sealed class EngineAdsHandler(IVideoAdNetwork network) : IVideoAdHandler
{
    private ILogger? logger;

    /// <summary>
    /// Later calls keep the first logger; before any call, results are passed on without logging.
    /// </summary>
    public void Initialize(Guid adId) => logger ??= Logger.Factory.Create(nameof(EngineAdsHandler));

    public void LoadVideoAd(Action<bool> onViewCompleted, Action onFailed)
    {
        if (!network.IsReady())
        {
            onFailed();
            return;
        }
        network.Show(result =>
        {
            switch (result)
            {
                case VideoResult.Skipped:
                    logger?.Trace("Video was skipped.");
                    onViewCompleted(true);
                    break;
                case VideoResult.Finished:
                    logger?.Trace("Video completed. User rewarded");
                    onViewCompleted(false);
                    break;
                // Takes Failed and any unlisted value, so the caller still gets an answer.
                default:
                    logger?.Trace("Video failed to show.");
                    onFailed();
                    break;
            }
        });
    }
}
