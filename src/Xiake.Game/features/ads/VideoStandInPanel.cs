using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Ads;

/// <summary>The overlay a stand-in video plays in: it says there are no video ads here and counts down.</summary>
public sealed class VideoStandInPanel
{
    public VideoStandInPanel(Node dialogs)
    {
        Dialog = new Dialog(dialogs, "video_standin", 600, 700, "close", "关闭");
        Dialog.Title.Content = "激励视频";
        Dialog.Body.Content = "桌面版没有视频广告,稍等片刻即可领取奖励.提前关闭没有奖励.";
        Countdown = Ui.Label(Dialog.Panel, "countdown", "", 0, 400, 900, 80, 44, TextAlignment.Center, Ui.Gold);
    }

    public Dialog Dialog { get; }
    public Button Panel => Dialog.Panel;
    public Text Countdown { get; }
    public Button Close => Dialog.Button;
}
