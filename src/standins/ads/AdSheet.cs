namespace Talvorn.Standins;

/// <summary>The sample ads, over everything: they say what they are and carry no one's logo.</summary>
internal static class AdSheet
{
    /// <param name="onClosed">Told how it was closed: 0 by its close or left button, 1 by its right button.</param>
    /// <param name="buttons">The captions of the network's own two buttons, when it was given any.</param>
    public static void ShowInterstitial(Action<int> onClosed, (string Left, string Right)? buttons = null)
    {
        UIButton? left = null, right = null;
        var sheet = Open(Kit.Sheet(() => Localization.Get("Standins/SAMPLE AD"), out var close,
            Kit.Text(() => Localization.Get("Standins/SAMPLE AD NOTE")),
            buttons is { } captions
                ? Kit.Row(Kit.SecondaryButton(() => captions.Left, out left).Grow(),
                    Kit.PrimaryButton(() => captions.Right, out right).Grow())
                : null));
        foreach (var (button, type) in new[] { (close, 0), (left, 0), (right, 1) })
            button?.SetListener(() =>
            {
                sheet.Destroy();
                onClosed(type);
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
