using System.Text.RegularExpressions;

using Talvorn.Gallery;

namespace Talvorn.App.Tests;

/// <summary>What the English app shows, read from every picture of the gallery and from the term tables.</summary>
public sealed partial class LanguageTests
{
    /// <summary>The language list names each language in its own words.</summary>
    private const string KOREAN_OWN_NAME = "한국어";

    [GeneratedRegex(@"[\u1100-\u11FF\u3130-\u318F\uAC00-\uD7AF]")]
    private static partial Regex Hangul();

    [Fact]
    public void No_English_picture_shows_Korean_but_the_languages_own_name()
    {
        List<string> found = [], shown = [];
        // A picture is read as it is taken, before the sheet names it.
        void Read(Stage stage) => shown.AddRange(stage.Root.Subtree().OfType<Label>()
            .Where(label => label.IsLive && label.Text != KOREAN_OWN_NAME && Hangul().IsMatch(label.Text))
            .Select(label => label.Text));
        Shutter.Taking += Read;
        try
        {
            foreach (var sheet in typeof(Sheet).Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(Sheet)) && !type.IsAbstract)
                .Select(type => (Sheet)Activator.CreateInstance(type)!))
            {
                foreach (var (name, shot) in sheet.Draw("en"))
                {
                    shot.Dispose();
                    found.AddRange(shown.Distinct().Select(text => $"{sheet.Name}-{name}: {text}"));
                    shown.Clear();
                }
            }
        }
        finally
        {
            Shutter.Taking -= Read;
        }
        Assert.Empty(found);
    }

    /// <summary>The one exception is the Korean app's licence, which that app shows whatever the language.</summary>
    [Fact]
    public void No_English_text_of_a_term_is_Korean()
    {
        new AppScope().Enter();
        _ = Toolkit.ScriptLocalization.OK;
        Localization.AddTables(typeof(App.HomeView).Assembly);
        Localization.AddTables(typeof(Standins.DesktopPlatforms).Assembly);
        Localization.AddTables(typeof(Screens.Charger.ChargerTexts).Assembly);
        Localization.AddTables(typeof(Desktop.FaultLog).Assembly);
        Localization.Language = "English";
        var korean = Localization.Terms.Where(term => term != "EULA/EULA_ko" && Hangul().IsMatch(Localization.Get(term)));
        Assert.Empty(korean);
    }
}
