/*
 * Checks how picture numbers map to resource paths and loaded pictures, and how records are kept
 * as JSON files under the app's data folder. Unknown numbers fall back to picture 0, and a missing
 * file reads as null.
 */
using Talvorn.Net;
using Talvorn.TestSupport;

namespace Talvorn.Toolkit.Tests;

public sealed class ProfileTests
{
    /// <summary>
    /// The path number is 100000 plus ten times the picture number, so 12 gives 100120.
    /// </summary>
    [Theory]
    [InlineData(12, "Profiles/100120")]
    [InlineData(0, "Profiles/100000")]
    [InlineData(ProfileImageLoader.ROBOT, "Profiles/199990")]
    public void A_picture_number_names_its_resource(int number, string path) =>
        Assert.Equal(path, ProfileImageLoader.GetPath(number));

    [Theory]
    [InlineData(-3)]
    [InlineData(ProfileImageLoader.COUNT)]
    [InlineData(5000)]
    public void An_unknown_picture_number_gives_the_default_picture(int number)
    {
        new TestApp();
        Assert.Same(ProfileImageLoader.Load(0), ProfileImageLoader.Load(number));
        // Guards the check above, which would also pass if the loader returned one picture for all
        // numbers.
        Assert.NotSame(ProfileImageLoader.Load(0), ProfileImageLoader.Load(1));
        Assert.NotNull(ProfileImageLoader.LoadDefaultProfileWithCircle());
        Assert.Same(ProfileImageLoader.Load(ProfileImageLoader.ROBOT), ProfileImageLoader.LoadRobot());
    }

    [Fact]
    public void A_record_file_is_written_with_its_folder_and_read_back_and_a_missing_one_reads_as_nothing()
    {
        using var folder = new TempFolder();
        new TestApp(Platform.Desktop, folder.Path);
        Assert.Null(RepositoryHelper<Dispatch>.Read("never"));
        Assert.False(RepositoryHelper<Dispatch>.IsSaved("never"));

        // Nothing creates the AppData folder beforehand in this test, so Write must cope with its
        // absence.
        RepositoryHelper<Dispatch>.Write("dispatch", new Dispatch { version = 123 });
        Assert.True(RepositoryHelper<Dispatch>.IsSaved("dispatch"));
        Assert.Equal(123, RepositoryHelper<Dispatch>.Read("dispatch")!.version);
        Assert.Equal($"{folder.Path}/AppData/dispatch.json", RepositoryHelper<Dispatch>.GetPath("dispatch"));
    }
}
