using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;

namespace Talvorn.Server;

/// <summary>What this server answers in place of the phone's outside platforms, and its own web pages.</summary>
internal static class OutsideRoutes
{
    public static void MapOutside(this WebApplication app)
    {
        var settings = OutsideSettings.Read(app.Configuration);
        var database = app.Services.GetRequiredService<Database>();

        SignInRoutes.Map(app, database, settings, app.Services.GetRequiredService<ServerOptions>().Time);
        KakaoRoutes.Map(app, database, settings);
        StoryRoutes.Map(app, database, settings, app.Services.GetRequiredService<Storage>());
        // Each app opens the gallery on its own platform's pages; both show the one story service's fan art.
        Gallery.Map(app, database, $"{settings.KakaoStoryWeb}/gallery", settings.KakaoStoryWeb);
        Gallery.Map(app, database, $"{settings.FacebookWeb}/gallery", settings.KakaoStoryWeb);
        GraphRoutes.Map(app, database, settings.FacebookGraph);
        ActivatorUtilities.CreateInstance<PushDelivery>(app.Services).Map(app, settings.Push);
        SampleOffers.Map(app, database, "offers");
        // The server's root is the help page too: the dispatch record points there unless a page is set.
        HelpPage.Map(app, settings.Help);
        HelpPage.Map(app, "/");
    }
}
