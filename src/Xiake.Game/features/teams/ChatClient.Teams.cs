using Xiake.Game.Features.Teams;
using Xiake.Game.State;
using Xiake.Protocol;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The panel of teams: two views (own team, nearby teams) that the server fills, and the row
// buttons that share the own team or join a nearby one.
public sealed partial class ChatClient
{
    public const string OwnTab = "我的队伍", NearbyTab = "附近队伍";

    /// <summary>The view requested: 0 the own team, 1 the nearby teams.</summary>
    public int duiwu_int;

    /// <summary>What the row buttons do: 1 share (own team shown), 0 join (nearby teams shown).</summary>
    public int jiaru_int;

    internal void RegisterTeams()
    {
        On(NoTeam.Key, () => ShowOwnTeam([]));
        On(OwnTeam.Key, OwnTeam.Parse, m => ShowOwnTeam(m.Members));
        On(NearbyTeams.Key, NearbyTeams.Parse, ShowNearbyTeams);
        On(ShareTeam.Key, () =>
        {
            view.Teams.Panel.SetShown(false);
            text_dis_f("恭喜系,分享完毕.");
        });
        On(CreateOrLeaveTeam.Key, ShowCreatedTeam);
    }

    internal void BindTeams()
    {
        var panel = view.Teams;
        // The tab naming the view shown looks selected.
        heibai(panel.CurrentTab, 0);
        Bind(view.TeamsButton, zudui_xiangqing);
        Bind(panel.OtherTab, duiwu_send);
        Bind(panel.Action, chuangj_duiwu_send);
        for (int r = 0; r < panel.Rows.Count; r++)
        {
            int row = r;
            Bind(panel.Rows[r].Button, () => jiaru_duiwu_send(row));
        }
        Bind(panel.Close, () => panel.Panel.SetShown(false));
    }

    /// <summary>Opens the panel on the view last chosen; this form carries an empty field.</summary>
    public void zudui_xiangqing()
    {
        Send(TeamViewRequest.Key, TeamViewRequest.Args(duiwu_int));
        view.Teams.Panel.SetShown(true);
    }

    /// <summary>The tab: the other view, sent without the empty field.</summary>
    public void duiwu_send()
    {
        duiwu_int = 1 - duiwu_int;
        Send(TeamViewRequest.Key, TeamViewRequest.TabArgs(duiwu_int));
    }

    public void chuangj_duiwu_send() => Send(CreateOrLeaveTeam.Key, CreateOrLeaveTeam.Args());

    /// <summary>
    /// Shares the own team, or joins the team of row <paramref name="r"/>. A join is sent only for
    /// a row that holds a team of the last nearby reply, so a button left over from another view
    /// joins nothing.
    /// </summary>
    public void jiaru_duiwu_send(int r)
    {
        if (jiaru_int == 1)
        {
            Send(ShareTeam.Key, ShareTeam.Args());
            return;
        }
        if (r < 0 || r >= new_duiwu.Count) return;
        string text = view.Teams.Rows[r].Input.Text;
        if (!Command.IsSafeTypedText(text))
        {
            text_dis_f(UnsafeTextRefused);
            return;
        }
        Send(JoinTeam.Key, JoinTeam.Args(new_duiwu[r].id, text));
    }

    private void ShowOwnTeam(IReadOnlyList<string> members)
    {
        var panel = LabelTeamsPanel(OwnTab, NearbyTab);
        if (FillTeamRows(panel, members.Count, "分享", r => (r == 0 ? "  队长:" : "  队员:") + members[r])) jiaru_int = 1;
        ShowAction(members.Count == 0 ? "创建队伍" : "解散/退出");
    }

    private void ShowNearbyTeams(NearbyTeams.Message nearby)
    {
        var panel = LabelTeamsPanel(NearbyTab, OwnTab);
        new_duiwu.Clear();
        foreach (var team in nearby.Teams) new_duiwu.Add(new new_duiwu { dzname = team.Captain, id = team.Id });
        if (FillTeamRows(panel, new_duiwu.Count, "加入", r => "  " + new_duiwu[r].dzname + "的队伍")) jiaru_int = 0;
        panel.Action.SetShown(false);
    }

    // After creating, the own row only: its button shares, the rows it does not use are hidden.
    private void ShowCreatedTeam()
    {
        var panel = LabelTeamsPanel(OwnTab, NearbyTab);
        for (int r = 0; r < panel.Rows.Count; r++) panel.Rows[r].Frame.SetShown(r == 0);
        var own = panel.Rows[0];
        own.Text.Content = "  队长:" + gloab.username + "的队伍";
        own.Button.NthText(0)!.Content = "分享";
        jiaru_int = 1;
        ShowAction("解散/退出");
    }

    /// <summary>Shows the first <paramref name="count"/> rows, each with the button's label and its text; true when any shows.</summary>
    private static bool FillTeamRows(TeamsPanel panel, int count, string label, Func<int, string> text)
    {
        for (int r = 0; r < panel.Rows.Count; r++)
        {
            var row = panel.Rows[r];
            bool used = r < count;
            row.Frame.SetShown(used);
            if (!used) continue;
            row.Button.SetShown(true);
            row.Button.NthText(0)!.Content = label;
            row.Text.Content = text(r);
        }
        return count > 0 && panel.Rows.Count > 0;
    }

    /// <summary>Tab labels and title, and every row's input hidden, as each reply does.</summary>
    private TeamsPanel LabelTeamsPanel(string current, string other)
    {
        var panel = view.Teams;
        panel.CurrentTab.NthText(0)!.Content = current;
        panel.OtherTab.NthText(0)!.Content = other;
        panel.Title.Content = "队伍详情";
        foreach (var row in panel.Rows) row.Input.SetShown(false);
        return panel;
    }

    private void ShowAction(string label)
    {
        view.Teams.Action.SetShown(true);
        view.Teams.Action.NthText(0)!.Content = label;
    }
}
