/*
 * Builds the hidden monster panel, its scroll container and the cell template from which
 * BuildMonsterCells generates one button per catalog monster.
 */
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.Monsters;

/// <summary>The monster list that shares the main screen with the character panel.</summary>
public sealed class MonsterList
{
    public const int Columns = 4;
    public const float CellWidth = 245, CellHeight = 270;

    public MonsterList(Node main, Node templates)
    {
        Panel = Ui.Hidden(Ui.Panel(main, "monster_list", 20, 870, 1040, 650, Ui.Paper));
        Container = Grid.Container(Panel, "monsters", 0, 0, 1040, 650);
        Template = Ui.Place(templates, new Button("monster") { Color = Ui.Cell }, 0, 0, CellWidth, CellHeight);
        // BuildMonsterCells reaches the picture by NthImage(1) and the name by NthText(0), so
        // adding or reordering images or texts here can misdirect it.
        Ui.Place(Template, new Image("picture"), 22, 10, 200, 200);
        Ui.Label(Template, "name", "", 0, 212, CellWidth, 56, 32, TextAlignment.Center);
    }

    public Image Panel { get; }
    public ScrollView Container { get; }
    public Button Template { get; }
}
