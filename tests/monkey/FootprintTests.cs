using Talvorn.Core;
using Talvorn.Harness;

namespace Talvorn.Monkey.Tests;

/// <summary>Scene after scene, what the app holds stays flat: a small form of the monkey tool's long count.</summary>
public sealed class FootprintTests
{
    [Fact]
    public void Managed_and_resident_memory_textures_and_sockets_stay_flat_over_many_scene_changes()
    {
        using var played = new MonkeyApp(AppType.TALVORN);
        var app = played.Played;
        Laps.SignIn(app);
        for (var lap = 0; lap < 20; lap++)
            Lap(app, lap);
        var warm = Footprint.Take(played.Proxy);

        for (var lap = 0; lap < 100; lap++)
            Lap(app, lap);

        Assert.Null(Footprint.Take(played.Proxy).GrowthOver(warm));
    }

    /// <summary>A screen from home, and every tenth lap the studio and its theme picker as well.</summary>
    private static void Lap(PlayedApp app, int lap)
    {
        Laps.VisitFromHome(app, lap);
        if (lap % 10 == 0)
            Laps.VisitStudio(app);
    }
}
