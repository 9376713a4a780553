/*
 * Lays out the enhancement controls on a page the backpack already owns. The value texts start
 * empty, and ShowEnhancement fills them and the slot button whenever a slot is chosen or an
 * enhancement succeeds. BindEnhance ties the button to the command for the chosen slot.
 */
using Xiake.Game.Features.Backpack;
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Enhance;

/// <summary>The backpack's enhancement page, under the worn slots: the chosen slot, its chance, bonus and cost.</summary>
public sealed class EnhancePage
{
    private const float Top = BackpackPanel.BelowSlots, RowStep = 90;

    public EnhancePage(Image page)
    {
        Page = page;
        Ui.Label(Page, "hint", "点击上方部位选择要强化的部位", 0, Top, Scene.CanvasWidth, 60, 34, TextAlignment.Center, Ui.Dim);
        Slot = Ui.Place(Page, new Button("button_weizhi11") { Color = Ui.Cell }, 440, Top + 80, BackpackPanel.SlotWidth, BackpackPanel.SlotHeight);
        PieceCell.AddParts(Slot, BackpackPanel.SlotWidth, BackpackPanel.SlotHeight, level: true);
        // Each Row call moves y down by 90, so call order is screen order: the rows sit at Top +
        // 240, 330, 420 and 510, and y ends at Top + 600, putting the button at Top + 640.
        float y = Top + 240;
        Chance = Row(ref y, "gailv_t", "成功率:");
        Bonus = Row(ref y, "add_t", "强化加成:");
        Raises = Row(ref y, "add_t_sm", "加成属性:");
        Cost = Row(ref y, "xiaohao_t", "消耗金币:");
        EnhanceButton = Ui.Button(Page, "qianghua1", "强化", 340, y + 40, 400, 110, 44);
    }

    public Image Page { get; }

    /// <summary>The page's own slot button: level and slot name of the chosen slot.</summary>
    public Button Slot { get; }

    public Text Chance { get; }
    public Text Bonus { get; }
    public Text Raises { get; }
    public Text Cost { get; }
    public Button EnhanceButton { get; }

    /// <summary>
    /// Returns only the value text; the caption beside it never changes after this.
    /// </summary>
    private Text Row(ref float y, string name, string label)
    {
        Ui.Label(Page, name + "_label", label, 160, y, 260, 70, 38, color: Ui.Dim);
        var value = Ui.Label(Page, name, "", 420, y, 560, 70, 38);
        y += RowStep;
        return value;
    }
}
