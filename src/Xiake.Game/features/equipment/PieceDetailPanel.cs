/*
 * Builds the widgets of the detail sheet once, in the constructor, and exposes them for other code
 * to fill and bind. Texts that depend on the piece start empty. After construction only ShowRows
 * changes anything here, and it relies on the constructor having made one label and one value for
 * each index below PieceTexts.Rows. No tap is handled in this class, neither the closing one nor
 * those of the actions.
 */
using Xiake.Game.Features.Backpack;
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Equipment;

/// <summary>
/// The detail panel <c>wuqi_Xq</c>: one piece with its values, the ranges they can reach, and the
/// buttons of the piece actions. A tap on the panel beside its buttons closes it.
/// </summary>
public sealed class PieceDetailPanel
{
    /// <summary>
    /// Row i starts at RowTop + i * RowStep: five rows start at 360, 426, 492, 558 and 624, and the
    /// last, 60 high, ends at 684, just above the buttons at 720. A sixth row would run into them.
    /// </summary>
    private const float Width = 1000, Height = 1200, RowTop = 360, RowStep = 66;

    public PieceDetailPanel(Node dialogs)
    {
        Panel = Ui.FramedSheet(dialogs, "wuqi_Xq", 40, 260, Width, Height);
        Icon = Ui.Place(Panel, new Button("button_weizhi12") { Color = Ui.Cell }, 40, 40, 180, 180);
        PieceCell.AddParts(Icon, 180, 180);
        Title = Ui.Label(Panel, "title", "", 250, 40, 710, 70, 44, TextAlignment.Left, Ui.Gold);
        SlotName = Info(250, 120, "slot", "部位:");
        Level = Info(600, 120, "level", "等级:");
        Quality = Info(250, 180, "quality", "品质:");
        Score = Info(600, 180, "score", "评分:");
        BonusLabel = Ui.Label(Panel, "bonus_label", "", 40, 260, 300, 60, 36, color: Ui.Gold);
        BonusValue = Ui.Label(Panel, "bonus", "", 340, 260, 620, 60, 36);
        for (int i = 0; i < PieceTexts.Rows; i++)
        {
            float y = RowTop + i * RowStep;
            RowLabels.Add(Ui.Label(Panel, "row_label" + i, "", 40, y, 160, 60, 36, color: Ui.Dim));
            RowValues.Add(Ui.Label(Panel, "row" + i, "", 200, y, 760, 60, 36));
        }

        EquipButton = Ui.Button(Panel, "chuandai_b", "装备", 40, 720, 290, 100, 40);
        SellButton = Ui.Button(Panel, "chushou_b", "出售", 355, 720, 290, 100, 40);
        LockButton = Ui.Button(Panel, "suoding_b", "锁定", 670, 720, 290, 100, 40);
        Ui.Label(Panel, "target_label", "目标评分:", 40, 840, 200, 100, 36, color: Ui.Dim);
        // Nine characters keep a typed number inside the int range: 999999999 still fits.
        RefineTarget = Ui.Place(Panel, new InputField("target") { Placeholder = "0", CharacterLimit = 9 }, 240, 845, 400, 90);
        RefineButton = Ui.Button(Panel, "xilian_b", "洗练", 670, 840, 290, 100, 40);
        string[] more = ["突破", "转换", "分解", "升阶"];
        // Paired with the captions by index, and the tuple assignment after the loop hands the
        // buttons out in the same order. Reordering one of the three alone would put a caption on
        // the wrong action.
        string[] names = ["tupo_b", "zhuanhuan_b", "fenjie_b", "shengjie_b"];
        // A step of 232 for buttons 222 wide leaves gaps of 10; the fourth starts at 736 and ends
        // at 958, inside the sheet.
        var row = Lattice.Row(40, 960, 232);
        var buttons = new Button[more.Length];
        for (int i = 0; i < more.Length; i++)
        {
            var (x, y) = row.At(i);
            buttons[i] = Ui.Button(Panel, names[i], more[i], x, y, 222, 100, 40);
        }
        (BreakthroughButton, ConvertButton, DismantleButton, AscendButton) = (buttons[0], buttons[1], buttons[2], buttons[3]);
        Ui.Label(Panel, "hint", "点击空白处关闭", 0, Height - 90, Width, 60, 30, TextAlignment.Center, Ui.Dim);
    }

    public Button Panel { get; }
    public Button Icon { get; }
    public Text Title { get; }
    public Text SlotName { get; }
    public Text Level { get; }
    public Text Quality { get; }
    public Text Score { get; }
    public Text BonusLabel { get; }
    public Text BonusValue { get; }
    /// <summary>
    /// Filled in step with RowValues, so the same index in both lists is the same row.
    /// </summary>
    public List<Text> RowLabels { get; } = [];
    public List<Text> RowValues { get; } = [];
    public Button EquipButton { get; }
    public Button SellButton { get; }
    public Button LockButton { get; }
    public InputField RefineTarget { get; }
    public Button RefineButton { get; }
    public Button BreakthroughButton { get; }
    public Button ConvertButton { get; }
    public Button DismantleButton { get; }
    public Button AscendButton { get; }

    /// <summary>Fills the five attribute rows from the first on and blanks the rest.</summary>
    public void ShowRows(IReadOnlyList<(string Label, string Value)> rows)
    {
        // Runs over the fixed rows, not over the given list: two entries fill rows 0 and 1 and
        // blank 2 to 4, which clears what an earlier piece left there. Entries past the last row
        // are ignored.
        for (int i = 0; i < PieceTexts.Rows; i++)
        {
            RowLabels[i].Content = i < rows.Count ? rows[i].Label : "";
            RowValues[i].Content = i < rows.Count ? rows[i].Value : "";
        }
    }

    /// <summary>
    /// Places a caption and its value side by side and returns only the value, as the caption stays
    /// fixed. With x = 250 the caption spans 250 to 370 and the value 370 to 600, where the second
    /// column begins.
    /// </summary>
    private Text Info(float x, float y, string name, string label)
    {
        Ui.Label(Panel, name + "_label", label, x, y, 120, 60, 36, color: Ui.Dim);
        return Ui.Label(Panel, name, "", x + 120, y, 230, 60, 36);
    }
}
