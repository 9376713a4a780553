/*
 * Fills the scene's lists by copying template nodes, once the view and the game data in gloab are
 * ready. BuildGeneratedLists calls Generate for each list with a count, a tap action and a set-up
 * step that places and fills the copy. BuildWheel does the prize wheel separately, since its first
 * cell is part of the ring and its cells follow a path. In all of them an element's index is also
 * its index in the data behind it, so the two must keep the same order.
 */
using Xiake.Content;
using Xiake.Game.Platform;
using Xiake.Game.Scenes.Chat;

namespace Xiake.Game.Shell;

// Lists made from templates when the scene starts; each tap passes the element's own index.
public sealed partial class ChatClient
{
    public const int BackpackCells = 42, DemonRealmFloors = 100, SkillButtons = 12, RankingRows = 15;

    public List<Button> list_button = [];
    public List<Button> list_mojieB = [];
    public List<Button> list_jineng_cw = [];
    public List<Button> list_jineng = [];
    public List<Button> list_button_vevivi = [];
    public List<Button> list_paihang_b = [];

    /// <summary>Actions of generated elements that later features give a meaning to; until then a tap only clicks.</summary>
    public event Action<int>? BackpackCellTapped, DemonFloorTapped, SkillTapped, PetSkillTapped, RankingRowTapped, WheelCellTapped, MonsterTapped;

    /// <summary>
    /// Meant to run once per scene, as Generate appends to the lists without clearing them. The tap
    /// lambdas read their event when tapped, so handlers subscribed after this call are still
    /// reached.
    /// </summary>
    private void BuildGeneratedLists()
    {
        var v = view;
        Generate(list_button, BackpackCells, v.Backpack.CellTemplate, v.Backpack.Cells, i => BackpackCellTapped?.Invoke(i),
            (cell, i) => Grid.Place(cell, i, BackpackPanel.CellColumns, BackpackPanel.CellSize, BackpackPanel.CellSize, 12));
        Generate(list_mojieB, DemonRealmFloors, v.DemonRealm.Template, v.DemonRealm.Container, i => DemonFloorTapped?.Invoke(i),
            (cell, i) =>
            {
                Grid.Place(cell, i, DemonRealmPanel.Columns, DemonRealmPanel.CellSize, DemonRealmPanel.CellSize, 12);
                // Floors are shown from 1 but passed on from 0: the cell reading "1" raises
                // DemonFloorTapped with 0.
                cell.Label!.Content = (i + 1).ToString();
            });
        // gloab.jineng_cw, like gloab.jineng below, needs at least SkillButtons entries, or the
        // index throws.
        Generate(list_jineng_cw, SkillButtons, v.System.SkillTemplate, v.Backpack.PetSkills, i => PetSkillTapped?.Invoke(i),
            (cell, i) => ShowSkill(cell, i, gloab.jineng_cw[i]));
        Generate(list_jineng, SkillButtons, v.System.SkillTemplate, v.System.Skills, i => SkillTapped?.Invoke(i),
            (cell, i) => ShowSkill(cell, i, gloab.jineng[i]));
        // The count comes from the data here, so an empty guaiwuSz gives no buttons.
        Generate(list_button_vevivi, gloab.guaiwuSz.Count, v.Monsters.Template, v.Monsters.Container, i => MonsterTapped?.Invoke(i),
            (cell, i) =>
            {
                Grid.Place(cell, i, MonsterList.Columns, MonsterList.CellWidth, MonsterList.CellHeight);
                cell.NthImage(1)!.Sprite = gloab.guaiwuSz[i].pic_name();
                cell.NthText(0)!.Content = gloab.guaiwuSz[i].name;
            });
        // Rows are 76 high and step by 84; the 15th ends at 14 * 84 + 76 = 1252, within the
        // container's 1260.
        Generate(list_paihang_b, RankingRows, v.System.RankingRowTemplate, v.System.Ranking, i => RankingRowTapped?.Invoke(i),
            (row, i) => row.Y = i * 84);
        Generate(list_liaotian_b, MessageView.LineCount, v.Message.Template, v.Message.Container, _ => { }, (line, i) => line.Y = MessageView.LineY(i));
        BuildWheel();
    }

    private void Generate(List<Button> list, int count, Button template, Node parent, Action<int> tap, Action<Button, int> setUp)
    {
        for (int i = 0; i < count; i++)
        {
            var button = Node.Instantiate(template, parent);
            // Each handler needs its own copy, because the loop variable is shared and would read
            // count after the loop.
            int index = i;
            Bind(button, () => tap(index));
            // Runs before the button joins the list, so setUp must use its arguments and not look
            // the button up by index.
            setUp(button, i);
            list.Add(button);
        }
    }

    private static void ShowSkill(Button cell, int i, jineng skill)
    {
        Grid.Place(cell, i, 4, 250, 200, 12);
        cell.NthText(0)!.Content = skill.name + " Lv:" + skill.level;
        cell.NthImage(2)!.Sprite = skill.pic;
    }

    // The first cell stays at the top-left corner; each copy steps 200 units from the one
    // before it: right 4 times, down 5, left 4, up 4, so the 18 cells ring a 5 x 6 rectangle.
    private void BuildWheel()
    {
        // The wheel list lives in gloab, so it is emptied first to drop cells from an earlier
        // build.
        var wheel = view.System.Wheel;
        gloab.list_zhuanpan.Clear();
        gloab.list_zhuanpan.Add(wheel.FirstCell);
        Node previous = wheel.FirstCell;
        for (int n = 0; n < 17; n++)
        {
            var cell = Node.Instantiate(wheel.FirstCell, wheel.Container);
            cell.Name = "cell" + (n + 1);
            (float dx, float dy) = n switch
            {
                <= 3 => (PrizeWheel.Step, 0f),
                <= 8 => (0f, PrizeWheel.Step),
                <= 12 => (-PrizeWheel.Step, 0f),
                _ => (0f, -PrizeWheel.Step),
            };
            cell.X = previous.X + dx;
            cell.Y = previous.Y + dy;
            gloab.list_zhuanpan.Add(cell);
            previous = cell;
        }
        // The highlight draws over every cell.
        wheel.Highlight.BringToFront();
        // Starts at 0 to include the original first cell, and needs an entry in zhuanpan_sz for
        // all 18 cells.
        for (int i = 0; i < gloab.list_zhuanpan.Count; i++)
        {
            var cell = gloab.list_zhuanpan[i];
            int index = i;
            Bind(cell, () => WheelCellTapped?.Invoke(index));
            cell.NthImage(2)!.Sprite = gloab.zhuanpan_sz[i].pic;
            cell.NthText(0)!.Content = gloab.zhuanpan_sz[i].name;
        }
    }
}
