namespace Xiake.Game.Shell;

// The enemy detail view, opened from the monster list.
public sealed partial class ChatClient
{
    private void BindEnemyDetail()
    {
        var detail = view.Progression.EnemyDetail;
        MonsterTapped += xiake_xq;
        Bind(detail.Panel, HideEnemyDetail);
        Bind(detail.Button, () => bat_xz(int_xiake));
    }

    // The choice is confirmed by the "bat_xz" reply, which closes the view.
    partial void HideEnemyDetail() => view.Progression.EnemyDetail.Panel.SetShown(false);

    /// <summary>Shows monster <paramref name="index"/> of the catalog; its fight button then chooses it.</summary>
    public void xiake_xq(int index)
    {
        int_xiake = index;
        var monster = gloab.guaiwuSz[index];
        var detail = view.Progression.EnemyDetail;
        detail.Title.Content = monster.name;
        detail.Body.Content = monster.miaoshu;
        detail.Panel.SetShown(true);
    }
}
