using Xiake.Game.Features.Map;
using Xiake.Game.Platform;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The migration map: the server colours the 5 x 5 cells around the player; a cell opens the
// migration dialog, the travel controls theirs.
public sealed partial class ChatClient
{
    public List<Button> list_cheng = [];

    internal void RegisterMap() => On(MapView.Key, MapView.Parse, m =>
    {
        // Pieces past the last cell have no cell to colour.
        int j = 0;
        foreach (int state in m.States.Take(list_cheng.Count))
        {
            if (MapColours.Of(j, state) is { } colour) list_cheng[j].NthImage(1)!.Color = colour;
            j++;
        }
    });

    internal void BindMap()
    {
        var map = view.Map;
        list_cheng.AddRange(map.Cells);
        for (int i = 0; i < list_cheng.Count; i++)
        {
            int cell = i;
            Bind(list_cheng[i], () => qianyi_fun(cell));
        }
        Bind(map.Close, () => map.Panel.SetShown(false));
        Bind(map.ReturnButton, huicheng);
        Bind(map.HomeButton, hui_jia);
        Bind(map.TeleportButton, qiangzhi_qianyi);
    }

    /// <summary>Opens the map and asks for the cells around the player.</summary>
    public void get_qianyi()
    {
        view.Map.Panel.SetShown(true);
        Send(MapRequest.Key, MapRequest.Args());
    }

    public void qianyi_fun(int cell)
    {
        qianyi_int = cell;
        xinxi_queren_dis(MigrateCode, "城镇迁移", "此次迁移会消耗1000金币,连城带人一起迁移到目标坐标.");
    }

    public void huicheng() => xinxi_queren_dis(ReturnToCityCode, "回到主城", "传送到你创建的城镇,没有任何消耗.");

    public void hui_jia() => xinxi_queren_dis(GoHomeCode, "回新手村", "传送到你最开始的地方,没有任何消耗.");

    public void qiangzhi_qianyi() => xinxi_queren_dis(TeleportCode, "城镇瞬移", "可以让你的城镇瞬移到你的身边,需要消耗1w金币");
}
