/*
 * Builds the character's attribute panel on the main node, with two tab buttons above it, and
 * exposes each text that changes. Ten attributes sit in two columns of five made by Value; below
 * them come a row of three texts and the battle summary. Panel is assigned first because Value and
 * the later labels are placed inside it.
 */
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Character;

/// <summary>The attribute and currency texts that many replies update, with the character and clone tabs.</summary>
public sealed class CharacterPanel
{
    private const float Top = 960, RowHeight = 60, ColumnWidth = 500;

    public CharacterPanel(Node main)
    {
        Panel = Ui.Panel(main, "character", 20, Top, 1040, 560, Ui.Paper);
        // The tabs start 90 above the panel and are 80 high, so they end at 950, 10 short of its
        // top.
        CharacterTab = Ui.Button(main, "character_tab", "", 40, Top - 90, 300, 80);
        CloneTab = Ui.Button(main, "clone_tab", "分身", 360, Top - 90, 300, 80);
        Title = Ui.Title(Ui.Label(Panel, "title", "", 20, 10, 1000, 70, Ui.TitleSize, TextAlignment.Center, Ui.Gold));
        Level = Value(0, 0, "level", "等级:");
        Hp = Value(0, 1, "hp", "生命:");
        Atk = Value(0, 2, "atk", "攻击:");
        Def = Value(0, 3, "def", "防御:");
        Sudu = Value(0, 4, "sudu", "速度:");
        Mat = Value(1, 0, "mat", "法伤:");
        Cri = Value(1, 1, "cri", "暴击:");
        Crish = Value(1, 2, "crish", "暴伤:");
        Gold = Value(1, 3, "gold", "金币:");
        Rage = Value(1, 4, "rage", "怒气币:");
        // Unlike the rows above, caption and value share one text here, so code that sets Content
        // must write the caption again.
        Strength = Ui.Label(Panel, "strength", "力量:", 40, 90 + 5 * RowHeight, 320, RowHeight, 34);
        Agility = Ui.Label(Panel, "agility", "身法:", 370, 90 + 5 * RowHeight, 320, RowHeight, 34);
        Wisdom = Ui.Label(Panel, "wisdom", "智慧:", 700, 90 + 5 * RowHeight, 320, RowHeight, 34);
        Ui.Label(Panel, "summary_label", "战斗:", 40, 90 + 6 * RowHeight, 140, RowHeight, 34, color: Ui.Dim);
        BattleSummary = Ui.Label(Panel, "summary", "", 180, 90 + 6 * RowHeight, 840, RowHeight, 34);
    }

    public Image Panel { get; }
    public Button CharacterTab { get; }
    public Button CloneTab { get; }
    public Text Title { get; }
    public Text Level { get; }
    public Text Hp { get; }
    public Text Atk { get; }
    public Text Def { get; }
    public Text Sudu { get; }
    public Text Mat { get; }
    public Text Cri { get; }
    public Text Crish { get; }
    public Text Gold { get; }
    public Text Rage { get; }
    public Text Strength { get; }
    public Text Agility { get; }
    public Text Wisdom { get; }
    public Text BattleSummary { get; }

    private Text Value(int column, int row, string name, string label)
    {
        // Gold, at column 1 and row 3, gets x = 540 and y = 270; its caption takes 160, and the
        // value starts at 700 and is 320 wide, ending at 1020 inside the 1040 panel.
        float x = 40 + column * ColumnWidth, y = 90 + row * RowHeight;
        Ui.Label(Panel, name + "_label", label, x, y, 160, RowHeight, 34, color: Ui.Dim);
        return Ui.Label(Panel, name, "0", x + 160, y, ColumnWidth - 180, RowHeight, 34);
    }
}
