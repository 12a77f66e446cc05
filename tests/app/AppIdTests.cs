/*
 * Checks which app the program takes itself for, from the platform and the application identifier,
 * and what follows from that for controls shown in one app only. It also checks the generated
 * surnames and that their library is loaded late, using a separate load context and reflection.
 * NullHost, at the end, is a host without a window that other tests share to count quits and
 * record opened addresses.
 */
using System.IO;
using System.Reflection;
using System.Runtime.Loader;

namespace Talvorn.App.Tests;

public sealed class AppIdTests
{
    /// <summary>
    /// The third row is the odd one: on the desktop GetAppType answers DROVASK whatever the
    /// identifier, while IsDROVASK still goes by the identifier and says false.
    /// </summary>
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
        // ArgumentOutOfRangeException can add the parameter's name to its message, so only the
        // beginning is compared.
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
        // No frame is stepped between adding the element and this check, so the element has to
        // settle the control's state as soon as it is attached.
        Assert.Equal(shown, control.IsActive);
    }

    [Fact]
    public void English_names_are_names()
    {
        var name = new EnglishNameGenerator().GenerateRandomLastName();
        Assert.False(string.IsNullOrWhiteSpace(name));
        // The name is random, so only its letters are checked; surnames may carry an apostrophe, a
        // hyphen or a space.
        Assert.All(name, letter => Assert.True(char.IsLetter(letter) || letter is '\'' or '-' or ' '));
    }

    /// <summary>Seen in a load context of its own, since the rest of the tests may have opened the book already.</summary>
    [Fact]
    public void The_surname_book_is_opened_only_when_a_name_is_asked_for()
    {
        var context = new OwnFolderContext(typeof(EnglishNameGenerator).Assembly.Location);
        try
        {
            // The type loaded here is not the same type as the one this test was compiled against,
            // so it cannot be cast and is reached by reflection alone.
            var type = context.LoadFromAssemblyPath(typeof(EnglishNameGenerator).Assembly.Location)
                .GetType(typeof(EnglishNameGenerator).FullName!)!;
            // The nameof is a constant set when compiling, so asking the question does not itself
            // load the library.
            bool Opened() => context.Assemblies.Any(assembly => assembly.GetName().Name == nameof(Bogus));

            var generator = Activator.CreateInstance(type);
            Assert.False(Opened());
            var name = type.GetMethod(nameof(EnglishNameGenerator.GenerateRandomLastName))!.Invoke(generator, null);
            Assert.False(string.IsNullOrWhiteSpace(name as string));
            Assert.True(Opened());
        }
        finally
        {
            context.Unload();
        }
    }

    // Loads the assemblies of the folder given itself, and leaves the framework's to the default context.
    private sealed class OwnFolderContext(string path) : AssemblyLoadContext(isCollectible: true)
    {
        private readonly string folder = Path.GetDirectoryName(path)!;

        /// <summary>
        /// Returning null hands the search to the default context. A library found in the folder
        /// must be loaded here instead, or it would be missing from this context's list and the
        /// last check would fail.
        /// </summary>
        protected override Assembly? Load(AssemblyName name) =>
            Path.Combine(folder, $"{name.Name}.dll") is var file && File.Exists(file) ? LoadFromAssemblyPath(file) : null;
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
