using Xiake.Content;
using Xiake.Game.Features.Backpack;
using Xiake.Game.Platform;

namespace Xiake.Game.Shell;

// The bag grid: backpack pieces on the equipment tab, item stacks on the items tab, in the same cells.
public sealed partial class ChatClient
{
    /// <summary>Draws the backpack pieces; only while the equipment tab is open, so a tap opens the piece drawn.</summary>
    public void wuqi_down_dis()
    {
        view.Backpack.GridTitle.Content = "装备";
        if (beibao_Scence != 0) return;
        DrawCells(list_wuqi_down, (cell, p) =>
        {
            if (Catalogs.PieceTemplate(p.wid) is { } t) cell.ShowPiece(p, t);
            else cell.ShowEmpty("?");
        });
    }

    /// <summary>Draws the item stacks; only while the items tab is open, so the equipment grid is never overdrawn.</summary>
    public void wupin_down_dis()
    {
        if (beibao_Scence != 3) return;
        view.Backpack.GridTitle.Content = "物品";
        DrawCells(list_wupin, (cell, s) =>
        {
            if (Catalogs.ItemTemplate(s.wid) is { } t) cell.ShowStack(s, t);
            else cell.ShowEmpty("?");
        });
    }

    /// <summary>A cell was tapped: on the equipment tab, the piece drawn there is asked for.</summary>
    public void beibao_button_fun(int sz)
    {
        beibao_Xz_int = sz;
        if (beibao_Scence == 0) RequestPieceDetail(list_wuqi_down, sz, 1);
        BackpackCellTapped?.Invoke(sz);
    }

    // The pool grows on demand; cells are never destroyed.
    private Button CellAt(int i)
    {
        var bag = view.Backpack;
        if (i >= list_button.Count)
            Generate(list_button, i + 1 - list_button.Count, bag.CellTemplate, bag.Cells, beibao_button_fun, PlaceCell, list_button.Count);
        return list_button[i];
    }

    // Each element in its cell, then the cells past the list blanked.
    private void DrawCells<T>(List<T> list, Action<PieceCell, T> draw)
    {
        for (int i = 0; i < list.Count; i++) draw(PieceCell.Of(CellAt(i)), list[i]);
        BlankCellsFrom(list_button, list.Count);
    }

    /// <summary>Blanks the cells from <paramref name="first"/> on; the market's grid shares it.</summary>
    private static void BlankCellsFrom(List<Button> cells, int first)
    {
        for (int j = first; j < cells.Count; j++)
        {
            var cell = PieceCell.Of(cells[j]);
            if (cell.Name.Content.Length > 0) cell.ShowEmpty("");
            cell.HideBadges();
        }
    }
}
