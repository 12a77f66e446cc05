namespace Talvorn.Standins;

/// <summary>The sample ads, over everything: they say what they are and carry no one's logo.</summary>
internal static class AdSheet
{
    public static void ShowInterstitial(Action onClosed)
    {
        var sheet = Open(Kit.Sheet(() => Localization.Get("Standins/SAMPLE AD"), out var close,
            Kit.Text(() => Localization.Get("Standins/SAMPLE AD NOTE"))));
        close.SetListener(() =>
        {
            sheet.Destroy();
            onClosed();
        });
    }

    /// <summary>A clip that fills its bar over the given time; skipping ends it early.</summary>
    public static void ShowVideo(float seconds, Action<VideoResult> onResult)
    {
        var elapsed = 0f;
        var sheet = Open(Kit.Sheet(() => Localization.Get("Standins/SAMPLE VIDEO"), out var close,
            Kit.Progress(() => Math.Min(1, elapsed / seconds)),
            Kit.SecondaryButton(() => Localization.Get("Standins/SKIP"), out var skip)));
        void End(VideoResult result)
        {
            if (sheet.IsDestroyed)
                return;
            sheet.Destroy();
            onResult(result);
        }
        close.SetListener(() => End(VideoResult.Skipped));
        skip.SetListener(() => End(VideoResult.Skipped));
        sheet.Add(new FrameClock(deltaTime =>
        {
            elapsed += deltaTime;
            if (elapsed >= seconds)
                End(VideoResult.Finished);
        }));
    }

    private static Widget Open(Widget sheet) => Stage.Current.Root.Add(sheet.Named("Stand-in Ad"));
}
