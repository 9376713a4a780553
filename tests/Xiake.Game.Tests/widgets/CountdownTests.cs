/*
 * Checks the six count-downs by ticking them by hand and reading back the text they write and the
 * value they lower. A Fixture builds one count-down from its kind string, on a fresh player and
 * fresh labels, and maps the same string to the player field that this count-down uses. Tests set
 * Value, advance with Ticks and compare the label, so no clock is involved and the outcome depends
 * on the number of steps alone.
 */
using Xiake.Game.Platform;
using Xiake.Game.State;
using Xiake.Game.Widgets;

namespace Xiake.Game.Tests.Widgets;

public class CountdownTests
{
    private const string SceneText = "scene";
    private const string SecondText = "hint";

    /// <summary>One count-down on its texts, with the value it counts reachable by name.</summary>
    private sealed class Fixture
    {
        public readonly gloab Player = new() { bossLevel = 7 };
        public readonly Text Label = new() { Content = SceneText };
        public readonly Text Note = new() { Content = SecondText };
        public readonly CountdownStep Step;
        private readonly string _kind;

        public Fixture(string kind, int start)
        {
            _kind = kind;
            Step = kind switch
            {
                "auction" => new AuctionCountdown(Player, Label),
                "boss" => new BossArrivalCountdown(Player, Label),
                "forging" => new ForgingCountdown(Player, Label),
                "purchase" => new PurchaseCountdown(Player, Label),
                "crop" => new CropCountdown(Player, Label),
                "search" => new MarketSearchCountdown(Player, Label, Note),
                _ => throw new ArgumentException(kind),
            };
            // The value goes in last: the setter picks its field from _kind, and an unknown kind
            // has already thrown above, so the setter's default arm is reached for "search" alone.
            Value = start;
        }

        public int Value
        {
            get => _kind switch
            {
                "auction" => Player.djs,
                "boss" => Player.bossT,
                "forging" => Player.duanzao_int,
                "purchase" => Player.goumai_int,
                "crop" => Player.zz_djs,
                _ => Player.ss_djs,
            };
            set
            {
                switch (_kind)
                {
                    case "auction": Player.djs = value; break;
                    case "boss": Player.bossT = value; break;
                    case "forging": Player.duanzao_int = value; break;
                    case "purchase": Player.goumai_int = value; break;
                    case "crop": Player.zz_djs = value; break;
                    default: Player.ss_djs = value; break;
                }
            }
        }

        public void Ticks(int n)
        {
            for (int i = 0; i < n; i++) Step.FixedTick();
        }
    }

    /// <summary>
    /// Negative starts split the kinds: auction, boss and search write their final text on the
    /// first tick, while forging, purchase and crop leave the scene's text untouched even after
    /// 200.
    /// </summary>
    [Theory]
    // A count from 3 shows 2, 1, 0 at ticks 50, 100, 150 and the finished text from 151.
    [InlineData("auction", 3, 49, SceneText, 3)]
    [InlineData("auction", 3, 50, "2", 2)]
    [InlineData("auction", 3, 100, "1", 1)]
    [InlineData("auction", 3, 150, "0", 0)]
    [InlineData("auction", 3, 151, "拍卖结束。。。。。。", 0)]
    [InlineData("auction", -4, 1, "拍卖结束。。。。。。", -4)]
    [InlineData("boss", 0, 1, "Boss即将出现.", 0)]
    [InlineData("boss", -1, 1, "Boss即将出现.", -1)]
    [InlineData("boss", 2, 50, "世界Boss LV:7 倒计时:1", 1)]
    [InlineData("forging", 1, 50, "装备领取倒计时:0", 0)]
    [InlineData("forging", 1, 51, "已经可以领取了.", 0)]
    [InlineData("forging", -1, 200, SceneText, -1)]
    [InlineData("purchase", 2, 50, "购买倒计时:1", 1)]
    [InlineData("purchase", 0, 1, "已经可以购买了.", 0)]
    [InlineData("purchase", -1, 200, SceneText, -1)]
    [InlineData("crop", -1, 200, SceneText, -1)]
    [InlineData("crop", 2, 100, "成熟倒计时:0", 0)]
    [InlineData("crop", 2, 101, "成熟倒计时:已成熟", 0)]
    [InlineData("search", 2, 50, "搜索倒计时:1", 1)]
    [InlineData("search", 0, 1, "搜索倒计时:0", 0)]
    [InlineData("search", -3, 1, "搜索倒计时:0", -3)]
    public void Count_down_rhythm(string kind, int start, int ticks, string text, int left)
    {
        var f = new Fixture(kind, start);
        f.Ticks(ticks);
        Assert.Equal(text, f.Label.Content);
        Assert.Equal(left, f.Value);
        // While the value is above 0 the counter holds the ticks since the last drop: 49 ticks
        // from 3 leave 49, and 50 leave 0. At 0 or below it rests at 0, so 151 ticks give 0 and
        // not 1.
        Assert.Equal(left > 0 ? ticks % CountdownStep.TicksPerStep : 0, f.Step.Ticks);
    }

    [Theory]
    [InlineData("auction")]
    [InlineData("boss")]
    [InlineData("crop")]
    public void The_finished_text_is_rewritten_on_every_tick_while_the_value_stays_at_0(string kind)
    {
        var f = new Fixture(kind, 0);
        f.Ticks(1);
        string finished = f.Label.Content;
        // Overwriting the label between two ticks tells a text that is written again from one
        // merely left standing.
        f.Label.Content = "overwritten";
        f.Ticks(1);
        Assert.Equal(finished, f.Label.Content);
    }

    [Fact]
    public void A_new_value_mid_count_continues_without_resetting_the_tick_counter()
    {
        var f = new Fixture("boss", 3);
        f.Ticks(30);
        // 30 ticks before the change and 20 after make one full step of 50, so 10 drops to 9. Had
        // the change cleared the counter, the label would still hold the scene's text.
        f.Value = 10;
        f.Ticks(20);
        Assert.Equal("世界Boss LV:7 倒计时:9", f.Label.Content);
        Assert.Equal(0, f.Step.Ticks);
    }

    [Fact]
    public void The_search_count_down_runs_on_the_item_tab_without_writing_and_shows_the_current_value_back_on_equipment()
    {
        var f = new Fixture("search", 3);
        f.Player.jiaoyi_int = 1;
        // 100 ticks take 3 down to 1 though neither text is touched; the 50 that follow with
        // jiaoyi_int at 0 lower it to 0, print that and clear the note.
        f.Ticks(100);
        Assert.Equal(1, f.Value);
        Assert.Equal(SceneText, f.Label.Content);
        Assert.Equal(SecondText, f.Note.Content);

        f.Player.jiaoyi_int = 0;
        f.Ticks(50);
        Assert.Equal("搜索倒计时:0", f.Label.Content);
        Assert.Equal("", f.Note.Content);
    }
}
