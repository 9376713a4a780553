using Xiake.Content;
using Xiake.Game.Features.Forging;
using Xiake.Game.Platform;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// Devouring: the unlocked backpack pieces as rows; a row's button feeds its piece to the pet.
public sealed partial class ChatClient
{
    public List<Image> list_tunshi_sz = [];

    private void BindDevour()
    {
        var panel = view.Devour;
        Bind(view.Forging.DevourButton, () =>
        {
            panel.Panel.SetShown(true);
            chushi_tunshi();
        });
        Bind(panel.Panel, () => panel.Panel.SetShown(false));
    }

    /// <summary>Rebuilds the candidates (locked pieces are never eaten) and shows one row each, reusing rows.</summary>
    public void chushi_tunshi()
    {
        list_wuqi_tunshi = [.. list_wuqi_down.Where(p => p.suo == 0)];
        foreach (var row in list_tunshi_sz) row.SetShown(false);
        for (int j = 0; j < list_wuqi_tunshi.Count; j++)
        {
            if (j < list_tunshi_sz.Count) list_tunshi_sz[j].SetShown(true);
            else
            {
                var made = Node.Instantiate(view.Devour.RowTemplate, view.Devour.fuqin_tunshi);
                made.Y = j * DevourPanel.RowHeight;
                int index = j;
                Bind(made.NthImage(1) as Button ?? throw new InvalidOperationException("a devour row without its button"), () => tunshi_dianji(index));
                list_tunshi_sz.Add(made);
            }
            var p = list_wuqi_tunshi[j];
            list_tunshi_sz[j].NthText(0)!.Content = "  [" + PieceName(p.wid) + QualityName(p.pinzhi) + "+" + p.zhuansheng + "]" + " 评分:" + p.pingfen;
        }
    }

    /// <summary>Feeds candidate <paramref name="sz"/> to the pet; an index past the candidates sends nothing.</summary>
    public void tunshi_dianji(int sz)
    {
        if (sz < 0 || sz >= list_wuqi_tunshi.Count) return;
        Send(DevourPiece.Key, DevourPiece.Args(list_wuqi_tunshi[sz].id));
    }

    private void OnDevoured(PieceDevoured.Message devoured)
    {
        view.Pets.Energy.Content = "宠物能量:" + devoured.Energy;
        list_wuqi_down.RemoveAll(p => p.id == devoured.Piece);
        view.Devour.Panel.SetShown(false);
        text_dis_f("吞噬成功");
    }

    // Names outside the catalogs show as unknown, and the rest of the line still shows.
    private string PieceName(int wid) => Catalogs.PieceTemplateOrUnknown(wid).name;

    private static string QualityName(int q) => q >= 0 && q < FixedTables.pinzhi_str.Length ? FixedTables.pinzhi_str[q] : "?";
}
