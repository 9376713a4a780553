using Xiake.Game.State;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The paged list of other players and the sneak attack on one of them; the server's first- and
// last-page replies keep the page number in step.
public sealed partial class ChatClient
{
    internal void RegisterPlayers()
    {
        On(PlayerPage.Key, PlayerPage.Parse, OnPlayerPage);
        On(PlayerPage.BeforeFirst, () =>
        {
            qitawanjia_int = 0;
            text_dis_f("已经是第一页了!");
        });
        On(PlayerPage.PastLast, () =>
        {
            qitawanjia_int -= 1;
            text_dis_f("已经是最后一页了!");
        });
    }

    internal void BindPlayers()
    {
        var list = view.Players;
        Bind(list.Previous, () => wanjia_get(-1));
        Bind(list.Next, () => wanjia_get(1));
        Bind(list.Close, () => list.Panel.SetShown(false));
        for (int i = 0; i < list.Attacks.Count; i++)
        {
            // The loop's closures share one i; without this copy every button would pass the final
            // count.
            int row = i;
            Bind(list.Attacks[i], () => touxi(row));
        }
    }

    public void qitawanjia_dis()
    {
        view.Players.Panel.SetShown(true);
        qitawanjia_int = 0;
        Send(PlayerPageRequest.Key, PlayerPageRequest.Args(0));
    }

    public void wanjia_get(int step)
    {
        qitawanjia_int += step;
        Send(PlayerPageRequest.Key, PlayerPageRequest.Args(qitawanjia_int));
    }

    /// <summary>The sneak attack on row <paramref name="row"/>'s player; the reply is replayed as a PK battle.</summary>
    public void touxi(int row)
    {
        if (row < list_wanjia.Count) Send(SneakAttack.Key, SneakAttack.Args(list_wanjia[row].id));
    }

    // Every row is read before the list changes.
    private void OnPlayerPage(PlayerPage.Message page)
    {
        var players = page.Players.Select(p => new wanjia { username = p.Name, id = p.Id, ddCs = p.Deaths }).ToList();
        list_wanjia.Clear();
        list_wanjia.AddRange(players);
        var view = this.view.Players;
        for (int j = 0; j < view.RowPanels.Count; j++)
        {
            bool shown = j < players.Count;
            view.RowPanels[j].SetShown(shown);
            if (!shown) continue;
            view.Names[j].Content = "  " + players[j].username;
            view.Deaths[j].Content = "死亡次数:" + players[j].ddCs + "/3";
        }
    }
}
