/*
 * Covers planting, the count-down and the harvest on the farm page. A tap on the plant button only
 * opens the confirm dialog, while nongchang_get replies set the plot pictures, the maturity text
 * and the seconds in zz_djs, which the loop's ticks then count down. A shouhuo reply must stop
 * that count and clear the page, and the tests run further ticks to prove it.
 */
using Xiake.Game.Features.Farm;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Farm;

public class FarmTests
{
    /// <summary>
    /// The durations 0, 1 and 2 stand for times of 6, 12 and 24, and the yield depends on both
    /// choices, so the expected text covers crop and duration together.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "此次种植收获时间为:12,成熟后一块地可以获得木材:20000")]
    [InlineData(4, 2, "此次种植收获时间为:24,成熟后一块地可以获得元宝:800")]
    [InlineData(3, 0, "此次种植收获时间为:6,成熟后一块地可以获得木棉:10000")]
    public void The_plant_button_opens_the_dialog_with_the_yield_of_one_plot(int crop, int duration, string body)
    {
        using var h = LoggedIn();
        var farm = h.Client.view.Farm;
        h.Client.nongchang_get();
        // The page request is taken off the peer first, which also proves that opening the farm
        // asks the server for its state.
        Assert.Equal("nongchang_get|" + Tail, h.Peer.Next());
        farm.Crop.Value = crop;
        farm.Duration.Value = duration;
        h.Platform.Input.TapNode(farm.PlantButton);
        Assert.Equal((15, "种植", body), (h.Client.xinxi_int, h.Client.view.Confirm.Title.Content, h.Client.view.Confirm.Body.Content));
    }

    /// <summary>
    /// A count of 9 is cut to the six plots. In the grass rows the planted number does not matter,
    /// because both halves of the expected list then hold the same picture.
    /// </summary>
    [Theory]
    [InlineData("0", "3", "zhong_mc", 3)]
    [InlineData("5", "6", "zhong_yb", 6)]
    [InlineData("3", "9", "zhong_sj", 6)]
    [InlineData("2", "2", "", 2)]
    [InlineData("-1", "6", "caodi", 0)]
    [InlineData("6", "4", "caodi", 4)]
    [InlineData("99", "1", "caodi", 1)]
    public void The_reply_plants_its_count_of_plots_at_most_six_and_an_unknown_kind_shows_grass(string kind, string plots, string picture, int planted)
    {
        using var h = LoggedIn();
        // The fields are the kind, a second value not checked here, the count of plots and the
        // seconds left.
        h.Deliver($"nongchang_get|{kind}|1|{plots}|120");
        var sprites = h.Client.view.Farm.PlotPictures.Select(p => p.Sprite).ToList();
        Assert.Equal(FarmPanel.Plots, sprites.Count);
        Assert.Equal([.. Enumerable.Repeat(picture, planted), .. Enumerable.Repeat(FarmTexts.Grass, FarmPanel.Plots - planted)], sprites);
        Assert.Equal(("成熟倒计时:120", 120), (h.Client.view.Farm.Maturity.Content, h.Gloab.zz_djs));
    }

    [Fact]
    public void The_count_down_reaches_ripe_and_the_harvest_stops_it_so_the_cleared_text_stays_clear()
    {
        using var h = LoggedIn();
        h.Deliver("nongchang_get|1|0|2|1");
        Assert.Equal("成熟倒计时:1", h.Client.view.Farm.Maturity.Content);
        // One second takes 50 ticks, so 51 are enough to bring a count of 1 to ripe.
        h.Platform.Loop.RunTicks(51);
        Assert.Equal("成熟倒计时:已成熟", h.Client.view.Farm.Maturity.Content);
        h.Client.nongchang_get();
        h.Platform.Input.TapNode(h.Client.view.Farm.HarvestButton);
        Assert.Contains("shouhuo|" + Tail, h.SentBeforeProbe());
        h.Deliver("shouhuo");
        // A hundred ticks span two more seconds; a count-down still running would write its text
        // again over the cleared one.
        h.Platform.Loop.RunTicks(100);
        Assert.Equal(("", -1), (h.Client.view.Farm.Maturity.Content, h.Gloab.zz_djs));
        Assert.All(h.Client.view.Farm.PlotPictures, p => Assert.Equal("caodi", p.Sprite));
        Assert.Contains(h.Client.texts_list, t => t.NthText(1)!.Content == "收获成功");
    }

    [Fact]
    public void Nothing_growing_clears_the_maturity_text()
    {
        using var h = LoggedIn();
        // A growing crop comes first so that there is a text and a picture for the second reply to
        // clear. That reply still names 3 plots, yet with kind -1 they must show grass.
        h.Deliver("nongchang_get|0|0|3|50");
        h.Deliver("nongchang_get|-1|0|3|-1");
        Assert.Equal(("", -1), (h.Client.view.Farm.Maturity.Content, h.Gloab.zz_djs));
        Assert.All(h.Client.view.Farm.PlotPictures, p => Assert.Equal("caodi", p.Sprite));
    }
}
