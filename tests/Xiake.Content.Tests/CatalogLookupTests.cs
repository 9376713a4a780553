/*
 * Checks the catalog lookups with ids around the ends of each catalog. Piece templates have two
 * lookups, one answering null and one a placeholder; items and monsters answer null.
 */
namespace Xiake.Content.Tests;

public class CatalogLookupTests
{
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(139, true)]
    [InlineData(140, false)]
    public void A_piece_template_outside_the_catalog_is_unknown(int wid, bool known)
    {
        Assert.Equal(known, Catalogs.PieceTemplate(wid) is not null);
        // Compares references, so the lookup must return the catalog's own row or the shared
        // placeholder. The array is indexed just for known ids, as -1 or 140 would throw.
        Assert.Same(known ? Catalogs.PieceTemplates[wid] : Catalogs.UnknownPieceTemplate, Catalogs.PieceTemplateOrUnknown(wid));
        Assert.Equal("?", Catalogs.UnknownPieceTemplate.name);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(18, true)]
    [InlineData(19, false)]
    public void An_item_template_outside_the_catalog_is_null(int wid, bool known) =>
        Assert.Same(known ? Catalogs.ItemTemplates[wid] : null, Catalogs.ItemTemplate(wid));

    [Theory]
    [InlineData(-1, false)]
    [InlineData(32, true)]
    [InlineData(33, false)]
    public void A_monster_outside_the_catalog_is_null(int id, bool known) =>
        Assert.Same(known ? Catalogs.Monsters[id] : null, Catalogs.Monster(id));
}
