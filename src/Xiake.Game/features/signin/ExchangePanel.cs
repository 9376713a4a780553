using Xiake.Game.Platform;
using Xiake.Game.Scenes;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Features.SignIn;

/// <summary>The exchange panel: the running bonus and three exchanges paid in coupons; a tap beside them closes it.</summary>
public sealed class ExchangePanel
{
    /// <summary>The choice each exchange button sends, in button order, with its label.</summary>
    public static readonly (int Choice, string Label)[] Choices =
    [
        (BuyExperienceBonus.TenTimes, "十倍经验(8张黄金点券)"),
        (BuyExperienceBonus.FourTimes, "四倍经验(3张黄金点券)"),
        (BuyExperienceBonus.Double, "双倍经验(1张黄金点券)"),
    ];

    public ExchangePanel(Node dialogs)
    {
        Dialog = new Dialog(dialogs, "exchange_panel", 500, 900, "close", "关闭");
        Dialog.Title.Content = "经验兑换";
        Dialog.Body.Content = "当前无加成";
        for (int i = 0; i < Choices.Length; i++)
            Buttons.Add(Ui.Button(Dialog.Panel, "exchange" + Choices[i].Choice, Choices[i].Label, 150, 260 + i * 150, 600, 120, 38));
    }

    public Dialog Dialog { get; }
    public Button Panel => Dialog.Panel;
    public Text Bonus => Dialog.Body;

    /// <summary>The exchange buttons in button order (see <see cref="Choices"/>).</summary>
    public List<Button> Buttons { get; } = [];
}
