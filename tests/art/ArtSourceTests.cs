/*
 * Checks that a path naming no asset, even an empty one, gives null instead of an exception.
 */
namespace Talvorn.Art.Tests;

public sealed class ArtSourceTests
{
    [Theory]
    [InlineData("")]
    [InlineData("Nowhere/Heart")]
    [InlineData("Icons")]
    [InlineData("Icons/3")]
    [InlineData("Icons/Nothing")]
    [InlineData("Sounds/Nothing")]
    public void An_unknown_path_has_no_asset(string path) => Assert.Null(new ArtSource().Create(path));
}
