/*
 * Checks the source tree itself: the table in ARCHITECTURE.md is read into folder and row numbers,
 * the project files under src into folder and referenced folders, and the tests compare the two.
 * Both readers start from ROOT, which is found by climbing from the test binaries to the folder
 * with Talvorn.slnx. A reference may point to an earlier row or to its own row, but not to a later
 * one.
 */
using System.IO;
using System.Text.RegularExpressions;

namespace Talvorn.Core.Tests;

/// <summary>The projects' references keep the layers of ARCHITECTURE.md's map: each uses only those above it.</summary>
public sealed partial class LayerTests
{
    private static readonly string ROOT = FindRoot(AppContext.BaseDirectory);

    [Fact]
    public void Every_project_is_on_the_map_and_uses_only_the_projects_above_it()
    {
        var map = MapRows();
        foreach (var (project, references) in Projects())
        {
            Assert.True(map.ContainsKey(project), $"src/{project} is not on the map");
            // A referenced folder that has no row fails here with a KeyNotFoundException, not with
            // a message of its own.
            foreach (var used in references)
                Assert.True(map[used] <= map[project], $"src/{project} uses src/{used}, which the map puts below it");
        }
    }

    [Fact]
    public void The_rules_link_the_core_alone_and_the_server_no_client_project()
    {
        var projects = Projects();
        // A set has no order to rely on, so the names are sorted before they are compared.
        Assert.Equal(["core"], Linked(projects, "game").Order());
        Assert.Equal(["core", "game"], Linked(projects, "server").Order());
    }

    /// <summary>What a project links: its references, theirs, and so on.</summary>
    private static HashSet<string> Linked(Dictionary<string, List<string>> projects, string project) =>
        [.. projects[project].SelectMany(used => Linked(projects, used).Append(used))];

    /// <summary>Each src folder's row on the map; folders named on one row share it.</summary>
    private static Dictionary<string, int> MapRows()
    {
        // The heading must match the whole line; if it is reworded, everything is skipped and the
        // map comes out empty.
        var map = File.ReadLines(Path.Combine(ROOT, "ARCHITECTURE.md"))
            .SkipWhile(line => line != "## The map").TakeWhile(line => !line.StartsWith("## One move"))
            .Where(line => line.StartsWith("| `src/")).Select(line => line.Split('|')[1]).ToList();
        // A folder named in two rows makes ToDictionary throw, so each has one row.
        return map.SelectMany((row, index) => MapFolder().Matches(row).Select(folder => (folder.Groups[1].Value, index)))
            .ToDictionary(entry => entry.Value, entry => entry.index);
    }

    /// <summary>The src folders that each src project references.</summary>
    private static Dictionary<string, List<string>> Projects() =>
        Directory.GetFiles(Path.Combine(ROOT, "src"), "*.csproj", SearchOption.AllDirectories).ToDictionary(
            file => Path.GetFileName(Path.GetDirectoryName(file))!,
            file => Reference().Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value).ToList());

    /// <summary>
    /// Ends in an exception at the top of the drive, where GetDirectoryName returns null.
    /// </summary>
    private static string FindRoot(string folder) =>
        File.Exists(Path.Combine(folder, "Talvorn.slnx")) ? folder : FindRoot(Path.GetDirectoryName(folder)!);

    [GeneratedRegex(@"`src/(\w+)`")]
    private static partial Regex MapFolder();

    /// <summary>
    /// Matches only references written with forward slashes to a sibling folder.
    /// </summary>
    [GeneratedRegex(@"<ProjectReference Include=""\.\./(\w+)/")]
    private static partial Regex Reference();
}
