using Xiake.Content;
using Xiake.Game.Features.Recycle;
using Xiake.Game.State;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// Recycling a quality of backpack pieces into gold. Locked pieces are kept: the server skips
// them, so the tab neither counts nor values them and the reply leaves them in the list.
public sealed partial class ChatClient
{
    internal void RegisterRecycle()
    {
        On(Recycled.Key, Recycled.Parse, m =>
        {
            list_wuqi_down.RemoveAll(p => p.pinzhi == m.Quality && p.suo == 0);
            ShowGold(m.Gold);
            huishou_dis();
            text_dis_f("回收成功");
        });
        On(AutoRecycleSet.Key, () => text_dis_f("恭喜!设置成功!"));
    }

    internal void BindRecycle()
    {
        var page = view.Recycle;
        for (int q = 0; q < page.Buttons.Count; q++)
        {
            int quality = q;
            Bind(page.Buttons[q], () => huishou_send(quality));
        }
        // After the backpack's own tab action, which shows the page.
        view.Backpack.Tabs[RecycleTab].Clicked += huishou_dis;
    }

    private const int RecycleTab = 3;

    public void huishou_send(int quality) => Send(RecycleQuality.Key, RecycleQuality.Args(quality));

    /// <summary>Counts and values the backpack pieces that recycling would take, by quality.</summary>
    public void huishou_dis()
    {
        var count = new int[RecycleValue.Qualities];
        var value = new long[RecycleValue.Qualities];
        foreach (var p in list_wuqi_down)
        {
            if (p.pinzhi is < 0 or >= RecycleValue.Qualities || !Recyclable(p)) continue;
            count[p.pinzhi]++;
            value[p.pinzhi] += RecycleValue.Of(p.pinzhi, Catalogs.PieceTemplate(p.wid)?.level ?? 0);
        }
        var page = view.Recycle;
        for (int q = 0; q < RecycleValue.Qualities; q++)
        {
            page.Counts[q].Content = RecyclePage.QualityLabels[q] + count[q];
            page.Values[q].Content = value[q].ToString();
        }
    }

    private static bool Recyclable(wuqi p) => p.suo == 0;
}
