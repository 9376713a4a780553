using Xiake.Content;
using Xiake.Desktop.Pictures;
using Xiake.Game.Features.Combat;
using Xiake.Game.Features.Progression;

namespace Xiake.Desktop.Tests.Pictures;

// Every picture a catalog or a view names is drawn from a committed asset, never as a frame.
public sealed class CatalogPicturesTests
{
    private static IEnumerable<string> Named()
    {
        foreach (var m in Catalogs.Monsters) yield return m.pic_name();
        yield return IdleBattleReplay.UnknownPicture;
        foreach (var w in Catalogs.PieceTemplates) yield return w.pic;
        foreach (var i in Catalogs.ItemTemplates) yield return i.pic;
        foreach (var s in Catalogs.Skills.Concat(Catalogs.PetSkills)) yield return s.pic;
        foreach (var p in Catalogs.WheelPrizes) yield return p.pic;
        // The player's figure by class, the class before any change (0) among them.
        for (int zhiye = 0; zhiye <= ClassChangePage.ClassWords.Length; zhiye++) yield return IdleBattleReplay.PlayerPicture(zhiye);
        yield return "spinner";
        yield return "highlight";
    }

    [Fact]
    public void Every_picture_the_catalogs_and_views_name_has_an_asset()
    {
        var folder = new[] { AssetFolders.ProjectFolder() };
        var missing = Named().Distinct().Where(name => PictureFiles.Find(name, folder) is null).ToList();
        Assert.Empty(missing);
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "assets", "newp", "12.png")));
    }
}
