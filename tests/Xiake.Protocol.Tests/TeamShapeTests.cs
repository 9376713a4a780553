/*
 * Pins the exact wire text of team and group-battle traffic in both directions. Messages arrive in
 * the first theory already formatted, while commands are joined by Command.Build in the second,
 * and both are compared as whole strings without reading single positions back.
 */
using Xiake.Protocol.Shapes;

namespace Xiake.Protocol.Tests;

public class TeamShapeTests
{
    /// <summary>Each team or group-battle message as formatted and its text on the wire.</summary>
    public static TheoryData<string, string> Messages => new()
    {
        { NoTeam.Format(), "zudui_xiangqing_n" },
        { OwnTeam.Format(["甲", "乙"]), "zudui_xiangqing_y|甲[乙" },
        { NearbyTeams.Format([("甲", 1), ("乙", 22)]), "zudui_xiangqing_f|甲[1|乙[22" },
        { NearbyTeams.Format([]), "zudui_xiangqing_f" },
        { CreateOrLeaveTeam.Format(), "chuangj_duiwu_send" },
        { ShareTeam.Format(), "fenxiang_duiwu_send" },
        { LineUp.Format([(false, "甲", 100), (true, "张三", 2)]), "ss_a|0[甲[100|-1[张三[2" },
        { LineUpHit.Format(0, 3, 300, 1, 0.376, true, 0, 50), "bat_s|0|3|300]1.00]0.37]1]0]50" },
        { GridHit.Format(4, 1, 12, 0.999, 0, false, 0), "ss_b|4|1|12]0.99]0.00]0]0" },
        { GridMoved.Format(2, 19), "ss_aw|2|19" },
        { GridSetUp.Format(1, [(32, "甲", 0), (2, "张三", -1)]), "ss_bat_juese|1|32[甲[0|2[张三[-1" },
        { LineUpWon.Format("获得经验5,金币3"), "bat_js_ss|获得经验5,金币3" },
        { LineUpLost.Format(), "bat_js_sb" },
        { GridResult.Format(true, "什么奖励都没有"), "ss_js|1|什么奖励都没有" },
    };

    /// <summary>
    /// The rows also fix how values are converted. Fractions are cut to two decimals, not rounded:
    /// 0.376 becomes "0.37" and 0.999 becomes "0.99". A true flag is "1" in a hit or result but
    /// "-1" at the head of a LineUp entry, and an empty NearbyTeams list leaves the bare key.
    /// </summary>
    [Theory]
    [MemberData(nameof(Messages))]
    public void A_team_or_group_battle_message_has_its_exact_wire_form(string formatted, string wire) => Assert.Equal(wire, formatted);

    /// <summary>Each command as built with its tail: the panel-opening view request has an empty field, the tab's has none.</summary>
    public static TheoryData<string, string[], string> Commands => new()
    {
        { TeamViewRequest.Key, TeamViewRequest.Args(1), "zudui_xiangqing|1||K|7" },
        { TeamViewRequest.Key, TeamViewRequest.TabArgs(1), "zudui_xiangqing|1|K|7" },
        { CreateOrLeaveTeam.Key, CreateOrLeaveTeam.Args(), "chuangj_duiwu_send||K|7" },
        { ShareTeam.Key, ShareTeam.Args(), "fenxiang_duiwu_send||K|7" },
        { JoinTeam.Key, JoinTeam.Args(12, ""), "jiaru_duiwu_send|12||K|7" },
        { JoinGroupBattle.Key, JoinGroupBattle.Args(), "shishi_bat_send|||K|7" },
        { MoveMarker.Key, MoveMarker.Args(20), "ss_bat_yidong|20||K|7" },
    };

    /// <summary>
    /// Blank arguments count as part of the form: Args(1) gives "zudui_xiangqing|1||K|7" and
    /// TabArgs(1) gives "zudui_xiangqing|1|K|7", so the two calls for one key are not
    /// interchangeable.
    /// </summary>
    [Theory]
    [MemberData(nameof(Commands))]
    public void A_team_or_group_battle_command_has_its_exact_form(string key, string[] args, string wire) =>
        Assert.Equal(wire, Command.Build("K", "7", key, args));
}
