using Xiake.Game.Features.Backpack;
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Shell;

// The backpack: its tabs over four pages, the worn-slot buttons with their enhancement levels,
// and the 42 cells made when the scene starts.
public sealed partial class ChatClient
{
    public const int BackpackCells = 42;

    public List<Button> list_button_beibao = [];
    public List<Image> list_image_beibao = [];
    public List<Button> button_weizhiSz = [];
    public List<Button> list_button = [];

    /// <summary>A backpack cell was tapped: its index.</summary>
    public event Action<int>? BackpackCellTapped;

    internal void BindBackpack()
    {
        var bag = view.Backpack;
        list_button_beibao.AddRange(bag.Tabs);
        button_weizhiSz.AddRange(bag.SlotButtons);
        Bind(view.Menu.beibao_anniu, () =>
        {
            caidan_Xz_int = 1;
            bag.Panel.SetShown(true);
            beibao_Scence = 0;
            beibao_jiemian_undis();
            wuqi_chuandai_dis();
        });
        Bind(bag.Close, () => bag.Panel.SetShown(false));
        int[] scenes = [0, 3, 1, 2, 5];
        for (int i = 0; i < scenes.Length; i++)
        {
            int value = scenes[i];
            Bind(bag.Tabs[i], () =>
            {
                beibao_Scence = value;
                beibao_jiemian_undis();
                if (value == 1) weizhi_but_fun(0);
            });
        }
    }

    internal void BuildBackpackCells()
    {
        var bag = view.Backpack;
        Generate(list_button, BackpackCells, bag.CellTemplate, bag.Cells, beibao_button_fun, PlaceCell);
        list_image_beibao.AddRange(bag.Pages);
    }

    // Named by index, so that each cell has a path of its own.
    private static void PlaceCell(Button cell, int i)
    {
        cell.Name = "cell" + i;
        Grid.Place(cell, i, BackpackPanel.CellColumns, BackpackPanel.CellSize, BackpackPanel.CellSize, 12);
    }

    /// <summary>After a main-menu switch from the backpack: slot levels, attributes, slots, the grid, and the first page again.</summary>
    public void RedrawUsedBackpack()
    {
        updata_shuxing();
        wuqi_chuandai_dis();
        wuqi_down_dis();
        beibao_Scence = 0;
        beibao_jiemian_undis();
    }

    /// <summary>Hides the four backpack pages and shows the one of <see cref="beibao_Scence"/> with its tab selected, then draws it.</summary>
    public void beibao_jiemian_undis()
    {
        foreach (var each in list_image_beibao) each.SetShown(false);
        (int page, int tab) = beibao_Scence switch
        {
            0 => (0, 0),
            3 => (0, 1),
            1 => (1, 2),
            2 => (2, 3),
            5 => (3, 4),
            _ => (-1, -1),
        };
        if (page >= 0) list_image_beibao[page].SetShown(true);
        // The worn slots belong to the grid and the enhancement page.
        view.Backpack.Slots.SetShown(page is 0 or 1);
        heibai_sz(list_button_beibao, tab);
        if (beibao_Scence == 0) wuqi_down_dis();
        else if (beibao_Scence == 3) wupin_down_dis();
    }
}
