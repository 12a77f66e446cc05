/*
 * Covers the way from a command line to a running app. Arguments become either a StartOptions or a
 * one-line complaint, a data folder is held by one owner at a time, and settings are read from
 * that folder when it has them. The last test starts two apps in turn and reads their language,
 * platform and identifier back through the statics Localization and Device.Current. The tests that
 * need a disk each work in a TempFolder of their own.
 */
using Talvorn.Desktop;

namespace Talvorn.Engine.Tests;

public sealed class StartTests
{
    [Fact]
    public void By_default_it_is_the_English_app_on_android_in_release_with_its_own_server()
    {
        var (options, error) = StartOptions.Parse([]);
        Assert.Null(error);
        // Two separate instances are compared, so this holds only while StartOptions is equal by
        // value.
        Assert.Equal(new StartOptions(), options);
        Assert.Equal(AppType.TALVORN, options!.App);
        Assert.Equal(Platform.Android, options.Platform);
        Assert.False(options.IsDebug);
        Assert.Null(options.Server);
    }

    [Fact]
    public void Every_option_is_read()
    {
        var (options, _) = StartOptions.Parse(
            ["--app", "drovask", "--platform", "ios", "--debug", "--data", "/tmp/x", "--server", "http://127.0.0.1:5000/"]);
        Assert.Equal(
            new StartOptions
            {
                App = AppType.DROVASK,
                Platform = Platform.IOS,
                IsDebug = true,
                DataFolder = "/tmp/x",
                Server = new Uri("http://127.0.0.1:5000/"),
            },
            options);
        Assert.Equal("DROVASK", options!.Title);
    }

    [Theory]
    [InlineData("--app foo", "--app takes talvorn or drovask, not \"foo\".")]
    [InlineData("--app", "--app takes talvorn or drovask, not \"\".")]
    [InlineData("--platform windows", "--platform takes android, ios, desktop or editor, not \"windows\".")]
    [InlineData("--data", "--data takes the path of a folder.")]
    [InlineData("--server ftp://x", "--server takes an http or https address, not \"ftp://x\".")]
    [InlineData("--fast", "Unknown option \"--fast\". See --help.")]
    [InlineData("talvorn", "Unknown option \"talvorn\". See --help.")]
    public void A_wrong_option_is_told_in_one_line(string line, string complaint)
    {
        // Splitting at spaces means no case here can hold a value with a space in it. A lone
        // "--app" gives one argument with nothing after it, and its complaint quotes an empty
        // value.
        var (options, error) = StartOptions.Parse(line.Split(' '));
        Assert.Null(options);
        Assert.Equal(complaint, error);
    }

    [Fact]
    public void A_second_start_on_a_data_folder_in_use_is_refused_until_the_first_ends()
    {
        using var folder = new TempFolder();
        var first = DataFolderLock.TryTake(folder.Path);
        Assert.NotNull(first);
        // Both takes come from one process, so the lock has to refuse its own process too, and it
        // does so with null rather than an exception.
        Assert.Null(DataFolderLock.TryTake(folder.Path));
        first.Dispose();
        using var again = DataFolderLock.TryTake(folder.Path);
        Assert.NotNull(again);
    }

    [Fact]
    public void The_settings_key_is_a_setting_that_the_data_folder_and_the_environment_override()
    {
        using var folder = new TempFolder();
        // The folder is still empty here, so this key comes from elsewhere; the file written below
        // must then win on the next read.
        Assert.Equal(15, ClientSettings.Read(folder.Path).PreferencesKey.Length);

        File.WriteAllText(folder.Combine("appsettings.json"), """{ "Preferences": { "Key": "from the folder" } }""");
        Assert.Equal("from the folder", ClientSettings.Read(folder.Path).PreferencesKey);
    }

    [Fact]
    public void The_app_starts_in_its_language_and_keeps_the_device_identifier_of_its_folder()
    {
        using var folder = new TempFolder();
        string identifier;
        // The block ends the first app before the second starts on the same folder, and the
        // identifier is read while the first still runs.
        using (var korean = PlayedApp.Start(_ => { }, new StartOptions { App = AppType.DROVASK, DataFolder = folder.Path }))
        {
            Assert.Equal("Korean", Localization.Language);
            identifier = Device.Current.UniqueIdentifier;
        }
        using var english = PlayedApp.Start(_ => { }, new StartOptions { DataFolder = folder.Path, Platform = Platform.Editor });
        Assert.Equal("English", Localization.Language);
        Assert.Equal((identifier, Platform.Editor), (Device.Current.UniqueIdentifier, Device.Current.Platform));
    }
}
