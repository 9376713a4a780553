using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// Rebirth, and the revive scroll the server used up.
public sealed partial class ChatClient
{
    /// <summary>Catalog id of the revive scroll "重生之章".</summary>
    public const int ReviveScrollId = 10;

    private void RegisterRebirth()
    {
        On(Reborn.Key, () =>
        {
            gloab.level = 0;
            view.Character.Level.Content = "0";
            var bar = view.Progression.Experience;
            bar.exp_i.FillAmount = 0;
            bar.exp_t.Content = "0/100";
            text_dis_f("恭喜,转生成功!");
        });
        // Every stack of scrolls loses one; nothing is redrawn or removed, and an empty stack stays at 0.
        On(ReviveScrollUsed.Key, () =>
        {
            foreach (var stack in list_wupin)
                if (stack.wid == ReviveScrollId && stack.count > 0) stack.count--;
        });
    }

    public void zhuansheng() => Send(RebirthRequest.Key, RebirthRequest.Args());
}
