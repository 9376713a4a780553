/*
 * Checks how PictureFiles.Find resolves a picture name against an ordered list of folders. Put
 * creates the files under a temporary home, and the tests compare the path found with the path
 * written.
 */
using Xiake.Desktop.Pictures;
using Xiake.Desktop.Tests.Support;

namespace Xiake.Desktop.Tests.Pictures;

public sealed class PictureFilesTests : IDisposable
{
    private readonly TempFolder _home = new("xiake-desktop-");

    public void Dispose() => _home.Dispose();

    /// <summary>
    /// The name may hold a slash, so the parent folder is taken from the full path. Four signature
    /// bytes are enough for a lookup that is judged by path.
    /// </summary>
    private string Put(string folder, string name)
    {
        string path = Path.Combine(_home.Path, folder, name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, [0x89, 0x50, 0x4E, 0x47]);
        return path;
    }

    [Fact]
    public void The_user_folder_replaces_the_project_picture_and_missing_names_keep_their_placeholder()
    {
        string[] folders = [Path.Combine(_home.Path, "user"), Path.Combine(_home.Path, "project")];
        Put("project", "newp/12");
        string mine = Put("user", "newp/12");
        string shipped = Put("project", "jinbi");
        Assert.Equal(mine, PictureFiles.Find("newp/12", folders));
        Assert.Equal(shipped, PictureFiles.Find("jinbi", folders));
        Assert.Null(PictureFiles.Find("newp/13", folders));
    }

    [Fact]
    public void A_name_that_climbs_out_of_the_folders_is_never_looked_up()
    {
        // The file does exist where the climbing name leads, so the null shows that the name was
        // refused, not that nothing was there.
        Put("outside", "secret");
        string[] folders = [Path.Combine(_home.Path, "user")];
        Directory.CreateDirectory(folders[0]);
        Assert.Null(PictureFiles.Find("../outside/secret", folders));
    }
}
