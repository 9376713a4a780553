/*
 * Checks that PictureNames.IsSafe accepts relative names with forward slashes, Chinese letters
 * included, and refuses parent steps, rooted paths, backslashes, drive prefixes and empty names.
 */
using Xiake.Desktop.Pictures;

namespace Xiake.Desktop.Tests.Pictures;

public sealed class PictureNamesTests
{
    [Theory]
    [InlineData("newp/12", true)]
    [InlineData("skill/剑法", true)]
    [InlineData("../secret", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("a\\b", false)]
    [InlineData("c:/x", false)]
    [InlineData("", false)]
    public void Only_plain_relative_picture_names_map_to_files(string name, bool safe) =>
        Assert.Equal(safe, PictureNames.IsSafe(name));
}
