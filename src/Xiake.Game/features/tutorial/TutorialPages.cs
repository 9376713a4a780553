using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Tutorial;

/// <summary>
/// The six tutorial pages shown one at a time. Pages 1, 3, 5 and 6 advance when tapped;
/// pages 2 and 4 through a button on them.
/// </summary>
public sealed class TutorialPages
{
    private static readonly string[] Texts =
    [
        "欢迎来到江湖!你的侠客会自己不停地与恶人战斗,无需操作.",
        "战斗得来的经验和金币会记在下方的角色面板里.",
        "点击主线任务可以查看任务,完成后领取奖励.",
        "背包里可以穿戴,强化和回收装备.",
        "系统菜单里有设置,邮件,签到,交易等功能.",
        "祝你早日名扬江湖!",
    ];

    public TutorialPages(Node overlays)
    {
        for (int i = 0; i < Texts.Length; i++)
        {
            int page = i + 1;
            var sheet = Ui.FramedSheet(overlays, "tutorial" + page, 60, 560, 960, 700);
            Ui.Heading(sheet, "新手指引 " + page + "/6", 30, 80);
            Ui.Label(sheet, "text", Texts[i], 60, 140, 840, 360, 38, TextAlignment.TopLeft);
            bool byButton = page is 2 or 4;
            Pages.Add(sheet);
            Next.Add(byButton ? Ui.Button(sheet, "next", "下一步", 330, 560, 300, 100, 40) : sheet);
            if (!byButton) Ui.Label(sheet, "hint", "点击继续", 0, 600, 960, 60, Ui.BodySize, TextAlignment.Center, Ui.Dim);
        }
    }

    public List<Button> Pages { get; } = [];

    /// <summary>The control that advances each page: the page itself or its button.</summary>
    public List<Button> Next { get; } = [];
}
