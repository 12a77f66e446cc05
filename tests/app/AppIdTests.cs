namespace Talvorn.App.Tests;

public sealed class AppIdTests
{
    [Theory]
    [InlineData(Platform.Android, AppId.DROVASK, AppType.DROVASK, true)]
    [InlineData(Platform.IOS, AppId.TALVORN, AppType.TALVORN, false)]
    [InlineData(Platform.Desktop, AppId.TALVORN, AppType.DROVASK, false)]
    [InlineData(Platform.Desktop, AppId.DROVASK, AppType.DROVASK, true)]
    public void The_app_follows_the_identifier_except_that_the_desktop_is_always_the_Korean_one(
        Platform platform, string identifier, AppType appType, bool isDrovask)
    {
        Apps.Enter(platform, identifier);
        Assert.Equal((appType, isDrovask), (AppId.GetAppType(), AppId.IsDROVASK()));
    }

    [Fact]
    public void An_unknown_identifier_cannot_start()
    {
        Apps.Enter(Platform.Android, "com.example.other");
        var failure = Assert.Throws<ArgumentOutOfRangeException>(() => AppId.GetAppType());
        Assert.StartsWith("Invalid Application Identifier", failure.Message);
    }

    [Theory]
    [InlineData(AppId.DROVASK, AppType.DROVASK, true)]
    [InlineData(AppId.TALVORN, AppType.DROVASK, false)]
    [InlineData(AppId.TALVORN, AppType.TALVORN, true)]
    public void A_control_of_one_app_shows_only_in_that_app(string identifier, AppType shownIn, bool shown)
    {
        Apps.Enter(Platform.Android, identifier);
        _ = new Stage(new NullHost());
        var control = Stage.Current.Root.Add(new Widget());
        control.Add(new ShowOnAppType(shownIn));
        Assert.Equal(shown, control.IsActive);
    }

    [Fact]
    public void English_names_are_names()
    {
        var name = new EnglishNameGenerator().GenerateRandomLastName();
        Assert.False(string.IsNullOrWhiteSpace(name));
        Assert.All(name, letter => Assert.True(char.IsLetter(letter) || letter is '\'' or '-' or ' '));
    }
}

internal sealed class NullHost : IHost
{
    public Vector2 PixelSize => new(1080, 1920);
    public string Clipboard { get; set; } = "";
    public int QuitCount { get; private set; }
    public List<string> Opened { get; } = [];

    public void SetTextInput(Rect? area) { }

    public bool OpenUrl(string url)
    {
        Opened.Add(url);
        return true;
    }

    public void Quit() => QuitCount++;
}
