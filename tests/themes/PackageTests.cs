/*
 * Checks theme packages against tools outside the program: an archive written by the manager is
 * inspected with unzip, and one made by zip is read back through the manager. The other tests put
 * damaged or oversized files into the themes folder, or spoil the atlas of a stored theme, and
 * look at what the manager then returns. MakePackage builds the small packages these cases start
 * from. Run starts the external tools, fails the test on a bad exit code and skips it where the
 * tool is missing.
 */
using System.Diagnostics;
using System.IO;

namespace Talvorn.Themes.Tests;

/// <summary>Packages as other tools make and read them, and files in the store that are no packages.</summary>
public sealed class PackageTests
{
    /// <summary>
    /// Suit 3 has to come back as Suit.Diamond. The creation date carries seven fraction digits and
    /// the modification date none, so both forms must parse. The link's imageIndex 0 names the one
    /// slot listed under images.
    /// </summary>
    private const string HAND_WRITTEN = """
        {
          "playingCards": [ { "suit": 3, "numeric": 12, "imageIndex": 0 } ],
          "name": "By hand", "version": 1,
          "id": "0b6c3f8e-2f55-4c3e-9a4e-3d0f6f1c2a77",
          "compatibility": "DE4A9C75-38DA-447A-918F-0E15BBE99D6F",
          "createdDateUtc": "2026-01-02T03:04:05.1234567Z", "modifiedDateUtc": "2026-01-02T03:04:05Z",
          "width": 320, "height": 448, "isSD": true, "isCompiled": true,
          "images": [ { "index": 0 } ]
        }
        """;

    [Fact]
    public void A_package_written_here_lists_its_entries_stored_to_unzip()
    {
        using var store = new Store();
        var theme = store.Save("Cats");

        // The verbose listing gives the compression method of each entry, which the plain listing
        // leaves out.
        var listing = Run("unzip", ["-v", theme.bundlePath]);

        // Store.Save compiles by default, so there is one picture and one atlas, each in two
        // qualities, beside the metadata.
        string[] names = ["Theme.json", "HD/Image0.png", "SD/Image0.png", "HD/Atlas.png", "SD/Atlas.png"];
        // The method must stand as a whole word before the name at the end of the line, so a
        // deflated entry fails here.
        Assert.All(names, name => Assert.Matches($@"\bStored\b.*\s{name}\s*$", Line(listing, name)));
        // The check above would not notice an extra entry. Both sides are sorted because the
        // archive order does not matter here.
        Assert.Equal(names.Order(), Store.Entries(theme.bundlePath).Order());
        // The output is not needed: unzip checks each entry's checksum, and Run turns a failure
        // into a failed assertion through the exit code.
        Run("unzip", ["-tq", theme.bundlePath]);
    }

    [Fact]
    public void A_package_made_by_zip_with_metadata_written_by_hand_loads()
    {
        using var store = new Store();
        using var work = new TempFolder();
        Directory.CreateDirectory(work.Combine("SD"));
        File.WriteAllText(work.Combine("Theme.json"), HAND_WRITTEN);
        // The metadata says isSD, so only the low quality atlas is supplied. Its width of 40
        // identifies it at the end of the test.
        File.WriteAllBytes(work.Combine("SD", "Atlas.png"), Store.Png(40, 40));
        // Nothing has been saved in this store, and zip needs an existing folder to write to.
        store.Manager.EnsureThemeDir();
        var package = Path.Combine(store.ThemesDir, "By hand.set");
        // Relative names, run from the work folder, give entries such as SD/Atlas.png without the
        // temp path. The -r switch also adds an entry for the folder SD itself, which the reader
        // has to put up with.
        Run("zip", ["-0", "-q", "-r", package, "Theme.json", "SD"], work.Path);

        var theme = (PlayingCards)Assert.Single(store.Manager.GetDashBoard(false).GetCompatibleThemes(
            true, false, ConstantCompatibility.PLAYING_CARDS));

        // The JSON holds neither path nor length, so both must be taken from the file on disk.
        Assert.Equal(("By hand", package, new FileInfo(package).Length), (theme.name, theme.bundlePath, theme.length));
        Assert.Equal(12, theme.GetLink(Suit.Diamond, 12)?.numeric);
        // A tick is 100 ns, so .1234567 seconds are 1234567 ticks; rounding to milliseconds would
        // fail.
        Assert.Equal(new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc).AddTicks(1234567), theme.createdDateUtc);
        Assert.Equal(40, store.Manager.ReadAtlas(theme, true).Width);
    }

    /// <summary>
    /// Each row is a label, which becomes part of the file name, and the bytes of the file. The
    /// rows go from files that are no archive, over archives with missing or unparsable metadata,
    /// to JSON that parses but breaks a rule, such as slot 2 listed twice.
    /// </summary>
    public static TheoryData<string, byte[]> Unreadable()
    {
        // Cutting this in half loses the zip directory, which stands at the end of an archive.
        var whole = MakePackage();
        return new()
        {
            { "empty", [] },
            { "no zip", "just some text, no archive"u8.ToArray() },
            { "truncated", whole[..(whole.Length / 2)] },
            { "no metadata", MakePackage(meta: null) },
            { "metadata no JSON", MakePackage("{ not json"u8.ToArray()) },
            { "metadata null", MakePackage("null"u8.ToArray()) },
            { "oversized metadata", MakePackage(new byte[PackageLimits.META_BYTES + 1]) },
            { "no list", MakePackage("""{ "images": null }"""u8.ToArray()) },
            { "slot out of range", MakePackage("""{ "images": [ { "index": -1 } ] }"""u8.ToArray()) },
            { "slot twice", MakePackage("""{ "images": [ { "index": 2 }, { "index": 2 } ] }"""u8.ToArray()) },
            { "no such card", MakePackage("""{ "playingCards": [ { "suit": 1, "numeric": 14 } ] }"""u8.ToArray()) },
            { "no such suit", MakePackage("""{ "playingCards": [ { "suit": 9, "numeric": 1 } ] }"""u8.ToArray()) },
            { "card twice", MakePackage("""
                { "playingCards": [ { "suit": 2, "numeric": 1 }, { "suit": 2, "numeric": 1 } ] }
                """u8.ToArray()) },
            { "other kind", MakePackage("""{ "compatibility": "00000000-0000-0000-0000-000000000001" }"""u8.ToArray()) },
        };
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_file_that_is_no_readable_package_is_skipped_logged_left_on_disk_and_not_counted(
        string what, byte[] bytes)
    {
        // The recorder is installed before the store is built, so it is in place for loggers made
        // from then on.
        using var log = new LogRecorder(LogLevel.Trace).Install();
        using var store = new Store();
        // The leading 0 sorts this file before the good ones, so in name order it would be the
        // first to use up a place.
        var bad = store.Put($"0 {what}.set", bytes);
        // With the bad file the folder holds one file more than the limit. If the bad one counted,
        // a good theme would be missing below.
        for (var i = 0; i < ThemeManager.USER_THEMES; i++)
            store.Put($"good {i}.set", MakePackage());

        var board = store.Manager.GetDashBoard(false);

        Assert.Equal(ThemeManager.USER_THEMES, board.GetCompatibleThemes(true, true, ConstantCompatibility.PLAYING_CARDS).Count);
        Assert.False(board.Contains(bad));
        Assert.Equal(bytes, File.ReadAllBytes(bad));
        Assert.Contains(log.Messages(LogLevel.Warn, LogLevel.Error, LogLevel.Exception),
            line => line.Contains(Path.GetFileName(bad), StringComparison.Ordinal));
    }

    [Fact]
    public void An_oversized_package_is_skipped_without_being_read()
    {
        using var store = new Store();
        var path = store.Put("huge.set", MakePackage());
        // SetLength stretches the file to one byte over the limit, so the test needs no buffer of
        // that size.
        using (var file = File.OpenWrite(path))
            file.SetLength(PackageLimits.PACKAGE_BYTES + 1);

        Assert.Empty(store.Manager.ReadUserThemeMetas());
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void A_theme_whose_atlas_cannot_be_read_is_dressed_as_basic()
    {
        using var store = new Store();
        var theme = store.Save("Broken");
        // Comes after the store, whose static constructor supplies the source of Resources. The
        // assertions below expect this very object, not an equal picture.
        var basic = Resources.Require<Texture>("Themes/Basic/SD/Atlas");
        // A second ZipManager changes the stored package without the theme manager taking part.
        var noPicture = new ZipManager(store.Manager.PersistentDataPath);
        // Three bytes that are no PNG: the entry exists but cannot be decoded.
        noPicture.AppendOrReplaceEntries(new FileInfo(theme.bundlePath), [DataEntry.Of("HD/Atlas.png", [1, 2, 3])]);

        Assert.Same(basic, store.Manager.ReadAtlas(theme, false));
        // This one decodes, but it is 64 by 32 where Save wrote 64 by 64, and it is turned down
        // too.
        noPicture.AppendOrReplaceEntries(new FileInfo(theme.bundlePath), [DataEntry.Of("HD/Atlas.png", Store.Png(64, 32))]);
        Assert.Same(basic, store.Manager.ReadAtlas(theme, false));
        // An entry given without data only names what to remove.
        noPicture.RemoveEntries(new FileInfo(theme.bundlePath), [DataEntry.Of("HD/Atlas.png")]);
        Assert.Same(basic, store.Manager.ReadAtlas(theme, false));
        File.Delete(theme.bundlePath);
        Assert.Same(basic, store.Manager.ReadAtlas(theme, false));
    }

    /// <summary>A package of a fresh theme.</summary>
    private static byte[] MakePackage() => MakePackage(ThemeJson.Serialize(new PlayingCards { name = "fine" }));

    /// <summary>A package with a picture and the metadata given, if any.</summary>
    private static byte[] MakePackage(byte[]? meta)
    {
        using var work = new TempFolder();
        var path = new FileInfo(work.Combine("p.set"));
        var zip = new ZipManager(work.Path);
        // The metadata is added in a second step, so with null the result is still a valid archive
        // that merely lacks Theme.json.
        zip.CreateZip(path, DataEntry.Of("SD/Atlas.png", Store.Png(8, 8)));
        if (meta is not null)
            zip.AppendOrReplaceEntries(path, [DataEntry.Of("Theme.json", meta)]);
        // The bytes are read before the temp folder is disposed, so nothing on disk outlives the
        // call.
        return File.ReadAllBytes(path.FullName);
    }

    /// <summary>
    /// Single throws if the name is missing or listed twice. The space before the name keeps a
    /// longer path with the same ending from matching.
    /// </summary>
    private static string Line(string listing, string name) =>
        listing.Split('\n').Single(line => line.TrimEnd().EndsWith(" " + name, StringComparison.Ordinal));

    /// <summary>Runs a tool to its end and gives its output; a test that needs a missing tool is skipped.</summary>
    private static string Run(string tool, string[] arguments, string? workingDirectory = null)
    {
        // Only standard output is redirected, so there is no second pipe that could fill up
        // unread.
        var info = new ProcessStartInfo(tool, arguments)
        {
            RedirectStandardOutput = true,
            WorkingDirectory = workingDirectory ?? Environment.CurrentDirectory,
        };
        Process process;
        try
        {
            process = Process.Start(info)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Skip throws, so the rethrow is not reached; it shows the compiler that process is
            // assigned after the try.
            Assert.Skip($"{tool} is not installed here.");
            throw;
        }
        using (process)
        {
            // Read before waiting: a tool that fills the pipe would block, and waiting first would
            // then never end.
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            Assert.Equal(0, process.ExitCode);
            return output;
        }
    }
}
