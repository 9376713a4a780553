using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Ads;

/// <summary>The welfare page: the day's count, the limit, the reward of one video, the ad's status and the watch button.</summary>
public sealed class AdsPage
{
    public AdsPage(Node page)
    {
        Ui.Label(page, "watched_caption", "今日已看:", 80, 140, 300, 80, 40);
        Watched = Ui.Label(page, "watched", "0", 380, 140, 620, 80, 40);
        Ui.Label(page, "limit_caption", "每日上限:", 80, 240, 300, 80, 40);
        Limit = Ui.Label(page, "limit", "", 380, 240, 620, 80, 40);
        Ui.Label(page, "reward_caption", "奖励金币:", 80, 340, 300, 80, 40);
        Reward = Ui.Label(page, "reward", "30000", 380, 340, 620, 80, 40, TextAlignment.Left, Ui.Gold);
        Status = Ui.Label(page, "status", "", 80, 460, 920, 80, 34, TextAlignment.Left, Ui.Dim);
        Watch = Ui.Button(page, "watch", "观看视频", 80, 600, 440, 120, 42);
        Refresh = Ui.Button(page, "refresh", "刷新广告", 560, 600, 440, 120, 42);
    }

    /// <summary>The counter: <c>gloab.maxJ</c> when the page opens, then the server's first figure.</summary>
    public Text Watched { get; }
    public Text Limit { get; }
    public Text Reward { get; }

    /// <summary>The ad's status text (<c>information</c>).</summary>
    public Text Status { get; }
    public Button Watch { get; }
    public Button Refresh { get; }
}
