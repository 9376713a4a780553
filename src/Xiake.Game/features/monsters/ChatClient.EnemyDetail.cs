using Xiake.Content;
using Xiake.Game.Features.Monsters;
using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Shell;

// The monster list and the enemy detail view it opens.
public sealed partial class ChatClient
{
    public List<Button> list_button_vevivi = [];

    /// <summary>A monster of the list was tapped: its catalog index.</summary>
    public event Action<int>? MonsterTapped;

    internal void BindEnemyDetail()
    {
        var detail = view.EnemyDetail;
        MonsterTapped += xiake_xq;
        Bind(detail.Panel, HideEnemyDetail);
        Bind(detail.Button, () => bat_xz(int_xiake));
    }

    internal void BuildMonsterCells() => Generate(list_button_vevivi, Catalogs.Monsters.Length, view.Monsters.Template, view.Monsters.Container,
        i => MonsterTapped?.Invoke(i), (cell, i) =>
        {
            Grid.Place(cell, i, MonsterList.Columns, MonsterList.CellWidth, MonsterList.CellHeight);
            cell.NthImage(1)!.Sprite = Catalogs.Monsters[i].pic_name();
            cell.NthText(0)!.Content = Catalogs.Monsters[i].name;
        });

    // The choice is confirmed by the "bat_xz" reply, which closes the view.
    public void HideEnemyDetail() => view.EnemyDetail.Panel.SetShown(false);

    /// <summary>Shows monster <paramref name="index"/> of the catalog; its fight button then chooses it.</summary>
    public void xiake_xq(int index)
    {
        int_xiake = index;
        var monster = Catalogs.Monsters[index];
        var detail = view.EnemyDetail;
        detail.Title.Content = monster.name;
        detail.Body.Content = monster.miaoshu;
        detail.Panel.SetShown(true);
    }
}
