/*
 * Checks the rules of cloud backup without a server: which remote entries count as themes, how
 * error texts are sorted into faults, what a row shows, and how a downloaded file gets into the
 * store. The install tests share one path: bytes are written where PrepareDownload says, then
 * Install is called with the metadata of the remote file. Install returns null on success and
 * otherwise the sentence to show, and the tests then compare the themes folder with its state
 * before.
 */
using System.IO;
using Quillet2.Responses;
using Talvorn.Toolkit;

namespace Talvorn.Themes.Tests;

public sealed class CloudTests
{
    /// <summary>
    /// Describes a remote entry, by default a file directly in the themes folder. The name hides
    /// System.IO.File inside this class, which is why that one is written in full below.
    /// </summary>
    private static Metadata File(string name, string? path = null, string tag = "file", int size = 0) =>
        new() { tag = tag, name = name, path_display = path ?? $"/UserData/Themes/{name}", size = size };

    /// <summary>
    /// Only the first row passes. The others fail on the extension, an empty name, a path in the
    /// name with either kind of slash, a deeper folder, and an entry that is a folder.
    /// </summary>
    [Theory]
    [InlineData("Cats.set", null, "file", true)]
    [InlineData("Cats.zip", null, "file", false)]
    [InlineData(".set", null, "file", false)]
    [InlineData("../Cats.set", null, "file", false)]
    [InlineData("..\\Cats.set", null, "file", false)]
    [InlineData("Cats.set", "/UserData/Themes/Deep/Cats.set", "file", false)]
    [InlineData("Cats.set", null, "folder", false)]
    public void Only_a_plain_package_name_directly_in_the_themes_folder_is_a_theme_file(string name, string? path, string tag, bool expected) =>
        Assert.Equal(expected, CloudBackup.IsThemeFile(File(name, path, tag)));

    /// <summary>
    /// A server failure is a status line, optionally followed by two dashes and the body. The
    /// status alone does not decide: 409 becomes NotFound, Full or BadName by its reason, and 400
    /// is CodeRefused only with invalid_grant. Texts without a status are told apart by their
    /// wording.
    /// </summary>
    [Theory]
    [InlineData("HTTP/1.1 409 Conflict -- {\"error_summary\": \"path/not_found/..\", \"error\": {\".tag\": \"path\"}}", CloudFault.NotFound)]
    [InlineData("HTTP/1.1 409 Conflict -- {\"error_summary\": \"path/insufficient_space/...\"}", CloudFault.Full)]
    [InlineData("HTTP/1.1 409 Conflict -- {\"error_summary\": \"path/malformed_path/\"}", CloudFault.BadName)]
    [InlineData("HTTP/1.1 409 Conflict -- {\"error_summary\": \"path/conflict/folder/\"}", CloudFault.BadName)]
    [InlineData("HTTP/1.1 401 Unauthorized -- {\"error_summary\": \"invalid_access_token/\"}", CloudFault.Unlinked)]
    [InlineData("HTTP/1.1 401 Unauthorized", CloudFault.Unlinked)]
    [InlineData("HTTP/1.1 400 Bad Request -- {\"error\":\"invalid_grant\"}", CloudFault.CodeRefused)]
    [InlineData("HTTP/1.1 429 Too Many Requests -- not json", CloudFault.Busy)]
    [InlineData("HTTP/2 503 Service Unavailable", CloudFault.Busy)]
    [InlineData("HTTP/1.1 400 Bad Request -- {\"error_summary\": \"The file is too large.\"}", CloudFault.Failed)]
    [InlineData("Connection refused (127.0.0.1:5180)", CloudFault.Unreachable)]
    [InlineData("Request aborted", CloudFault.Unreachable)]
    [InlineData("The answer is not a Metadata: Unexpected character", CloudFault.Failed)]
    [InlineData("Failed to read local file [a.set] for [/a.set]. Error: denied", CloudFault.Device)]
    public void A_cloud_failure_is_told_by_the_stores_reason_and_never_as_its_raw_text(string error, CloudFault fault)
    {
        new AppScope().Enter();
        Assert.Equal(fault, CloudFailure.Of(error));
        // The sentences are looked up in the current language, so each one is checked in both.
        foreach (var language in new[] { "English", "Korean" })
        {
            Localization.Language = language;
            var sentence = CloudFailure.Sentence(fault);
            // The raw text would show itself by the protocol name or a brace of its JSON.
            Assert.DoesNotContain("HTTP", sentence);
            Assert.DoesNotContain("{", sentence);
            // The last character must end a sentence, as a full stop or a question mark.
            Assert.Contains(sentence[^1], ".?");
        }
        // The language is static state, so it is set back for what runs afterwards.
        Localization.Language = "English";
        // Each fault needs a sentence of its own; a new enum value that falls back on an existing
        // one makes the numbers differ.
        Assert.Equal(Enum.GetValues<CloudFault>().Length, Enum.GetValues<CloudFault>().Select(CloudFailure.Sentence).Distinct().Count());
    }

    [Fact]
    public void Rows_show_the_name_without_its_extension_and_the_size_in_megabytes()
    {
        // A megabyte is 1,048,576 bytes here: 1,572,864 / 1,048,576 = 1.5.
        Assert.Equal(("Cats", "1.5MB"), (CloudData.Create(File("Cats.set", size: 1_572_864)).Name, CloudData.Create(File("Cats.set", size: 1_572_864)).Size));
        Assert.Equal("Cats", CloudData.Create(new PlayingCards { name = "Cats", length = 1_572_864 }).Name);
        // The file name must be found after a backslash on every platform, also where the path
        // functions of the system do not split there.
        Assert.Equal("/UserData/Themes/Cats.set", CloudBackup.RemotePath(new PlayingCards { bundlePath = "C:\\Data\\UserData\\Themes\\Cats.set" }));
    }

    [Fact]
    public void A_download_replaces_the_package_byte_for_byte_and_leaves_the_working_copy_alone()
    {
        using var studio = new Studio();
        var saved = studio.Store.Save("Cats");
        var backup = System.IO.File.ReadAllBytes(saved.bundlePath);
        studio.Manager.DeleteTheme(saved);
        // Starts another theme, so there is a working copy that the install must not touch.
        studio.New("Open");
        var cloud = new CloudBackup(studio.Manager);

        // PrepareDownload only names the place; writing the file is up to the caller.
        System.IO.File.WriteAllBytes(cloud.PrepareDownload(), backup);
        Assert.Null(cloud.Install(File("Cats.set")));

        Assert.Equal(backup, System.IO.File.ReadAllBytes(saved.bundlePath));
        Assert.True(studio.Manager.ExistsTheme("Cats.set"));
        Assert.True(System.IO.File.Exists(studio.Manager.WorkingFilePath));
        // After the install nothing may remain at the download path.
        Assert.False(System.IO.File.Exists(cloud.DownloadPath));
    }

    [Fact]
    public void Junk_a_full_store_or_a_name_taken_in_another_case_leave_the_store_as_it_was()
    {
        using var store = new Store();
        var saved = store.Save("Cats");
        var old = System.IO.File.ReadAllBytes(saved.bundlePath);
        var cloud = new CloudBackup(store.Manager);

        System.IO.File.WriteAllBytes(cloud.PrepareDownload(), [1, 2, 3]);
        Assert.Equal(ScriptLocalization.Captions.NOT_A_THEME_FILE, cloud.Install(File("Cats.set")));
        Assert.Equal(old, System.IO.File.ReadAllBytes(saved.bundlePath));

        // Every attempt prepares and writes its download anew, since the one before may have used
        // it up or cleared it away.
        System.IO.File.WriteAllBytes(cloud.PrepareDownload(), old);
        // The names differ only in case and would be the same file on some systems, so this is
        // refused instead of replacing Cats.
        Assert.Equal(ScriptLocalization.Dialogs.SAME_NAME_THEME_EXISTS, cloud.Install(File("CATS.set")));

        // Starts at 1 because Cats already takes one place, so the store is exactly full
        // afterwards.
        for (var i = 1; i < ThemeManager.USER_THEMES; i++)
            store.Put($"T{i}.set", old);
        System.IO.File.WriteAllBytes(cloud.PrepareDownload(), old);
        // A new name needs a free place, and there is none.
        Assert.Equal(ScriptLocalization.Captions.THEME_LIMIT_REACHED, cloud.Install(File("Birds.set")));
        System.IO.File.WriteAllBytes(cloud.PrepareDownload(), old);
        Assert.Null(cloud.Install(File("T3.set"))); // replacing one takes no room
        Assert.Equal(ThemeManager.USER_THEMES, Directory.GetFiles(store.ThemesDir).Length);
    }

    [Fact]
    public void A_store_that_cannot_be_written_says_so_and_keeps_nothing_of_the_download()
    {
        using var store = new Store();
        store.Save("Cats");
        var cloud = new CloudBackup(store.Manager);
        // A folder with the name of the target makes it impossible to write the file there, while
        // the download itself is a good package.
        var blocked = Directory.CreateDirectory(Path.Combine(store.ThemesDir, "Dogs.set"));
        System.IO.File.WriteAllBytes(cloud.PrepareDownload(), System.IO.File.ReadAllBytes(Path.Combine(store.ThemesDir, "Cats.set")));

        var refusal = cloud.Install(File("Dogs.set"));

        Assert.Equal(ScriptLocalization.Captions.CLOUD_DEVICE_FAILED, refusal);
        // The obstacle must not be cleared away to make room.
        Assert.True(blocked.Exists);
        Assert.False(System.IO.File.Exists(cloud.DownloadPath));
        // A folder of that name does not count as a theme.
        Assert.False(store.Manager.ExistsTheme("Dogs.set"));
    }

    /// <summary>
    /// The number is the share of the bytes that arrived; only 1 is a complete download.
    /// </summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(0.99)]
    [InlineData(1)]
    public void A_download_cut_off_at_any_point_leaves_the_old_package_whole_and_a_whole_one_replaces_it(double part)
    {
        using var store = new Store();
        var saved = store.Save("Cats");
        var old = System.IO.File.ReadAllBytes(saved.bundlePath);
        var newer = store.Save("Dogs");
        var bytes = System.IO.File.ReadAllBytes(newer.bundlePath);
        var cloud = new CloudBackup(store.Manager);

        // The cast rounds down: of 1000 bytes, 0.99 keeps 990. Even such a small loss hits the zip
        // directory at the end.
        System.IO.File.WriteAllBytes(cloud.PrepareDownload(), bytes[..(int)(bytes.Length * part)]);
        var refusal = cloud.Install(File("Cats.set"));

        Assert.Equal(part < 1 ? ScriptLocalization.Captions.NOT_A_THEME_FILE : null, refusal);
        // The new content is the package of Dogs, so a replaced file can be told from the old one
        // although it keeps the name Cats.set.
        Assert.Equal(part < 1 ? old : bytes, System.IO.File.ReadAllBytes(saved.bundlePath));
        // No file may be left beside the two packages, whether the install was refused or not.
        Assert.Equal(["Cats.set", "Dogs.set"], Directory.GetFiles(store.ThemesDir).Select(Path.GetFileName).Order());
    }
}
