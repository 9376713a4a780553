using Xiake.Game.State;

namespace Xiake.Game.Tests.State;

public class GloabTests
{
    [Fact]
    public void Fresh_state_has_the_documented_initial_values()
    {
        var g = new gloab();

        // Replays show the class-0 figure until a class arrives, and the player's side starts on figure 2.
        Assert.Equal(0, g.zhiye);
        Assert.Equal(2, g.juese_id);
        // -1 marks timers and the wheel target as not running.
        Assert.Equal(-1, g.zz_djs);
        Assert.Equal(-1, g.zhuanpan_int);
        Assert.Equal(-1, g.jiemian_js);

        Assert.Equal("", g.tapid);
        Assert.Equal("", g.password);
        Assert.Equal("", g.id);
        Assert.Equal("", g.enemy_pk_username);
        Assert.Equal(0, g.level);
        Assert.Equal(0, g.battle_style);
        Assert.False(g.baise_hs || g.lvse_hs || g.lanse_hs);
        Assert.Empty(g.battle_log);

        var s = g.shuxingTxt;
        Assert.Equal([0, 0, 0, 0, 0, 0, 0], new[] { s.hp, s.atk, s.def, s.sudu, s.mat, s.cri, s.crish });
    }

    [Fact]
    public void Separate_instances_share_no_lists()
    {
        var first = new gloab();
        var second = new gloab();

        first.battle_log.Add("line");
        first.shuxingTxt.hp = 5;

        Assert.Empty(second.battle_log);
        Assert.Equal(0, second.shuxingTxt.hp);
    }
}
